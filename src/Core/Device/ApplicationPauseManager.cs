using Plumfeld.Engine;

namespace Plumfeld.Core.Device;

/// <summary>Turns the system's pause, resume and quit into app events, and freezes game time meanwhile.</summary>
public sealed class ApplicationPauseManager
{
    public ApplicationPauseManager(Stage stage)
    {
        stage.PauseChanged += paused =>
        {
            // Guarded, so that a failing listener cannot leave the app frozen.
            stage.Journal.Guard(() => ApplicationPauseEvent?.Invoke(paused));
            stage.Time.Scale = paused ? 0 : 1;
        };
        stage.Quitting += () =>
        {
            ApplicationPauseEvent?.Invoke(true);
            ApplicationQuit?.Invoke();
        };
    }

    /// <summary>True for a pause, and once more before the app quits; false for a resume.</summary>
    public event Action<bool>? ApplicationPauseEvent;

    public event Action? ApplicationQuit;
}
