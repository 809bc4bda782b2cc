using Plumfeld.Engine.Content;

namespace Plumfeld.Data.Words;

/// <summary>The dressing of a word game's scene, with its pictures loaded: the background and its decorations.</summary>
public sealed class BackGroundLevelScriptableObject
{
    public string MainBackGroundName { get; set; } = "";

    public Sprite? MainBackGroundImage { get; set; }

    public List<PlaceBackGroundImage> BackGroundImages { get; set; } = [];

    public PosItems PosItems { get; set; } = PosItems.Bottom;

    /// <summary>The decorations by the name of their slot.</summary>
    /// <exception cref="ArgumentException">Two decorations name the same slot.</exception>
    public Dictionary<string, Sprite> ToDictionary()
    {
        var slots = new Dictionary<string, Sprite>();
        foreach (var place in BackGroundImages)
        {
            slots.Add(place.PlaceImage, place.BackGroundImageId);
        }

        return slots;
    }
}
