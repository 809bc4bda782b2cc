using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Content;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// A level's things as its atlas has them. A picture's name is used without "(Clone)", and the pictures whose name
/// holds "_preview" are the tasks' previews, never things.
/// </summary>
public sealed class LevelAtlas
{
    private const string Clone = "(Clone)";
    private const string PreviewMark = "_preview";

    public LevelAtlas(SpriteAtlas atlas)
    {
        Atlas = atlas;
        Things = [.. atlas.Sprites
            .Select(sprite => new AtlasThing(NameOf(sprite), sprite))
            .Where(thing => !thing.Name.Contains(PreviewMark, StringComparison.Ordinal))];
    }

    public SpriteAtlas Atlas { get; }

    /// <summary>In the atlas's own order.</summary>
    public IReadOnlyList<AtlasThing> Things { get; }

    /// <summary>In the order of the palette.</summary>
    public IEnumerable<AtlasThing> Palette => Things.OrderBy(thing => thing.Name, PaletteOrder.Instance);

    public static string NameOf(Sprite sprite) => sprite.Name.Replace(Clone, "", StringComparison.Ordinal);

    public AtlasThing? Find(string name) => Things.FirstOrDefault(thing => thing.Name == name);

    /// <summary>
    /// Brings a layout of the level in line with the atlas: a record's size follows its picture, and a picture without
    /// a record gets one, off the field. Records of pictures that are gone stay, until <see cref="Prune"/>.
    /// </summary>
    /// <returns>How many records were added.</returns>
    public int Align(List<HiddenObjectData> layout, LevelData level)
    {
        var added = 0;
        foreach (var thing in Things)
        {
            if (layout.Find(record => record.FieldSpriteId == thing.Name) is { } record)
            {
                record.Size = thing.Size;
            }
            else
            {
                layout.Add(RecordOf(thing, level));
                added++;
            }
        }

        return added;
    }

    /// <summary>Takes the records of pictures that the atlas no longer has out of all six layouts of the level.</summary>
    /// <returns>How many records were taken out.</returns>
    public int Prune(LevelData level)
    {
        var names = Things.Select(thing => thing.Name).ToHashSet(StringComparer.Ordinal);
        return level.AllPresets().Sum(layout => layout.RemoveAll(record => !names.Contains(record.FieldSpriteId)));
    }

    // A thing's task is the same in every layout, so a new record takes it from one that another layout already has.
    // A picture that no layout knows is named by what follows the level's prefix, as the content names them.
    private static HiddenObjectData RecordOf(AtlasThing thing, LevelData level)
    {
        var known = level.AllPresets().SelectMany(layout => layout).FirstOrDefault(r => r.FieldSpriteId == thing.Name);
        var task = known?.PreviewSpriteId ?? TaskOf(thing.Name, level.LevelId);
        return new HiddenObjectData
        {
            FieldSpriteId = thing.Name,
            PreviewSpriteId = task,
            PreviewText = known?.PreviewText ?? task,
            IsFontPreview = known?.IsFontPreview ?? true,
            Position = Vector2.Zero,
            Scale = 1,
            Size = thing.Size,
            IsOnField = false,
        };
    }

    private static string TaskOf(string name, string levelId)
    {
        var prefix = levelId + "-";
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length
            ? name[prefix.Length..]
            : name;
    }
}
