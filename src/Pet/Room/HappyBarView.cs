/*
 * Shows the happiness as a level and a fill, and walks the bar from the stored value to the total.
 * In both numbers the whole part is the level and the fraction is the fill. Each change of the
 * total reaches UpdateProgressBar, which starts MoveToTarget in a Lifetime of its own. FillTo
 * moves the bar and stores what it has reached, and ShowStoredValue reads that back. The view
 * listens only while it is enabled.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Pet.Room;

/// <summary>The puppy's happiness: its level in a heart, and a bar that fills towards the next one.</summary>
public sealed partial class HappyBarView : Node
{
    private const float FillSeconds = 1;
    private const float HeartSize = 176;
    private const float BarHeight = 104;
    private const string LevelUpSound = "sfx-level-up";

    private readonly ProgressManager _progress;
    private readonly ProgressBar _fillBar = new(Theme.Love);
    private readonly Image _barHeart = new Image("happy-heart").Sized(HeartSize);
    private readonly Label _levelText = new Label(Theme.OnButton).Named("Level");
    private Lifetime? _motion;
    private float _target;

    public HappyBarView(ProgressManager progress)
    {
        _progress = progress;
        // (176 - 104) / 2 = 36 is left above and below, so the bar runs through the middle of the
        // taller heart.
        var rim = (HeartSize - BarHeight) / 2;
        this.Named("Happiness").Sized(720, HeartSize).With(
            _fillBar.Named("Fill").Fill(HeartSize * 0.6f, rim, 0, rim),
            _barHeart.At(Anchor.Left, HeartSize / 2).Pivoted(Anchor.Centre).With(_levelText.Fill(36, 36, 36, 50)));
    }

    /// <summary>Shows the stored value at once, or moves the bar to the total, a level each second.</summary>
    public void UpdateProgressBar(bool instant)
    {
        // While a motion runs, the total is compared with that motion's target, otherwise with the
        // stored value. A repeated event for the same total therefore doesn't restart the bar.
        var (total, shown) = (_progress.GetTotalHappyBarProgress(), _progress.GetCurrentHappyBarProgress());
        if (instant)
        {
            _motion?.End();
            ShowStoredValue();
        }
        else if (total != (_motion is { IsOver: false } ? _target : shown))
        {
            // The new motion takes over: two at once would each count the same level.
            _motion?.End();
            (_motion, _target) = (Lifetime.Begin(), total);
            _motion.Run(MoveToTarget);
        }
    }

    protected override void OnEnabled()
    {
        UpdateProgressBar(instant: true);
        _progress.HappyBarValueChangedEvent += FollowTotal;
    }

    protected override void OnDisabled() => _progress.HappyBarValueChangedEvent -= FollowTotal;

    private void FollowTotal() => UpdateProgressBar(instant: false);

    private async Task MoveToTarget()
    {
        // From 2.4 to 4.3 the bar fills to 1 twice and then to 0.3. The loop relies on a stored
        // fill of 1 raising the level that GetHappyBarLevel returns.
        while (_progress.GetHappyBarLevel() < (int)_target)
        {
            await FillTo(1);
            ShowStoredValue();
            Stage.Effects.Play(LevelUpSound);
        }

        await FillTo(_target % 1);
        // With the motion over, the next call compares with the stored value again.
        _motion!.End();
    }

    private async Task FillTo(float amount)
    {
        // Hearts fly only when the happiness is rising, and once for each level on the way.
        if (_target > _progress.GetCurrentHappyBarProgress())
        {
            PlayHeartAnimations();
        }

        var from = _fillBar.FillAmount;
        await new Tween(_motion!, FillSeconds, way => _fillBar.FillAmount = float.Lerp(from, amount, way));
        // Stored after the fill, because the hearts' test and the loop in MoveToTarget both go by
        // the stored value.
        _progress.UpdateCurrentHappyBarProgress(_progress.GetHappyBarLevel(), amount);
    }

    private void ShowStoredValue()
    {
        var level = _progress.GetHappyBarLevel();
        (_fillBar.FillAmount, _levelText.Text) = (_progress.GetCurrentHappyBarProgress() - level, $"{level}");
    }
}
