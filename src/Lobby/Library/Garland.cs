using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Library;

/// <summary>What hangs on the string across the lobby's top bar.</summary>
public enum GarlandKind
{
    None,
    Flags,
    Drawings,
}

/// <summary>
/// A string across the lobby's top bar, with flags or the children's little drawings pegged to it. They hang only in
/// the gaps that the bar's controls leave, found afresh at every draw, and never lower than the bar: the shelves
/// scroll below it, and a control may come or go with the tab. A gap too narrow for one shows nothing.
/// </summary>
public sealed class Garland : Node
{
    /// <summary>The most gaps that a bar of controls leaves: one before each, and one after the last.</summary>
    private const int MostGaps = 8;

    private readonly IReadOnlyList<Node> _controls;
    private readonly RasterSlot[] _slots = new RasterSlot[MostGaps];
    private readonly List<Rect> _things = [];
    private readonly List<(float Left, float Right)> _gaps = [];
    private readonly List<(float Left, float Right)> _taken = [];
    private readonly GarlandPiece?[] _pieces = new GarlandPiece?[MostGaps];

    public Garland(params IReadOnlyList<Node> controls)
    {
        (_controls, Name, IgnoresTaps) = (controls, "Garland", true);
        this.Fill();
    }

    public GarlandKind Kind { get; set => Change(ref field, value); }

    /// <summary>Where each flag or drawing hung at the last draw, in the canvas.</summary>
    public IReadOnlyList<Rect> Things => _things;

    protected override void Draw(Painter painter)
    {
        _things.Clear();
        if (Kind == GarlandKind.None)
        {
            return;
        }

        FindGaps();
        var bounds = Bounds;
        for (var i = 0; i < _gaps.Count && i < MostGaps; i++)
        {
            var (left, right) = _gaps[i];
            // The bar draws often and its gaps seldom change, so a piece is made again only when its gap does.
            if (_pieces[i] is not { } piece || piece.Kind != Kind || piece.Width != right - left
                || piece.Height != bounds.Height)
            {
                piece = _pieces[i] = new GarlandPiece(Kind, right - left, bounds.Height, i);
            }

            if (piece.Count == 0)
            {
                continue;
            }

            var stretch = new Rect(new Vector2(left, bounds.Min.Y), new Vector2(right - left, bounds.Height));
            painter.Art(piece, stretch, ref _slots[i]);
            for (var thing = 0; thing < piece.Count; thing++)
            {
                var box = piece.Thing(thing);
                var min = new Vector2(left + box.Min.X, bounds.Max.Y - box.Max.Y);
                _things.Add(new Rect(min, box.Size).Transformed(WorldMatrix));
            }
        }
    }

    /// <summary>The stretches of the bar, from side to side, that no shown control stands over.</summary>
    private void FindGaps()
    {
        _gaps.Clear();
        var bounds = Bounds;
        _taken.Clear();
        foreach (var control in _controls)
        {
            if (control.ActiveInTree)
            {
                var world = control.WorldBounds;
                _taken.Add((ToLocal(world.Min).X, ToLocal(world.Max).X));
            }
        }

        _taken.Sort();
        var from = bounds.Min.X;
        foreach (var (left, right) in _taken)
        {
            if (left > from)
            {
                _gaps.Add((from, left));
            }

            from = Math.Max(from, right);
        }

        if (from < bounds.Max.X)
        {
            _gaps.Add((from, bounds.Max.X));
        }
    }
}
