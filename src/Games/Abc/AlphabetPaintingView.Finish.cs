using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Games.Abc;

// The panel at the end of a level: the coins earned, and three big buttons: again, the next level, and back to the row.
public sealed partial class AlphabetPaintingView
{
    public const string AgainIcon = "icon-again";
    public const string HomeIcon = "icon-home";
    public const string Picture = "abc-award";

    private const float FadeSeconds = 0.5f;
    private const float ButtonSize = 230;
    private const float NextButtonSize = 280;
    private const float PanelWidth = 1000;

    private readonly RewardLabel _rewardsText = new();

    private readonly Box _shade = new(SKColors.Transparent);
    private readonly Node _card = new() { Name = "FinishedCard" };

    public Node LevelFinishPopup { get; } = new() { Name = "FinishedPanel", CatchesTaps = true };

    public RoundButton RestartButton { get; } = new("Restart", AgainIcon, Theme.Paint, ButtonSize);

    public RoundButton NextButton { get; } = new("Next", Icons.Next, Theme.Go, NextButtonSize);

    public RoundButton MenuButton { get; } = new("Menu", HomeIcon, Theme.Reward, ButtonSize);

    /// <summary>True from the moment the panel is wholly in until it begins to go.</summary>
    public bool IsFinishPanelOpen => LevelFinishPopup.Active && LevelFinishPopup.Interactable;

    /// <summary>
    /// The shade darkens as the card rises from below; both keep their bitmaps as they move, so nothing is blended
    /// as a group on the way.
    /// </summary>
    public void ShowFinishLevelMenuPopup(int reward)
    {
        (LevelFinishPopup.Active, LevelFinishPopup.Interactable) = (true, false);
        _rewardsText.Show(reward);
        _card.AnchoredPosition = new Vector2(0, -Stage.Canvas.Size.Y);
        _shade.Animate(0, 1, FadeSeconds, Darken, Ease.InCubic);
        _card.MoveTo(Vector2.Zero, FadeSeconds, Ease.OutBack).Then(() => LevelFinishPopup.Interactable = true);
    }

    public void HideFinishLevelMenuPopup()
    {
        LevelFinishPopup.Interactable = false;
        _shade.Animate(1, 0, FadeSeconds, Darken, Ease.InCubic);
        _card.MoveTo(new Vector2(0, -Stage.Canvas.Size.Y), FadeSeconds, Ease.InBack)
            .Then(() => LevelFinishPopup.Active = false);
    }

    private void Darken(float share) => _shade.Colour = Theme.Shade.WithAlpha((byte)(Theme.Shade.Alpha * share));

    private void BuildFinishPanel()
    {
        LevelFinishPopup.Fill().With(
            _shade.Fill(),
            _card.Fill().With(new FitInside(new Panel { Width = PanelWidth, Gap = Theme.Gap }.With(
                new Image(Picture).Sized(640, 440),
                _rewardsText,
                new Row(Theme.Gap * 2) { RestartButton, NextButton, MenuButton }))
            .Fill(Theme.Margin)));
        (LevelFinishPopup.Active, LevelFinishPopup.Interactable) = (false, false);
    }
}
