using System.Text.Json.Serialization;
using Plumfeld.Engine.Content;

namespace Plumfeld.Data.Pet;

/// <summary>A care item of the pet's shop. Whoever builds a shop first fills in what is not stored.</summary>
public class BaseShopItemData
{
    /// <summary>The prop that shows the item, counted from 0 within its kind.</summary>
    public int Index { get; set; }

    /// <summary>The clip of a food or a toy.</summary>
    public string AnimationId { get; set; } = "";

    public string ProductId { get; set; } = "";

    /// <summary>The active days that the child needs before it can be bought.</summary>
    public int DaysToUnlock { get; set; }

    public int Price { get; set; }

    /// <summary>The happiness it gives, in hundredths of a level.</summary>
    public int Hearts { get; set; }

    [JsonIgnore]
    public Sprite? Sprite { get; set; }

    [JsonIgnore]
    public int DaysToUnlockRemained { get; set; }

    /// <summary>Whether a video can pay for it today.</summary>
    [JsonIgnore]
    public bool IsAds { get; set; }

    public string ProductImageId => $"shop_{ProductId}";

    public bool IsLocked => DaysToUnlockRemained > 0;

    public int ProductIndex => Index;

    public virtual PetAnimationsEnum AnimationType => PetAnimationsEnum.Idle;

    /// <summary>Which of its action's clips the pet plays.</summary>
    public virtual int AnimationIndex => 0;

    private protected int ClipAmong(params ReadOnlySpan<string> clips) =>
        clips.IndexOf(AnimationId) is >= 0 and var index
            ? index
            : throw new KeyNotFoundException($"The item '{ProductId}' asks for the unknown clip '{AnimationId}'.");
}
