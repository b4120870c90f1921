/*
 * Translates between SDL and the stage in both directions. Pump drains SDL's queue and Handle
 * turns each event into a call on the stage's input, screen or focus, with mouse positions passing
 * through ToUnits first. ShowState carries the stage's wishes back to SDL by comparing them with
 * what was last applied, held in shape, staysAwake and editing, so that SDL is called only on a
 * change. FollowCaret runs from there and also straight after a press.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tinglan.Desktop;

/// <summary>Carries the window's events to the stage, and the stage's wishes (pointer shape, text input) back.</summary>
sealed unsafe class WindowEvents
{
    /// <summary>
    /// Stage units for one wheel step. Handle negates SDL's value, so a step towards the user, y =
    /// -1, becomes +220.
    /// </summary>
    const float UnitsPerWheelNotch = 220;

    /// <summary>
    /// Keys that are missing here raise no KeyDown or KeyUp; typed characters reach the stage as
    /// text events instead.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_B] = Key.B,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    readonly AppWindow window;
    readonly Stage stage;
    /// <summary>
    /// ShowState indexes this array with the number of a PointerShape, so the order must match that
    /// enum. The cursors are made while the object is constructed, so SDL's video must be running
    /// by then.
    /// </summary>
    readonly SDL_Cursor*[] cursors =
    [
        SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT),
        SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER),
        SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT),
    ];
    /// <summary>
    /// The shape last handed to SDL. It starts at 0, the default cursor, so nothing is set until
    /// another shape is wanted.
    /// </summary>
    PointerShape shape;
    (IKeyboardTarget? Target, SKRect Caret) editing;
    bool staysAwake;
    /// <summary>
    /// Calls 4, 8, 12 and so on look at the pointer's shape, so a change can show up to four calls
    /// late.
    /// </summary>
    int framesSincePointerCheck;

    public WindowEvents(AppWindow window, Stage stage)
    {
        (this.window, this.stage) = (window, stage);
        // Gives the screen its size at once, without waiting for a size event.
        FitScreen();
    }

    public void Pump()
    {
        SDL_Event next;
        // Each poll overwrites next and returns false once the queue is empty, so one call handles
        // everything that is waiting.
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    public void ShowState()
    {
        // What lies under a still pointer can change too, but not so urgently as to look in every frame.
        if (++framesSincePointerCheck % 4 == 0 && stage.Input.PointerShape is var wanted && wanted != shape)
            SDL_SetCursor(cursors[(int)(shape = wanted)]);
        if (stage.Screen.NeverSleeps && !staysAwake)
        {
            // Remembered so that SDL is told once and not in each frame.
            staysAwake = true;
            SDL_DisableScreenSaver();
        }
        FollowCaret();
    }

    void Handle(SDL_Event e)
    {
        var input = stage.Input;
        // SDL reports a finger as the left mouse button, so touch needs nothing of its own.
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                stage.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                FitScreen();
                break;
            // Focus follows minimising and restoring alone; a window that merely lies behind
            // another keeps it.
            case SDL_EVENT_WINDOW_MINIMIZED:
                stage.SetFocus(false);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                stage.SetFocus(true);
                break;
            // Other mouse buttons match no case and are dropped.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(ToUnits(e.button.x, e.button.y));
                // The press may have moved the focus, so text input follows within the same event
                // rather than at the next ShowState.
                FollowCaret();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(ToUnits(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToUnits(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(ToUnits(e.wheel.mouse_x, e.wheel.mouse_y), -e.wheel.y * UnitsPerWheelNotch);
                break;
            case SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.key, out var key):
                input.KeyDown(key, ModifiersOf(e.key.mod), e.key.repeat);
                break;
            case SDL_EVENT_KEY_UP when Keys.TryGetValue(e.key.key, out var key):
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// The GUI key, Command on a Mac, counts as Control, so Command+C and Ctrl+C arrive alike.
    /// Other modifiers, such as Alt, are dropped.
    /// </summary>
    static Modifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : 0)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? Modifiers.Control : 0);

    /// <summary>
    /// SDL gives mouse positions in window coordinates, while the screen converts from pixels. At a
    /// density of 2, (100, 50) is pixel (200, 100).
    /// </summary>
    Vector2 ToUnits(float x, float y) => stage.Screen.ToUnits(new Vector2(x, y) * window.PixelDensity);

    void FitScreen() => stage.Screen.Resize(window.PixelSize.Width, window.PixelSize.Height);

    /// <summary>Keeps the input method on while a field has the focus, with its candidate window at the caret.</summary>
    void FollowCaret()
    {
        var target = stage.Input.Focused;
        // Without a focused field the caret is the default rectangle, so an idle window compares
        // equal below and makes no SDL calls.
        var caret = target?.CaretBounds ?? default;
        if (editing == (target, caret))
            return;
        // Only a change of field ends the session; a caret that moves within one field just
        // updates the area.
        if (editing.Target != target)
            SDL_StopTextInput(window.Handle);
        // Stored before the return for a missing target, so that losing the focus is handled once.
        editing = (target, caret);
        if (target is null)
            return;
        // The reverse of ToUnits: SDL wants window coordinates, so pixels are divided by the
        // density. At a density of 2, pixel 300 becomes 150.
        var corner = stage.Screen.ToPixels(caret.Location) / window.PixelDensity;
        var height = caret.Height * stage.Screen.PixelsPerUnit / window.PixelDensity;
        var area = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = 1,
            h = (int)height,
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }
}
