namespace Plumfeld.Data.Pet;

/// <summary>A clip of the pet and the sound that goes with it.</summary>
public sealed class AnimationAudioPair
{
    /// <summary>The clip's name.</summary>
    public string Animation { get; set; } = "";

    /// <summary>The sound's content id, or null for silence.</summary>
    public string? Audio { get; set; }

    /// <summary>Describes the clip. Whether its sound loops is decided where it is played.</summary>
    public bool IsLoop { get; set; }
}
