using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Abc;

/// <summary>
/// The animal that the child drags along a stroke. It never leaves the stroke: the finger claims the next dot or the
/// one after, and the animal runs there, laying the pattern down as it goes.
/// </summary>
public sealed partial class TouchMoverUI : Node, IPressTarget, IDragTarget
{
    public const float CursorSize = 190;

    /// <summary>
    /// Canvas units a second, on top of 400 for each dot still queued. A quick child's finger crosses a letter at
    /// about 1500 window pixels a second, some 1900 canvas units on a laptop's screen; the animal keeps up with it.
    /// </summary>
    public const float QuickFingerSpeed = 2000;

    private const float QueuedDotSpeed = 400;
    private const float AppearSeconds = 0.5f;
    private const float HideSeconds = 0.5f;
    private const float Tiny = 0.00001f;
    private const float AheadCosine = 0.8f;

    // The share of its size that the animal loses on the way out, on top of what the distance takes.
    private const float FlyAwayShrink = 0.6f;

    private readonly List<DotView> _needToVisitPoints = [];
    private IReadOnlyList<DotView> _currentPath = [];
    private LetterView? _currentLetter;

    public TouchMoverUI()
    {
        Name = "Cursor";
        CatchesTaps = true;
        this.Sized(CursorSize).With(Picture.Fill());
        Active = false;
    }

    /// <summary>Raised at the end of every stroke.</summary>
    public event Action? PathFinished;

    /// <summary>The level's animal.</summary>
    public Image Picture { get; } = new() { Name = "CursorAnimal", Fit = ImageFit.Contain, IgnoresTaps = true };

    public IReadOnlyList<DotView> currentPathPoints => _currentPath;

    public int currentPointIndex { get; private set; }

    public float moveSpeed { get; set; } = QuickFingerSpeed;

    /// <summary>How near a dot a finger claims it, in window pixels.</summary>
    public float touchThreshold { get; set; } = 30;

    public bool isDragging { get; private set; }

    public bool IsMoving => moveTweener?.IsRunning == true;

    public bool IsInteractable { get; private set; }

    public float spiralDuration { get; set; } = 2;

    public float spiralSpeed { get; set; } = 5;

    public float spiralFrequency { get; set; } = 2;

    public float spiralDepth { get; set; } = 1000;

    public LetterView? CurrentLetter => _currentLetter;

    private Tween? moveTweener { get; set; }

    /// <summary>A finger lands on the animal and may take it; a finger anywhere else is not caught here.</summary>
    public override bool Contains(Vector2 point) => Bounds.Grown(Math.Max(Theme.TouchSize - Width, 0) / 2).Contains(point);

    /// <summary>Stands on the letter, at the first dot of its current stroke.</summary>
    public void SetLetter(LetterView letterView)
    {
        var world = WorldPosition;
        letterView.GetBodyTransform().Add(this);
        WorldPosition = world;
        (Scale, Opacity, Active, _currentLetter) = (Vector2.One, 1, true, letterView);
        SetPath(letterView.GetPathPoints(), instant: false);
    }

    /// <summary>Starts a stroke: the animal pops up on its first dot and the hints begin.</summary>
    public void SetPath(IReadOnlyList<DotView> path, bool instant)
    {
        (_currentPath, currentPointIndex) = (path, 0);
        _needToVisitPoints.Clear();
        path[0].Active = false;
        PrepareMove(instant);
        _currentLetter!.StopHintAnimation();
        _currentLetter.PlayHintAnimation();
        _currentLetter.PlayTutorialHandAnimation();
    }

    public void PrepareMove(bool instant)
    {
        Scale = Vector2.Zero;
        AnchoredPosition = _currentPath[currentPointIndex].AnchoredPosition;
        IsInteractable = true;
        this.ScaleTo(1, AppearSeconds, Ease.Linear);
    }

    /// <summary>
    /// Goes off in a widening spiral that rises past the top of the screen, shrinking and fading as it goes into the
    /// distance; it stays out of sight until it is set on a letter again.
    /// </summary>
    public async Task PlayFlyAwayAnimation()
    {
        IsInteractable = isDragging = false;
        var (start, spiral) = (WorldPosition, new Spiral(spiralSpeed, spiralFrequency, spiralDepth));
        var rise = new Vector2(0, Stage.Canvas.Size.Y - start.Y + CursorSize);
        await this.Animate(0f, 1f, spiralDuration, way =>
        {
            WorldPosition = start + spiral.OffsetAt(way) + rise * way * way;
            Scale = new Vector2(spiral.ScaleAt(way) * (1 - FlyAwayShrink * way));
            Opacity = 1 - way * way;
        }, Ease.Linear);
        Active = false;
    }

    public void PlayHideAnimation() => this.ScaleTo(0, HideSeconds);

    public void ResetCursor()
    {
        moveTweener?.Stop();
        (moveTweener, AnchoredPosition, Scale, Opacity, _currentLetter, _currentPath) = (null, Vector2.Zero, Vector2.One, 1, null, []);
        _needToVisitPoints.Clear();
        (currentPointIndex, IsInteractable, isDragging) = (0, false, false);
    }

    void IPressTarget.OnPointerDown(Touch touch)
    {
        if (IsInteractable && _currentLetter is { } letter)
        {
            isDragging = true;
            letter.ScratchHole(AnchoredPosition);

            // A stroke as short as the dot over an i is done with a tap: the finger is already at its end.
            OnDrag(touch.Position);
        }
    }

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
        if (IsInteractable)
        {
            isDragging = false;
        }
    }

    bool IDragTarget.OnBeginDrag(Touch touch)
    {
        ((IDragTarget)this).OnDrag(touch);
        return true;
    }

    void IDragTarget.OnDrag(Touch touch) => OnDrag(touch.Position);

    void IDragTarget.OnEndDrag(Touch touch)
    {
        if (IsInteractable)
        {
            isDragging = false;
        }
    }
}
