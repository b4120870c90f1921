/*
 * Plays friendship and gifts from end to end, with two accounts taking turns in one app. What one
 * account does reaches the other only through the server, so each change of user signs out and in
 * again and then looks for the message or the gift. The order of the steps matters: the request
 * must be accepted before the gift can be sent, and the gift must arrive before it can be
 * published.
 */
namespace Tinglan.Tests;

public sealed class GiftTests
{
    const string Giver = "13800000026";
    const string Receiver = "13800000027";

    [Fact]
    public async Task TwoUsersBecomeFriendsAndOnePublishesTheOthersGift()
    {
        await using var app = await TestApp.SignedIn(Giver);
        // These pages are looked up once and used under both accounts, so they must outlast
        // signing out.
        var (bar, my, friends, search) = (
            app.Bar,
            app.Page<Panel_My>(),
            app.Page<Panel_MyFriends>(),
            app.Page<Panel_AddFriends>()
        );
        var (messages, product) = (app.Page<Panel_MessageList>(), app.Page<Panel_CollectionDetaill>());
        await app.Tap(bar.mToggle_My_BottomBar);
        await app.Tap(my.mButton_MyFriends);
        await app.Tap(friends.mButton_AddFriends);
        await app.Type(search.inputField, "问渠");
        await app.PressKey(Key.Enter);
        await app.Tap("添加");
        await app.Tap(search.mButton_Return);
        await app.Tap(friends.mButton_Return);

        await SwitchTo(Receiver);
        // The red dot appears without any tap, so the test waits for it instead of checking at
        // once.
        await app.Until(() => bar.mImage_MessageAlarmRedDot_HomePage.Active);
        await app.Tap(bar.mButton_MessageAlarm_HomePage);
        await app.Tap("同意");
        Assert.Equal(["成功添加好友"], app.Toasts);
        await app.Tap(messages.mButton_Confirm);
        await app.Tap(messages.mButton_Return);
        // The dot must also go out by itself once the messages are confirmed and the page is left.
        await app.Until(() => !bar.mImage_MessageAlarmRedDot_HomePage.Active);

        await SwitchTo(Giver);
        await app.Tap("千里江山 · 青");
        await app.Tap(product.mButton_Give);
        await app.Tap("问渠");
        await app.Tap(app.Page<Panel_Pay>().mButton_ConfirmPay);
        await app.Tap("模拟支付成功");
        Assert.StartsWith("购买成功，你的礼物已送达", Assert.Single(app.Toasts));
        await app.Tap(product.mButton_Return);

        await SwitchTo(Receiver);
        await app.Tap(bar.mToggle_My_BottomBar);
        Assert.True(app.Sees("千里江山 · 青") && app.Sees("赠送"));
        await app.Tap(bar.mButton_MessageAlarm_My);
        await app.Tap("查看详情");
        Assert.True(app.Sees("知秋赠送"));

        await app.Tap(app.Page<Panel_CollectionDetaill_My>().mButton_PublishTweet);
        await app.Type(app.Page<Panel_PublishShowCircle>().mInputField, "谢谢知秋");
        await app.Tap("发布");
        // Publishing started two pages deep. Both are closed before checking that the circle is
        // the current page and shows the new post.
        await app.Tap(app.Page<Panel_CollectionDetaill_My>().mButton_Return);
        await app.Tap(messages.mButton_Return);
        Assert.Equal((PageStatu.VyoMoment, true), (Pages.currentPageState, app.Sees("谢谢知秋")));

        // Signs out through the settings and in with the other number. It needs a screen from
        // which the settings can be opened, so callers first close the pages they are on.
        async Task SwitchTo(string phone)
        {
            await app.Tap((await app.OpenSettings()).btn_SignOut);
            // The last SMS countdown ends at its next tick.
            await app.Wait(1);
            await app.Tap(my.mButton_Top);
            await app.SignIn(phone);
        }
    }

    [Fact]
    public async Task AGiftGoesOnlyToAFriend()
    {
        await using var app = await TestApp.SignedIn();
        var product = await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
        await app.Tap(product.mButton_Give);
        // The friend list is already on screen, so the row can still be tapped; only the server
        // can know that the friendship is gone.
        app.Sandbox.Execute("DELETE FROM friends");

        await app.Tap("听雨");

        Assert.Equal(["只能赠送给炫友"], app.Toasts);
        Assert.True(app.Page<Panel_MyFriends>().IsOpen);
    }
}
