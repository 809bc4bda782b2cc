using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;

namespace Plumfeld.Engine.Skeletons;

// Where the pose puts each part, and what shows there.
public partial class Skeleton
{
    private readonly Part[] _parts;

    /// <summary>A variant of the rig's pictures, which is shown in their place.</summary>
    public SpriteAtlas? Material
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                Array.ForEach(_parts, part => part.Wear(value));
            }
        }
    }

    public Part PartNamed(string bone) => Rig.Names.IndexOf(bone) is >= 0 and var index
        ? _parts[index]
        : throw new ContentException($"The rig has no bone '{bone}'.");

    /// <summary>Whether a point is inside the outline of the solid parts, as they are posed now.</summary>
    public override bool Contains(Vector2 point) => _parts.Any(part => part.Contains(point));

    protected internal override void Draw(Painter painter)
    {
        foreach (var part in _parts)
        {
            part.Draw(painter);
        }
    }

    private void Place(float seconds)
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            var index = Rig.PosingOrder[i];
            _parts[index].Place(_pose[index], _parts, seconds);
        }

        Invalidate();
    }
}
