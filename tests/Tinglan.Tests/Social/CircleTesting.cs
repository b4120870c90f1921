/*
 * Extension members through which the social tests reach the circle feed's controller, its cards
 * and each card's comment rows, looked up anew at every read.
 */
namespace Tinglan.Tests;

/// <summary>Short ways into the social circle.</summary>
static class CircleTesting
{
    extension(TestApp app)
    {
        public ScrollView_VyoMoments_Controller Feed => app.Page<Panel_VyoMoments>().scrollView_VyoMoments_Controller;

        public List<MyNewsItem_My> Cards => app.Feed.myNewsItem_My_List;

        public Task OpenFeed() => app.Tap(app.Bar.mToggle_VyoMoments_BottomBar);

        public Task ConfirmDeletion() => app.Tap(app.Page<Panel_VyoMoments>().deleteNewsQuestion.mButton_Delete);
    }

    extension(MyNewsItem_My card)
    {
        public List<CommentItem> Lines => [.. card.Node.FindAll<CommentItem>()];

        // Non-breaking spaces turn into ordinary ones here, so expected comment texts can be typed
        // with plain spaces.
        public List<string> Comments => card.Lines.ConvertAll(line => line.mText_Comment.Plain.Replace('\u00A0', ' '));
    }
}
