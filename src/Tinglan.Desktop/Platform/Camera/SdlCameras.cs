/*
 * Finds a camera through SDL, opens it near the requested size and rate, and hands out its newest
 * frame. Open starts SDL's camera subsystem, then Choose picks a device and FormatFor a size for
 * it. The feed takes over both the camera and that start of the subsystem, and gives them back in
 * Dispose. Between calls it holds at most one SDL frame, which the next NextFrame releases.
 */
using SDL;
using static SDL.SDL3;

namespace Tinglan.Desktop;

/// <summary>The cameras attached to this machine.</summary>
sealed unsafe class SdlCameras : ICameras
{
    public ICameraFeed Open(CameraRequest request)
    {
        // This stands before the try because a failed start leaves nothing to quit.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            throw new CameraFailure(CameraError.NoDevice);
        try
        {
            var id = Choose(request) ?? throw new CameraFailure(CameraError.NoDevice);
            var format = FormatFor(id, request);
            var camera = SDL_OpenCamera(id, &format);
            if (camera is null)
                throw new CameraFailure(ReasonFor(SDL_GetError()));
            return new Feed(camera, FacesUser(id));
        }
        catch (CameraFailure)
        {
            // SDL counts the starts of a subsystem, so one that yields no feed has to be matched
            // by a quit here.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
            throw;
        }
    }

    // A webcam does not say which way it looks, and nearly always looks at the user.
    static bool FacesUser(SDL_CameraID id) =>
        SDL_GetCameraPosition(id) != SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING;

    static CameraError ReasonFor(string? message) =>
        message?.Contains("Permission denied") == true ? CameraError.PermissionDenied : CameraError.Other;

    static SDL_CameraID? Choose(CameraRequest request)
    {
        using var cameras = SDL_GetCameras();
        if (cameras is not { Count: > 0 })
            return null;
        var ids = Enumerable.Range(0, cameras.Count).Select(i => cameras[i]);
        // True ranks above false, so a camera facing the wanted way wins. If none does, all tie
        // and the first is taken.
        return ids.MaxBy(id => FacesUser(id) == request.FrontFacing);
    }

    /// <summary>A size of the camera's own, because SDL would stretch the picture to any other.</summary>
    static SDL_CameraSpec FormatFor(SDL_CameraID id, CameraRequest request)
    {
        using var formats = SDL_GetCameraSupportedFormats(id);
        // Formats that reach 80% of the wanted rate come first, then those nearest in height. For
        // 30 frames a second the bar is 24: 30000/1001 passes, as 30000 is not below 24024, while
        // 15/1 goes to the back. A camera that lists no formats gets the requested size.
        var format = Enumerable
            .Range(0, formats?.Count ?? 0)
            .Select(i => formats![i])
            .OrderBy(each => each.framerate_numerator < 0.8 * request.FramesPerSecond * each.framerate_denominator)
            .ThenBy(each => Math.Abs(each.height - request.Height))
            .FirstOrDefault(new SDL_CameraSpec { width = request.Width, height = request.Height });
        // Only the size is kept from the camera's format. SDL converts the pixels, which on a
        // little-endian machine lie in memory as R, G, B, A.
        return format with
        {
            format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            framerate_numerator = request.FramesPerSecond,
            framerate_denominator = 1,
        };
    }

    sealed class Feed(SDL_Camera* camera, bool facesUser) : ICameraFeed
    {
        SDL_Surface* held;

        public bool FacesUser => facesUser;

        public CameraPermission Permission =>
            (int)SDL_GetCameraPermissionState(camera) switch
            {
                > 0 => CameraPermission.Granted,
                < 0 => CameraPermission.Denied,
                _ => CameraPermission.Pending,
            };

        public CameraFrame? NextFrame()
        {
            // Letting go of the old frame first means that null is returned when no new one has
            // arrived.
            Hold(null);
            // SDL queues frames, and all but the newest would only put the picture behind the face.
            while (SDL_AcquireCameraFrame(camera, null) is var frame && frame is not null)
                Hold(frame);
            return held is null ? null : new(held->pixels, held->w, held->h, held->pitch);
        }

        public void Dispose()
        {
            // The order matters: the frame belongs to the camera, and the camera to the subsystem.
            Hold(null);
            SDL_CloseCamera(camera);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        }

        void Hold(SDL_Surface* frame)
        {
            if (held is not null)
                SDL_ReleaseCameraFrame(camera, held);
            held = frame;
        }
    }
}
