/*
 * Sets out a room, a closed book and a hidden castle, then plays them as a timed scene. The
 * constructor places the actors; Act makes the book hop, awaits Open, and then sends the creatures
 * out on their cues. Moves that are awaited set the pace, while discarded ones run alongside them.
 */
using Plumfeld.Core.Effects;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Films;

/// <summary>A book stirs and opens, the room gives way to a starry night, and the story's creatures fly out.</summary>
internal sealed class BookFilm : FilmSet
{
    private const float Spine = 1480;
    private const float Floor = 1170;

    /// <summary>
    /// The order here is the order of flight, and X and Y are where each creature ends.
    /// </summary>
    private static readonly (string Picture, float X, float Y, bool IsMirrored)[] Creatures =
    [
        ("film-parrot", 1990, 830, false),
        ("film-rocket", 430, 590, true),
        ("film-whale", 1990, 540, false),
        ("film-owl", 1040, 715, false),
        ("film-dinosaur", 1990, 1150, false),
    ];

    private readonly Veil _room;
    private readonly Image _castle;
    private readonly Node _book;
    private readonly Image _cover;
    private readonly Image _leftPage;
    private readonly Image _rightPage;

    public BookFilm()
        : base("film-night")
    {
        _room = Put(new Veil(Art.Room), 1200, 675);
        Stand("room-rug", 400, 1180, 1320);
        _castle = Stand("film-castle", 470, Spine, 860);
        // Starts half a leaf, 170 of 340, left of Spine, so that the closed book is centred there;
        // Open moves it until its hinge is at Spine.
        _book = Put(new Node(), Spine - 170, Floor).With(
            _rightPage = Leaf("film-page"), _leftPage = Leaf("film-page"), _cover = Leaf("film-cover"));
        Seat(720, Floor, (0, Wonders), (1.8f, Giggles), (3.6f, Leaps));
        _castle.Active = _leftPage.Active = _rightPage.Active = false;
    }

    protected override async Task Act()
    {
        await _book.Hop(60, times: 2);
        await Open();

        foreach (var (index, creature) in Creatures.Index())
        {
            // The cues are 2, 2.5, 3, 3.5 and 4. A flight takes 0.9 + 0.8 seconds and is not
            // awaited, so the creatures overlap.
            await Cue(2 + index * 0.5f);
            Run(() => FlyOut(creature.Picture, creature.X, creature.Y, creature.IsMirrored));
        }
    }

    /// <summary>
    /// The pivot on the left edge is the hinge: scaling X turns a leaf about it.
    /// </summary>
    private static Image Leaf(string picture) => new Image(picture).Sized(340, 394).Pivoted(Anchor.BottomLeft);

    private async Task Open()
    {
        _rightPage.Active = true;
        _ = _book.Fly(Spine, Floor, arc: 0, seconds: 0.5f, Ease.InOutSine);
        // The cover narrows to no width, where the left page takes over its scale unseen and then
        // widens to -1, mirrored to the other side of the hinge. The two quarter seconds match the
        // book's half-second slide.
        await _cover.ScaleTo(new Vector2(0, 1.08f), 0.25f, Ease.InQuad);
        (_cover.Active, _leftPage.Active, _leftPage.Scale) = (false, true, _cover.Scale);
        // The top left corner is about 1759 from this centre, so a radius of 1800 reaches past it.
        _ = _room.Animate(0, 1800, 0.7f, radius => _room.Rub(radius, new Vector2(Spine, 950)), Ease.InQuad);
        await _leftPage.ScaleTo(new Vector2(-1, 1), 0.25f);
        _castle.Active = true;
        _ = _castle.PopUp();
    }

    private async Task FlyOut(string picture, float x, float y, bool isMirrored)
    {
        var creature = Stand(picture, 250, Spine, 980);
        // Must precede PopUp, which takes the current scale as its goal before it starts from
        // zero; set later, the mirroring would be lost.
        creature.Scale = new Vector2(isMirrored ? -1 : 1, 1);
        Burst(Bursts.Sparkle with { Count = 6 }, Spine, 880);
        _ = creature.PopUp(0.6f);
        await creature.Fly(x, y, arc: 300, seconds: 0.9f, Ease.InOutSine);
        await creature.Rock(8, swings: 2, seconds: 0.8f);
    }
}
