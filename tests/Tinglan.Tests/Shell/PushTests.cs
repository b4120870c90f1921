/*
 * Tests the push channel that lights the two red dots, first over real sockets and then over
 * scripted ones. With scripted sockets, LaunchOnScriptedSockets replaces the host's socket
 * factory, and each socket the app opens adds itself to the channels list, oldest first. A test
 * then plays the server through Connect, Receive and Drop, and reads what the app sent from Sent.
 * xUnit builds a new instance per test, so the list starts empty each time.
 */
namespace Tinglan.Tests;

public sealed class PushTests
{
    const string Ping = """{"type":"Ping"}""";

    readonly List<ScriptedSocket> channels = [];

    [Fact]
    public async Task OverARealSocketTheDotsFollowWhatIsUnreadAndClosingAndFailingAreLogged()
    {
        await using var app = await TestApp.SignedIn();
        await app.Until(() => Dots(app) == (true, true));

        app.Sandbox.Execute("UPDATE notices SET unread = 0 WHERE receiver = 1");
        await app.Tap(app.Bar.mToggle_My_BottomBar);
        await app.Until(() => Dots(app) == (false, false));

        Panel<Panel_PersonalPanel>()!.OnUserSighOut.Raise();
        await app.Until(() => app.Logged.Contains("OnClose >>Bye"));

        // Nothing is expected to listen on port 1, so the connection is refused at once and the
        // failure has to reach the log.
        await app.Launch(settings: settings => settings with { PushAddress = "ws://127.0.0.1:1/ws" });
        await app.Until(() => app.Logged.Contains("error: Unable to connect"));
    }

    [Fact]
    public async Task APushServerThatNeverTakesTheChannelIsGivenUpOnAtTheLimit()
    {
        // The system accepts the connection for it, and then nothing ever answers.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
        await using var app = await TestApp.Prepare();
        await app.StoreSession(SandboxServer.DemoPhone);
        await app.Launch(settings: settings => settings with { PushAddress = $"ws://127.0.0.1:{port}/ws" });

        // One second short of the limit nothing may be reported yet; the next wait ends half a
        // second past it.
        await app.Wait(DesktopHost.ServerPatience.TotalSeconds - 1);
        Assert.DoesNotContain("error:", app.Logged);
        await app.Wait(1.5);

        await app.Until(() => app.Logged.Contains("error: The push server did not answer within 30 s."));
    }

    [Fact]
    public async Task OnlyTheTwoCodesSwitchTheDots()
    {
        await using var app = await LaunchOnScriptedSockets();
        channels[0].Connect();
        (string Frame, bool Shown)[] frames =
        [
            ("""{"code":1001}""", true),
            ("""{"code":"1003"}""", true),
            ("""{"code":{"a":1002}}""", true),
            ("1002", true),
            ("<html>", true),
            ("""{"code":"1002"}""", false),
            ("""{"code":"\u0031001"}""", true),
        ];
        foreach (var (frame, shown) in frames)
        {
            channels[0].Receive(frame);
            Assert.Equal((shown, shown), Dots(app));
        }
    }

    [Fact]
    public async Task OnePingGoesOutPerPeriodAcrossADropTwoSignInsAndASignOut()
    {
        await using var app = await LaunchOnScriptedSockets();
        channels[0].Connect();
        await app.Wait(1.6);
        // The token frame goes first, then a ping at once and another after 1.5 s; the third would
        // be due at 3 s.
        Assert.Equal([$$"""{"token":{{Session.GetUserTempToken()}},"type":"getMsg"}""", Ping, Ping], channels[0].Sent);

        channels[0].Drop();
        await app.Tap(app.Bar.mToggle_My_BottomBar);
        Assert.Equal([0], await PingsInFourPeriods(app));
        // Stricter than the ping count: after the drop no frame of any kind was sent.
        Assert.Empty(channels[0].Sent);

        await SignInAgain(app);
        // One count per channel, oldest first. A zero for an earlier channel proves that its ping
        // loop did not live on beside the new one.
        Assert.Equal([0, 4], await PingsInFourPeriods(app));
        await SignInAgain(app);
        Assert.Equal([0, 0, 4], await PingsInFourPeriods(app));
        Assert.False(channels[1].IsOpen);

        Panel<Panel_PersonalPanel>()!.OnUserSighOut.Raise();
        Assert.Equal([0, 0, 0], await PingsInFourPeriods(app));
        Assert.False(channels[2].IsOpen);
    }

    [Fact]
    public async Task WithoutATemporaryTokenNothingIsSentAndTheChannelEndsWithTheScene()
    {
        await using var app = await LaunchOnScriptedSockets();
        Session.SetUserTempToken(null);
        channels[0].Connect();
        await app.Wait(2);
        Assert.Empty(channels[0].Sent);

        ScenesManager.Instance.LoadSceneAsync(SceneIndex.Main);
        await app.Settle();
        // The reload closes the first channel and opens a second one for the new scene.
        Assert.Equal((false, 2), (channels[0].IsOpen, channels.Count));
    }

    static (bool, bool) Dots(TestApp app) =>
        (app.Bar.mImage_MessageAlarmRedDot_HomePage.Active, app.Bar.mImage_MessageAlarmRedDot_My.Active);

    /// <summary>
    /// The session is stored before the launch, so the app starts signed in and opens its channel
    /// by itself. The caller has to dispose of the app.
    /// </summary>
    async Task<TestApp> LaunchOnScriptedSockets()
    {
        var app = await TestApp.Prepare();
        await app.StoreSession(SandboxServer.DemoPhone);
        await app.Launch(host: host => host with { CreateWebSocket = _ => new ScriptedSocket(channels) });
        return app;
    }

    async Task SignInAgain(TestApp app)
    {
        Api.EndExpiredSession();
        await app.Wait(61);
        await app.SignIn(SandboxServer.DemoPhone);
        channels[^1].Connect();
    }

    async Task<List<int>> PingsInFourPeriods(TestApp app)
    {
        // Emptying the lists first limits the count to the coming 6 s, which hold four periods of
        // 1.5 s.
        channels.ForEach(channel => channel.Sent.Clear());
        await app.Wait(6);
        return channels.ConvertAll(channel => channel.Sent.Count(frame => frame == Ping));
    }

    sealed class ScriptedSocket(List<ScriptedSocket> opened) : IWebSocket
    {
        public event Action? Opened;
        public event Action<string>? Received;
        public event Action<string>? Failed;
        public event Action<int, string>? Closed;

        public bool IsOpen { get; private set; }
        public List<string> Sent { get; } = [];

        /// <summary>
        /// Opening only registers the socket; it stays closed until the test calls Connect, as a
        /// server that is slow to answer would leave it.
        /// </summary>
        public void Open() => opened.Add(this);

        public void Send(string text) => Sent.Add(text);

        public void Receive(string text) => Received?.Invoke(text);

        public void Connect()
        {
            IsOpen = true;
            Opened?.Invoke();
        }

        public void Drop()
        {
            IsOpen = false;
            Failed?.Invoke("Connection reset by peer");
        }

        public void Close()
        {
            IsOpen = false;
            Closed?.Invoke(1000, "");
        }
    }
}
