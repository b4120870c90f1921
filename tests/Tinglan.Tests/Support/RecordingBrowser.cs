namespace Tinglan.Tests;

/// <summary>Stands in for Chromium in the tests that only care which address is asked for.</summary>
sealed class RecordingBrowser : IBrowser
{
    public List<RecordedPage> Pages { get; } = [];

    /// <summary>Every address that was loaded, page by page.</summary>
    public List<string> Addresses => [.. Pages.SelectMany(page => page.Addresses)];

    public IWebPage OpenPage()
    {
        Pages.Add(new());
        return Pages[^1];
    }

    public void Dispose() { }
}

/// <summary>A page whose loads go on until they are stopped.</summary>
sealed class RecordedPage : IWebPage
{
    public event Action? Changed;
    public event Action<string>? MessagePosted;

    public List<string> Addresses { get; } = [];
    public bool IsDisposed { get; private set; }
    public WebPageState State { get; private set; } = WebPageState.Ready;
    public Texture? Picture => null;
    public PointerShape PointerShape => PointerShape.Arrow;
    public SKRect FocusedField => default;

    public void Post(string message) => MessagePosted?.Invoke(message);

    public void Load(Uri address)
    {
        Addresses.Add(address.OriginalString);
        State = WebPageState.Loading;
        Changed?.Invoke();
    }

    public void StopLoading() => State = WebPageState.Ready;

    public void Dispose() => IsDisposed = true;

    public void Resize(Vector2 size, float pixelsPerUnit) { }

    public void Hover(Vector2 point) { }

    public void Tap(Vector2 point) { }

    public void Scroll(Vector2 point, Vector2 distance) { }

    public void Type(string text) { }

    public void Compose(string text) { }

    public void PressKey(Key key, Modifiers modifiers) { }

    public void OnNextCopy(Action<string> take) { }
}
