using System.Text.Json;
using Tinglan.Engine.Graphics;

namespace Tinglan.Desktop;

/// <summary>
/// A window of Chromium that shares no cookies or storage with any other. This file loads pages and fetches their
/// pictures; the other passes input in.
/// </summary>
sealed partial class ChromiumPage : IWebPage
{
    /// <summary>The canvas is 432 CSS pixels wide, as a large phone is.</summary>
    const float UnitsPerCssPixel = 2.5f;

    // Runs before any script of a page. It tells the window what the pointer, the clipboard and the input method
    // need to know, and keeps links from starting other programs. A page that overrides its referrer policy would
    // otherwise tell the next one the address it came from, token and all.
    const string Agent = """
        navigation.addEventListener("navigate", e => /^https?:/.test(e.destination.url) || e.preventDefault());
        Object.defineProperty(Document.prototype, "referrer", { get: () => "" });
        addEventListener("mouseover", e => reportCursor(getComputedStyle(e.target).cursor), true);
        for (const name of ["copy", "cut"])
            addEventListener(name, () => `${getSelection()}` && reportCopy(`${getSelection()}`), true);
        addEventListener("focusin", e => {
            const box = e.target.getBoundingClientRect();
            reportField([box.x, box.y, box.width, box.height].map(Math.round).join());
        }, true);
        """;

    readonly Stage stage = Stage.Current;
    readonly Task<Window> opening;
    Window? window;
    Texture? arrived;
    int pixelWidth;
    bool wantsPictures;
    bool casting;
    bool disposed;

    public ChromiumPage(Func<DevToolsPipe> connect)
    {
        opening = Task.Run(() => OpenWindow(connect()));
        opening.ContinueWith(_ => OnMainThread(OnOpened), TaskScheduler.Default);
    }

    public event Action? Changed;
    public event Action<string>? MessagePosted;

    public WebPageState State { get; private set; }
    public Texture? Picture { get; private set; }

    public void Resize(Vector2 size, float pixelsPerUnit)
    {
        pixelWidth = (int)MathF.Round(size.X * pixelsPerUnit);
        var css = Vector2.Round(size / UnitsPerCssPixel);
        Send(
            "Emulation.setDeviceMetricsOverride",
            new
            {
                width = (int)css.X,
                height = (int)css.Y,
                deviceScaleFactor = 0,
                mobile = true,
            }
        );
        if (casting)
            StartCasting();
    }

    public void Load(Uri address)
    {
        StopCasting();
        wantsPictures = true;
        Send("Page.navigate", new { url = address.AbsoluteUri });
        State = WebPageState.Loading;
        Show(null);
    }

    public void StopLoading()
    {
        StopCasting();
        wantsPictures = false;
        Send("Page.stopLoading");
        // Leaving the page ends its timers and requests, which would otherwise go on while nobody sees it.
        Send("Page.navigate", new { url = "about:blank" });
    }

