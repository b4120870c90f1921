/*
 * Drives the avatar, nickname and tag pages through a signed-in app and checks what the settings
 * page, the session and the user's own page show afterwards. A test queues the server's next
 * reply, taps the control that sends the request, then reads page fields, toasts or recorded
 * requests. A queued reply is used up by one request on its path, so the order of queueing and
 * tapping decides which attempt fails and which goes through.
 */
namespace Tinglan.Tests;

public sealed class ProfileTests
{
    [Fact]
    public async Task AChosenAvatarReachesTheSettingsEvenAfterTheCacheWasFlushed()
    {
        await using var app = await TestApp.SignedIn();
        var (settings, page) = (await app.OpenSettings(), app.Page<Panel_ChangeAvatar>());
        await app.Tap(settings.image_HeadShot);
        var cells = app.All<AvatarSelectionItem>();
        // Exactly one cell may be on, and it has to be the one holding the user's present icon.
        Assert.Equal(Session.User!.icon, Assert.Single(cells, cell => cell.mToggle.IsOn).memberIconData.iconUrl);

        await app.Tap(cells[5].mToggle);
        // The refusal is spent on the first save. The second save further down succeeds without a
        // new choice, so the picked cell has to stay picked after a failure.
        app.Server.Next(URLPath.CHANGE_MEMBER_ICON).Refuses(500);
        await app.Tap(page.mButton_SaveAvatar);
        Assert.Equal(cells[0].memberIconData.iconUrl, Session.User.icon);

        // With the cache emptied between choice and save, the picture must be back in it under the
        // chosen address. Assert.Same then compares identity, so an equal copy in either page
        // would fail.
        TextureCache.Instance.ReleaseCache();
        await app.Tap(page.mButton_SaveAvatar);
        Assert.Equal(["头像更换成功"], app.Toasts);
        var chosen = TextureCache.Instance.GetTextureFromCache(cells[5].memberIconData.iconUrl);
        Assert.Same(chosen, page.mRawImage_CurrentAvatar.Texture);

        await app.Tap(page.mButton_Return);
        Assert.Same(chosen, settings.mRawImage_Avatar.Texture);
        Assert.Empty(app.All<AvatarSelectionItem>());
    }

    /// <summary>
    /// Of the four entries in the first reply just the last makes a cell: "x" is no number, " " is
    /// a blank address and null is no entry. The 500 reply makes none although its data is sound,
    /// and gives a toast. Data that is no list gives neither.
    /// </summary>
    [Theory]
    [InlineData(
        """{"code":200,"data":[{"id":"x","iconUrl":"a"},{"id":2,"iconUrl":" "},null,{"id":3,"iconUrl":"b"}]}""",
        1,
        0
    )]
    [InlineData("""{"code":500,"message":"出错了","data":[{"id":3,"iconUrl":"b"}]}""", 0, 1)]
    [InlineData("""{"code":200,"data":7}""", 0, 0)]
    public async Task OnlySoundAvatarChoicesGetACell(string reply, int cells, int toasts)
    {
        await using var app = await TestApp.SignedIn();
        app.Server.Next(URLPath.GET_MEMBER_ICONS).Replies(reply);

        await app.Open<Panel_ChangeAvatar>();

        Assert.Equal((cells, toasts), (app.All<AvatarSelectionItem>().Count, app.Toasts.Count));
        await app.WaitOutToasts();
        Assert.True(app.InputIsFree);
    }

    [Fact]
    public async Task OnlyANewNicknameIsSentAndOnlyAnAcceptedOneIsKept()
    {
        await using var app = await TestApp.SignedIn();
        var (settings, page) = (await app.OpenSettings(), app.Page<Panel_ChangeNickName>());
        await app.Tap(settings.image_NickName);
        // The first is the name the user already has and the second is blank, so neither may reach
        // the server.
        foreach (var nothingNew in new[] { "林间客", "  " })
        {
            await app.Type(page.inputField_ChangeNickName, nothingNew);
            await app.Tap(page.btn_Finish);
        }
        Assert.Empty(app.Server.Requests(URLPath.UPDATE_NICK_NAME));

        await app.Type(page.inputField_ChangeNickName, "山 & 海");
        app.Server.Next(URLPath.UPDATE_NICK_NAME).Refuses(500, "昵称已被使用");
        await app.Tap(page.btn_Finish);
        Assert.Equal(["昵称已被使用"], app.Toasts);
        Assert.Equal("林间客", Session.User!.nickname);

        // Nothing is typed again: the refused name must still be in the field for this tap to send
        // it.
        await app.Tap(page.btn_Finish);
        Assert.Equal((false, "山 & 海"), (page.IsOpen, settings.text_Name.Value));
        await app.Tap(settings.mButton_Return);
        Assert.Equal("山 & 海", app.Page<Panel_My>().mText_UserName.Value);
    }

    [Fact]
    public async Task TappingATagShowsItAndTappingTheShownOneShowsNone()
    {
        await using var app = await TestApp.SignedIn();
        var settings = await app.OpenSettings();
        await app.Tap(settings.image_TagManage);
        Assert.Equal([2, 2, 1], app.All<OwnedTagsGroup>().Select(row => row.Node.Children.Count));

        app.Server.Next(URLPath.UPDATE_TAG_ISDISPLAY).Refuses(500);
        await app.Tap(Cells()[^1].mButton);
        Assert.Equal(["修改标签失败"], app.Toasts);

        await app.Tap(Cells()[^1].mButton);
        Assert.Equal("丹青妙手", Assert.Single(Cells(), cell => cell.isSelected).mUserTagData.labelName);

        // The tag switched on just before is expected first in the list now, so this tap turns it
        // off.
        await app.Tap(Cells()[0].mButton);
        Assert.Equal(6, Cells().Count(cell => !cell.isSelected));
        await app.Tap(app.Page<Panel_TagManage>().mButton_Return);
        await app.Tap(settings.mButton_Return);
        Assert.Empty(app.Page<Panel_My>().tagsRoot);

        // Looks the items up again at each use, so an index or a selection refers to the page as
        // the last tap left it.
        List<UserTagManageItem> Cells() => app.All<UserTagManageItem>();
    }
}
