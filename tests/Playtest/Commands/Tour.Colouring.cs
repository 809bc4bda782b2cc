using Plumfeld.Data;
using Plumfeld.Data.Painting;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Colouring;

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
        app.UntilRubbing();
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

        // Every picture on the shelf as the child first sees it to rub, for whoever draws them.
        var pictures = new List<SkiaSharp.SKImage>();
        foreach (var level in app.Get<PaintingLevelsListData>().PaintingLevels)
        {
            // Off the shelf's first screen, so opened as its cover would open it.
            app.Get<PaintingGameProgressManager>().SetLevel(level);
            app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.PaintingGameScene, LoadSceneMode.Additive));
            app.UntilRubbing();
            app.Wait(0.2f);
            pictures.Add(app.Picture());
            app.Tap("Back");
            app.Until(() => !app.IsColouring, "the lobby");
            app.Wait(0.5f);
        }

        Pictures.Sheet(pictures, SheetColumns, SheetCellWidth).SavePng(Path.Combine(_folder, "colouring-pictures.png"));
        pictures.ForEach(picture => picture.Dispose());
    }
}
