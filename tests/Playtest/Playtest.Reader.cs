using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Lobby.Reader;

namespace Plumfeld.Playtesting;

// Reading a book.
public sealed partial class Playtest
{
    /// <summary>
    /// Opens a book, or a shelf of books in a row, as the lobby would: on the fixture shelf unless the shipped books
    /// are asked for. Home leads to the lobby. Returns once the first page has come.
    /// </summary>
    public static Playtest InReader(
        string book,
        ReadingMode mode,
        IReadOnlyList<string>? playlist = null,
        PlaytestOptions? options = null,
        bool shipped = false,
        bool isDay = true)
    {
        options ??= new PlaytestOptions();
        var app = InPetRoom(options: options with
        {
            Rebind = services =>
            {
                options.Rebind?.Invoke(services);
                if (!shipped)
                {
                    services.AddSingleton(FixtureShelf.Library());
                }
            },
        });

        var (progress, shelf) = (app.Get<ProgressManager>(), app.Get<PoemsGoogleDataScriptableObject>());
        if (shipped)
        {
            progress.UpdateLocalizationTitles();
        }

        progress.CurrentPoem = shelf.Poems[book];
        progress.PoemList = playlist?.Select(id => shelf.Poems[id]).ToList();
        progress.SelectedReadingMode = mode;
        progress.IsDayTheme = isDay;
        app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.PoemScene));
        app.Until(SceneNames.PoemScene);

        // The puppy's room makes sounds of its own until it goes.
        app.Heard.Clear();
        app.UntilPageRests();
        return app;
    }

    public StorySceneController Reader => InScene<StorySceneController>();

    /// <summary>Waits until no page is on its way.</summary>
    public void UntilPageRests()
    {
        Until(() => Stage.Scenes.Loaded[^1].Name != SceneNames.PoemScene || !Reader.IsTurning, "the page to rest");
        Step();
    }
}
