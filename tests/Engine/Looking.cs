using SkiaSharp;

namespace Plumfeld.Tests.Engine;

/// <summary>Draws a test stage and reads its display.</summary>
internal static class Looking
{
    private const int MostPasses = 5;

    /// <summary>Draws until the renderer rests, and answers how many pixels that presented.</summary>
    public static long Draw(this TestStage test)
    {
        var before = test.Host.Display.PixelsPresented;
        for (var pass = 0; test.Stage.Renderer.HasWork; pass++)
        {
            Assert.True(pass < MostPasses, "The renderer never rests.");
            test.Stage.Renderer.Draw();
        }

        return test.Host.Display.PixelsPresented - before;
    }

    /// <summary>The colour shown at an offset from the middle of the canvas.</summary>
    public static SKColor ColourAt(this TestStage test, float x = 0, float y = 0)
    {
        var pixel = test.Stage.Canvas.ToPixels(test.Stage.Canvas.Size / 2 + new Vector2(x, y));
        return test.Host.Display.Picture.Row((int)pixel.Y, (int)pixel.X, 1)[0];
    }

    /// <summary>The most by which one channel of one pixel differs.</summary>
    public static int Difference(ReadOnlySpan<uint> one, ReadOnlySpan<uint> other)
    {
        var most = 0;
        for (var i = one.CommonPrefixLength(other); i < one.Length; i++)
        {
            for (var shift = 0; shift < 32 && one[i] != other[i]; shift += 8)
            {
                most = Math.Max(most, Math.Abs((byte)(one[i] >> shift) - (byte)(other[i] >> shift)));
            }
        }

        return most;
    }
}
