/*
 * Adds a curve's value, scaled by weight, to one bone's pose, so that tracks and mixed clips sum
 * up in any order, except for pictures, where the last one applied wins.
 */
namespace Plumfeld.Engine.Skeletons;

internal enum Channel
{
    Move,
    Turn,
    Size,
    Fade,
    Ride,
    Show,
}

/// <summary>Drives one property of one bone. Its curve holds distances from the rest.</summary>
internal sealed class Track(int bone, Channel channel, Curve curve) : ILayer
{
    private const float WeightToShow = 0.5f;

    public void AddTo(Span<BonePose> pose, float time, float weight)
    {
        ref var target = ref pose[bone];
        var value = curve.At(time);
        switch (channel)
        {
            case Channel.Move:
                target.Move += value * weight;
                break;
            case Channel.Turn:
                target.Turn += value.X * weight;
                break;
            case Channel.Size:
                target.Growth += value * weight;
                break;
            case Channel.Fade:
                target.Fade += value.X * weight;
                break;
            case Channel.Ride:
                target.Ride += value.X * weight;
                break;
            // An index cannot be blended, so a weight below one half, or a value of None, leaves
            // the picture as it was. The weight already includes the strength of a surrounding
            // Mix.
            case Channel.Show when weight >= WeightToShow && value.X != Bone.None:
                target.Picture = (int)value.X;
                break;
        }
    }
}
