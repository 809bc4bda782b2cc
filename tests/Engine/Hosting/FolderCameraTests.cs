/*
 * Writes three plain-coloured pictures to a temporary folder and checks the order in which a
 * camera plays them, telling each picture by its first pixel.
 */
using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Engine.Hosting;

public sealed class FolderCameraTests
{
    [Theory]
    [InlineData(true, new[] { 0, 1, 2, 1, 0, 1, 2 })]
    [InlineData(false, new[] { 0, 1, 2 })]
    public void A_folder_plays_forth_and_back_without_a_cut_or_stops_at_its_last_picture(bool loops, int[] expected)
    {
        using var folder = new TempFolder();
        SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue];
        for (var i = 0; i < colours.Length; i++)
        {
            using var bitmap = new SKBitmap(8, 8);
            bitmap.Erase(colours[i]);
            // PNG is lossless, so the colours can be compared exactly later on.
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(folder[$"{i}.png"], png.ToArray());
        }

        using var test = new TestStage();
        var camera = new FolderCamera(folder.Path, loops);
        Assert.True(camera.Open());
        var seen = new List<int>();
        // Waits for one picture more than expected, for at most 120 frames. A looping camera
        // delivers it; one that stops leaves the count at three and runs out the frames.
        for (var frame = 0; frame < 60 * 2 && seen.Count < expected.Length + 1; frame++)
        {
            test.Step();
            // There is not a new picture on every frame; null means none has come since.
            if (camera.TakeFrame() is { } picture)
            {
                var pixel = (SKColor)picture.Pixels[0];
                seen.Add(Array.FindIndex(colours, colour => colour == pixel));
            }
        }

        Assert.Equal(expected, seen.Take(expected.Length));
        Assert.Equal(loops, seen.Count > expected.Length);
    }
}
