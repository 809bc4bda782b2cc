namespace Plumfeld.Engine.Motion;

/// <summary>How a tween spreads its way over its time.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,

    /// <summary>Draws back a little before it goes.</summary>
    InBack,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>Goes off fast and comes to rest very slowly.</summary>
    OutQuint,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way that is done at the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * t + Overshoot * t * t * (t - 1),
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutQuint => 1 - float.Pow(1 - t, 5),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };
}
