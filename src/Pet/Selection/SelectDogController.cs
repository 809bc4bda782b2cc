/*
 * Shows one puppy on its cushion, turns a press on its figure into an event, and switches it
 * between idling and delight. A press only raises SelectPetEvent with the skin id; whoever listens
 * sets IsSelected, and that setter scales the puppy and starts Rejoice or Idle. Idle calls itself
 * again when its clip ends, while Rejoice settles on a clip after which nothing follows. The sound
 * of the clips goes through the chorus handed to the constructor.
 */
using Plumfeld.Core.Effects;
using Plumfeld.Core.Helpers;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Puppy;
using SkiaSharp;

namespace Plumfeld.Pet.Selection;

/// <summary>One puppy on its cushion, hoping to be chosen. Its pivot lies between its paws.</summary>
public sealed class SelectDogController : Node, IPressTarget
{
    public const float PuppyHeight = 800;
    public const float ChosenScale = 1.08f;

    private const float PuppyWidth = 560;
    private const float CushionDrop = 130;
    private const float FadeSeconds = 0.5f;
    private const float PoofSize = 1100;

    /// <summary>How far each puppy's idling trails its neighbour's.</summary>
    private const float StaggerSeconds = 0.9f;

    private static readonly Vector2 CushionSize = new(760, 228);

    private readonly PetAnimationsData _animations;
    private readonly PuppyChorus _chorus;
    private readonly ParticleSystem _hearts = new(Bursts.Hearts);

    public SelectDogController(int petSkinId, SKColor cushion, PetAnimationsData animations, PuppyChorus chorus)
    {
        (PetSkinId, _animations, _chorus, CatchesTaps) = (petSkinId, animations, chorus, true);
        this.Named($"Puppy{petSkinId}").Sized(PuppyWidth, PuppyHeight).Pivoted(Anchor.Bottom).With(
            new Image("pet-cushion") { Tint = cushion, Size = CushionSize }.At(Anchor.Bottom, 0, -CushionDrop),
            _hearts.At(Anchor.Top, 0, -PuppyHeight / 4),
            Figure.At(Anchor.Bottom),
            Chest.At(Anchor.Bottom, 0, PuppyHeight / 4));
    }

    /// <summary>Carries <see cref="PetSkinId"/>.</summary>
    public event Action<int>? SelectPetEvent;

    /// <summary>The skin that it stands for, counted from 0.</summary>
    public int PetSkinId { get; }

    public PuppyFigure Figure { get; } = new();

    /// <summary>Where a hand may point without covering its face.</summary>
    public Node Chest { get; } = new();

    public bool IsLocked { get; set; }

    public bool IsSelected
    {
        get;
        set
        {
            // Setting the same value again does nothing, so a loop that assigns a whole row of
            // puppies restarts neither the idling of the unchosen nor the joy of the chosen.
            if (field == value)
            {
                return;
            }

            field = value;
            this.ScaleTo(value ? ChosenScale : 1, FadeSeconds, Ease.OutBack);
            if (value)
            {
                Rejoice();
            }
            else
            {
                Idle();
            }
        }
    }

    /// <summary>Changes its coat behind a puff, and is delighted with it.</summary>
    public void Dress(SpriteAtlas? material)
    {
        Figure.Material = material;
        Add(new Poof(PoofSize));
        // Called directly because IsSelected does not change here, and its setter would return
        // early for a puppy that is already chosen.
        Rejoice();
    }

    /// <summary>
    /// The point comes in this node's space and is passed on in world space. The figure decides
    /// what counts as a hit, not the box of 560 by 800.
    /// </summary>
    public override bool Contains(Vector2 point) => Figure.IsHit(ToWorld(point));

    void IPressTarget.OnPointerDown(Touch touch)
    {
        if (!IsLocked && !IsSelected)
        {
            SelectPetEvent?.Invoke(PetSkinId);
        }
    }

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
    }

    protected override void OnStart() => Run(async () =>
    {
        Idle();
        // Puppy 0 waits 0 seconds and puppy 2 waits 1.8; the second Idle then starts a fresh clip,
        // which sets neighbours out of step. A puppy chosen during the wait is skipped, or idling
        // would cut its joy short.
        await Wait.Seconds(PetSkinId * StaggerSeconds);
        if (!IsSelected)
        {
            Idle();
        }
    });

    private void Idle()
    {
        var clip = _animations.IdleAnimations.RandomElement();
        // Passing this method as the callback draws another random clip when this one ends, so
        // idling needs no timer.
        Figure.Play(clip.Animation, FadeSeconds, ended: Idle);
        _chorus.SayInTurn(this, clip);
    }

    private void Rejoice()
    {
        _hearts.Play();
        _chorus.Say(this, _animations.SelectStartAnimation);
        Figure.Play(_animations.SelectStartAnimation.Animation, FadeSeconds, ended: () =>
        {
            _chorus.Say(this, _animations.SelectIdleAnimation);
            // No callback here: the puppy stays with this clip until IsSelected changes or Dress
            // is called.
            Figure.Play(_animations.SelectIdleAnimation.Animation, FadeSeconds);
        });
    }
}
