/*
 * Stands in for the level art that the hidden-object editor loads, with content that a test puts
 * into its collections. An id that was not added gives null, as for art that is missing. Requests
 * finish at once, except for an atlas with a gate, which lets a test choose the order in which
 * loads end.
 */
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Tools.Hidden;
using SkiaSharp;

namespace Plumfeld.Tests.Tools.Hidden;

/// <summary>Atlases, pictures and sounds made in memory. A gate holds an atlas back until the test opens it.</summary>
internal sealed class Art : ILevelArt
{
    public Dictionary<string, SpriteAtlas> Atlases { get; } = [];

    public Dictionary<string, Sprite> Pictures { get; } = [];

    public Dictionary<string, TaskCompletionSource> Gates { get; } = [];

    public List<string> SoundsAsked { get; } = [];

    public HashSet<string> Sounds { get; } = [];

    public static Sprite Picture(string name, int width = 160, int height = 200)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Coral);
        return new Sprite(name, SKImage.FromBitmap(bitmap));
    }

    public static SpriteAtlas AtlasOf(params string[] names) => new([.. names.Select(name => Picture(name))]);

    public async Task<SpriteAtlas?> Atlas(string id)
    {
        if (Gates.TryGetValue(id, out var gate))
        {
            await gate.Task;
        }

        // Looked up after the gate opens, so an atlas swapped in the meantime is the one returned.
        return Atlases.GetValueOrDefault(id);
    }

    public Task<Sprite?> Picture(string id) => Task.FromResult(Pictures.GetValueOrDefault(id));

    public Task<AudioClip?> Sound(string id)
    {
        // Noted before the lookup, so a test can see which id was asked for even when no such
        // sound exists.
        SoundsAsked.Add(id);
        return Task.FromResult(Sounds.Contains(id) ? new AudioClip(id, new short[44100], 1, 44100) : null);
    }
}
