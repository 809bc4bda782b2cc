using Plumfeld.Analytics.Advertising;
using Plumfeld.Core.Device;
using Plumfeld.Core.Helpers;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data;
using Plumfeld.Data.Pet;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Scenes;
using Plumfeld.Pet.Room;
using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.Pet.Puppy;

/// <summary>The puppy in its room: it idles, acts out its care, answers the child's hand, and sleeps.</summary>
/// <remarks>It does one act at a time. A new act ends the one before, and all that this was waiting for.</remarks>
public sealed partial class DogController(
    Stage stage,
    Scene scene,
    IWallClock clock,
    PuppyStage puppy,
    SleepPopupView sleepPopup,
    ProgressManager progress,
    ApplicationPauseManager pauses,
    SignalBus signals,
    PetCoinsShopPopupController coinsShop,
    ApplovinAdsController ads,
    IGlobalTutorial tutorial) : IInitializable, ILateDisposable
{
    private const float FadeDuration = 0.25f;

    private readonly PetAnimationsData _clips = stage.Content.ReadPetAnimations();
    private readonly PuppyVoice _voice = new(stage, scene.Lifetime);
    private PetAnimationsEnum _currentAnimationType;
    private Lifetime _act = scene.Lifetime.Begin();

    public event Action<bool>? BusyStateChangedEvent;

    /// <summary>True from the start of a care action, a sleep or a belly rub until the puppy idles again.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Whether a camera's picture stands in for the room.</summary>
    public bool IsVisibleCamera => false;

    public void Initialize()
    {
        puppy.Carpets.SleepTimerView = sleepPopup.TimerView;
        scene.Lifetime.EveryFrame(FollowTouch);
    }

    public void LateDispose()
    {
        pauses.ApplicationPauseEvent -= OnPause;
        _voice.Stop();
    }

    /// <summary>Takes up the puppy's life where the child left it.</summary>
    public void StartGame()
    {
        // Not earlier: a pause behind the loading screen would settle a sleep that has not been paid for yet.
        pauses.ApplicationPauseEvent += OnPause;
        _lastSeen = clock.UtcNow;
        scene.Lifetime.EveryFrame(WatchClock);
        progress.FollowClockSetBack();
        PlayIdleAnimation();
        if (_currentAnimationType != PetAnimationsEnum.Sleep)
        {
            CheckProgressBar();
        }
    }

    public void SetPetTextureMaterial(SpriteAtlas? material) => puppy.Figure.Material = material;

    public void SetBusyState(bool isBusy)
    {
        if (IsBusy != isBusy)
        {
            IsBusy = isBusy;
            BusyStateChangedEvent?.Invoke(isBusy);
        }
    }

    /// <summary>Freezes the puppy until <see cref="PlayIdleAnimation"/>. A sleep runs on unseen.</summary>
    public void StopAllAnimations()
    {
        _act.End();
        LeaveSleepPopup(instant: true);
        puppy.Figure.Stop();
        _voice.Stop();

        // A carpet left out would wait for a countdown that has stopped.
        puppy.Carpets.Active = false;
        puppy.Carpets.Active = true;
        SetBusyState(false);
    }

    /// <summary>Lets the puppy idle, or sleep on while its sleep lasts.</summary>
    public void PlayIdleAnimation()
    {
        if (progress.GetSleepDateTime() > clock.UtcNow)
        {
            RestoreSleep();
        }
        else
        {
            Idle();
        }
    }

    private void Idle() => Act(PetAnimationsEnum.Idle, async () =>
    {
        while (true)
        {
            SetBusyState(false);
            await Play(_clips.IdleAnimations.RandomElement(), fade: 0);
        }
    });

    private void Act(PetAnimationsEnum type, Func<Task> act)
    {
        _act.End();
        (_act, _currentAnimationType) = (scene.Lifetime.Begin(), type);
        _act.Run(act);
    }

    /// <summary>Ends with the clip.</summary>
    private Task Play(AnimationAudioPair clip, float fade = FadeDuration)
    {
        var ended = new TaskCompletionSource();
        puppy.Figure.Play(clip.Animation, fade, () => ended.TrySetResult());
        _voice.Play(clip.Audio, loops: false);
        return ended.Task;
    }

    private void Loop(AnimationAudioPair clip, float fade = FadeDuration)
    {
        puppy.Figure.Play(clip.Animation, fade);
        _voice.Play(clip.Audio, loops: true);
    }
}
