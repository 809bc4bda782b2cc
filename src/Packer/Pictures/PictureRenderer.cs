using Plumfeld.Engine.Content;
using SkiaSharp;
using Svg.Skia;

namespace Plumfeld.Packer.Pictures;

/// <summary>Records an SVG as Skia's drawing commands, which the app plays back at any size without a parser.</summary>
internal static class PictureRenderer
{
    private const int ProbeSide = 256;

    /// <summary>Changes with the packer and with the libraries that draw for it.</summary>
    public static string Version { get; } = string.Concat(
        typeof(PictureRenderer).Module.ModuleVersionId,
        typeof(SKSvg).Module.ModuleVersionId,
        typeof(SKPicture).Module.ModuleVersionId);

    public static byte[] Render(string path, string svg, ViewBox box)
    {
        using var parser = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var bounds = SKRect.Create(box.Width, box.Height);
        var canvas = recorder.BeginRecording(bounds);
        canvas.ClipRect(bounds);
        canvas.DrawPicture(Parse(parser, path, svg));

        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    public static bool IsOpaque(byte[] packed, ViewBox box)
    {
        using var picture = SKPicture.Deserialize(packed);
        using var probe = new SKBitmap(ProbeSide, ProbeSide, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Scale(ProbeSide / box.Width, ProbeSide / box.Height);
        canvas.DrawPicture(picture);

        using var pixels = probe.PeekPixels();
        return pixels.ComputeIsOpaque();
    }

    private static SKPicture Parse(SKSvg parser, string path, string svg)
    {
        try
        {
            return parser.FromSvg(svg) ?? throw new InvalidDataException("Nothing came of it.");
        }
        catch (Exception fault)
        {
            // The parser has no exception type of its own for a value that it cannot read.
            throw new PackException(path, $"The picture cannot be drawn: {fault.Message}");
        }
    }
}
