using Plumfeld.Engine.Drawing;

namespace Plumfeld.Engine.Hosting;

/// <summary>The computer's camera, as the system offers it. Only its newest picture is kept, and nothing else.</summary>
public interface ICamera
{
    /// <summary>Whether there is a camera to open at all. Cheap enough to read every frame.</summary>
    bool IsPresent { get; }

    /// <summary>What the system says of the user's leave to use the camera.</summary>
    CameraPermission Permission { get; }

    bool IsOpen { get; }

    /// <summary>Starts the picture, and may make the system ask the user. False when there is no camera to open.</summary>
    bool Open();

    /// <summary>The newest picture since the last call, as premultiplied BGRA, or none when there is no new one.</summary>
    /// <remarks>The camera keeps a few buffers that go round: a picture's pixels hold for the next two calls.</remarks>
    PixelBuffer? TakeFrame();

    /// <summary>Ends the picture. Closing a camera that is not open, or that has been unplugged, does nothing.</summary>
    void Close();
}
