using Plumfeld.Engine.Motion;

namespace Plumfeld.Engine.Skeletons;

/// <summary>A value at a moment, and the ease that leads to it. Without an ease it is jumped to.</summary>
internal readonly record struct Key(float Time, Vector2 Value, Ease? Ease);

/// <summary>A value over time. It starts from a value of its own, and stays at its last key.</summary>
internal sealed class Curve(Vector2 start, Key[] keys)
{
    public float FirstTime => keys[0].Time;

    public Vector2 At(float time)
    {
        var before = new Key(0, start, null);
        foreach (var key in keys)
        {
            if (time < key.Time)
            {
                var share = key.Ease?.At((time - before.Time) / (key.Time - before.Time)) ?? 0;
                return Vector2.Lerp(before.Value, key.Value, share);
            }

            before = key;
        }

        return before.Value;
    }
}
