using SDL;
using static SDL.SDL3;

namespace Tinglan.Desktop;

/// <summary>The native window, its OpenGL context, and Skia on top of that.</summary>
sealed unsafe class AppWindow : IDisposable
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    readonly SDL_GLContextState* context;
    readonly GRGlInterface functions;
    readonly GRContext skia;
    readonly GlRenderer world;
    SKSurface? surface;
    SKSizeI surfaceSize;

    public AppWindow(string title, SKSizeI? size)
    {
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Left to try Wayland where there is none, SDL writes a complaint of its own to the terminal.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupFailure("there is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var wanted = size ?? FittingSize();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, wanted.Width, wanted.Height, flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new StartupFailure($"cannot open an OpenGL 3.3 window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, 240, 320);
        WaitsForDisplay = true;

        // GLX hands out an address for any name at all, and Skia would go on to call the EGL ones.
        functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        skia = GRContext.CreateGl(functions) ?? throw new StartupFailure("this OpenGL driver cannot draw the app.");
        world = new(skia, name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Pixels per unit of the window's own coordinates, in which the pointer is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Whether a present waits for the display's next refresh.</summary>
    public bool WaitsForDisplay
    {
        set => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    public void Present(Action<SKCanvas, GlRenderer> draw)
    {
        if (surface is null || surfaceSize != PixelSize)
        {
            surface?.Dispose();
            surfaceSize = PixelSize;
            // Room for the pictures of several screens. More would only keep those long scrolled away.
            skia.SetResourceCacheLimit(Math.Max(24 << 20, 8L * 4 * surfaceSize.Width * surfaceSize.Height));
            using var target = new GRBackendRenderTarget(
                surfaceSize.Width,
                surfaceSize.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, Rgba8)
            );
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        draw(surface.Canvas, world);
        skia.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Waits until the graphics card has done all it was given.</summary>
    public void Finish() => skia.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        surface?.Dispose();
        world.Dispose();
        skia.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static SKSizeI FittingSize()
    {
        const float Width = 432,
            Height = 936,
            RoomForTitleBar = 48;
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = Math.Min(scale, (usable.h - RoomForTitleBar) / Height);
        return new((int)(Width * scale), (int)(Height * scale));
    }
}
