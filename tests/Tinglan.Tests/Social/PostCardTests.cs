/*
 * Covers a single post card: its time text, likes, comments, reports, blocking and deletion, and
 * how it copes with odd data. The two theories call static helpers directly, while the other tests
 * tap a card in the opened feed and compare what it shows with the requests and the sandbox. Cards
 * are built anew when the feed reloads, so a test fetches them again after a refresh. Toasts are
 * checked right after the step that raises them.
 */
namespace Tinglan.Tests;

public sealed class PostCardTests
{
    /// <summary>
    /// Measured against 12:00:00. A future time and exactly 60 seconds both count as just now, and
    /// 61 seconds make one minute. Hours and days begin on the exact value: 60 minutes are one
    /// hour, 24 hours one day. 47 hours are still one day because the fraction is dropped, and an
    /// unreadable time gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("2026-05-20 12:05:00", "刚刚")]
    [InlineData("2026-05-20 11:59:00", "刚刚")]
    [InlineData("2026-05-20 11:58:59", "1分钟前")]
    [InlineData("2026-05-20 11:00:01", "59分钟前")]
    [InlineData("2026-05-20 11:00:00", "1小时前")]
    [InlineData("2026-05-19 12:00:01", "23小时前")]
    [InlineData("2026-05-19 12:00:00", "1天前")]
    [InlineData("2026-05-18 13:00:00", "1天前")]
    [InlineData("昨天", "")]
    public void TimeAgoDropsTheFraction(string time, string text) =>
        Assert.Equal(text, TimeAgo.Of(time, new DateTime(2026, 5, 20, 12, 0, 0)));

    /// <summary>
    /// The second case pins the edges of a removed range: U+2702 and U+27B0 go, while their
    /// neighbours U+2701 and U+27B1 stay. The third drops a private-use and an unassigned character
    /// from between plain letters.
    /// </summary>
    [Theory]
    [InlineData("好看😀！", "好看！")]
    [InlineData("\u2701\u2702\u27B0\u27B1", "\u2701\u27B1")]
    [InlineData("a\uE000b\u0378c", "abc")]
    public void TheEmojiFilterKeepsPlainText(string typed, string kept) =>
        Assert.Equal(kept, MyNewsItem_My.FilterEmoji(typed));

    [Fact]
    public async Task UnlikingSparesANamesakeAndTheLastLikeTakesTheAreaWithIt()
    {
        await using var app = await TestApp.SignedIn();
        var me = Session.User!.nickname;
        // Member 2 now has the user's own nickname, so taking a like away by name alone could
        // remove the wrong one. The late updateTime lets the sync deliver the new name.
        app.Sandbox.Execute(
            "UPDATE members SET nickname = @me, updateTime = '2999-01-01 00:00:00' WHERE id = 2",
            new { me }
        );
        await app.OpenFeed();
        var (liked, bare) = (app.Cards[0], app.Cards[1]);
        var likers = liked.mText_LikeNames.Value;

        await ToggleLike(liked);
        Assert.Equal($"{likers}，{me}", liked.mText_LikeNames.Value);
        await ToggleLike(liked);
        Assert.Equal(likers, liked.mText_LikeNames.Value);

        await ToggleLike(bare);
        // Liking the post of member 2 leaves that member one notice.
        Assert.Equal(
            1,
            app.Sandbox.Query<int>("SELECT count(*) FROM circleNotices WHERE receiver = 2 AND memberId = 1")
        );
        // After the reload the like comes from the server and not from the tap, and the card has
        // to be fetched again.
        app.Feed.Refresh();
        await app.Settle();
        bare = app.Cards[1];
        app.Server.Next(URLPath.VYO_MOMENT_DEL_PRAISE).Refuses(500);
        await ToggleLike(bare);
        // The refused request leaves the button on 取消, so the post still counts as liked and the
        // next tap can try again without opening the menu.
        Assert.Equal(("网络请求异常", "取消"), (app.Toasts.Single(), bare.mText_ButtonLikeText.Value));
        await app.Tap(bare.mButton_Like);
        // This was the only like and there are no comments, so the whole area below the post
        // disappears.
        Assert.False(bare.mLikesAndCommentsRoot.Active);

        // The like button sits behind More, which has to be opened before each toggle.
        async Task ToggleLike(MyNewsItem_My card)
        {
            await app.Tap(card.mButton_More);
            await app.Tap(card.mButton_Like);
        }
    }

