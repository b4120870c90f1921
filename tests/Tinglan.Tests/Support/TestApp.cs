using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Tinglan.Tests;

/// <summary>
/// The whole app without a window: the real scenes against the real sandbox, on a clock that only the test moves.
/// This file starts and steps it; the other holds what a user does and sees.
/// </summary>
sealed partial class TestApp : IAsyncDisposable
{
    const double FrameSeconds = 1.0 / 60;

    readonly TempFolder folder = new();
    readonly ConcurrentDictionary<string, string> smsCodes = [];
    readonly ConcurrentQueue<string> log = [];
    readonly SKNoDrawCanvas nowhere = new(4096, 4096);
    Exception? fault;

    public ManualTime Time { get; } = new();
    public ScriptedServer Server { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public SandboxServer Sandbox { get; private set; } = null!;
    public Stage Stage { get; private set; } = null!;
    public Host Host => Stage.Host;
    public string DataFolder => folder.Path;

    /// <summary>The addresses that were handed to the browser, which a test never really starts.</summary>
    public List<string> Browsed { get; } = [];

    /// <summary>Everything that has been logged.</summary>
    public string Logged => string.Join('\n', log);

    /// <summary>The main scene, signed out.</summary>
    public static async Task<TestApp> SignedOut()
    {
        var app = await Prepare();
        await app.Launch();
        return app;
    }

    /// <summary>The main scene, as at a launch after that user has signed in. An unknown number is a new account.</summary>
    public static async Task<TestApp> SignedIn(string phone = SandboxServer.DemoPhone)
    {
        var app = await Prepare();
        await app.StoreSession(phone);
        await app.Launch();
        return app;
    }

    /// <summary>Only the sandbox, for a test that has something to arrange before it calls <see cref="Launch"/>.</summary>
    public static async Task<TestApp> Prepare()
    {
        var app = new TestApp();
        Log.Sink = app.log.Enqueue;
        app.Sandbox = await SandboxServer.StartAsync(
            new(app.folder["sandbox"])
            {
                UseFreePorts = true,
                Time = app.Time,
                SendSms = (phone, code) => app.smsCodes[phone] = code,
            }
        );
        return app;
    }

    /// <summary>Starts the app on this test's data folder, ending the run before it if there is one.</summary>
    /// <param name="host">Swaps parts of the platform.</param>
    public async Task Launch(
        int scene = SceneIndex.Main,
        Func<Host, Host>? host = null,
        Func<Settings, Settings>? settings = null
    )
    {
        Stage?.Dispose();
        var (platform, addresses) = (CreateHost(), new Options().ToSettings(Sandbox));
        Stage = TinglanApp.Launch(host?.Invoke(platform) ?? platform, settings?.Invoke(addresses) ?? addresses, scene);
        Stage.Faulted += error => fault ??= error;
        await Settle();
    }

    /// <summary>Leaves in the data folder what a sign-in leaves there, for the next <see cref="Launch"/>.</summary>
    public async Task StoreSession(string phone)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = new(Sandbox.ReleaseHost),
        };
        await http.GetAsync($"{URLPath.VERIFICATION_CODE}?telephone={phone}");
        var form = new FormUrlEncodedContent([new("authCode", SmsCode(phone)), new("telephone", phone)]);
        var tokens = await DataOf(http.PostAsync(URLPath.SIGN_IN, form));
        http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", tokens.Text("token"));
        var host = CreateHost();
        host.Secrets.Set("TOKEN", tokens.Text("token")!);
        host.Secrets.Set("TEMP_TOKEN", tokens.Text("tempToken")!);
        StoredProfile.Save(host, (await DataOf(http.GetAsync(URLPath.GET_USER_INFO))).As<UserInfoData>());

        static async Task<System.Text.Json.JsonElement> DataOf(Task<HttpResponseMessage> call) =>
            Json.TryParse(await (await call).Content.ReadAsStringAsync())!.Value.GetProperty("data");
    }

    /// <summary>What has been logged since the last call.</summary>
    public string TakeLog()
    {
        var lines = Logged;
        log.Clear();
        return lines;
    }

    /// <summary>The code of the last text message to that number.</summary>
    public string SmsCode(string phone) => smsCodes[phone];

    /// <summary>Runs one frame, once every reply that is not being held back has arrived.</summary>
    public async Task Step(double seconds = FrameSeconds)
    {
        var patience = Environment.TickCount64 + 60_000;
        while (Stage.Scheduler.BackgroundCount > Server.Held)
        {
            Assert.True(Environment.TickCount64 < patience, "Background work never ended.");
            await Task.Delay(1);
        }
        Time.Advance(seconds);
        Stage.Step(seconds, () => Stage.Screen.Paint(nowhere));
        if (Interlocked.Exchange(ref fault, null) is { } error)
            ExceptionDispatchInfo.Throw(error);
    }

    /// <summary>Lets that much time pass, in coarser frames when it is long.</summary>
    public async Task Wait(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / (seconds > 20 ? 0.25 : FrameSeconds) - 1e-6);
        for (var i = 0; i < frames; i++)
            await Step(seconds / frames);
    }

    /// <summary>Steps until replies are in and pages, fades and lists have come to rest. Toasts and the carousel go on.</summary>
    public async Task Settle()
    {
        for (int frame = 0, calm = 0; calm < 3; frame++)
        {
            Assert.True(frame < 3600, "The app never came to rest.");
            await Step();
            calm = IsCalm ? calm + 1 : 0;
        }
    }

    /// <summary>Steps until the condition holds, also waiting in real time for threads the stage knows nothing of.</summary>
    public async Task Until(Func<bool> condition, double realSeconds = 30)
    {
        var patience = Environment.TickCount64 + realSeconds * 1000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < patience, "What the test waited for never happened.");
            await Task.Delay(5);
            await Step();
        }
    }

    /// <summary>Minimises the app for that long.</summary>
    public async Task Background(double seconds)
    {
        Stage.SetFocus(false);
        Time.Advance(seconds);
        Stage.SetFocus(true);
        await Step();
    }

    /// <summary>Runs the steps as a routine and returns their result.</summary>
    public async Task<T> Run<T>(Func<Task<T>> steps)
    {
        T result = default!;
        var routine = ScenesManager.Instance.Run(async () => result = await steps());
        await Until(() => !routine.IsRunning);
        return result;
    }

    public async ValueTask DisposeAsync()
    {
        Stage?.Dispose();
        await Sandbox.DisposeAsync();
        Server.Dispose();
        nowhere.Dispose();
        folder.Dispose();
        Assert.Null(fault);
    }

    bool IsCalm =>
        Stage.Scheduler.BackgroundCount <= Server.Held
        && !Stage.Scheduler.HasImminentWork
        && Stage.Tweens.MovingNodes.All(node =>
            node.Get<ToastView>() is not null || node is ScrollView { Horizontal: true }
        )
        && Stage.Screen.Root.Subtree().OfType<ScrollView>().All(view => !view.IsLive || !view.IsCoasting);

    Host CreateHost() =>
        DesktopHost.Create(DataFolder, new Options { DataDir = DataFolder, Camera = NoCamera.Name }, Sandbox) with
        {
            Activity = new DesktopActivity(Sandbox)
            {
                StartProgram = program => Browsed.AddRange(program.ArgumentList),
            },
            Browser = Browser,
            Time = Time,
            Http = DesktopHost.CreateHttp(Server, Time),
            Clipboard = new MemoryClipboard(),
        };
}
