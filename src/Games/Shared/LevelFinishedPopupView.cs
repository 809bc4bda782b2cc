using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Games.Shared;

/// <summary>
/// The happy panel at the end of a level: the coins earned and the answers. A tap anywhere closes it, once it has
/// faded in.
/// </summary>
public sealed class LevelFinishedPopupView : Node
{
    public const string AnswersTerm = "loc_hidden_reward_popup_answers";
    public const string Picture = "finish-well-done";

    private const float FadeSeconds = 0.5f;
    private const float PanelWidth = 1000;
    private static readonly Vector2 PictureSize = new(760, 520);

    private readonly RewardLabel _rewardsText = new();

    private readonly Label _answersText = new Label(Theme.Body with { Colour = Theme.Go.Lip }).Named("Answers");

    public LevelFinishedPopupView()
    {
        Name = "LevelFinished";
        this.Fill().With(LevelFinishPopup.Fill().With(
            BackgroundButton.Fill().With(new Box(Theme.Shade).Fill()),
            new FitInside(new Panel { Width = PanelWidth, Gap = Theme.Gap / 2 }.With(
                new Image(Picture).Sized(PictureSize.X, PictureSize.Y),
                _rewardsText,
                _answersText))
            { IgnoresTaps = true }.Fill(Theme.Margin)));
        (LevelFinishPopup.Active, LevelFinishPopup.Opacity, LevelFinishPopup.Interactable) = (false, 0, false);
    }

    /// <summary>Raised after every close, once the panel has faded out.</summary>
    public event Action? ClosePopupEvent;

    /// <summary>Covers the screen behind the panel; once the panel has faded in, a tap on it closes it.</summary>
    public Button BackgroundButton { get; } = new() { Name = "FinishedBackground" };

    /// <summary>The panel and its shade, shown, faded and switched as one.</summary>
    public Node LevelFinishPopup { get; } = new() { Name = "FinishedPanel" };

    /// <summary>Completed with true by the next close. Each show hands in the one to complete, or none.</summary>
    public TaskCompletionSource<bool>? PopupClosedCompletionSource { get; private set; } = new();

    /// <summary>Completes once the panel has faded in and a tap would close it.</summary>
    public async Task ShowFinishLevelMenuPopup(
        int reward, int answersCorrect, int answersTotal, TaskCompletionSource<bool>? popupClosedCompletionSource)
    {
        (LevelFinishPopup.Active, LevelFinishPopup.Opacity) = (true, 0);
        _rewardsText.Show(reward);
        _answersText.Text = string.Format(
            Stage.Localization.Translate(AnswersTerm), $"{answersCorrect}/{answersTotal}");
        BackgroundButton.Tapped = null;
        await LevelFinishPopup.FadeTo(1, FadeSeconds, Ease.InCubic).Then(() => LevelFinishPopup.Interactable = true);
        BackgroundButton.Tapped = HideFinishLevelMenuPopup;
        PopupClosedCompletionSource = popupClosedCompletionSource;
    }

    /// <summary>Fades the panel out, then completes the source that the show handed in and tells of the close.</summary>
    public void HideFinishLevelMenuPopup()
    {
        LevelFinishPopup.Interactable = false;
        LevelFinishPopup.FadeTo(0, FadeSeconds, Ease.InCubic).Then(() =>
        {
            PopupClosedCompletionSource?.TrySetResult(true);
            LevelFinishPopup.Active = false;
            ClosePopupEvent?.Invoke();
        });
    }
}
