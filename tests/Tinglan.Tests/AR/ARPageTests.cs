/*
 * Drives the AR page through a simulated app and server, from listing the effects to placing a
 * model and holding the record button. Each test starts an app of its own, several of them through
 * OpenList. A special server reply has to be queued with Next before the tap that makes the page
 * ask for the list; without one the full list has five effects. The checks then read the page, the
 * toasts, the log and the scene.
 */
namespace Tinglan.Tests;

public sealed class ARPageTests
{
    [Fact]
    public async Task EveryListedEffectHasAThumbnailAndAModelThatReplacesTheLast()
    {
        await using var app = await TestApp.SignedIn();
        // Holding the reply back keeps the page loading, so that its waiting state can be checked
        // before the release.
        var list = app.Server.Next(URLPath.PRODUCT_AR_LIST).Holds();
        await app.Tap(app.Bar.mButton_AR);
        var page = app.Page<Panel_ARMain>();
        // Neither may be true yet: the list button stays hidden and input stays blocked until the
        // reply is in.
        Assert.False(page.mButton_ShowARList.Active || app.InputIsFree);
        list.Release();
        await app.Settle();
        var request = app.Server.Last(URLPath.PRODUCT_AR_LIST);
        Assert.Equal(
            ("?pageSize=50&pageNum=1", Session.GetUserToken()),
            (request.Address.Query, request.Authorization)
        );
        Assert.Empty(page.modelRoot);

        await app.Tap(page.mButton_ShowARList);
        var rows = app.All<ARListItem>();
        Assert.Equal(5, rows.Count);
        foreach (var row in rows)
        {
            await app.Tap(row);
            var effect = row.mARListItemData;
            // Single also proves that the model of the row tapped before has gone.
            Assert.Equal($"{effect.grade}_{effect.arIdentification}", Assert.Single(page.modelRoot).Name);
            Assert.Same(row, Assert.Single(rows, each => each.mToggle.IsOn));
            Assert.True(row.mRawImage_ThumbNail is { Texture: not null, Alpha: 1 });
            // A length is NaN or infinite as soon as one of its components is, so one sum checks
            // all six numbers of a vertex.
            Assert.All(
                page.modelRoot.FindAll<MeshRenderer>().SelectMany(part => part.Mesh.Vertices.ToArray()),
                corner => Assert.True(float.IsFinite(corner.Position.Length() + corner.Normal.Length()))
            );
        }

        await app.Tap(page.mButton_BackToMainScene);
        await app.Tap(app.Bar.mButton_AR);
        // Coming back lists the effects again but forgets which one was chosen.
        Assert.Equal(5, app.All<ARListItem>().Count);
        Assert.Null(app.Page<Panel_ARMain>().currentARListItemData);
    }

    [Fact]
    public async Task TheChosenModelOutlastsFiltersAndDeselecting()
    {
        await using var app = await OpenList();
        var page = app.Page<Panel_ARMain>();
        await app.Tap("青丘狐面");
        var model = page.currentARModel;

        await app.Tap("SR");
        Assert.Equal("?level=SR&pageSize=50&pageNum=1", app.Server.Last(URLPath.PRODUCT_AR_LIST).Address.Query);
        Assert.Equal(["SR", "SR"], app.All<ARListItem>().Select(row => row.mARListItemData.grade));
        // The chosen effect is not among the SR rows, so none is marked; the page must still
        // remember it for the full list below.
        Assert.Empty(Chosen());
        await app.Tap("全部");
        Assert.Equal(["青丘狐面"], Chosen());
        // One request for opening the page and one for each of the two levels tapped.
        Assert.Equal(3, app.Server.Requests(URLPath.PRODUCT_AR_LIST).Count);

        await app.Tap(page.mButton_ClearAREffect);
        Assert.Empty(Chosen());
        await app.Tap("青丘狐面");
        // The same object as before, not an equal one built anew.
        Assert.Same(model, Assert.Single(page.modelRoot));

        await app.Tap(page.mSV_Block);
        Assert.False(app.Sees("青丘狐面"));

        IEnumerable<string> Chosen() =>
            app.All<ARListItem>().Where(row => row.mToggle.IsOn).Select(row => row.mText_Name.Value);
    }

