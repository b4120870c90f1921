/*
 * Passes clipboard text through SDL, reading a null result as empty.
 */
using static SDL.SDL3;

namespace Tinglan.Desktop;

sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
