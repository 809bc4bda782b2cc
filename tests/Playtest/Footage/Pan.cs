using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Tracking;
using SkiaSharp;

namespace Plumfeld.Playtesting.Footage;

/// <summary>A camera that turns slowly on the spot in front of a picture, with the grain of a cheap sensor.</summary>
/// <remarks>
/// Turning on the spot maps the picture by a homography, so each frame is exact and where a direction shows is known.
/// The picture is what a camera of the same lens, looking straight ahead, would see of the room.
/// </remarks>
/// <param name="fieldOfView">The lens's, from the top of the picture to its bottom, in degrees.</param>
public sealed class Pan(SKBitmap scene, SKSizeI frame, int frames, int seed = 1, float fieldOfView = PinholeLens.UsualFieldOfView)
{
    /// <summary>Turns of yaw, pitch and roll, in degrees, over the whole pan.</summary>
    public const float YawSweep = 36;
    public const float PitchSwing = 4;
    public const float RollSwing = 2;
    public const int Grain = 6;

    private readonly uint[] _scene = [.. scene.Pixels.Select(colour => (uint)colour)];

    public PinholeLens Lens { get; } = PinholeLens.Of(frame.Width, frame.Height, fieldOfView);

    public int Frames => frames;

    /// <summary>From the camera at this frame to the world, whose space is the first frame's camera space.</summary>
    public Quaternion TurnAt(int index)
    {
        var share = (float)index / frames;
        var yaw = YawSweep * share;
        var pitch = PitchSwing * MathF.Sin(share * MathF.Tau);
        var roll = RollSwing * MathF.Sin(share * MathF.PI);
        return Quaternion.CreateFromYawPitchRoll(Radians(yaw), Radians(pitch), Radians(roll));
    }

    /// <summary>Where a world direction truly shows at this frame.</summary>
    public Vector2? PixelOf(int index, Vector3 world) => Lens.Pixel(Vector3.Transform(world, Quaternion.Conjugate(TurnAt(index))));

    public PixelBuffer Render(int index, PixelBuffer? into = null)
    {
        var buffer = into ?? new PixelBuffer(frame);
        var turn = Start * TurnAt(index);
        var pixels = buffer.Pixels.Length;
        var output = new uint[pixels];
        Parallel.For(0, frame.Height, y =>
        {
            var noise = new Random(seed * 7919 + index * 104729 + y);
            for (var x = 0; x < frame.Width; x++)
            {
                var ray = Vector3.Transform(Lens.Ray(x + 0.5f, y + 0.5f), turn);
                output[y * frame.Width + x] = ray.Z <= 0 ? 0xFF000000
                    : Grainy(Sample(scene.Width / 2f + Lens.Focal * ray.X / ray.Z, scene.Height / 2f + Lens.Focal * ray.Y / ray.Z), noise);
            }
        });
        output.CopyTo(buffer.Pixels);
        return buffer;
    }

    /// <summary>Writes the pan as numbered pictures, for the camera setting to play.</summary>
    /// <param name="asJpeg">As a webcam sends its pictures: smaller, and quicker to decode, than the exact ones.</param>
    public void WriteTo(string folder, int every = 1, bool asJpeg = false)
    {
        Directory.CreateDirectory(folder);
        var buffer = new PixelBuffer(frame);
        for (var i = 0; i < frames; i += every)
        {
            Render(i, buffer);
            using var image = buffer.ToImage();
            using var data = image.Encode(asJpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(folder, FileName(i, asJpeg)), data.ToArray());
        }
    }

    /// <summary>Writes the pan there and back, so that a camera playing it round never jumps.</summary>
    public void WriteToAndFro(string folder, bool asJpeg = false)
    {
        WriteTo(folder, asJpeg: asJpeg);
        for (var i = frames - 2; i > 0; i--)
        {
            File.Copy(Path.Combine(folder, FileName(i, asJpeg)), Path.Combine(folder, FileName(2 * frames - 2 - i, asJpeg)));
        }
    }

    private static string FileName(int index, bool asJpeg) => $"frame-{index:D4}.{(asJpeg ? "jpg" : "png")}";

    /// <summary>The pan starts a little to the left, so that it sweeps across the middle of the picture.</summary>
    private static Quaternion Start => Quaternion.CreateFromYawPitchRoll(Radians(-YawSweep / 2), 0, 0);

    private static float Radians(float degrees) => degrees * MathF.PI / 180;

    private static uint Grainy(uint colour, Random noise)
    {
        var grain = noise.Next(-Grain, Grain + 1);
        uint Channel(int shift) => (uint)Math.Clamp((int)(colour >> shift & 0xFF) + grain, 0, 255) << shift;
        return 0xFF000000 | Channel(16) | Channel(8) | Channel(0);
    }

    private uint Sample(float x, float y)
    {
        x = Math.Clamp(x - 0.5f, 0, scene.Width - 1.001f);
        y = Math.Clamp(y - 0.5f, 0, scene.Height - 1.001f);
        var (left, top) = ((int)x, (int)y);
        var (across, down) = (x - left, y - top);
        var at = top * scene.Width + left;
        var (a, b, c, d) = (_scene[at], _scene[at + 1], _scene[at + scene.Width], _scene[at + scene.Width + 1]);
        var (wa, wb) = ((1 - across) * (1 - down), across * (1 - down));
        var (wc, wd) = ((1 - across) * down, across * down);
        var result = 0xFF000000u;
        for (var shift = 0; shift < 24; shift += 8)
        {
            var mixed = wa * (a >> shift & 0xFF) + wb * (b >> shift & 0xFF) + wc * (c >> shift & 0xFF) + wd * (d >> shift & 0xFF);
            result |= (uint)(mixed + 0.5f) << shift;
        }

        return result;
    }
}