    public void Dispose()
    {
        disposed = true;
        Picture?.Dispose();
        Picture = null;
        opening.ContinueWith(
            opened => opened.Result.Close(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default
        );
    }

    async Task<Window> OpenWindow(DevToolsPipe pipe)
    {
        var browserContextId = (await pipe.Call("Target.createBrowserContext")).Read("browserContextId");
        await pipe.Call("Browser.setDownloadBehavior", new { behavior = "deny", browserContextId });
        var targetId = (await pipe.Call("Target.createTarget", new { url = "about:blank", browserContextId })).Read(
            "targetId"
        );
        var session = (await pipe.Call("Target.attachToTarget", new { targetId, flatten = true })).Read("sessionId");
        var opened = new Window(pipe, browserContextId, targetId, session);
        pipe.Listen(
            session,
            (name, values) =>
            {
                if (name == "Page.screencastFrame")
                    Receive(opened, values);
                else if (name == "Fetch.requestPaused")
                    Intercept(opened, values);
                // What the network reports is not used; it is only reported so that service workers are gone past.
                else if (!name.StartsWith("Network.", StringComparison.Ordinal))
                    OnMainThread(() => Handle(name, values));
            }
        );
        await Task.WhenAll(
            opened.Call("Page.enable"),
            opened.Call("Runtime.enable"),
            opened.Call("Inspector.enable"),
            opened.Call("Emulation.setFocusEmulationEnabled", new { enabled = true }),
            opened.Call("Runtime.addBinding", new { name = "postToApp" }),
            opened.Call("Runtime.addBinding", new { name = "reportCursor" }),
            opened.Call("Runtime.addBinding", new { name = "reportField" }),
            opened.Call("Runtime.addBinding", new { name = "reportCopy" }),
            opened.Call("Page.addScriptToEvaluateOnNewDocument", new { source = Agent }),
            opened.Call("Fetch.enable", Intercepted),
            BypassServiceWorkers(opened)
        );
        return opened;
    }

    // A page's service worker would send the page's requests on itself, where they are not stopped on their way. The
    // browser goes past such workers only for a page whose network it reports on.
    static async Task BypassServiceWorkers(Window window)
    {
        await window.Call("Network.enable");
        await window.Call("Network.setBypassServiceWorker", new { bypass = true });
    }

    void OnOpened()
    {
        if (opening.Exception?.InnerException is { } error)
        {
            Die(error.Message);
            return;
        }
        window = opening.Result;
        Become(WebPageState.Ready);
    }

    void Handle(string name, JsonElement values)
    {
        switch (name)
        {
            case "Page.frameNavigated" when values.GetProperty("frame") is var frame && IsMain(frame.Read("id")):
                if (frame.Read("unreachableUrl") != "")
                    Become(WebPageState.Unreachable);
                break;
            case "Page.domContentEventFired" when wantsPictures:
                StartCasting();
                break;
            case "Page.frameStoppedLoading" when IsMain(values.Read("frameId")) && State == WebPageState.Loading:
                Become(WebPageState.Ready);
                break;
            case "Page.windowOpen" when Uri.TryCreate(values.Read("url"), UriKind.Absolute, out var address):
                if (wantsPictures && address.Scheme is "http" or "https")
                    Load(address);
                break;
            // Nobody can see the browser's own dialogs, and an open one would hold the page still.
            case "Page.javascriptDialogOpening":
                Send("Page.handleJavaScriptDialog", new { accept = values.Read("type") == "beforeunload" });
                break;
            case "Runtime.bindingCalled" when values.Read("name") == "postToApp":
                MessagePosted?.Invoke(values.Read("payload"));
                break;
            case "Runtime.bindingCalled":
                TakeReport(values.Read("name"), values.Read("payload"));
                break;
            case "Inspector.targetCrashed" or DevToolsPipe.Detached:
                Die("The browser has stopped.");
                break;
        }

        bool IsMain(string frameId) => frameId == window?.MainFrameId;
    }

    void StartCasting()
    {
        StopCasting();
        casting = true;
        Send(
            "Page.startScreencast",
            new
            {
                format = "jpeg",
                quality = 95,
                maxWidth = pixelWidth,
            }
        );
    }

    void StopCasting()
    {
        casting = false;
        Send("Page.stopScreencast");
    }

    /// <summary>Decodes a picture off the main thread. When they come faster than frames, only the newest is kept.</summary>
    void Receive(Window from, JsonElement frame)
    {
        // At once, because the browser drops what it paints while pictures are unanswered.
        from.Call("Page.screencastFrameAck", new { sessionId = frame.GetProperty("sessionId") });
        var decoded = Texture.Decode(frame.GetProperty("data").GetBytesFromBase64());
        if (Interlocked.Exchange(ref arrived, decoded) is { } skipped)
            skipped.Dispose();
        else
            stage.Post(ShowArrived);
    }

    void ShowArrived()
    {
        using var picture = Interlocked.Exchange(ref arrived, null);
        if (casting && !disposed && picture is not null)
            Show(picture.Retain());
    }

    void Show(Texture? picture)
    {
        Picture?.Dispose();
        Picture = picture;
        Changed?.Invoke();
    }

    void Die(string reason)
    {
        Log.Error("Web view: " + reason);
        Become(WebPageState.Dead);
    }

    void Become(WebPageState state)
    {
        State = state;
        Changed?.Invoke();
    }

    /// <summary>For a call whose outcome shows in the page's events, if at all.</summary>
    void Send(string method, object? values = null) => window?.Call(method, values);

    void OnMainThread(Action action) =>
        stage.Post(() =>
        {
            if (!disposed && State != WebPageState.Dead)
                action();
        });

    sealed record Window(DevToolsPipe Pipe, string ContextId, string MainFrameId, string Session)
    {
        public Task<JsonElement> Call(string method, object? values = null) => Pipe.Call(method, values, Session);

        public void Close()
        {
            Pipe.StopListening(Session);
            Pipe.Call("Target.disposeBrowserContext", new { browserContextId = ContextId });
        }
    }
}
