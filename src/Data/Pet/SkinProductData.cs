using System.Text.Json.Serialization;
using Plumfeld.Engine.Content;

namespace Plumfeld.Data.Pet;

/// <summary>A skin for the pet. Whoever builds a shop first fills in what is not stored.</summary>
public sealed class SkinProductData
{
    /// <summary>Counted from 1, where the player's record counts skins from 0.</summary>
    public int Index { get; set; }

    /// <summary>The picture on its card.</summary>
    public string SkinShopId { get; set; } = "";

    public string SkinMaterialId { get; set; } = "";

    /// <summary>Its card's row: 2, 3 or 4, and the first for any other value.</summary>
    public int SkinShopRow { get; set; }

    /// <summary>The active days that the child needs before it can be worn.</summary>
    public int DaysToUnlock { get; set; }

    public bool IsFree { get; set; }

    /// <summary>The picture of the messes that the pet leaves while it wears this skin.</summary>
    public string PoopSpriteId { get; set; } = "";

    [JsonIgnore]
    public Sprite? Sprite { get; set; }

    [JsonIgnore]
    public Sprite? PoopSprite { get; set; }

    [JsonIgnore]
    public SkinProductState State { get; set; }

    [JsonIgnore]
    public int DaysToUnlockRemained { get; set; }
}

/// <summary>Whether a skin can be put on, is being worn, or still waits for active days.</summary>
public enum SkinProductState
{
    Use = 1,
    Used = 2,
    Locked = 3,
}
