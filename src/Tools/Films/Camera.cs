/*
 * Renders a film set to images in memory and returns them as one lossy animated WebP. Shoot has
 * Record step a headless stage through the film, one image a frame, then encodes the list and
 * disposes the images. An error in the stage's journal stops the recording and comes out as a
 * ToolException.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Headless;
using SkiaSharp;

namespace Plumfeld.Tools.Films;

/// <summary>Plays a set on the headless host, a frame at a time, and encodes what it shows.</summary>
internal sealed class Camera(string packedContent)
{
    private const int FramesPerSecond = 20;
    private const float Quality = 65;

    // A picture that has changed size takes a pass to be asked for, and one to be shown sharp.
    private const int PassesToSharpen = 3;

    private static readonly SKSizeI Size = new(1280, 720);

    public byte[] Shoot(Func<FilmSet> build)
    {
        var pictures = Record(build);
        try
        {
            var duration = TimeSpan.FromSeconds(1.0 / FramesPerSecond);
            using var webP = SKWebpEncoder.EncodeAnimated(
                [.. pictures.Select(picture => new SKWebpEncoderFrame(picture, duration))],
                new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality));
            return webP?.ToArray() ?? throw new ToolException("The film cannot be encoded.");
        }
        finally
        {
            pictures.ForEach(picture => picture.Dispose());
        }
    }

    private List<SKImage> Record(Func<FilmSet> build)
    {
        // The clock's start and the seed are fixed, so neither varies from one shoot to the next.
        var host = new HeadlessHost(new MemoryDisplay(Size), new SteppedClock(DateTime.UnixEpoch), seed: 1);
        using var stage = new Stage(host, new ContentLocation(packedContent, CacheFolder: ""), NullLogger.Instance);
        string? error = null;
        // Keeps the first error only. Hooked up before the theme and the set are made, so an error
        // written meanwhile keeps the loop below from starting.
        stage.Journal.Written += entry => error ??= entry.Level >= LogLevel.Error ? entry.Message : null;
        Theme.Install(stage.Fonts);
        stage.Canvas.Add(build());

        var pictures = new List<SKImage>();
        while (error is null && pictures.Count < FilmSet.Seconds * FramesPerSecond)
        {
            // The first frame shows second 0 and the others step by 0.05 s: 7 s give 140 frames,
            // the last at 6.95 s.
            stage.Update(pictures.Count == 0 ? 0 : 1f / FramesPerSecond);
            for (var pass = 0; pass < PassesToSharpen; pass++)
            {
                stage.Renderer.Draw();
            }

            pictures.Add(host.Display.Picture.ToImage());
        }

        return error is null ? pictures : throw new ToolException(error);
    }
}
