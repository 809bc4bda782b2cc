/*
 * Walks one lobby app through its tabs, its search, its favourites and the opening and shutting of
 * a book. The stops share that app's state, so their order matters: the favourites are marked
 * before the first shot, and the search is cleared before a cover is tapped.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Data.Catalogue;
using Plumfeld.Lobby.Library;

namespace Plumfeld.Playtesting.Commands;

// The lobby: its three tabs, a search that finds and one that does not, the favourites, and a book that opens.
public sealed partial class Tour
{
    private void Lobby()
    {
        var sample = SampleLibrary.InPlaceOfAnEmptyLibrary(_options);
        using var app = Playtest.InLobby(save => save.CoinsCount = 245, _options, library: sample);
        var library = app.Get<PoemsGoogleDataScriptableObject>();
        foreach (var book in library.Poems.Values.Take(2))
        {
            // Marked through the progress manager rather than by taps, so that the favourites view
            // has two books to show later.
            app.Get<ProgressManager>().SetFavorite(book, true);
        }

        Shot(app, "lobby-library");
        foreach (var (tab, name) in (ReadOnlySpan<(string, string)>)[("GamesTab", "games"), ("PaintTab", "colouring")])
        {
            app.Tap(tab);
            app.Wait(1);
            Shot(app, $"lobby-{name}");
        }

        app.Tap("LibraryTab");
        app.Tap("Search");
        // The first word of a title that is in the library, so the search has a book to find
        // whatever library is loaded.
        app.Type(library.Poems.Values.First().LocalizedTitleString.Split(' ')[0]);
        app.Wait(1);
        Shot(app, "lobby-search");
        app.Type("qqq");
        app.Wait(1);
        Shot(app, "lobby-search-none");
        app.Tap("ClearSearch");
        app.Tap("Favourites");
        app.Wait(1);
        Shot(app, "lobby-favourites");
        app.Tap("ClearSearch");
        app.Wait(1);

        // The lobby's view is looked up in the scene loaded last; if another scene is on top, the
        // tour stops here with a clear message.
        var cover = app.Stage.Scenes.Loaded[^1].Services.GetService(typeof(LobbySceneView)) is LobbySceneView lobby
            ? lobby.GetTutorialBookCoverTransform()!
            : throw new PlaytestException("The lobby is not open.");
        app.Tap(app.CentreOf(cover));
        Strip(app, "lobby-book-opening", seconds: 2, frames: 12);
        app.Wait(1);
        Shot(app, "lobby-preview");
        app.Tap("Back");
        Strip(app, "lobby-book-shutting", seconds: 2);
    }
}