    [Fact]
    public async Task AnEffectWithoutAModelPlacesNothingAndSaysSo()
    {
        await using var app = await OpenList();
        // Places a model first, so that the empty root at the end shows that a failed choice also
        // removes the one before.
        await app.Tap("鎏金眼镜");
        // Models are named grade_arIdentification, which here gives "../../AR/ARListItem_", a path
        // that leads out of its folder. It must end like any other name without a model.
        var stray = new ARListItemData
        {
            id = 9,
            cnName = "别处",
            grade = "../../AR/ARListItem",
            arIdentification = "",
        };
        app.Server.Next(URLPath.PRODUCT_AR_LIST).Succeeds(new[] { stray });
        await app.Tap("R");

        await app.Tap("别处");

        Assert.Empty(app.Page<Panel_ARMain>().modelRoot);
        Assert.Equal(["当前版本暂不支持该特效"], app.Toasts);
    }

    /// <summary>
    /// Success may come as the number 200 or as text. An empty or null list counts as owning
    /// nothing only under 全部; a single level without effects does not. Missing or malformed data
    /// passes silently, a refusal shows the server's own message, and a reply without even a code
    /// shows the network error and leads back to the main scene.
    /// </summary>
    [Theory]
    [InlineData("全部", """{"code":200,"data":[]}""", true, null, SceneIndex.AR)]
    [InlineData("全部", """{"code":"200","data":null}""", true, null, SceneIndex.AR)]
    [InlineData("SR", """{"code":200,"data":[]}""", false, null, SceneIndex.AR)]
    [InlineData("全部", """{"code":200}""", false, null, SceneIndex.AR)]
    [InlineData("全部", """{"code":200,"data":7}""", false, null, SceneIndex.AR)]
    [InlineData("全部", """{"code":401,"message":"请重新登录"}""", false, "请重新登录", SceneIndex.AR)]
    [InlineData("全部", "{}", false, "服务器网络异常，请稍后再试", SceneIndex.Main)]
    public async Task AReplyWithoutEffects(string level, string reply, bool saysNone, string? toast, int sceneAfter)
    {
        await using var app = await OpenList();
        var page = app.Page<Panel_ARMain>();
        app.Server.Next(URLPath.PRODUCT_AR_LIST).Replies(reply);

        await app.Tap(level);

        Assert.Empty(app.All<ARListItem>());
        // The notice takes the place of the two buttons, so they are never shown together.
        Assert.Equal(
            (saysNone, !saysNone, !saysNone),
            (page.mNoARCollection.Active, page.mButton_ShowARList.Active, page.mButton_ARRecord.Active)
        );
        // Null stands for no toast, and more than one toast fails here.
        Assert.Equal(toast, app.Toasts.SingleOrDefault());
        // The return to the main scene comes some time after the toast, so the scene is checked
        // only once that has passed.
        await app.Wait(3.2);
        await app.Settle();
        Assert.Equal(sceneAfter, app.Stage.Scenes.Index);
        Assert.True(app.InputIsFree && Session.User is not null);
    }

    [Fact]
    public async Task ALevelChosenWhileTheServerFailsKeepsTheUserInTheScene()
    {
        await using var app = await OpenList();
        app.Server.Next(URLPath.PRODUCT_AR_LIST).Replies("{}");
        await app.Tap("SR");
        // Long enough for the failure to be noticed, but still before the page returns to the main
        // scene.
        await app.Wait(1);

        // A tap would wait for the toast to go, and so would come too late.
        app.Page<Panel_ARMain>().toggles_LevelSelection[0].IsOn = true;
        // Outlasts the moment at which the failed request would have left the scene, had the new
        // choice not called that off.
        await app.Wait(3.2);

        Assert.Equal(SceneIndex.AR, app.Stage.Scenes.Index);
        Assert.Equal(5, app.All<ARListItem>().Count);
    }

    [Fact]
    public async Task TheRecordButtonWantsThreeSeconds()
    {
        await using var app = await TestApp.SignedIn();
        await app.Tap(app.Bar.mButton_AR);
        var button = app.All<Button_ARRecord>().Single();

        // Just under the limit gives the toast and no recording, while exactly 3 seconds below is
        // enough.
        await app.Hold(button, 2.9);
        Assert.Equal(["录制时长不足3秒"], app.Toasts);
        Assert.DoesNotContain("录制完成", app.Logged);

        await app.Hold(button, 3);
        Assert.Empty(app.Toasts);
        Assert.Contains("录制完成", app.Logged);
        Assert.Equal(0, button.mImage_Fill.Amount);
    }

    /// <summary>
    /// Leaves the app signed in with the list open and unfiltered, after one list request, which
    /// tests that count requests must include.
    /// </summary>
    static async Task<TestApp> OpenList()
    {
        var app = await TestApp.SignedIn();
        await app.Tap(app.Bar.mButton_AR);
        await app.Tap(app.Page<Panel_ARMain>().mButton_ShowARList);
        return app;
    }
}