    [Fact]
    public async Task CommentsAreWrittenAnsweredAndDeleted()
    {
        const string Save = URLPath.VYO_MOMENT_SAVE_REPLAY;
        const string Marked = "<color=#FF0000>红</color>";
        await using var app = await TestApp.SignedIn();
        await app.OpenFeed();
        var (card, me, other) = (app.Cards[0], Session.User!.nickname, Session.GetNickName("2"));

        // A tap on someone else's comment starts an answer to it; on one's own, as further down,
        // it offers deletion.
        await app.Tap(card.Lines[0]);
        Assert.Equal(($" 回复 {other}：", true), (card.mInputField.Placeholder, card.mInputField.IsFocused));
        await Write("  ");
        Assert.Equal(["输入内容不能为空"], app.Toasts);
        // The lost connection must keep the typed text, because the next tap sends it without
        // typing again.
        app.Server.Next(Save).DropsConnection();
        await Write("谢谢😀");
        await app.Tap(card.mButton_SendComment);
        // The emoji is filtered out before the comment is shown, and the input closes after the
        // success.
        Assert.Equal(($"{me} 回复 {other}：谢谢", false), (card.Comments[^1], card.keyBoardRoot.Active));

        // Closed and opened again, the row has forgotten whom it was answering.
        await app.Tap(card.Lines[0]);
        for (var tap = 0; tap < 2; tap++)
        {
            await app.Tap(card.mButton_More);
            await app.Tap(card.mButton_Comment);
        }
        // Markup typed by a user has to appear as written, not as red text; the empty parentId
        // shows that this is no answer.
        await Write(Marked);
        Assert.Equal(("", $"{me}：{Marked}"), (app.Server.Last(Save)["parentId"], card.Comments[^1]));

        await app.Tap(card.mButton_DeleteNews);
        await app.Tap("取消");
        // The card began with two comments, so index 2 is the answer just written by the user.
        await app.Tap(card.Lines[2]);
        Assert.True(app.Sees("删除该评论？"));
        await app.ConfirmDeletion();
        var shown = card.Comments;
        await app.Drag(app.Feed.scrollRect, 400);
        // Two at first, two written and one deleted make three. The pull then loads them from the
        // server, which must agree with what the card showed.
        Assert.Equal(3, shown.Count);
        Assert.Equal(shown, app.Cards[0].Comments);

        async Task Write(string text)
        {
            await app.Type(card.mInputField, text);
            await app.Tap(card.mButton_SendComment);
        }
    }

    [Fact]
    public async Task ALongPressReportsWhileADragOnlyScrolls()
    {
        await using var app = await TestApp.SignedIn();
        await app.OpenFeed();
        var (card, page) = (app.Cards[0], app.Page<Panel_Report>());
        var sheet = app.Page<Panel_VyoMoments>().reportQuestion;

        // The finger stays down after the move. Even a second later neither the report sheet nor
        // the input may open, since the press has become a scroll.
        await app.Drag(card.Lines[0], -100, release: false);
        await app.Wait(1);
        // Cancels the pointer instead of lifting it, so that no tap follows.
        app.Stage.Input.CancelPointer();
        Assert.False(sheet.block.Active || card.keyBoardRoot.Active);

        // 1.2 seconds are long enough to report, and the release must not also count as a tap that
        // opens the input.
        await app.Hold(card.Lines[0], 1.2);
        Assert.False(card.keyBoardRoot.Active);
        await app.Tap(sheet.mButton_Report);
        await app.Tap(page.toggles[2]);
        await app.Tap(page.mButton_Other);
        await app.Type(page.inputField_OtherReason, " ");
        // A reason of blanks only can't be sent.
        Assert.False(page.mButton_OtherCommit.Enabled);
        await app.Tap(page.mButton_Return);
        // Return leaves only the free-text reason, not the page, and the first toggle is on
        // although the third was tapped.
        Assert.True(page.IsOpen && page.toggles[0].IsOn);
        await app.Tap(page.mButton_Other);
        await app.Type(page.inputField_OtherReason, "广告");
        await app.Tap(page.mButton_OtherCommit);
        // After the report the page is closed, with its list of reasons showing again for the next
        // time.
        Assert.Equal(("举报成功", false, true), (app.Toasts.Single(), page.IsOpen, page.svGO.Active));

        // One second is still a tap: it opens the input and not the sheet.
        await app.Hold(card.Lines[0], 1);
        Assert.Equal((false, true), (sheet.block.Active, card.keyBoardRoot.Active));
    }

    [Fact]
    public async Task BlockingRemovesAnAuthorAndOnlyAnAuthorCanDelete()
    {
        await using var app = await TestApp.SignedIn();
        await app.OpenFeed();
        var others = app.Cards[0].Lines[0].mCommentsData;
        // These requests bypass the cards, so the refusal must come from the server. The second
        // aims at another user's comment under the user's own post, which even the post's author
        // can't delete.
        Assert.Equal(
            (500, 500),
            (
                await CodeOf(Request.Get(URLPath.VYO_MOMENT_DEL_TOPIC).Query("id", app.Cards[1].mFriendsHomesData.uid)),
                await CodeOf(
                    Request
                        .Get(URLPath.VYO_MOMENT_DEL_REPLAY)
                        .Query("id", app.Cards[0].mFriendsHomesData.uid)
                        .Query("replayId", others.uid)
                        .Authorize(Credential.TempTokenWhenStored)
                )
            )
        );

        await app.Tap(app.Cards[1].mButton_Shield);
        Assert.Equal(["屏蔽成功"], app.Toasts);
        await app.ScrollToEnd(app.Feed.scrollRect);
        // Two full pages by other authors. Had the blocked posts merely been taken off the first
        // page, at most 9 + 10 = 19 would be left.
        Assert.Equal(20, app.Cards.Count(card => card.mFriendsHomesData.memberId != 2));

        async Task<int?> CodeOf(Request request) => (await app.Run(() => Api.Send(request)))?.Code;
    }

