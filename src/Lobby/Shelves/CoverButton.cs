using Plumfeld.Core.Audio;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A whole cover that answers a tap: it sinks a little under the finger and ticks softly.</summary>
public sealed class CoverButton : Button
{
    private const float SinkSeconds = 0.05f;
    private const float Depth = 10;
    private const float Pressed = 0.97f;

    public CoverButton(Node face) => this.Fill().Add(Face = face);

    /// <summary>What sinks: the picture of the cover.</summary>
    public Node Face { get; }

    protected override void OnPressedChanged()
    {
        if (IsPressed)
        {
            Stage.Effects.Play(Sounds.Tap);
            Face.MoveTo(new Vector2(0, -Depth), SinkSeconds);
            Face.ScaleTo(Pressed, SinkSeconds);
        }
        else
        {
            // Even the quickest tap is seen to go all the way down.
            (Face.AnchoredPosition, Face.Scale) = (new Vector2(0, -Depth), new Vector2(Pressed));
            Face.MoveTo(Vector2.Zero, 0.16f, Ease.OutBack);
            Face.ScaleTo(1, 0.16f, Ease.OutBack);
        }
    }
}
