using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Hosting.Cameras;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>The first webcam that SDL finds. Its pictures are turned into BGRA as they are taken: opaque, so premultiplied as they are.</summary>
/// <remarks>Quitting SDL closes it.</remarks>
internal sealed unsafe class SdlCamera : ICamera
{
    private readonly FrameRing _ring = new();
    private readonly bool _isStarted = SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_CAMERA);
    private SDL.SDL_Camera* _camera;

    public bool IsPresent => _isStarted && FirstCamera() != 0;

    // The user's last answer holds while the camera is closed, as the system keeps it too.
    private CameraPermission _lastAnswer = CameraPermission.Pending;

    public CameraPermission Permission => _camera is null ? _lastAnswer
        : _lastAnswer = (int)SDL_GetCameraPermissionState(_camera) switch
        {
            > 0 => CameraPermission.Approved,
            < 0 => CameraPermission.Denied,
            _ => CameraPermission.Pending,
        };

    public bool IsOpen => _camera is not null;

    public bool Open()
    {
        if (_camera is null && _isStarted && FirstCamera() is var id and not 0)
        {
            _camera = SDL_OpenCamera(id, null);
            if (_camera is null)
            {
                Log.Warning($"The camera would not open. {SDL_GetError()}");
            }
        }

        return _camera is not null;
    }

    public PixelBuffer? TakeFrame()
    {
        if (_camera is null || Permission != CameraPermission.Approved)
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
}
