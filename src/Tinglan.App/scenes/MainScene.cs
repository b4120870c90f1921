/*
 * Assembles the main scene: the managers and the session, then a canvas around one node that holds
 * the pages. The order of that node's children decides which page covers which. The top and bottom
 * bar therefore lies over the four pages before it and under those after it. Only the home page
 * and the bar are set here to show on start.
 */
using static Tinglan.App.UIPanel.AnimationDirection;

namespace Tinglan.App;

static class MainScene
{
    public static Node Build() =>
        new() { new ScenesManager(), new UserInfo(), new UIManager(), PageCanvas.Around(Layout()) };

    /// <summary>There is no page stack: of two open pages, the later one here covers the earlier.</summary>
    static Node Layout()
    {
        // Kept in a local because its two question panels are placed further down as siblings,
        // where they cover the pages listed before them. They must come from the same instance as
        // the feed in the tree.
        var feed = new Panel_VyoMoments();
        return new()
        {
            new Panel_HomePage { showOnStart = true },
            feed,
            new Panel_Activities(),
            new Panel_My(),
            new Panel_TopBottomBar { showOnStart = true },
            new Panel_AboutPlatform(),
            new Panel_CancelAccount(),
            new Panel_PersonalPanel(),
            new Panel_ChangeAvatar(),
            new Panel_ChangeNickName(),
            new Panel_ChangePhone(),
            new Panel_TagManage(),
            new Panel_RecommendCode(),
            new Panel_ShieldList(),
            new Panel_MyOrders(),
            new Panel_MessageList(),
            new Panel_MessageDetail(),
            new Panel_VyoMessage(),
            new Panel_VyoMessageDetail(),
            new Panel_BannerAds(),
            new Panel_CollectionDetaill(),
            new Panel_CollectionDetaill_My(),
            new Panel_MyFriends(),
            new Panel_AddFriends(),
            new Panel_PublishShowCircle { fadeInDirection = Up, fadeOutDirection = Down },
            new Panel_SelectCollections(),
            feed.deleteNewsQuestion,
            feed.reportQuestion,
            new Panel_Report(),
            new Panel_Pay(),
            new Panel_RealNameAuth(),
            new Panel_SignInPage { fadeInDirection = Up, fadeOutDirection = Down },
            new Panel_CommonWebView(),
        };
    }
}
