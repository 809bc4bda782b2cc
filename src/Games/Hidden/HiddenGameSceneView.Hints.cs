using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Input;

namespace Plumfeld.Games.Hidden;

// The hint: after a while without a touch, the thing of the first task glows, and a little later the hand points.
public sealed partial class HiddenGameSceneView
{
    public const float HintDelaySeconds = 10;
    public const float AutoFindSeconds = 30;

    private Lifetime? _hintCountdown;
    private Lifetime? _autoFindCountdown;

    public bool HintsEnabled { get; set; }

    public HiddenObjectGameFieldView? HintObject { get; set; }

    public void EnableHints() => HintsEnabled = true;

    public void DisableHints()
    {
        HintsEnabled = false;
        StopHintCountdown();
        HintObject?.HideHint();
    }

    public void SetHintObject(string id) =>
        HintObject = _fieldObjects.Find(view => view.HiddenObjectData.PreviewSpriteId == id);

    /// <summary>At once, or after the wait that each new touch starts again.</summary>
    public void ShowHint(bool showInstant)
    {
        if (!HintsEnabled || HintObject is null)
        {
            return;
        }

        if (showInstant)
        {
            HintObject.PlayHint(_tutorialCursor);
            return;
        }

        StopHintCountdown();
        _hintCountdown = Lifetime.Begin();
        _hintCountdown.Run(async () =>
        {
            await Wait.Seconds(HintDelaySeconds);
            HintObject?.PlayHint(_tutorialCursor);
        });
    }

    public void RestartHint() => ShowHint(false);

    /// <summary>In the tutorial, the hinted thing is found by itself if the child does not find it.</summary>
    public void ActivateAutoClearHint()
    {
        DisableAutoClearHint();
        _autoFindCountdown = Lifetime.Begin();
        _autoFindCountdown.Run(async () =>
        {
            await Wait.Seconds(AutoFindSeconds);
            if (HintObject is { } hinted)
            {
                OnObjectTapEvent(hinted);
            }
        });
    }

    public void DisableAutoClearHint() => _autoFindCountdown?.End();

    private void StopHintCountdown() => _hintCountdown?.End();

    private void RestartHintOnNewTouch()
    {
        if (Stage.Pointers.Touches is [{ Phase: TouchPhase.Began }, ..])
        {
            ShowHint(false);
        }
    }
}
