using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Playtesting.Footage;

/// <summary>A camera whose user answers the system's question when it opens, as <see cref="Answer"/> says.</summary>
/// <remarks>
/// Shows no picture: for the camera's leave, not for what it sees. Each opening reads the answer afresh, as a user
/// may change it in the system's settings; unplugged, it still looks open, as a camera gone mid-question may.
/// </remarks>
public sealed class AskingCamera(CameraPermission permission = CameraPermission.Pending) : ICamera
{
    /// <summary>What the user says when the camera opens while not yet allowed. Pending keeps them thinking.</summary>
    public CameraPermission Answer { get; set; } = CameraPermission.Approved;

    public int Opened { get; private set; }

    public bool IsPresent { get; set; } = true;

    public CameraPermission Permission { get; set; } = permission;

    public bool IsOpen { get; private set; }

    public bool Open()
    {
        if (!IsPresent)
        {
            return false;
        }

        (IsOpen, Opened) = (true, Opened + 1);
        if (Permission != CameraPermission.Approved)
        {
            Permission = Answer;
        }

        return true;
    }

    public PixelBuffer? TakeFrame() => null;

    public void Close() => IsOpen = false;
}
