/*
 * Lays out the puppies in a row that scales with the window, and runs the hints that point at
 * them. Invite, PointAt and StopHint all go through StartHint, which ends the hint before, so one
 * hint at most is running. SingleOut clears the row for the chosen puppy. The arrow lives inside
 * the scaled row, while the hand lies outside it.
 */
using Plumfeld.Core.Effects;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Pet.Selection;

/// <summary>The puppies side by side, as large as the window allows, and the hints that point at them.</summary>
internal sealed class PuppyLawn : Node
{
    private const float PawLine = 0.28f;
    private const float Pitch = 820;
    private const float LargestScale = 0.72f;
    private const float TakenScale = 1.24f;
    private const float TakeSeconds = 0.5f;

    /// <summary>What the message and the arrow need above the puppies' heads.</summary>
    private const float Headroom = 370;

    private const float ArrowOutSeconds = 0.25f;
    private const float ArrowPauseSeconds = 1;
    private const float ArrowInSeconds = 0.5f;
    private const float InviteSeconds = 2.4f;

    /// <summary>
    /// One puppy is made for each colour, and the colour's position becomes the puppy's skin index,
    /// so the order matters.
    /// </summary>
    private static readonly SKColor[] Cushions = [0xFFFFB3BC, 0xFF9FDDF0, 0xFFFFDD85, 0xFFC9BEFA];

    private readonly Node _row = new Node().At(new Vector2(0.5f, PawLine));
    private readonly HintArrow _arrow = new("PuppyArrow");
    private readonly TutorialCursorController _hand = new();
    private Lifetime? _hint;

    public PuppyLawn(PetAnimationsData animations, PuppyChorus chorus)
    {
        // Centres the row on 0: four puppies stand at -1230, -410, 410 and 1230.
        Puppies = [.. Cushions.Select((cushion, skin) => new SelectDogController(skin, cushion, animations, chorus)
        {
            AnchoredPosition = new Vector2((skin - (Cushions.Length - 1) / 2f) * Pitch, 0),
        })];
        this.Fill().With(_row.With(Puppies).With(_arrow), _hand);
    }

    /// <summary>Each at the index of its skin.</summary>
    public IReadOnlyList<SelectDogController> Puppies { get; }

    /// <summary>Has a hand visit the puppies in turn, for a child who cannot read the question.</summary>
    public void Invite() => StartHint(async () =>
    {
        // Goes round until another hint ends it. The wait comes first, so a child who chooses
        // within 2.4 s never sees the hand.
        for (var i = 0; ; i++)
        {
            await Wait.Seconds(InviteSeconds);
            _hand.Show(HandTutorialAnimations.PointAnimation, Puppies[i % Puppies.Count].Chest);
        }
    });

    public void PointAt(SelectDogController puppy) => StartHint(async () =>
    {
        // The arrow is faded out before it moves, so it doesn't jump across the lawn in plain
        // sight.
        await _arrow.FadeTo(0, ArrowOutSeconds);
        // The height is taken at the chosen puppy's scale, so the arrow clears a head that has
        // grown.
        _arrow.AnchoredPosition = puppy.AnchoredPosition with { Y = puppy.Height * SelectDogController.ChosenScale };
        await Wait.Seconds(ArrowPauseSeconds);
        await _arrow.FadeTo(1, ArrowInSeconds);
    });

    /// <summary>
    /// The fade is itself run as a hint, which ends a pending PointAt that would bring the arrow
    /// back.
    /// </summary>
    public void StopHint() => StartHint(() => _arrow.FadeTo(0, ArrowOutSeconds).Finished);

    /// <summary>Brings one puppy to the middle. The others leave in a puff.</summary>
    public void SingleOut(SelectDogController taken)
    {
        // Puppies goes on listing those that leave, so an Invite should be stopped before this is
        // called.
        foreach (var other in Puppies.Where(puppy => puppy != taken))
        {
            // The puff belongs to the row and not to the puppy, which is destroyed while the puff
            // may still show.
            _row.Add(new Poof(Pitch) { AnchoredPosition = other.AnchoredPosition + new Vector2(0, other.Height / 3) });
            other.ScaleTo(0, ArrowOutSeconds, Ease.InBack).Then(other.Destroy);
        }

        taken.MoveTo(Vector2.Zero, TakeSeconds, Ease.InOutSine);
        taken.ScaleTo(TakenScale, TakeSeconds, Ease.OutBack);
    }

    protected override void Arrange(float widthOnOffer)
    {
        // A height of 1600 leaves 1600 * 0.72 - 370 = 782 for the puppies. They shrink to fit, but
        // never grow past LargestScale.
        var room = Height * (1 - PawLine) - Headroom;
        _row.Scale = new Vector2(Math.Min(LargestScale, room / SelectDogController.PuppyHeight));
        // Undoes the row's scale, so the arrow keeps its size: in a row at 0.5 it is scaled by 2.
        _arrow.Scale = Vector2.One / _row.Scale;
        base.Arrange(widthOnOffer);
    }

    private void StartHint(Func<Task> hint)
    {
        _hand.Hide();
        _hint?.End();
        (_hint = Lifetime.Begin()).Run(hint);
    }
}
