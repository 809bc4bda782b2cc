using System.IO.Compression;
using Plumfeld.Engine.Audio;

namespace Plumfeld.Engine.Content;

/// <summary>A zip of packed files, held in memory. It needs no stage, so a worker may read it.</summary>
public sealed class AssetBundle
{
    private readonly ZipArchive _archive;

    private AssetBundle(ZipArchive archive)
    {
        _archive = archive;
        AssetNames = [.. archive.Entries.Where(entry => entry.Name != "").Select(entry => entry.FullName)];
    }

    /// <summary>The paths of its files, in the order in which they were packed.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>Gives nothing for bytes that are no archive.</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes)
    {
        try
        {
            return new AssetBundle(new ZipArchive(new MemoryStream(bytes)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Gives nothing when there is no picture of that name.</summary>
    /// <exception cref="ContentException">The picture is damaged.</exception>
    public Sprite? LoadSprite(string name) => Load(name, ".skp", Sprite.FromPacked);

    /// <summary>Gives nothing when there is no sound of that name.</summary>
    /// <exception cref="ContentException">The sound is damaged.</exception>
    public AudioClip? LoadAudioClip(string name) => Load(name, ".ogg", AudioClip.FromOgg);

    /// <summary>Closes the archive. What has been loaded from it lives on.</summary>
    public void Unload() => _archive.Dispose();

    private T? Load<T>(string name, string extension, Func<string, byte[], T> decode) where T : class
    {
        if (!name.EndsWith(extension, StringComparison.Ordinal) || _archive.GetEntry(name) is not { } entry)
        {
            return null;
        }

        try
        {
            using var packed = entry.Open();
            var bytes = new MemoryStream();
            packed.CopyTo(bytes);
            return decode(Path.GetFileNameWithoutExtension(name), bytes.ToArray());
        }
        catch (Exception exception)
        {
            throw new ContentException($"The archived content {name} cannot be read. {exception.Message}", exception);
        }
    }
}
