/*
 * Follows the start scene from splash to main scene: consent, agreements, update check and choice
 * of environment. Launch starts that scene with a chosen splash time, and OfferedUpdate goes on to
 * the point where a newer release is offered. The stored consent decides the path: without it the
 * app waits for an answer and sends nothing, with it the update check goes out immediately.
 * Outcomes are read from the scene index, the quit request and the recorded requests.
 */
namespace Tinglan.Tests;

public sealed class StartSceneTests
{
    const string Consent = Panel_StartAnim.IS_AGREE_ON_START;
    const string Check = URLPath.GET_UPDATE_BY_VERSION_NAME;

    [Fact]
    public async Task ConsentIsAskedUntilItIsGivenAndNothingIsSentBefore()
    {
        await using var app = await TestApp.SignedIn();
        // Signing in has already sent requests; they must not count against the silence expected
        // before consent.
        app.Server.Forget();
        // With a 2 s splash, the version is visible at 1.5 s but the consent question is not; it
        // can be tapped at 2.5 s.
        var start = await Launch(app, splash: 2);
        await app.Wait(1.5);
        Assert.Equal((true, false), (app.Sees("V" + TinglanApp.Version), app.Sees("不同意")));
        Assert.Equal((750, 1624), (start.mRawImage_VP.Texture!.Width, start.mRawImage_VP.Texture.Height));
        Assert.Equal(1624 * 1080 / 750f, start.mRawImage_VP.Size.Y, 0.01);
        await app.Wait(1);
        await app.Tap("不同意");
        Assert.Equal((true, "false"), (app.Stage.QuitRequested, app.Host.Preferences.GetString(Consent)));

        await Launch(app);
        Assert.True(app.Sees("不同意"));
        // Any stored text other than true, such as this one, leaves consent open. Letter case is
        // ignored, as the launch with TRUE shows at the end.
        app.Host.Preferences.Set(Consent, "yes");
        await Launch(app);
        Assert.Empty(app.Server.Requests("/"));
        await app.Tap("同意");
        Assert.Equal((SceneIndex.Main, "true"), (app.Stage.Scenes.Index, app.Host.Preferences.GetString(Consent)));
        var check = app.Server.Last(Check);
        Assert.Equal(
            $"{app.Sandbox.ReleaseHost}{Check}?platform=ANDROID&versionName=V{TinglanApp.Version}",
            check.Address.AbsoluteUri
        );
        // The user is signed in, yet the check carries no token.
        Assert.Null(check.Authorization);

        app.Host.Preferences.Set(Consent, "TRUE");
        await Launch(app);
        Assert.Equal(SceneIndex.Main, app.Stage.Scenes.Index);
    }

    /// <summary>
    /// The height grows by the larger of width / 750 and 750 / width. Both 375 and 1500 therefore
    /// give a factor of 2 and 1624 × 2 = 3248, while 750 keeps 1624.
    /// </summary>
    [Theory]
    [InlineData(375, 3248)]
    [InlineData(750, 1624)]
    [InlineData(1500, 3248)]
    public void TheSplashVideoIsNeverLowerThanAtItsOwnWidth(float width, float height) =>
        Assert.Equal(new(width, height), Panel_StartAnim.FittedVideo(width, 1624));

    [Fact]
    public async Task EachAgreementIsReadInAViewOfItsOwn()
    {
        await using var app = await TestApp.Prepare();
        var start = await Launch(app);
        foreach (var (title, type) in new[] { ("用户协议", 3), ("隐私政策", 1) })
        {
            await app.Tap($"《{title}》");
            var page = app.Browser.Pages[^1];
            Assert.Equal(title, start.mText_Title_Web.Value);
            Assert.Equal([$"{app.Sandbox.WebHost}/agreement?type={type}"], page.Addresses);
            await app.Tap(start.mButton_Return_Web);
            Assert.Equal((true, ""), (page.IsDisposed, start.mText_Title_Web.Value));
        }
        Assert.Empty(app.Server.Requests("/"));
    }

