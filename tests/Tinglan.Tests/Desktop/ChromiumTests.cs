/*
 * Runs the app's web pages in a real Chromium and checks what they show, accept, disclose and
 * leave behind. Launch starts a signed-in app with the given browser and, if asked, with a
 * LoopbackSite as its web host; Show opens the common web page and waits until it is drawn. Input
 * goes to the app's stage at points inside the web view, and results are read from the screen, the
 * sandbox database or the site's record of requests. App and browser run at their own pace, so
 * steps wait for a condition with Until, while fixed delays serve to show that something does not
 * happen.
 */
using System.Diagnostics;
using static Tinglan.App.Panel_CommonWebView;

namespace Tinglan.Tests;

public sealed class ChromiumTests
{
    const double Patience = 90;

    [Fact]
    public async Task FeedbackIsTypedIntoARealPageThatSavesItAndClosesItself()
    {
        using var browser = new ChromiumBrowser();
        await using var app = await Launch(browser);
        var view = await Show(app, WebType.Feedback);
        // Show returns at the first texture, which may come before the form is painted, and a tap
        // would then miss it.
        await app.Until(ShowsTheFormsCard, Patience);

        TapAt(new(540, 300));
        // Keys go to whatever the page has focused, so typing waits until the page has reported a
        // caret inside the text box.
        await app.Until(() => ((IKeyboardTarget)view).CaretBounds.Contains(540, 460), Patience);
        var input = app.Stage.Input;
        // Backspace shortens the composition to "he", the typed text takes its place, and the next
        // Backspace removes the "!". 很好用 is then cut, and pasted back under 谢谢 and a line break.
        input.Compose("hen");
        input.KeyDown(Key.Backspace);
        input.Type("很好用!");
        input.KeyDown(Key.Backspace);
        input.KeyDown(Key.A, Modifiers.Control);
        input.KeyDown(Key.X, Modifiers.Control);
        // The cut text comes back from the browser in its own time. Pasting earlier would insert
        // what the clipboard held before.
        await app.Until(() => app.Host.Clipboard.Text == "很好用", Patience);
        input.Type("谢谢");
        input.KeyDown(Key.Enter);
        input.KeyDown(Key.V, Modifiers.Control);
        TapAt(new(540, 815));

        // The page closes itself after saving, so the row can be read once it is gone.
        await app.Until(() => !app.Page<Panel_CommonWebView>().IsOpen, Patience);
        Assert.Equal("谢谢\n很好用", app.Sandbox.Query<string>("SELECT content FROM feedback WHERE memberId = 1"));

        bool ShowsTheFormsCard()
        {
            using var frame = app.Stage.Screen.Capture();
            using var pixels = SKBitmap.FromImage(frame);
            // One pixel of the card is enough; the margin of 3 allows for small colour differences
            // in the browser's rendering.
            return Math.Abs(pixels.GetPixel(216, 200).Blue - Ink.Card.Blue) <= 3;
        }

        // Points are given from the view's own corner and moved to its place on the stage.
        void TapAt(Vector2 point)
        {
            app.Stage.Input.PointerDown(point + (Vector2)view.Bounds.Location);
            app.Stage.Input.PointerUp(point + (Vector2)view.Bounds.Location);
        }
    }

