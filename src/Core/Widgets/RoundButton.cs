using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>A round button with a picture.</summary>
public class RoundButton : PushButton
{
    public const float UsualSize = 168;

    private const float IconShare = 0.6f;

    public RoundButton(string name, string icon, Tone tone, float size = UsualSize)
        : base(name, tone)
    {
        this.Sized(size);
        Face.With(new Image(Art.Shine).Fill(), Icon = new Image(icon).Sized(size * IconShare));
    }

    /// <summary>The picture, for a button whose meaning changes with what it does now.</summary>
    public Image Icon { get; }

    /// <summary>A button that is drawn small still takes a whole finger.</summary>
    public override bool Contains(Vector2 point) => Bounds.Grown(Math.Max(Theme.TouchSize - Width, 0) / 2).Contains(point);
}