    [Fact]
    public async Task ACardShowsWhatItCanOfAnOddPost()
    {
        await using var app = await TestApp.SignedIn();
        // Twelve products are more than a card has places for; nine are shown.
        var twelve = string.Join(',', Enumerable.Repeat("{}", 12));
        // The first post has an unknown author, an unreadable time, numbers as products, a null
        // like, a null comment and an answer whose parent is missing. The other two share the uid
        // b, and the last one's product list is broken JSON.
        app.Server.Next(URLPath.VYO_MOMENT_FIREND)
            .Replies(
                $$"""
                {"total":3,"list":[
                  {"uid":"a","memberId":999,"content":"还在","createTime":"?","productAttribute":"[1,2]","praise_uid_list":[null],
                   "comment_msg_list":[null,{"uid":"c","memberId":2,"parentId":"gone","content":"答"}]},
                  {"uid":"b","memberId":1,"productAttribute":"[{{twelve}}]"},
                  {"uid":"b","memberId":1,"productAttribute":"{"}]}
                """
            );
        await app.OpenFeed();
        Assert.True(app.Sees("还在"));
        // The null comment is skipped, and the answer without a parent appears as a plain comment.
        Assert.Equal([$"{Session.GetNickName("2")}：答"], app.Cards[0].Comments);
        Assert.Equal(
            [0, 9, 0],
            app.Cards.Select(card => card.Node.FindAll<NewsProductImage>().Count(place => place.Node.IsLive))
        );

        // The deletion goes by uid, so both cards with b disappear and only a remains.
        app.Server.Next(URLPath.VYO_MOMENT_DEL_TOPIC).Succeeds(null);
        await app.Tap(app.Cards[1].mButton_DeleteNews);
        await app.ConfirmDeletion();
        Assert.Equal("a", Assert.Single(app.Cards).mFriendsHomesData.uid);
    }

    [Fact]
    public async Task RefusalsShowTheServersMessageOrTheCardsOwnWordsAndChangeNothing()
    {
        await using var app = await TestApp.SignedIn();
        await app.OpenFeed();
        var (own, others) = (app.Cards[0], app.Cards[1]);
        // A reply without a code is a failure too, but its message must not be shown.
        Action<Script> withoutCode = script => script.Replies("""{"message":"无码"}""");
        Action<Script> forbidden = script => script.Refuses(403, "禁止");
        List<string> shown = [];

        await app.Tap(own.mButton_More);
        await app.Tap(own.mButton_Comment);
        await app.Type(own.mInputField, "好");
        // The text is typed once; each failure must leave it in the field for the next tap to
        // send.
        foreach (var reply in new[] { script => script.Refuses(500, "评论太长了"), withoutCode, forbidden })
            await After(URLPath.VYO_MOMENT_SAVE_REPLAY, reply, () => app.Tap(own.mButton_SendComment));
        foreach (var reply in new[] { script => script.Refuses(500, "已屏蔽"), withoutCode, forbidden })
            await After(URLPath.INSERT_BLACK_INFO, reply, () => app.Tap(others.mButton_Shield));
        foreach (var reply in new[] { withoutCode, forbidden })
            await After(
                URLPath.VYO_MOMENT_DEL_TOPIC,
                reply,
                async () =>
                {
                    await app.Tap(own.mButton_DeleteNews);
                    await app.ConfirmDeletion();
                }
            );

        // In order: three replies for commenting, three for blocking, two for deleting. A message
        // sent with a 500 is shown as it is, a reply without a code gives the card's own words,
        // and a 403 shows nothing.
        Assert.Equal(["评论太长了", "网络请求异常", "", "已屏蔽", "网络请求异常", "", "网络异常，请重试", ""], shown);
        Assert.Equal(("好", 2, 10), (own.mInputField.Value, own.Lines.Count, app.Cards.Count));

        // Scripts the reply before acting, since the request goes out during the act, and records
        // the toasts as one text, which is empty when there are none.
        async Task After(string path, Action<Script> reply, Func<Task> act)
        {
            reply(app.Server.Next(path));
            await act();
            shown.Add(string.Join('|', app.Toasts));
        }
    }
}
