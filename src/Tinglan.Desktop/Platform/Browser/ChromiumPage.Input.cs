/*
 * Passes the user's pointer and keys to the Chromium page as DevTools input events, and keeps what
 * the page reports back. Points arrive in canvas units and leave as CSS pixels; the focused
 * field's box goes the other way. Reports come from the Agent script through Handle to TakeReport.
 * Type, Compose and PressKey share the composing flag, which decides whether key strokes reach the
 * page. Until the window is open, Send drops what it is given.
 */
namespace Tinglan.Desktop;

sealed partial class ChromiumPage
{
    /// <summary>
    /// Bits of the modifiers mask in DevTools input events; both held make 10.
    /// </summary>
    const int ControlHeld = 2;
    const int ShiftHeld = 8;

    Action<string>? takeCopy;
    bool composing;

    public PointerShape PointerShape { get; private set; }
    public SKRect FocusedField { get; private set; }

    public void Hover(Vector2 point) => Mouse("mouseMoved", point);

    public void Tap(Vector2 point)
    {
        Mouse("mousePressed", point, button: "left");
        Mouse("mouseReleased", point, button: "left");
    }

    public void Scroll(Vector2 point, Vector2 distance) => Mouse("mouseWheel", point, delta: distance);

    public void Type(string text)
    {
        composing = false;
        Send("Input.insertText", new { text });
    }

    public void Compose(string text)
    {
        // An empty text is sent only to clear a composition under way.
        if (composing || text != "")
            Send(
                "Input.imeSetComposition",
                new
                {
                    text,
                    selectionStart = text.Length,
                    selectionEnd = text.Length,
                }
            );
        composing = text != "";
    }

    public void PressKey(Key key, Modifiers modifiers)
    {
        // While the input method is spelling, the keys are its own.
        if (composing)
            return;
        // A key outside the table goes by its enum name: one named C gives "c" and 67.
        var (name, code) = Describe(key);
        var held =
            (modifiers.HasFlag(Modifiers.Control) ? ControlHeld : 0)
            | (modifiers.HasFlag(Modifiers.Shift) ? ShiftHeld : 0);
        // Enter needs its character as well, or the page would get the key event without a line
        // break.
        Stroke("keyDown", key == Key.Enter ? "\r" : "");
        Stroke("keyUp", "");

        void Stroke(string type, string text) =>
            Send(
                "Input.dispatchKeyEvent",
                new
                {
                    type,
                    text,
                    key = name,
                    windowsVirtualKeyCode = code,
                    modifiers = held,
                }
            );
    }

    /// <summary>
    /// Serves one copy: TakeReport swaps it for null as it calls it. Setting another before then
    /// replaces it.
    /// </summary>
    public void OnNextCopy(Action<string> take) => takeCopy = take;

    /// <summary>The key's name and code as a page's script knows them.</summary>
    static (string Name, int Code) Describe(Key key) =>
        key switch
        {
            Key.Backspace => ("Backspace", 8),
            Key.Tab => ("Tab", 9),
            Key.Enter => ("Enter", 13),
            Key.Escape => ("Escape", 27),
            Key.End => ("End", 35),
            Key.Home => ("Home", 36),
            Key.Left => ("ArrowLeft", 37),
            Key.Up => ("ArrowUp", 38),
            Key.Right => ("ArrowRight", 39),
            Key.Down => ("ArrowDown", 40),
            Key.Delete => ("Delete", 46),
            _ => ($"{key}".ToLowerInvariant(), $"{key}"[0]),
        };

    /// <summary>
    /// A point of (100, 250) is sent as (40, 100).
    /// </summary>
    void Mouse(string type, Vector2 point, string button = "none", Vector2 delta = default)
    {
        (point, delta) = (point / UnitsPerCssPixel, delta / UnitsPerCssPixel);
        Send(
            "Input.dispatchMouseEvent",
            new
            {
                type,
                x = point.X,
                y = point.Y,
                button,
                clickCount = button == "none" ? 0 : 1,
                deltaX = delta.X,
                deltaY = delta.Y,
            }
        );
    }

    // The page's own script can call these bindings too, so the text may be anything.
    void TakeReport(string binding, string text)
    {
        if (binding == "reportCopy")
            Interlocked.Exchange(ref takeCopy, null)?.Invoke(text);
        else if (binding == "reportCursor")
            PointerShape = text switch
            {
                "pointer" => PointerShape.Hand,
                "text" => PointerShape.Beam,
                _ => PointerShape.Arrow,
            };
        else if (Array.ConvertAll(text.Split(','), ToUnits) is [var x, var y, var width, var height])
            FocusedField = SKRect.Create(x, y, width, height);

        // What is not a whole number within a short's range counts as 0. "10,20,200,40" gives a
        // field at (25, 50), 500 wide and 100 high; a text without exactly four parts leaves the
        // field as it was.
        static float ToUnits(string css) => short.TryParse(css, out var number) ? number * UnitsPerCssPixel : 0;
    }
}
