namespace Plumfeld.Playtesting.Commands;

// The colouring game: the hand that shows how, a picture rubbed half-way, and the finish.
public sealed partial class Tour
{
    private void Colouring()
    {
        using var app = Playtest.InLobby(options: _options, tab: Data.Catalogue.SelectedMode.Printables);
        Shot(app, "colouring-shelf");
        app.Tap("puppy");
        app.Until(() => app.IsColouring && app.Colouring.PaintingCursorTutorialHandler.IsAnimating, "the hand");
        app.Wait(1.2f);
        Shot(app, "colouring-hand");
        app.Until(() => app.Colouring.EraseMask.InputEnabled && app.Colouring.ProgressSlider.ActiveInTree, "the child's turn");
        Shot(app, "colouring-start");

        app.RubPicture(upTo: 0.6f);
        app.Wait(0.3f);
        Shot(app, "colouring-half-way");

        app.RubPicture();
        app.Until(() => app.Colouring.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        Shot(app, "colouring-finished");
        app.Tap("FinishedBackground");
        app.Until(() => !app.IsColouring, "the lobby");
        app.Wait(0.6f);
        Shot(app, "colouring-shelf-after");
    }
}
