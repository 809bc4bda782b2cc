/*
 * Lends the lobby to the first-run tutorial while one is in progress. BuildScene ends by calling
 * HandOverToTutorial, which waits half a second, gives the tutorial the view's overlay controller
 * and attaches handlers for its requests. StopListeningToTutorial detaches them when the
 * controller is disposed, and a flag shared by the two tells whether there is anything to detach.
 */
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Lobby.Library;

// While the first run's tutorial leads the child, the lobby lends it the overlay and answers its requests.
public sealed partial class LobbySceneController
{
    private const float HandOverSeconds = 0.5f;

    private bool _isListeningToTutorial;

    /// <summary>The shelves are built, and the first cover of the editors' shelf is the overlay's target.</summary>
    private void HandOverToTutorial()
    {
        if (!tutorial.IsTutorialInProgress)
        {
            return;
        }

        scene.Run(async () =>
        {
            await Wait.Seconds(HandOverSeconds);
            tutorial.SetCurrentOverlayController(view.GetTutorialOverlayController());
            signals.Subscribe<TutorialOpenTutorialBookSignal>(OpenTutorialBook);
            // The tutorial's request to read is answered with a slideshow, through StartReader's
            // guard against a second reader.
            signals.Subscribe<TutorialReadTutorialBookSignal>(Watch);
            signals.Subscribe<TutorialShowSelectGamePopupSignal>(view.ShowSelectGamePopup);
            view.SelectTutorialGameEvent += ReportTutorialGame;
            // Set after the last handler is attached, so disposal detaches nothing if the tutorial
            // was not running or the wait had not ended.
            _isListeningToTutorial = true;
        });
    }

    private void StopListeningToTutorial()
    {
        if (_isListeningToTutorial)
        {
            signals.Unsubscribe<TutorialOpenTutorialBookSignal>(OpenTutorialBook);
            signals.Unsubscribe<TutorialReadTutorialBookSignal>(Watch);
            signals.Unsubscribe<TutorialShowSelectGamePopupSignal>(view.ShowSelectGamePopup);
            view.SelectTutorialGameEvent -= ReportTutorialGame;
            _isListeningToTutorial = false;
        }
    }

    private void OpenTutorialBook()
    {
        // Goes the way of an ordinary tap, so it does nothing while another book is selected.
        if (view.GetTutorialBookCoverTransform() is { } cover)
        {
            OpenBook(cover);
        }
    }

    private void ReportTutorialGame(int index) =>
        signals.Fire(new TutorialSelectGamePopupSignal { GameIndex = index });
}
