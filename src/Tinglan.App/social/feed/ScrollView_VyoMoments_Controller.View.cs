/*
 * Puts a new-message banner into the header above the feed's cards, so it scrolls with them. It
 * starts inactive.
 */
namespace Tinglan.App;

sealed partial class ScrollView_VyoMoments_Controller
{
    public Node go_NewMsg;
    public Button mButton_ReadMsg;
    public Picture mRawImage_Avatar;
    public Text mText_MsgCount;

    protected override Node Build()
    {
        // The base constructor has already placed the header in the scroll view, so adding to it
        // is enough.
        header.Add(
            new Row(justify: Align.Center) { Banner() }
                .Inactive()
                .As(out go_NewMsg)
        );
        return base.Build();
    }

    Button Banner() =>
        new Button
        {
            new Row(20) { Avatar(out mRawImage_Avatar, 64), Label("", Font.Secondary).As(out mText_MsgCount) },
        }
            .Padded(12, 12, 44, 12)
            .Filled(Ink.Raised, Space.Round)
            .As(out mButton_ReadMsg);
}
