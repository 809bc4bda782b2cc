/*
 * Paints a made-up room from plain shapes. Draw works from back to front, since later shapes cover
 * earlier ones. Furniture has fixed pixel sizes, so a wider picture holds more of it, not larger
 * pieces. One seeded Random passes through Shelf and then Toys, so an added or reordered random
 * call alters what is drawn from it afterwards.
 */
using SkiaSharp;

namespace Plumfeld.Playtesting.Footage;

/// <summary>A child's room as a webcam might see it: wall, window, shelves, sofa, toys. Full of corners to follow.</summary>
public static class RoomPicture
{
    public static SKBitmap Draw(int width, int height, int seed)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var random = new Random(seed);
        var floor = height * 0.62f;
        Fill(canvas, new SKRect(0, 0, width, floor), 0xFFE9DCC4);
        for (var x = 0f; x < width; x += 90)
        {
            Fill(canvas, new SKRect(x, 0, x + 30, floor), 0xFFE2D2B6);
        }

        Fill(canvas, new SKRect(0, floor, width, height), 0xFFB88A5E);
        for (var y = floor + 40; y < height; y += 70)
        {
            Fill(canvas, new SKRect(0, y, width, y + 6), 0xFF9C7249);
        }

        // At width 1280 this runs at 0, 520 and 1040, which puts the last shelf at 1370, outside
        // the bitmap. Its books are clipped but still use up random numbers, so the width also
        // affects the toys.
        for (var x = 0f; x < width; x += 520)
        {
            Window(canvas, x + 60, height * 0.12f);
            Shelf(canvas, x + 330, height * 0.2f, random);
        }

        for (var x = 200f; x < width; x += 700)
        {
            Fill(canvas, new SKRect(x, floor - 150, x + 380, floor + 40), 0xFF5E8FC7, 30);
            Fill(canvas, new SKRect(x + 20, floor - 100, x + 360, floor), 0xFF4C79AE, 20);
            Toys(canvas, x + 60, floor + 120, random);
        }

        return bitmap;
    }

    /// <summary>One colour, as a wall looks with nothing on it.</summary>
    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // The same colour as the base of the wall in Draw.
        bitmap.Erase(new SKColor(0xFFE9DCC4));
        return bitmap;
    }

    private static void Window(SKCanvas canvas, float x, float y)
    {
        // Panes are 86 by 106 with 16 of frame around and between them: 16 + 86 + 16 + 86 + 16 =
        // 220 across.
        Fill(canvas, new SKRect(x, y, x + 220, y + 260), 0xFFFFFDF7, 12);
        Fill(canvas, new SKRect(x + 16, y + 16, x + 102, y + 122), 0xFF8FD0F0);
        Fill(canvas, new SKRect(x + 118, y + 16, x + 204, y + 122), 0xFF8FD0F0);
        Fill(canvas, new SKRect(x + 16, y + 138, x + 102, y + 244), 0xFF7DC3E6);
        Fill(canvas, new SKRect(x + 118, y + 138, x + 204, y + 244), 0xFF7DC3E6);
        Fill(canvas, new SKRect(x + 30, y + 60, x + 80, y + 80), 0xFFFFFFFF, 10);
    }

    private static void Shelf(SKCanvas canvas, float x, float y, Random random)
    {
        for (var board = 0; board < 3; board++)
        {
            var top = y + board * 110;
            for (var book = x + 6; book < x + 150;)
            {
                var (wide, tall) = (random.Next(10, 24), random.Next(55, 95));
                // The bounds apply to the whole number, so they hold red within 0x20 to 0xE0,
                // while green and blue can take any value. The top byte makes it opaque.
                var colour = (uint)(0xFF000000 | (uint)random.Next(0x202020, 0xE0E0E0));
                Fill(canvas, new SKRect(book, top + 100 - tall, book + wide, top + 100), colour);
                book += wide + random.Next(1, 5);
            }

            // A book is at most 94 tall, so the next row reaches no higher than top + 116, clear
            // of this board's lower edge at top + 112.
            Fill(canvas, new SKRect(x, top + 100, x + 160, top + 112), 0xFF8A5A3B);
        }
    }

    private static void Toys(SKCanvas canvas, float x, float y, Random random)
    {
        for (var toy = 0; toy < 5; toy++)
        {
            var colour = (uint)(0xFF000000 | (uint)random.Next(0x303030, 0xF0F0F0));
            var (left, size) = (x + toy * 70 + random.Next(20), random.Next(30, 60));
            using var paint = new SKPaint { Color = new SKColor(colour), IsAntialias = true };
            // A circle is centred on left but a square starts there: size 40 spans left - 20 to
            // left + 20, or left to left + 40.
            if (toy % 2 == 0)
            {
                canvas.DrawCircle(left, y + random.Next(40), size / 2f, paint);
            }
            else
            {
                canvas.DrawRect(left, y + random.Next(40), size, size, paint);
            }
        }
    }

    private static void Fill(SKCanvas canvas, SKRect rect, uint colour, float radius = 0)
    {
        using var paint = new SKPaint { Color = new SKColor(colour), IsAntialias = true };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }
}
