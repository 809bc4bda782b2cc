namespace Plumfeld.Core.Tutorial;

/// <summary>What the scenes below the lobby need of the guided first run.</summary>
public interface IGlobalTutorial
{
    /// <summary>True from the load of an unfinished record until the tutorial's last step.</summary>
    bool IsTutorialInProgress { get; }

    /// <summary>A starting scene hands over its overlay; the tutorial shows its current step there. Ignored when it is not running.</summary>
    void SetCurrentOverlayController(SceneTutorialOverlayController overlay);

    /// <summary>True while the child is asked to pet the puppy, so that petting reaches it through the overlay.</summary>
    bool CheckSkipPointerOverUi();

    /// <summary>Ends the tutorial from any step.</summary>
    void TerminateTutorial();
}
