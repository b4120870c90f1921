namespace Tinglan.Engine.Ui;

/// <summary>Shows a page of the host's browser in its rectangle, and passes the pointer and the keyboard in.</summary>
public sealed class WebView : Picture, IPressTarget, IDragTarget, IWheelTarget, IHoverTarget, IKeyboardTarget
{
    IWebPage? page;
    (Vector2 Size, float PixelsPerUnit) fitted;
    Action? resumeLoad;
    bool refused;

    public WebView() => BlocksPointer = true;

    /// <summary>The state or the picture has changed.</summary>
    public event Action? Changed;

    public event Action<string>? MessagePosted;

    public WebPageState State => refused ? WebPageState.Unreachable : page?.State ?? WebPageState.Starting;

    PointerShape IPressTarget.PointerShape => Shown?.PointerShape ?? PointerShape.Arrow;

    SKRect IKeyboardTarget.CaretBounds =>
        page is null ? default : SKRect.Create(Bounds.Location + page.FocusedField.Location, page.FocusedField.Size);

    /// <summary>The page, while the user can see it. Until then it gets no input.</summary>
    IWebPage? Shown => Texture is null ? null : page;

    /// <summary>In a routine: loads an http or https address and waits until the load has ended, well or badly.</summary>
    public async Task Load(string address)
    {
        refused = !Uri.TryCreate(address, UriKind.Absolute, out var target) || target.Scheme is not ("http" or "https");
        if (!refused && page is null or { State: WebPageState.Dead })
            OpenPage();
        Refresh();
        await While(WebPageState.Starting);
        if (refused || State == WebPageState.Dead)
            return;
        FitPage();
        page!.Load(target!);
        await While(WebPageState.Loading);
    }

    public void StopLoading() => page?.StopLoading();

    void IHoverTarget.Hover(Vector2 point) => Shown?.Hover(point);

    void IPressTarget.Press(Vector2 point) => Stage.Current.Input.Focus(this);

    void IPressTarget.Release(Vector2 point, bool tapped)
    {
        if (tapped)
            Shown?.Tap(point);
    }

    bool IDragTarget.BeginDrag(Vector2 direction) => true;

    bool IDragTarget.Drag(Vector2 point, Vector2 delta)
    {
        // The finger may leave the view, but the page scrolls only under a point of its own.
        Shown?.Scroll(Vector2.Clamp(point, Vector2.One, Size - Vector2.One), -delta);
        return true;
    }

    void IDragTarget.EndDrag() { }

    bool IWheelTarget.Wheel(Vector2 point, float distance)
    {
        Shown?.Scroll(point, new(0, distance));
        return true;
    }

    void IKeyboardTarget.Type(string text) => Shown?.Type(text);

    void IKeyboardTarget.Compose(string text) => Shown?.Compose(text);

    void IKeyboardTarget.LoseFocus() => Shown?.Compose("");

    void IKeyboardTarget.PressKey(Key key, Modifiers modifiers)
    {
        // An off-screen browser does not share the system's clipboard.
        var (clipboard, shortcut) = (Stage.Current.Host.Clipboard, modifiers.HasFlag(Modifiers.Control));
        if (shortcut && key is Key.C or Key.X)
            Shown?.OnNextCopy(text => clipboard.Text = text);
        if (shortcut && key == Key.V)
            Shown?.Type(clipboard.Text);
        else if (shortcut || key is not (Key.A or Key.B or Key.C or Key.V or Key.X))
            Shown?.PressKey(key, modifiers);
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        FitPage();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        page?.Dispose();
        page = null;
    }

    void OpenPage()
    {
        page?.Dispose();
        fitted = default;
        page = Stage.Current.Host.Browser.OpenPage();
        page.Changed += Refresh;
        page.MessagePosted += text => MessagePosted?.Invoke(text);
    }

    void FitPage()
    {
        var wanted = (Size, Stage.Current.Screen.PixelsPerUnit);
        if (State is WebPageState.Starting or WebPageState.Dead || wanted == fitted)
            return;
        fitted = wanted;
        page?.Resize(wanted.Size, wanted.PixelsPerUnit);
    }

    void Refresh()
    {
        Texture = State is WebPageState.Ready or WebPageState.Loading ? page?.Picture : null;
        Changed?.Invoke();
        Interlocked.Exchange(ref resumeLoad, null)?.Invoke();
    }

    async Task While(WebPageState state)
    {
        while (State == state)
            await Wait.Callback(resume => resumeLoad = resume);
    }
}
