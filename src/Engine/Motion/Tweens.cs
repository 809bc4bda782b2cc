using System.Runtime.CompilerServices;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Motion;

/// <summary>
/// The tweens of a node. They go from the value at the call and end with the node. A later tween of the same
/// property takes over from an earlier one, which still ends on time.
/// </summary>
public static class Tweens
{
    public static Tween FadeTo(this Node node, float opacity, float seconds, Ease ease = Ease.OutQuad) =>
        node.Animate(node.Opacity, opacity, seconds, value => node.Opacity = value, ease);

    public static Tween MoveTo(this Node node, Vector2 anchoredPosition, float seconds, Ease ease = Ease.OutQuad) =>
        node.Animate(node.AnchoredPosition, anchoredPosition, seconds, value => node.AnchoredPosition = value, ease);

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = Ease.OutQuad) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
        node.Animate(node.Scale, scale, seconds, value => node.Scale = value, ease);

    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease ease = Ease.OutQuad) =>
        node.Animate(node.Rotation, degrees, seconds, value => node.Rotation = value, ease);

    /// <summary>Tweens any number. Calls from the same member count as tweens of the same property.</summary>
    public static Tween Animate(
        this Node node,
        float from,
        float to,
        float seconds,
        Action<float> set,
        Ease ease = Ease.OutQuad,
        [CallerMemberName] string property = "") =>
        node.Adopt(property, new Tween(node.Lifetime, seconds, way => set(float.Lerp(from, to, way)), ease));

    /// <summary>Tweens any vector. Calls from the same member count as tweens of the same property.</summary>
    public static Tween Animate(
        this Node node,
        Vector2 from,
        Vector2 to,
        float seconds,
        Action<Vector2> set,
        Ease ease = Ease.OutQuad,
        [CallerMemberName] string property = "") =>
        node.Adopt(property, new Tween(node.Lifetime, seconds, way => set(Vector2.Lerp(from, to, way)), ease));

    /// <summary>Stops the tweens that are changing the node now.</summary>
    public static void StopTweens(this Node node)
    {
        foreach (var tween in node.Tweens.Values)
        {
            tween.Stop();
        }
    }

    private static Tween Adopt(this Node node, string property, Tween tween)
    {
        node.Tweens.GetValueOrDefault(property)?.Yield();
        return node.Tweens[property] = tween;
    }
}
