/*
 * Messes go by a tap, which arrives through the press target, or under a dragging finger, which
 * FollowWipes looks for every frame. Both paths find the mess at the point and end in RemovePoop,
 * which records the new count and starts the reward only if the layer still held that mess.
 */
using Plumfeld.Core.Content;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Pet.Cleanup;

// Taking messes away, by a tap or by a finger that passes over them.
public sealed partial class MuffpupCleanupGame : IPressTarget
{
    private const string RemovalSound = "hidden_wrong_sound";
    private const int FewestHearts = 3;
    private const int MostHearts = 5;

    private static readonly Spread RemovalPitch = new(0.75f, 1.25f);

    private readonly AudioSource _audioSource;

    public void RemovePoop(PoopView poop)
    {
        if (_layer.Remove(poop))
        {
            _progress.UpdatedPoopsCount(Poops.Count);
            Run(RewardRemoval);
        }
    }

    void IPressTarget.OnPointerDown(Touch touch)
    {
    }

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
        if (tapped)
        {
            RemovePoopAt(touch.Position);
        }
    }

    // The bare floor catches nothing, so that the puppy behind it can be touched. Wipes are watched for instead.
    private void FollowWipes()
    {
        var touches = Stage.Pointers.Touches;
        for (var i = 0; i < touches.Count && !Stage.Pointers.IsLocked; i++)
        {
            if (touches[i] is { IsDrag: true, Phase: TouchPhase.Moved } touch
                && !BelongsToAnother(touch)
                && Stage.Canvas.NodeAt(touch.Position) is PoopView)
            {
                RemovePoopAt(touch.Position);
            }
        }
    }

    /// <summary>
    /// A touch that hit a mess is exempt first, because this game is an ancestor of its messes and
    /// a press target itself, so the search upwards would find it and rule out the wipe.
    /// </summary>
    private static bool BelongsToAnother(Touch touch) =>
        touch.Hit is not PoopView && touch.Hit.AndAncestors().Any(node => node is IPressTarget or IDragTarget);

    private void RemovePoopAt(Vector2 point)
    {
        // Where messes overlap, the one that appeared first goes, whichever lies in front.
        if (Poops.FirstOrDefault(poop => poop.Contains(poop.ToLocal(point))) is { } touched)
        {
            RemovePoop(touched);
        }
    }

    private async Task RewardRemoval()
    {
        _audioSource.Clip = await AddressablesManager.GetResourceHelper<AudioClip>(RemovalSound, ignoreCase: true);
        _audioSource.Pitch = RemovalPitch.Draw(Stage.Random);
        _audioSource.Play();

        // Next leaves out its upper bound, so the added 1 makes the draw 3, 4 or 5 hearts.
        _progress.AddHappyBarProgress(Stage.Random.Next(FewestHearts, MostHearts + 1));
        if (Poops.Count == 0)
        {
            _signals.Fire<TutorialActionAllPoopsClearedEndSignal>();
        }
    }
}
