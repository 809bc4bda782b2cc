using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Hosting.Cameras;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>The first webcam that SDL finds. Its pictures are turned into BGRA as they are taken: opaque, so premultiplied as they are.</summary>
/// <remarks>
/// The system tells the user's answer only of an open camera, so a closed one has none: the user may change it in the
/// system's settings meanwhile, and the next opening reads it afresh. Quitting SDL closes it.
/// </remarks>
internal sealed unsafe class SdlCamera : ICamera
{
    private readonly FrameRing _ring = new();
    private readonly bool _isStarted = SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_CAMERA);
    private readonly HashSet<SDL.SDL_PixelFormat> _unconverted = [];
    private SDL.SDL_Camera* _camera;
    private SDL.SDL_CameraID _id;

    public bool IsPresent => _isStarted && FirstCamera() != 0;

    public CameraPermission Permission => !IsOpen ? CameraPermission.Pending
        : (int)SDL_GetCameraPermissionState(_camera) switch
        {
            > 0 => CameraPermission.Approved,
            < 0 => CameraPermission.Denied,
            _ => CameraPermission.Pending,
        };

    /// <summary>Open, and still plugged in.</summary>
    public bool IsOpen => _camera is not null && IsListed(_id);

    public bool Open()
    {
        if (_camera is null && _isStarted && FirstCamera() is var id and not 0)
        {
            _camera = SDL_OpenCamera(id, null);
            _id = id;
            if (_camera is null)
            {
                Log.Warning($"The camera would not open. {SDL_GetError()}");
            }
        }

        return IsOpen;
    }

    public PixelBuffer? TakeFrame()
    {
        if (Permission != CameraPermission.Approved)
        {
            return null;
        }

        ulong stamp;
        var picture = SDL_AcquireCameraFrame(_camera, &stamp);
        if (picture is null)
        {
            return null;
        }

        try
        {
            var frame = _ring.Next(new SKSizeI(picture->w, picture->h));
            var converted = SDL_ConvertPixels(
                picture->w, picture->h, picture->format, picture->pixels, picture->pitch,
                SDL.SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, frame.Address, frame.RowBytes);
            if (!converted && _unconverted.Add(picture->format))
            {
                Log.Error($"The camera's pictures come as {SDL_GetPixelFormatName(picture->format)}, which cannot be turned into BGRA. {SDL_GetError()}");
            }

            return converted ? frame : null;
        }
        finally
        {
            SDL_ReleaseCameraFrame(_camera, picture);
        }
    }

    public void Close()
    {
        if (_camera is not null)
        {
            SDL_CloseCamera(_camera);
            _camera = null;
            _ring.Clear();
        }
    }

    private static SDL.SDL_CameraID FirstCamera()
    {
        using var cameras = SDL_GetCameras();
        return cameras is { Count: > 0 } ? cameras[0] : 0;
    }

    private static bool IsListed(SDL.SDL_CameraID id)
    {
        using var cameras = SDL_GetCameras();
        if (cameras is not null)
        {
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i] == id)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
