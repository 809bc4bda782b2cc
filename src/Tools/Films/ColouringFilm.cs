/*
 * Lays a greyed copy of the meadow over the meadow backdrop and rubs it away along a brush's path.
 * The constructor sets the scene; Act flies the brush in, drives Sweep from 0 to 3, then pops up
 * the blooms. PathAt turns the sweep number into a point for both the holes and the brush, which
 * keeps them together.
 */
using Plumfeld.Core.Effects;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Films;

/// <summary>The puppy sits in a grey meadow. A brush sweeps colour over it, and flowers spring up.</summary>
internal sealed class ColouringFilm : FilmSet
{
    private const float BrushRadius = 400;
    private const int Sweeps = 3;
    private const int DabsPerFrame = 12;

    private static readonly (string Picture, float Height, float X, float Y)[] Blooms =
    [
        ("flower-tulip", 250, 780, 1180),
        ("flower-daisy", 250, 1490, 1230),
        ("butterfly", 150, 760, 740),
        ("flower-buttercup", 210, 620, 1150),
        ("bluebird", 150, 1700, 700),
        ("toadstool", 130, 1680, 1270),
    ];

    private readonly Veil _sheet;
    private readonly Image _palette;
    private readonly Image _brush;
    private float _brushed;

    public ColouringFilm()
        : base(Art.Meadow)
    {
        _sheet = Put(new Veil(Art.Meadow), 1200, 675);
        _sheet.Grey();
        _palette = Stand("film-palette", 250, 760, 1170);
        _brush = Stand("film-brush", 520, 700, 860);
        _brush.Rotation = 14;
        // Seat waits for the clips one after another, so their seconds must rise.
        Seat(1200, 1170, (0, LooksAround), (2.3f, Giggles), (3.7f, Leaps));
    }

    protected override async Task Act()
    {
        await _brush.Fly(760, 1070, arc: 90, seconds: 0.35f, Ease.InQuad);
        Burst(Bursts.Confetti, 760, 1050);
        _ = _palette.ScaleTo(0, 0.4f, Ease.InBack).After(0.2f);
        // Ends at (-130, 420), where Sweep puts the brush for sweep 0, so that it does not jump.
        await _brush.Fly(PathAt(0).X, PathAt(0).Y + BrushRadius / 2, arc: 120, seconds: 0.55f, Ease.InOutSine);

        await _brush.Animate(0, Sweeps, Sweeps, Sweep, Ease.Linear);
        _ = _brush.Fly(2900, 900, arc: 0, seconds: 0.2f);

        foreach (var (index, bloom) in Blooms.Index())
        {
            await Cue(4 + index * 0.125f);
            var picture = Stand(bloom.Picture, bloom.Height, bloom.X, bloom.Y);
            _ = picture.PopUp();
            _ = picture.Rock(9, swings: 4, seconds: 1.6f);
        }
    }

    /// <summary>To and fro across the picture in waves, a row lower after each turn.</summary>
    private static Vector2 PathAt(float sweep)
    {
        // The row changes slowest in mid-picture and fastest at the edges: sweeps 0.5, 1.5 and 2.5
        // give rows 0, 1 and 2, and the turn at sweep 1 gives 0.5. The clamp keeps the first and
        // last half sweeps level.
        var row = Math.Clamp(sweep - 0.5f + float.SinPi(2 * sweep) / float.Tau, 0, Sweeps - 1);
        return new Vector2(1200 - 1330 * float.CosPi(sweep), 220 + 460 * row + 40 * float.SinPi(6 * sweep));
    }

    private void Sweep(float sweep)
    {
        // Fills the stretch since the last call with dabs, so that fast strokes leave no gaps. It
        // starts at dab 1 because dab 0 would repeat the last call's end.
        var dabs = Enumerable.Range(1, DabsPerFrame)
            .Select(dab => float.Lerp(_brushed, sweep, (float)dab / DabsPerFrame));
        _sheet.Rub(BrushRadius, [.. dabs.Select(PathAt)]);
        _brushed = sweep;

        var tip = PathAt(sweep);
        // AnchoredPosition counts y upwards, PathAt downwards, hence the minus signs.
        _brush.AnchoredPosition = new Vector2(tip.X, -tip.Y - BrushRadius / 2);
        _brush.Rotation = -38 * float.SinPi(sweep);
    }
}
