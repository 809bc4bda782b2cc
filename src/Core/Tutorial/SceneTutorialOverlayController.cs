using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Tutorial;

/// <summary>What a tutorial lays over a scene: a tooltip, a shade with a hole, and a pointing hand.</summary>
/// <remarks>It knows nothing of steps. It is inactive until a tutorial takes it over.</remarks>
public sealed class SceneTutorialOverlayController : Node
{
    private const float AnimationDuration = 0.3f;
    private const float TooltipSeconds = 0.5f;
    private const float TooltipTextWidth = 960;

    private readonly List<TutorialTargetData> _sceneTargetsList = [];
    private readonly Button _background = new Button { Name = "Background", Interactable = false }.Fill();
    private readonly HighlightCutOut _cutOut = new();
    private readonly HighlightShade _shade;
    private readonly SpeechBubble _tooltip = new("puppy-head", Theme.Body, TooltipTextWidth) { Active = false };
    private readonly TutorialCursorController _tutorialHand = new();
    private Action? _currentAction;
    private bool _blocksScene;

    public SceneTutorialOverlayController()
    {
        Active = _background.CatchesTaps = false;
        _shade = new HighlightShade(_cutOut) { Name = "Shade", Active = false }.Fill();
        this.Named("Tutorial").Fill().With(_background, _shade, _cutOut, _tooltip.Named("Tooltip"), _tutorialHand);
    }

    /// <summary>How far down the scene's own top bar reaches; the tooltip keeps below it, clear of what it shows.</summary>
    public float TopBarHeight { get; init; } = Theme.Margin;

    /// <summary>Of two targets with the same index, the first counts.</summary>
    public void AddSceneTarget(int index, Node transform) => _sceneTargetsList.Add(new(index, transform));

    /// <exception cref="KeyNotFoundException">The scene has not registered the index.</exception>
    public Node GetTutorialTarget(int index) => _sceneTargetsList.Find(target => target.Index == index)?.Transform
        ?? throw new KeyNotFoundException($"The scene has no tutorial target {index}.");

    public void ShowTooltip(string text)
    {
        (_tooltip.Opacity, _tooltip.Label.Text, _tooltip.Active) = (0, text, true);
        _tooltip.FadeTo(1, TooltipSeconds);
        _background.Interactable = true;
    }

    public Task HideTooltip() => _tooltip.FadeTo(0, TooltipSeconds).Finished;

    /// <summary>Arms the background for one tap. The highlight shares its action: the later one counts.</summary>
    public void SetBgTapAction(Action? action) => Arm(_background, action);

    /// <summary>Arms the highlight for one tap. The background shares its action: the later one counts.</summary>
    public void SetHighlightTapAction(Action? action) => Arm(_cutOut, action);

    /// <summary>Opens a hole around the target, and blocks the scene until <see cref="AllowRaycasts"/>.</summary>
    public void ShowHighlightTooltip(HighlightShadePosition shadePosition, HighlightForm highlightForm, Node target)
    {
        if (!Enum.IsDefined(shadePosition))
        {
            throw new ArgumentOutOfRangeException(nameof(shadePosition), shadePosition, null);
        }

        // The last step's highlight may still be closing, and must not take this one with it.
        _cutOut.StopTweens();
        _shade.StopTweens();
        BlockRaycasts();

        _cutOut.Surround(target, highlightForm);
        (_cutOut.Active, _cutOut.Scale) = (true, Vector2.Zero);
        _cutOut.ScaleTo(1, AnimationDuration, Ease.OutBack);

        (_shade.Position, _shade.Opacity) = (shadePosition, 0);
        _shade.Active = shadePosition != HighlightShadePosition.None;
        _shade.FadeTo(1, AnimationDuration, Ease.Linear);
    }

    /// <summary>Closes the hole. The scene stays blocked.</summary>
    public void HideHighlightTooltip()
    {
        _cutOut.StopTweens();
        _shade.StopTweens();
        _cutOut.ScaleTo(0, AnimationDuration, Ease.InBack).Then(() => _cutOut.Active = false);
        _shade.FadeTo(0, AnimationDuration, Ease.Linear).Then(() => _shade.Active = false);
    }

    public void PlayTutorialHandAnimation(HandTutorialAnimations type, Node target) => _tutorialHand.Show(type, target);

    public void HideTutorialHand() => _tutorialHand.Hide();

    public void BlockRaycasts() => Block(true);

    public void AllowRaycasts() => Block(false);

    // The tooltip keeps to the top, unless it would cover what it talks about.
    protected override void Arrange(float widthOnOffer)
    {
        base.Arrange(widthOnOffer);
        var corner = new Vector2(_tooltip.Width / 2, Bounds.Max.Y - TopBarHeight - _tooltip.Height);
        var (centre, reach) = (_cutOut.LocalPosition, _cutOut.Size / 2);
        var isInTheWay = _cutOut.Active && Math.Abs(centre.X) - reach.X < corner.X && centre.Y + reach.Y > corner.Y;
        _tooltip.At(isInTheWay ? Anchor.Bottom : Anchor.Top, 0, isInTheWay ? Theme.Margin : -TopBarHeight);
    }

    private void Arm(Button button, Action? action)
    {
        _currentAction = action;
        button.Tapped = () =>
        {
            button.Tapped = null;
            UpdateBackground();
            _currentAction?.Invoke();
        };
        UpdateBackground();
    }

    private void Block(bool blocksScene)
    {
        _blocksScene = blocksScene;
        UpdateBackground();
    }

    // An armed background takes its one tap even over a scene that is not blocked.
    private void UpdateBackground() => _background.CatchesTaps = _blocksScene || _background.Tapped is not null;
}
