namespace Plumfeld.Engine.Skeletons;

/// <summary>How far a bone is from its rest. All zero is the rest itself, so poses add up.</summary>
internal record struct BonePose(Vector2 Move, float Turn, Vector2 Growth, float Fade, float Ride, int Picture)
{
    /// <summary>Pictures cannot be mixed: the new pose's shows at once.</summary>
    public static BonePose Between(in BonePose from, in BonePose to, float share) => new(
        Vector2.Lerp(from.Move, to.Move, share),
        float.Lerp(from.Turn, to.Turn, share),
        Vector2.Lerp(from.Growth, to.Growth, share),
        float.Lerp(from.Fade, to.Fade, share),
        float.Lerp(from.Ride, to.Ride, share),
        to.Picture);

    public readonly Matrix3x2 About(Vector2 joint) =>
        Matrix3x2.CreateScale(Vector2.One + Growth, joint)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), joint)
        * Matrix3x2.CreateTranslation(Move);
}
