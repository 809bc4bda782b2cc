using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>The one way in which things stand out from the screen: a face on a darker lip.</summary>
public static class Raised
{
    /// <param name="face">Where the face lies at rest. The lip shows beneath it.</param>
    /// <param name="sunk">How far the face is pressed down into the lip.</param>
    public static void Slab(this Painter painter, Rect face, Tone tone, float radius = Box.Round, float sunk = 0)
    {
        painter.Box(face.Moved(0, -Theme.LipHeight), tone.Lip, radius);
        painter.Box(face.Moved(0, -sunk), tone.Face, radius);
    }
}
