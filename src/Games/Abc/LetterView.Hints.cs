using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Abc;

// The hints of a stroke: its dots pulse one after another, and a hand runs along it until the child touches.
public sealed partial class LetterView
{
    public const string HandPicture = "tutorial-hand";

    private const float PulseScale = 1.5f;
    private const float PulseSeconds = 0.35f;
    private const float HandPause = 1;
    private const float HandFadeSeconds = 0.25f;
    private const float HandSecondsPerDot = 0.1f;
    private const int HandSubdivisions = 5;

    // The tip of the pointing finger in the hand's picture, from its bottom left.
    private static readonly Vector2 HandFingertip = new(0.23f, 0.93f);

    private readonly Image _tutorialHandTransform = new(HandPicture) { Name = "Hand" };
    private Sequence? _hintSequence;
    private Sequence? _handHintSequence;

    public Node Hand => _tutorialHandTransform;

    public bool IsHandShowing => _handHintSequence?.IsPlaying == true;

    /// <summary>The dots still to trace pulse in turn, over and over.</summary>
    public void PlayHintAnimation()
    {
        StopHintAnimation();
        var sequence = new Sequence();
        foreach (var dot in GetPathPoints().Where(dot => dot.Active))
        {
            sequence.Then(() => dot.ScaleTo(PulseScale, PulseSeconds)).Then(() => dot.ScaleTo(1, PulseSeconds));
        }

        _hintSequence = sequence.Loop(Lifetime);
    }

    public void StopHintAnimation()
    {
        _hintSequence?.Stop();
        _hintSequence = null;
        if (currentIndex < _dotsList.Count)
        {
            foreach (var dot in GetPathPoints())
            {
                dot.Scale = Vector2.One;
            }
        }
    }

    /// <summary>A hand fades in on the stroke's first dot, runs along the stroke, fades out, and comes again.</summary>
    public void PlayTutorialHandAnimation()
    {
        _handHintSequence?.Stop();
        var dots = GetPathPoints();
        var path = new CatmullRomPath([.. dots.Select(dot => dot.AnchoredPosition)], HandSubdivisions);
        var hand = _tutorialHandTransform;
        _handHintSequence = new Sequence()
            .Then(() => hand.AnchoredPosition = path.PointAt(0))
            .Wait(HandPause)
            .Then(() => hand.FadeTo(1, HandFadeSeconds))
            .Then(() => hand.Animate(0f, 1f, dots.Count * HandSecondsPerDot, way => hand.AnchoredPosition = path.PointAt(way), Ease.Linear))
            .Then(() => hand.FadeTo(0, HandFadeSeconds))
            .Wait(HandPause)
            .Loop(Lifetime);
    }

    /// <summary>The child has touched: the hand fades away until the next stroke.</summary>
    public void StopHandHintAnimation()
    {
        if (_handHintSequence is null)
        {
            return;
        }

        _handHintSequence.Stop();
        _handHintSequence = null;
        _tutorialHandTransform.StopTweens();
        _tutorialHandTransform.FadeTo(0, HandFadeSeconds);
    }
}
