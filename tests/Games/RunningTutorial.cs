using Plumfeld.Core.Tutorial;

namespace Plumfeld.Tests.Games;

/// <summary>A first-run tutorial that is always under way, and keeps the overlay that a game hands it.</summary>
internal sealed class RunningTutorial : IGlobalTutorial
{
    public SceneTutorialOverlayController? Overlay { get; private set; }

    public bool IsTutorialInProgress => true;

    public void SetCurrentOverlayController(SceneTutorialOverlayController overlay) => Overlay = overlay;

    public bool CheckSkipPointerOverUi() => false;

    public void TerminateTutorial()
    {
    }
}
