/*
 * Checks the conversions from raw bytes to textures, sprites and sounds, along with resampling and
 * file hashing. Texture turns short strings of numbers into bitmaps, so inputs and expected
 * results can be read side by side, and Zip builds the archives in memory. The loaders that return
 * a pending result are finished on a stage.
 */
using System.IO.Compression;
using Plumfeld.Core.Helpers;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Core.Content;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Helpers;

public class ConvertUtilsTests
{
    /// <summary>
    /// In order: the middle columns are kept, the lower of two middle rows is taken, an equal size
    /// changes nothing, and a doubled size blends. In the last, 85 is the mean of 100, 200, 0 and
    /// 40, while the top and right edges repeat because samples start at the bottom left and stop
    /// at the last pixel.
    /// </summary>
    [Theory]
    [InlineData("10 20 30 40/50 60 70 80", 2, 2, "20 30/60 70")]
    [InlineData("10/20/30/40", 1, 1, "30")]
    [InlineData("1 2/3 4", 2, 2, "1 2/3 4")]
    [InlineData("100 200/0 40", 4, 4, "100 150 200 200/100 150 200 200/50 85 120 120/0 20 40 40")]
    public void Resampling_crops_and_blends_from_the_bottom_left(string from, int width, int height, string to)
    {
        using var source = Texture(from);
        using var expected = Texture(to);
        using var target = source.ResampleAndCrop(width, height);
        Assert.Equal(expected.Pixels, target.Pixels);
    }

    [Fact]
    public void An_encoded_image_keeps_its_alpha_as_a_texture_and_loses_it_as_a_sprite()
    {
        using var source = Texture("10 200");
        var png = source.Encode(SKEncodedImageFormat.Png, 100).ToArray();

        Assert.Equal(source.Pixels, png.BytesAsTexture()!.Pixels);
        // The colours read alpha, red, green, blue: 0A is 10 and C8 is 200, as in the source, but
        // both alphas have become FF.
        Assert.Equal([0xFF0A0102, 0xFFC80102], PixelBuffer.Of(png.BytesAsSprite()!, new(2, 1)).Pixels.ToArray());
        Assert.All([null, [], [1, 2, 3]], (byte[]? bytes) => Assert.Null(bytes.BytesAsSprite()));
    }

    [Fact]
    public void An_archive_gives_its_first_asset_if_that_is_of_the_right_kind()
    {
        using var app = new TestStage();
        var picture = ("art/cat.skp", PackedContent.Picture(SKColors.Red, SKColors.Blue));
        var sound = ("tap.ogg", File.ReadAllBytes(app.Stage.Content.FileOf("sfx-tap")));

        // The folder entry is passed over and the picture counts as first, named without folder or
        // extension. The sound behind it is not looked for, so the audio loader gives null.
        Assert.Equal(("cat", "cat", null), Load(Zip(("art/", []), picture, sound)));
        Assert.Equal((null, null, "tap"), Load(Zip(sound, picture)));
        // The last of these is a valid archive with nothing in it.
        Assert.All([null, [], [1, 2, 3], Zip()], (byte[]? bytes) => Assert.Equal((null, null, null), Load(bytes)));

        (string?, string?, string?) Load(byte[]? bytes) => (
            app.Finish(bytes.BytesAsSpriteFromAssetBundle())?.Name,
            app.Finish(bytes.BytesAsSpriteFromAssetBundleAsync())?.Name,
            app.Finish(bytes.BytesAsAudioClipFromAseetBundle())?.Name);
    }

    [Fact]
    public void A_damaged_asset_fails_only_the_background_loader()
    {
        using var app = new TestStage();
        var archive = Zip(("cat.skp", [1, 2, 3]));

        // The same damaged picture gives null here and an exception from the loader below, so
        // callers of the two must handle failure differently.
        Assert.Null(app.Finish(archive.BytesAsSpriteFromAssetBundle()));
        Assert.Throws<ContentException>(() => app.Finish(archive.BytesAsSpriteFromAssetBundleAsync()));
    }

    [Fact]
    public void A_file_is_hashed_with_the_chosen_algorithm()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["file"], "abc");
        // The digest is expected as upper-case hex without separators. The file holds just the
        // three bytes of "abc", as WriteAllText adds no byte order mark.
        Assert.Equal(
            "A9993E364706816ABA3E25717850C26C9CD0D89D",
            ConvertUtils.GetHashFromFile(folder["file"], ConvertUtils.Algorithms.SHA1));
    }

    /// <summary>Rows from the top, of numbers that stand for both red and alpha.</summary>
    private static SKBitmap Texture(string rows)
    {
        // "10 20/30 40" gives four values and two rows, so a width of 2. Rows must be equally long
        // for the division to come out right.
        var (values, height) = (rows.Split(' ', '/').Select(byte.Parse).ToArray(), rows.Split('/').Length);
        var texture = new SKBitmap(values.Length / height, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Green and blue are fixed at 1 and 2, so a swap of channels would show.
        values.SelectMany(value => new byte[] { value, 1, 2, value }).ToArray().CopyTo(texture.GetPixelSpan());
        return texture;
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        var zip = new MemoryStream();
        // The archive writes its directory when it is disposed, so the block must end before the
        // bytes are taken.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                // Closed on each turn, because an archive being created allows only one open entry
                // at a time.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return zip.ToArray();
    }
}
