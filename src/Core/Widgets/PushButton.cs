using Plumfeld.Core.Audio;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>What all our buttons share: they sink into their lip, sound softly, and go grey when switched off.</summary>
public abstract class PushButton : Button
{
    private const float SinkSeconds = 0.05f;
    private const float Depth = Theme.LipHeight - 3;

    protected PushButton(string name, Tone tone)
    {
        (Name, Tone) = (name, tone);
        Add(Face);
    }

    public Tone Tone { get; set => Change(ref field, value); }

    /// <summary>The sound of a finished tap, on top of that of the press.</summary>
    public string? TapSound { get; init; }

    /// <summary>The sound of a press, or none for a button that plays its own.</summary>
    protected virtual string? PressSound => Sounds.Tap;

    /// <summary>Holds the picture and the text, and sinks with them.</summary>
    protected Node Face { get; } = new Node().Fill();

    protected override void Draw(Painter painter) =>
        painter.Slab(Bounds, Interactable ? Tone : Theme.Locked, sunk: -Face.AnchoredPosition.Y);

    protected override void OnPressedChanged()
    {
        if (IsPressed)
        {
            if (PressSound is { } sound)
            {
                Stage.Effects.Play(sound);
            }

            Face.MoveTo(new Vector2(0, -Depth), SinkSeconds);
        }
        else
        {
            // Even the quickest tap is seen to go all the way down.
            Face.AnchoredPosition = new Vector2(0, -Depth);
            Face.MoveTo(Vector2.Zero, Theme.Quick, Ease.OutBack);
        }
    }

    protected override void OnTapped()
    {
        if (TapSound is not null)
        {
            Stage.Effects.Play(TapSound);
        }

        base.OnTapped();
    }
}