    [Theory]
    [InlineData(1, false, SceneIndex.Main)]
    [InlineData(3, true, SceneIndex.Start)]
    public async Task OnlyAnUpdateThatIsNotForcedCanBePutOff(int status, bool quits, int scene)
    {
        await using var app = await OfferedUpdate(status, "https://example.com/new.apk");
        // Longer than the 10 s after which an unanswered check is given up, so an offer on screen
        // must not be passed over by that limit.
        await app.Wait(12);
        await app.Tap("取消");
        Assert.Equal((quits, scene), (app.Stage.QuitRequested, app.Stage.Scenes.Index));
    }

    [Theory]
    [InlineData("https://example.com/new.apk", true)]
    [InlineData("file:///bin/sh", false)]
    public async Task ConfirmingHandsOverAWebAddressOnlyAndQuitsFiveSecondsLater(string apkUrl, bool opens)
    {
        await using var app = await OfferedUpdate(3, apkUrl);
        await app.Tap("立即更新");
        Assert.Equal(opens ? [apkUrl] : [], app.Browsed);
        Assert.True(app.Sees(opens ? "正在前往下载" : "无法打开下载地址"));

        // The delay of five seconds is the same whether or not the address could be opened.
        await app.Wait(4.5);
        Assert.False(app.Stage.QuitRequested);
        await app.Wait(0.5);
        Assert.True(app.Stage.QuitRequested);
    }

    [Fact]
    public async Task ACheckThatFailsInAnyWayIsSaidAndLeadsOn()
    {
        await using var app = await TestApp.Prepare();
        (Action<Script> Spoil, double After)[] failures =
        [
            (reply => reply.DropsConnection(), 0),
            (reply => reply.Refuses(500), 0),
            (reply => reply.Replies("<html>"), 0),
            (reply => reply.Replies("""{"code":200}"""), 0),
            (reply => reply.Succeeds("soon"), 0),
            (reply => reply.Succeeds(new { apkUrl = "", status = "high" }), 0),
            (reply => reply.Holds(), 10),
        ];
        await Launch(app);
        app.Host.Preferences.Set(Consent, "true");
        foreach (var (spoil, after) in failures)
        {
            // Scripted before the launch, because with consent stored the scene sends its check
            // without waiting for a tap. Each reply is used once, so every round needs its own.
            spoil(app.Server.Next(Check));
            await Launch(app);
            await app.Wait(after);
            Assert.True(app.Sees("未能检查更新"));
            await app.Wait(2);
            Assert.Equal(SceneIndex.Main, app.Stage.Scenes.Index);
        }
    }

    [Fact]
    public async Task TheServerCanChooseTheEnvironment()
    {
        await using var app = await TestApp.Prepare();
        var (start, calls) = (await Launch(app), 0);
        app.Server.Next(URLPath.GET_VERSION_TYPE).Refuses(500);
        // The first round meets the 500: the callback does not run and the environment stays 0.
        // The second succeeds, giving one call and environment 1, so both values happen to equal
        // i.
        for (var i = 0; i < 2; i++)
        {
            start.GetEnv("ANDROID", "1.0.0", () => calls++);
            await app.Settle();
            Assert.Equal((i, i), (calls, ScenesManager.Instance.mEnvCode));
        }
    }

    /// <summary>On the test environment, which the version service must not follow.</summary>
    static async Task<Panel_StartAnim> Launch(TestApp app, float splash = 0)
    {
        await app.Launch(SceneIndex.Start, settings: settings => settings with { SplashSeconds = splash, EnvCode = 0 });
        // With consent stored the app may already be in the main scene, where this panel does not
        // exist. The result is then null, and such callers ignore it.
        return app.All<Panel_StartAnim>().FirstOrDefault()!;
    }

    static async Task<TestApp> OfferedUpdate(int status, string apkUrl)
    {
        var app = await TestApp.Prepare();
        // The lower version is inserted last and has no address, so the tests pass only if the
        // offer is chosen by version and not by row order.
        app.Sandbox.Execute(
            "INSERT INTO releases VALUES ('ANDROID', '99.0.0', @apkUrl, @status), ('ANDROID', '9.0.0', '', 0)",
            new { apkUrl, status }
        );
        await Launch(app);
        await app.Tap("同意");
        return app;
    }
}
