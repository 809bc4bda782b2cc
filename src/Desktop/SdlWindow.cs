using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>The native window.</summary>
internal sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    public const SDL_PixelFormat PixelFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    private const float DpiAtScaleOne = 96;

    /// <summary>A larger window is drawn at this many pixels and scaled up, if there is a GPU to do it.</summary>
    private const float MostDrawnPixels = 2560 * 1600;

    /// <summary>The share of the screen that the window takes when it first leaves full screen.</summary>
    private const float UsualShare = 0.75f;

    private static readonly SKSizeI SmallestSize = new(320, 200);

    private readonly bool _hasGpu = !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri");
    private IPresenter? _presenter;
    private bool _isScaled;
    private bool _hasOwnSize;

    public SdlWindow(string title, SKSizeI? size)
    {
        StartVideo();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (size is null ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);

        // Without a window manager nobody would stretch a full-screen window, so it is made that large.
        _hasOwnSize = size is not null;
        var (width, height) = size is { } own ? (own.Width, own.Height) : (Screen.w, Screen.h);
        Handle = SDL_CreateWindow(title, width, height, flags);
        if (Handle is null)
        {
            throw new HostException($"No window could be opened. {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, SmallestSize.Width, SmallestSize.Height);
        SDL_SyncWindow(Handle);
        Measure();
    }

    public SDL_Window* Handle { get; }

    public SKSizeI Size { get; private set; }

    /// <summary>The size in the units that mouse positions come in, which are not pixels on every system.</summary>
    public Vector2 SizeInPoints { get; private set; }

    public float Dpi => DpiAtScaleOne * SDL_GetWindowDisplayScale(Handle);

    public int FramesPerSecond { get; set; } = 60;

    public bool IsFullScreen
    {
        get => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set
        {
            SDL_SetWindowFullscreen(Handle, value);
            if (!value && !_hasOwnSize)
            {
                _hasOwnSize = true;
                SDL_SyncWindow(Handle);
                SDL_RestoreWindow(Handle);
                SDL_SetWindowSize(Handle, (int)(Screen.w * UsualShare), (int)(Screen.h * UsualShare));
                SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            }
        }
    }

    public bool StaysAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private static SDL_Rect Screen
    {
        get
        {
            SDL_Rect bounds;
            SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds);
            return bounds;
        }
    }

    public static SDL_Surface* Wrap(PixelBuffer pixels, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(pixels.Size.Width, pixels.Size.Height, format, pixels.Address, pixels.RowBytes);

    /// <summary>Reads the window's size again, after the system has changed it.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        SizeInPoints = new Vector2(width, height);

        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var scale = _hasGpu ? Math.Min(MathF.Sqrt(MostDrawnPixels / width / height), 1) : 1;
        Size = new SKSizeI((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        if (_isScaled != scale < 1)
        {
            _presenter?.Dispose();
            (_presenter, _isScaled) = (null, scale < 1);
        }
    }

    public void SetIcon(PixelBuffer icon)
    {
        var surface = Wrap(icon, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
        GC.KeepAlive(icon);
    }

    public void Present(PixelBuffer frame, ReadOnlySpan<SKRectI> changed)
    {
        Span<SDL_Rect> areas = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            var area = changed[i];
            areas[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }

        _presenter ??= _isScaled ? new ScalingPresenter(Handle) : new SurfacePresenter(Handle);
        _presenter.Present(frame, areas);
    }

    public void Dispose()
    {
        _presenter?.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static void StartVideo()
    {
        // The click that brings the window to the front counts, and a touch is not reported again as a mouse.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Asking for a Wayland that is not there prints an error that would only puzzle the user.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display SDL falls back on a driver that shows nothing, and the app would seem to hang.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
        {
            throw new HostException("There is no display to open a window on.");
        }

        // These two take pixels straight from memory, four times faster than software GL does.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }
}
