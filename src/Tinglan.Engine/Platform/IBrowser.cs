namespace Tinglan.Engine.Platform;

/// <summary>What renders web pages off screen for a <see cref="WebView"/>. It costs nothing until a page is opened.</summary>
public interface IBrowser : IDisposable
{
    IWebPage OpenPage();
}

public enum WebPageState
{
    Starting,
    Ready,
    Loading,

    /// <summary>The last address could not be loaded. Another may be tried.</summary>
    Unreachable,

    /// <summary>The browser is missing or has died, and the page with it.</summary>
    Dead,
}

/// <summary>One page of the browser. It belongs to the main thread; sizes and points are in canvas units.</summary>
public interface IWebPage : IDisposable
{
    /// <summary>The state or the picture has changed.</summary>
    event Action? Changed;

    /// <summary>The page's script called <c>postToApp(text)</c>.</summary>
    event Action<string>? MessagePosted;

    WebPageState State { get; }

    /// <summary>What the page looks like; null until there is something of the last address to show.</summary>
    Texture? Picture { get; }

    /// <summary>The pointer's shape over the point last hovered.</summary>
    PointerShape PointerShape { get; }

    /// <summary>The field that is being typed into.</summary>
    SKRect FocusedField { get; }

    void Resize(Vector2 size, float pixelsPerUnit);
    void Load(Uri address);

    /// <summary>Also ends the flow of pictures, and leaves the page so that its scripts stop, until the next load.</summary>
    void StopLoading();

    void Hover(Vector2 point);
    void Tap(Vector2 point);
    void Scroll(Vector2 point, Vector2 distance);
    void Type(string text);
    void Compose(string text);
    void PressKey(Key key, Modifiers modifiers);

    /// <summary>Asks for the text that the page copies or cuts next.</summary>
    void OnNextCopy(Action<string> take);
}
