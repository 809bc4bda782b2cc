using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumfeld.Playtesting;

/// <summary>Reads what an X display shows, as the user sees it: whatever window is on top.</summary>
internal sealed partial class ScreenGrab : IDisposable
{
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    // Where the fields of an XImage lie: width, height, xoffset and format come first, then the data.
    private const int DataOffset = 16;
    private const int BytesPerLineOffset = 44;
    private const int BitsPerPixelOffset = 48;

    private readonly nint _display;
    private readonly nint _root;

    /// <exception cref="PlaytestException">There is no X display to read.</exception>
    public ScreenGrab()
    {
        _display = XOpenDisplay(null);
        if (_display == 0)
        {
            throw new PlaytestException("There is no X display: set DISPLAY, or run under xvfb-run.");
        }

        _root = XDefaultRootWindow(_display);
    }

    /// <summary>The pixels of an area of the screen, a row after another, as 0xRRGGBB in the low bytes.</summary>
    public int[] Take(SKRectI area)
    {
        var image = XGetImage(_display, _root, area.Left, area.Top, (uint)area.Width, (uint)area.Height, AllPlanes, ZPixmap);
        if (image == 0)
        {
            throw new PlaytestException($"The screen has no area {area}.");
        }

        try
        {
            if (Marshal.ReadInt32(image, BitsPerPixelOffset) != 32)
            {
                throw new PlaytestException("Only a screen of 32 bits a pixel can be read.");
            }

            var (data, stride) = (Marshal.ReadIntPtr(image, DataOffset), Marshal.ReadInt32(image, BytesPerLineOffset));
            var pixels = new int[area.Width * area.Height];
            for (var y = 0; y < area.Height; y++)
            {
                Marshal.Copy(data + y * stride, pixels, y * area.Width, area.Width);
            }

            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
