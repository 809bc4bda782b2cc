/*
 * Checks that a VideoPlayer shows the frames of an animated WebP in time, and that bad bytes are
 * refused either when the clip is made or when it is played. The videos are encoded in memory from
 * plain coloured squares, so the colour of the pixel in the middle of the screen tells which frame
 * is up.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Video;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class VideoPlayerTests
{
    private const float FrameSeconds = 0.25f;

    // More frames than a player has buffers.
    private static readonly SKColor[] Colours =
        [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Cyan, SKColors.White];

    [Fact]
    public void Each_frame_fills_the_node_in_its_time_and_the_last_stays_up()
    {
        using var test = new TestStage();
        var player = test.Show(new VideoPlayer(VideoClip.FromWebP("colours", WebP())).Fill());
        var playing = player.Play();
        // Half a frame's wait puts the checks in the middle of the frames, at 0.125 s, 0.375 s and
        // so on to 1.375 s, clear of the moments when the colour changes. The last wait ends at
        // 1.625 s, past the 1.5 s of the video.
        test.Wait(FrameSeconds / 2);
        foreach (var colour in Colours)
        {
            Assert.Equal((colour, false), (Middle(test), playing.IsCompleted));
            test.Wait(FrameSeconds);
        }

        Assert.Equal((Colours[^1], true, 1f), (Middle(test), playing.IsCompletedSuccessfully, player.Progress));
    }

    [Fact]
    public void Bytes_that_are_no_whole_video_are_refused()
    {
        var whole = WebP();
        byte[][] broken = [[], whole[..(whole.Length * 2 / 3)], new byte[100], WebP(frames: 1)];
        Assert.All(broken, bytes => Assert.Throws<InvalidDataException>(() => VideoClip.FromWebP("broken", bytes)));
    }

    [Fact]
    public void A_damaged_frame_fails_the_play()
    {
        var bytes = WebP();
        const int Headers = 13;
        // The damage runs from inside the last frame to the end of the bytes, so the clip can
        // still be made and the failure comes from playing it.
        bytes.AsSpan(bytes.AsSpan().LastIndexOf("VP8L"u8) + Headers).Fill(0xFF);

        using var test = new TestStage();
        var player = test.Show(new VideoPlayer(VideoClip.FromWebP("damaged", bytes)));
        Assert.Throws<ContentException>(() => test.Finish(player.Play()));
    }

    private static SKColor Middle(TestStage test)
    {
        test.Stage.Renderer.Draw();
        var picture = test.Host.Display.Picture;
        return picture.Row(picture.Size.Height / 2, picture.Size.Width / 2, 1)[0];
    }

    private static byte[] WebP(int frames = int.MaxValue)
    {
        // The list is needed because the bitmaps are gone through twice: a lazy query would make
        // new ones for the disposal and leave the encoded ones undisposed.
        var bitmaps = Colours.Take(frames).Select(colour =>
        {
            var bitmap = new SKBitmap(16, 16);
            bitmap.Erase(colour);
            return bitmap;
        }).ToList();
        using var webP = SKWebpEncoder.EncodeAnimated(
            [.. bitmaps.Select(bitmap => new SKWebpEncoderFrame(bitmap, TimeSpan.FromSeconds(FrameSeconds)))],
            new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100));
        bitmaps.ForEach(bitmap => bitmap.Dispose());
        return webP!.ToArray();
    }
}
