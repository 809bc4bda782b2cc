/*
 * Answers ICamera with constants and keeps no state: Open fails, TakeFrame yields nothing, and
 * Close may be called at any time.
 */
using Plumfeld.Engine.Drawing;

namespace Plumfeld.Engine.Hosting.Cameras;

/// <summary>A computer without a camera.</summary>
public sealed class NoCamera : ICamera
{
    public bool IsPresent => false;
    public CameraPermission Permission => CameraPermission.Pending;
    public bool IsOpen => false;

    public bool Open() => false;

    public PixelBuffer? TakeFrame() => null;

    public void Close()
    {
    }
}
