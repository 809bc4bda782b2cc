/*
 * Acts a game of hide-and-seek in which each friend leaves its bush and lands on a letter block.
 * The constructor builds three Hideouts, each tying together a friend, its bush and a hidden
 * block; Act rocks the bushes and starts JumpOut on whole seconds, then has the friends hop in
 * turn.
 */
using Plumfeld.Core.Effects;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Films;

/// <summary>Hide-and-seek in the garden: the puppy finds three friends, who jump on to letter blocks.</summary>
internal sealed class GameFilm : FilmSet
{
    private const float HedgeLine = 900;
    private const float Lawn = 1170;
    private const float BlockSide = 220;

    private readonly Hideout[] _hideouts;

    public GameFilm()
        : base("backdrop-garden")
    {
        _hideouts =
        [
            Hide("film-rabbit", "A", Theme.Love, 1080),
            Hide("film-hedgehog", "B", Theme.Paint, 1480),
            Hide("film-chipmunk", "C", Theme.Reward, 1880),
        ];
        Seat(620, Lawn, (0, Wonders), (2, Giggles), (3.7f, Leaps));
    }

    protected override async Task Act()
    {
        foreach (var (index, hideout) in _hideouts.Index())
        {
            await Cue(index + 0.4f);
            _ = hideout.Bush.Rock(5, swings: 4, seconds: 0.5f);
            await Cue(index + 1);
            // Not awaited: a jump takes about 0.8 s, while the next bush must rock 0.4 s after
            // this one starts.
            Run(() => JumpOut(hideout));
        }

        foreach (var (index, hideout) in _hideouts.Index())
        {
            await Cue(4.25f + index * 0.125f);
            _ = hideout.Friend.Hop(110, times: 3);
        }
    }

    /// <summary>
    /// The bottom pivot puts the block's base on the lawn and keeps it there while the block is
    /// scaled.
    /// </summary>
    private static Box Block(string letter, Tone tone) =>
        new Box(tone.Lip, 36).Sized(BlockSide).Pivoted(Anchor.Bottom).With(
            new Box(tone.Face, 36).Fill(0, 0, 16, 16).With(
                new Box(Theme.Paper.Face, 24).Fill(22),
                new Label(Theme.Number with { Size = 150, Colour = tone.Face }, letter)));

    /// <summary>
    /// The friend is put before the bush, so the bush covers it. It reaches from y 825 up to 575
    /// and the bush only up to 690, which leaves the top 115 showing.
    /// </summary>
    private Hideout Hide(string friend, string letter, Tone tone, float x)
    {
        // Its head shows over the bush, so that the child finds it first.
        var hideout = new Hideout(
            x,
            Stand(friend, 250, x, HedgeLine - 75),
            Stand("bush", 220, x, HedgeLine + 10),
            Put(Block(letter, tone), x, Lawn));
        hideout.Block.Active = false;
        return hideout;
    }

    private async Task JumpOut(Hideout hideout)
    {
        var (x, friend, _, block) = hideout;
        Burst(Bursts.Sparkle with { Size = 90 }, x, HedgeLine - 260);
        await friend.Fly(x, HedgeLine - 300, arc: 0, seconds: 0.3f, Ease.OutQuad);

        _ = Put(new Box(Theme.Shadow, Box.Round).Sized(BlockSide * 1.25f, 44), x, Lawn).PopUp(0.3f);
        // Adding the block again moves it in front of the shadow just put; the friend is added
        // again later, to stand in front of the block.
        block.Parent!.Add(block);
        block.Active = true;
        _ = block.PopUp(0.3f);

        // At the top of its jump it comes out from behind the bush.
        friend.Parent!.Add(friend);
        _ = friend.ScaleTo(1.2f, 0.3f);
        // Lands at y 964, 14 below the block's top edge at 950, so the feet overlap the block.
        await friend.Fly(x, Lawn - BlockSide + 14, arc: 0, seconds: 0.35f, Ease.InQuad);
        // The pop-up took 0.3 s and the flight 0.35 s, so the squash does not compete with it for
        // the block's scale.
        await block.ScaleTo(new Vector2(1.08f, 0.92f), 0.08f).BackAndForth(legs: 2);
    }

    private sealed record Hideout(float X, Image Friend, Image Bush, Box Block);
}
