using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Pet;

/// <summary>The clips that the pet plays, each with its sound.</summary>
public sealed class PetAnimationsData : IJsonOnDeserialized
{
    /// <summary>One is drawn for each pass of the idle loop.</summary>
    public List<AnimationAudioPair> IdleAnimations { get; set; } = [];

    /// <summary>By the food's <see cref="BaseShopItemData.AnimationIndex"/>.</summary>
    public List<AnimationAudioPair> EatAnimations { get; set; } = [];

    /// <summary>By the toy's <see cref="BaseShopItemData.AnimationIndex"/>.</summary>
    public List<AnimationAudioPair> PlayAnimations { get; set; } = [];

    public AnimationAudioPair SleepAnimationStart { get; set; } = new();
    public AnimationAudioPair SleepAnimationLoop { get; set; } = new();
    public AnimationAudioPair SleepAnimationEnd { get; set; } = new();
    public AnimationAudioPair ToiletAnimation { get; set; } = new();
    public AnimationAudioPair TouchAnimation { get; set; } = new();
    public AnimationAudioPair TouchStarsAnimation { get; set; } = new();
    public AnimationAudioPair BellyRubAnimationStart { get; set; } = new();
    public AnimationAudioPair BellyRubAnimationLoop { get; set; } = new();
    public AnimationAudioPair BellyRubAnimationEnd { get; set; } = new();

    /// <summary>The joy of being chosen, and the happy wait that follows it.</summary>
    public AnimationAudioPair SelectStartAnimation { get; set; } = new();
    public AnimationAudioPair SelectIdleAnimation { get; set; } = new();

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(IdleAnimations, EatAnimations, PlayAnimations);
}
