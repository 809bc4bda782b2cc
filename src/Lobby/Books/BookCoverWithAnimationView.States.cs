using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Lobby.Books;

// The three states of the book, each a short sequence of tweens. A state that begins ends the one before.
public sealed partial class BookCoverWithAnimationView
{
    public const string OpenState = "BookOpenUi";
    public const string ShutState = "BookOpenUi_Reversed";
    public const string HiddenState = "BookHidden";

    /// <summary>The book flies a moment before its front lifts off.</summary>
    private const float OpenDelay = 0.35f;
    private const float SwingSeconds = 1;
    private const float SpreadSeconds = 0.3f;
    private const float HideSeconds = 0.25f;

    /// <summary>How far the front comes towards the child at the height of its swing.</summary>
    private const float Lift = 0.06f;
    private const float FoldShade = 0.7f;

    private const string OpenSound = "sfx-book-open";

    private Lifetime? _animator;

    /// <summary>The state last played, or none while the book rests as it was set up.</summary>
    public string? State { get; private set; }

    /// <summary>0 while the front is shut, 1 once it lies open to the left of the spine.</summary>
    public float Openness { get; private set; }

    public void PlayOpenBookAnimation() => Play(OpenState, async () =>
    {
        await Wait.Seconds(OpenDelay);
        PlayOpenBookMusic();
        await Over(SwingSeconds, Rest, Ease.InOutSine);
        await Over(SpreadSeconds, way => _spread.Opacity = _gutter.Opacity = way);
        OnOpenAnimationFinished();
    });

    public void PlayShutBookAnimation() => Play(ShutState, async () =>
    {
        var (from, spread) = (Openness, _spread.Opacity);
        await Over(SpreadSeconds * spread, way => _spread.Opacity = _gutter.Opacity = spread * (1 - way));
        await Over(SwingSeconds * from, way => Rest(from * (1 - way)), Ease.InOutSine);
        OnCloseAnimationFinished();
    });

    /// <summary>Fades the book away where it stands.</summary>
    public void HideBackground() => Play(HiddenState, async () =>
    {
        var from = _bookObject.Opacity;
        await Over(HideSeconds, way => _bookObject.Opacity = from * (1 - way));
    });

    public void PlayOpenBookMusic() => Stage.Effects.Play(OpenSound);

    private void Play(string state, Func<Task> clip)
    {
        _animator?.End();
        State = state;
        (_animator = Lifetime.Begin()).Run(clip);
    }

    private Tween Over(float seconds, Action<float> apply, Ease ease = Ease.OutQuad) =>
        new(_animator!, seconds, apply, ease);

    /// <summary>Poses the front part of the way round its spine. Past half way its inside faces the child.</summary>
    private void Rest(float openness)
    {
        Openness = openness;
        var across = MathF.Cos(MathF.PI * openness);
        var lift = Lift * MathF.Sin(MathF.PI * openness);
        _flap.Scale = new Vector2(across * (1 + lift), 1 + lift);
        _front.Active = across > 0;
        _inside.Active = !_front.Active;
        _fold.Opacity = FoldShade * MathF.Sin(MathF.PI * openness);
        if (openness == 0)
        {
            (_spread.Opacity, _gutter.Opacity, _bookObject.Opacity) = (0, 0, 1);
        }
    }
}
