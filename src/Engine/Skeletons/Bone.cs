using Plumfeld.Engine.Content;

namespace Plumfeld.Engine.Skeletons;

/// <summary>A joint of a rig, and the pictures that move with it. Points are those at rest, y up.</summary>
internal sealed record Bone(string Name, Vector2 Joint)
{
    public const int None = -1;

    public int Parent { get; init; } = None;

    /// <summary>It shows the first, unless a clip asks for another.</summary>
    public IReadOnlyList<Sprite> Pictures { get; init; } = [];

    /// <summary>Centres the picture on the joint, this wide. At 0 it lies where it was drawn.</summary>
    public float Width { get; init; }

    /// <summary>Flips the picture left to right, so that one drawing serves both sides.</summary>
    public bool IsMirrored { get; init; }

    /// <summary>It shows only while a clip fades it in.</summary>
    public bool IsHidden { get; init; }

    /// <summary>Its picture belongs to the outline that can be touched.</summary>
    public bool IsSolid { get; init; }

    /// <summary>The bone that this one turns and stretches to stay joined to, as a leg does to its foot.</summary>
    public int Reaches { get; init; } = None;

    /// <summary>The bone that this one leaves its parent for while a clip says so, as a ball does for a hand.</summary>
    public int Rides { get; init; } = None;

    public Follower? Follower { get; init; }

    /// <summary>A hidden bone fades in and out where it shows, instead of flying from or to its rest.</summary>
    public BonePose Between(in BonePose before, in BonePose after, float share) => BonePose.Between(
        IsHidden && before.Fade <= 0 ? after with { Fade = 0 } : before,
        IsHidden && after.Fade <= 0 && before.Fade > 0 ? before with { Fade = 0 } : after,
        share);
}
