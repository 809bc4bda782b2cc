using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// One thing lying in the picture: it answers a tap, glows while it is hinted, and crumbles away once found.
/// </summary>
public sealed class HiddenObjectGameFieldView : Button
{
    public const float HandDelaySeconds = 3;
    public const float DissolveSeconds = 3;
    private const float HintFadeSeconds = 0.25f;

    private readonly DissolvingPicture _image = new DissolvingPicture { Name = "Picture" }.Fill();
    private readonly HintHalo _hintHighlight = new() { Active = false };
    private HiddenObjectData _hiddenObjectData = new();
    private Lifetime? _handCountdown;

    public HiddenObjectGameFieldView() => this.With(_hintHighlight, _image);

    public event Action<HiddenObjectGameFieldView>? HiddenObjectTapEvent;

    public HiddenObjectData HiddenObjectData => _hiddenObjectData;

    /// <summary>The pointing hand that the last hint was given.</summary>
    public TutorialCursorController? TutorialCursorController { get; set; }

    public DissolvingPicture Picture => _image;

    public bool IsHintShown => _hintHighlight.ActiveInTree && _hintHighlight.Opacity > 0;

    /// <summary>Whether the hand's countdown has ever been started: the hand comes once a thing, at most.</summary>
    public bool HasStartedHand => _handCountdown is not null;

    /// <exception cref="InvalidOperationException">There is no atlas to take the picture from.</exception>
    public void Init(SpriteAtlas? currentSpriteAtlas, HiddenObjectData currentPresetObject)
    {
        _hiddenObjectData = currentPresetObject;
        _image.Sprite = (currentSpriteAtlas ?? throw new InvalidOperationException("The level has no atlas."))
            .GetSprite(currentPresetObject.FieldSpriteId)
            ?? throw new InvalidOperationException($"The atlas lacks {currentPresetObject.FieldSpriteId}.");
        Name = currentPresetObject.PreviewSpriteId;
        Size = currentPresetObject.Size;
        Scale = new Vector2(currentPresetObject.Scale);
        AnchoredPosition = currentPresetObject.Position;
    }

    public void PlayHint(TutorialCursorController tutorialCursor)
    {
        TutorialCursorController = tutorialCursor;
        _hintHighlight.StopTweens();
        (_hintHighlight.Active, _hintHighlight.Opacity) = (true, 1);
        if (_handCountdown is null)
        {
            _handCountdown = Lifetime.Begin();
            _handCountdown.Run(async () =>
            {
                await Wait.Seconds(HandDelaySeconds);
                tutorialCursor.Show(HandTutorialAnimations.PointAnimation, this);
            });
        }
    }

    public void HideHint()
    {
        _handCountdown?.End();
        if (_hintHighlight.Active)
        {
            _hintHighlight.FadeTo(0, HintFadeSeconds).Then(() => _hintHighlight.Active = false);
        }

        TutorialCursorController?.Hide();
    }

    /// <summary>Found: it takes no more taps, and crumbles away before it goes.</summary>
    public void HideFieldObject()
    {
        (CatchesTaps, Interactable) = (false, false);
        this.Animate(
            _image.DissolveValue,
            1,
            DissolveSeconds,
            value => _image.DissolveValue = value,
            Ease.OutQuint,
            DissolvingPicture.DissolveProperty).Then(Destroy);
        HideHint();
    }

    protected override void OnTapped() => OnHiddenObjectTapEvent();

    private void OnHiddenObjectTapEvent() => HiddenObjectTapEvent?.Invoke(this);
}