    [Fact]
    public async Task AMissingOrKilledBrowserAndAnUnreachableHostAreSaidAndNothingIsLeftBehind()
    {
        // The browser is installed only halfway through, as a script that notes its process and its folder.
        using var folder = new TempFolder();
        // Nothing exists at this path yet, which brings up the first message.
        using var browser = new ChromiumBrowser { Programs = [folder["browser"]] };
        await using var app = await Launch(browser);
        var web = await app.Open<Panel_CommonWebView>(page => page.InitPanel(WebType.AboutUs));
        await SeeAndReturn("请确认已安装 Chromium");

        // exec keeps the shell's process id, so the id in the note is that of the browser itself.
        // Each start overwrites the note.
        File.WriteAllText(folder["browser"], "#!/bin/sh\necho $$ $PWD >\"$0.note\"\nexec chromium \"$@\"\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder["browser"], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        await Show(app, WebType.AboutUs);
        var first = Running();
        Process.GetProcessById(first.Id).Kill();
        await SeeAndReturn("网页组件未能运行");

        // No server is expected on this port, so the browser itself starts but cannot connect.
        Settings.Current = Settings.Current with { WebHost = "http://127.0.0.1:2" };
        await app.Open<Panel_CommonWebView>(page => page.InitPanel(WebType.AboutUs));
        await SeeAndReturn("网页暂时无法打开");

        var second = Running();
        browser.Dispose();
        // Differing notes prove that a new browser was started after the kill, so the check below
        // covers two separate runs.
        Assert.NotEqual(first, second);
        Assert.DoesNotContain([first.Folder, second.Folder, $"/proc/{second.Id}"], Directory.Exists);

        (int Id, string Folder) Running()
        {
            // Splits at the first space only, which keeps a folder path with spaces whole.
            var note = File.ReadAllText(folder["browser.note"]).Trim().Split(' ', 2);
            return (int.Parse(note[0]), note[1]);
        }

        async Task SeeAndReturn(string text)
        {
            await app.Until(() => app.Sees(text), Patience);
            await app.Tap(web.mButton_Return);
            Assert.False(web.IsOpen);
        }
    }

    [Fact]
    public async Task AWindowThatAPageOpensTakesItsPlaceAndNoRequestTellsTheTokenedAddress()
    {
        // A careless activities page: it asks for full referrers, has a link tell where it was followed from, and
        // opens windows three ways. The windows keep asking for more as long as they run.
        const string Opened = "<script>setInterval(() => fetch('/more' + location.pathname), 200)</script>";
        using var site = new LoopbackSite(
            new Dictionary<string, string>
            {
                ["/"] = """
                <meta name="referrer" content="unsafe-url">
                <style>body { margin: 0 } a, button { display: block; width: 100%; height: 120px; border: 0 }</style>
                <img src="/logo.png" referrerpolicy="unsafe-url" style="position: absolute">
                <a href="/linked" target="_blank" ping="/pinged">link</a>
                <button onclick="window.open('/opened')">open</button>
                <form action="/sent" target="_blank"><button>send</button></form>
                """,
                ["/linked"] = Opened,
                ["/opened"] = Opened,
                ["/sent"] = Opened,
            }
        );
        using var browser = new ChromiumBrowser();
        await using var app = await Launch(browser, site.Address);
        await app.Tap(app.Bar.mToggle_Activities_BottomBar);
        var activities = app.Page<Panel_Activities>();
        var view = activities.pane.webView;

        string[] opened = ["/linked", "/opened", "/sent"];
        for (var control = 0; control < opened.Length; control++)
        {
            // InitPanel loads the page anew for each control, and each load asks for the logo once
            // more. Waiting for more than control requests therefore makes sure that the new load
            // has come, not the last one.
            await app.Until(() => site.Seen.Count(seen => seen.Path == "/logo.png") > control, Patience);
            await app.Until(() => view is { State: WebPageState.Ready, Texture: not null }, Patience);
            // Each control is 120 page pixels high and a page pixel is 2.5 stage units, so the
            // middles lie at 150, 450 and 750.
            var point = (Vector2)view.Bounds.Location + new Vector2(540, (control * 120 + 60) * 2.5f);
            app.Stage.Input.PointerDown(point);
            app.Stage.Input.PointerUp(point);
            // The window is shown where the page was.
            await app.Until(() => site.Seen.Any(seen => seen.Path == opened[control]), Patience);
            // The newest request must come from the window just opened, which shows that it runs
            // and is not merely loaded.
            await app.Until(() => site.Seen.Last().Path == "/more" + opened[control], Patience);
            // The last window is not replaced, as the checks below need it running.
            if (control < opened.Length - 1)
                activities.InitPanel();
        }
        var shown = DateTime.UtcNow;
        await Task.Delay(1000);
        // For a whole second only the last window may be heard; a request from an earlier one
        // would mean that it still runs behind it.
        Assert.DoesNotContain(site.Seen, seen => seen.At > shown && seen.Path != "/more/sent");

        // Once the tab is left, no page of it goes on working unseen.
        await app.Tap(app.Bar.mToggle_HomePage_BottomBar);
        await app.Until(() => !activities.pane.Node.Active, Patience);
        var left = DateTime.UtcNow;
        await Task.Delay(1500);

        // Half a second is allowed for requests already under way when the tab was left.
        Assert.DoesNotContain(site.Seen, seen => seen.Path.StartsWith("/more") && seen.At > left.AddSeconds(0.5));
        Assert.DoesNotContain(site.Seen, seen => seen.Referrer is not null);
    }

    /// <summary>
    /// The worker claims the page as soon as it is active, which fires controllerchange. Only then
    /// does the page fetch /through, so that this request passes through the worker's own fetch
    /// with the full referrer asked for.
    /// </summary>
    [Fact]
    public async Task AServiceWorkerOfThePageCannotPassItsAddressOn()
    {
        // A worker that handles the page's requests sends them on itself, past what stops the page's own.
        using var site = new LoopbackSite(
            new Dictionary<string, string>
            {
                ["/"] = """
                <script>
                navigator.serviceWorker.register("/worker.js");
                navigator.serviceWorker.addEventListener("controllerchange", () =>
                    fetch("/through", { referrerPolicy: "unsafe-url" }));
                </script>
                """,
                ["/worker.js"] = """
                addEventListener("install", () => skipWaiting());
                addEventListener("activate", event => event.waitUntil(clients.claim()));
                addEventListener("fetch", event => event.respondWith(fetch(event.request)));
                """,
                ["/through"] = "",
            }
        );
        using var browser = new ChromiumBrowser();
        await using var app = await Launch(browser, site.Address);

        await app.Tap(app.Bar.mToggle_Activities_BottomBar);
        await app.Until(() => site.Seen.Any(seen => seen.Path == "/worker.js"), Patience);
        // With the worker in the way the request comes a moment later, or not at all; either way it names nothing.
        await Task.Delay(1500);

        Assert.DoesNotContain(site.Seen, seen => seen.Referrer is not null);
    }

    /// <summary>A signed-in app whose web pages come from that host, or from the sandbox.</summary>
    static async Task<TestApp> Launch(IBrowser browser, string? webHost = null)
    {
        var app = await TestApp.Prepare();
        // The session is stored before the app starts, so that it comes up signed in.
        await app.StoreSession(SandboxServer.DemoPhone);
        await app.Launch(
            host: host => host with { Browser = browser },
            settings: settings => webHost is null ? settings : settings with { WebHost = webHost }
        );
        return app;
    }

    static async Task<WebView> Show(TestApp app, WebType type)
    {
        await app.Open<Panel_CommonWebView>(page => page.InitPanel(type));
        var view = app.All<WebPane>().Single().webView;
        // Ready alone is not enough: tests tap and read pixels, which needs a frame to have
        // arrived. Single also demands that the app has exactly one web pane.
        await app.Until(() => view is { State: WebPageState.Ready, Texture: not null }, Patience);
        return view;
    }
}
