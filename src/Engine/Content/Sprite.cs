using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Content;

/// <summary>A picture that can be shown at any size: a packed drawing, or a bitmap made while the app runs.</summary>
public sealed class Sprite : IArtwork
{
    private readonly Lazy<SKObject> _source;

    /// <summary>The sprite keeps the image, which must not be disposed.</summary>
    public Sprite(string name, SKImage image)
        : this(name, new ViewBox(0, 0, image.Width, image.Height), image.AlphaType == SKAlphaType.Opaque, () => image)
    {
    }

    private Sprite(string name, ViewBox box, bool isOpaque, Func<SKObject> load) =>
        (Name, Box, IsOpaque, _source) = (name, box, isOpaque, new Lazy<SKObject>(load));

    public string Name { get; }

    public ViewBox Box { get; }

    public Vector2 Size => new(Box.Width, Box.Height);

    public bool IsOpaque { get; }

    /// <summary>Reads a drawing as the packer stores it.</summary>
    public static Sprite FromPacked(string name, byte[] packed)
    {
        var picture = Deserialize(packed);
        return new Sprite(name, new ViewBox(0, 0, picture.CullRect.Right, picture.CullRect.Bottom), false, () => picture);
    }

    public void Paint(SKCanvas canvas, SKSize size)
    {
        if (_source.Value is SKImage image)
        {
            canvas.DrawImage(image, SKRect.Create(size), new SKSamplingOptions(SKFilterMode.Linear));
            return;
        }

        canvas.Save();
        canvas.ClipRect(SKRect.Create(size));
        canvas.Scale(size.Width / Box.Width, size.Height / Box.Height);
        canvas.DrawPicture((SKPicture)_source.Value);
        canvas.Restore();
    }

    public override string ToString() => Name;

    /// <summary>The catalogue knows its size, so the file is not read before a worker first paints it.</summary>
    internal static Sprite Of(CatalogueEntry entry, string file) => new(
        entry.Id,
        entry.Box ?? throw new ContentException($"The content {entry.Id} is not a picture."),
        entry.Opaque,
        () => ContentException.Reading(file, path => Deserialize(File.ReadAllBytes(path))));

    internal static Sprite Missing(string id) => new(
        id,
        new ViewBox(0, 0, 1, 1),
        isOpaque: false,
        () => throw new ContentException($"There is no picture with the id {id}."));

    /// <summary>Reads the file now.</summary>
    internal Sprite Loaded()
    {
        _ = _source.Value;
        return this;
    }

    private static SKPicture Deserialize(byte[] packed) =>
        SKPicture.Deserialize(packed) ?? throw new InvalidDataException("It is not a packed picture.");
}
