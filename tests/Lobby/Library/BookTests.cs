/*
 * Follows a book from its cover on a shelf, through the preview, to the reader scene and back.
 * Each test builds its own lobby with LobbyPlay.WithBooks, which puts an empty scene in the
 * reader's place, so the lobby stays loaded beneath it. OpenBook returns once the book lies open,
 * and after that the preview's buttons can be tapped. Results are read from the progress manager,
 * the loaded scenes and the preview view.
 */
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Scenes;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby.Library;

public sealed class BookTests
{
    [Theory]
    [InlineData("Read", ReadingMode.Read)]
    [InlineData("Listen", ReadingMode.Voice)]
    [InlineData("Slideshow", ReadingMode.Slideshow)]
    public void A_cover_opens_into_its_preview_and_a_way_of_reading_brings_the_reader_on_top(
        string button, ReadingMode mode)
    {
        using var app = LobbyPlay.WithBooks();
        app.OpenBook("bedtime/goodnight-owl");
        var preview = app.Lobby.PreviewStoryView;
        Assert.True(app.Shows("Preview"));
        // PoemList stays null when a single book is opened; Play all is what fills it.
        Assert.Equal(("goodnight-owl", null), (app.Progress.CurrentPoem!.PoemId, app.Progress.PoemList));
        Assert.Equal("backdrop-meadow", app.Progress.BookFirstPageIllustration!.Name);
        Assert.Equal(("New words", "New words"), (preview.Titles.OnCover.Text, preview.Titles.Beside.Text));
        Assert.Equal(["Calm at bedtime", "Feelings", "Friendship"], preview.ShownSkills);
        Assert.NotNull(preview.BackImage.Sprite);

        app.Tap(button);
        // The second tap comes before the reader has been waited for, and the list of loaded
        // scenes below must still hold the reader only once.
        app.Tap(button);
        app.Until(SceneNames.PoemScene);
        Assert.Equal([SceneNames.MainMenu, SceneNames.PoemScene], app.Stage.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(mode, app.Progress.SelectedReadingMode);
        Assert.True(preview.ActiveInTree);
    }

    [Fact]
    public void Back_shuts_the_book_onto_its_cover_and_the_next_book_shows_only_its_own_skills()
    {
        using var app = LobbyPlay.WithBooks();
        app.OpenBook("bedtime/goodnight-owl");
        app.Tap("Back");
        app.Wait(0.1f);
        // A tenth of a second after Back the book is still shutting, so the shelves must refuse
        // input; they take it again once the cover has settled.
        Assert.False(app.Lobby.IsFieldInteractable);
        app.Wait(2.5f);
        Assert.False(app.Shows("Preview") || app.Lobby.AnimatedBook.Book.Active);
        Assert.True(app.Lobby.IsFieldInteractable);

        app.OpenBook("bedtime/sleepy-moon");
        // The first book showed Feelings and Friendship, so skills left over from it would make
        // this list longer.
        Assert.Equal(["Calm at bedtime", "Rhyme and rhythm"], app.Lobby.PreviewStoryView.ShownSkills);
    }

    [Fact]
    public void Play_all_reads_the_whole_shelf_as_a_slideshow_without_a_preview()
    {
        using var app = LobbyPlay.WithBooks();
        app.TapInLobby("rhymes/PlayAll");
        app.Until(SceneNames.PoemScene);

        Assert.False(app.Shows("Preview"));
        Assert.Equal(ReadingMode.Slideshow, app.Progress.SelectedReadingMode);
        // The list follows the shelf from its left end, and reading starts with the first entry,
        // which is why CurrentPoem is busy-bee.
        Assert.Equal(["busy-bee", "snow-day", "red-bus", "sleepy-moon"], app.Progress.PoemList!.Select(book => book.PoemId));
        Assert.Equal("busy-bee", app.Progress.CurrentPoem!.PoemId);
    }

    [Fact]
    public void When_the_reader_goes_without_taking_the_lobby_the_book_shuts_and_the_shelves_come_back()
    {
        using var app = LobbyPlay.WithBooks();
        app.OpenBook("editors/busy-bee");
        app.Tap("Read");
        app.Until(SceneNames.PoemScene);
        // Nothing taps Back here: the reader is unloaded directly, and the lobby has to notice
        // that and shut the book by itself.
        app.Stage.Run(() => app.Stage.Scenes.Unload(SceneNames.PoemScene));
        app.Wait(3);

        Assert.False(app.Shows("Preview"));
        Assert.True(app.Lobby.IsFieldInteractable && app.Shows("editors/busy-bee"));
        // Going through the same book a second time shows that nothing kept from the first reading
        // blocks the cover, the buttons or the scene.
        app.OpenBook("editors/busy-bee");
        app.Tap("Listen");
        app.Until(SceneNames.PoemScene);
    }

    [Fact]
    public void A_reader_that_cannot_be_built_leaves_the_ways_of_reading_alive()
    {
        // WithBooks calls rebind after it has swapped the real reader for the empty one, so First
        // finds the empty one. The result of With is dropped, so the part is added to the
        // definition already registered.
        using var app = LobbyPlay.WithBooks(rebind: services => services
            .Select(binding => binding.ImplementationInstance)
            .OfType<SceneDefinition>()
            .First(scene => scene.Name == SceneNames.PoemScene)
            .With<BrokenPage>());
        app.Expect("The page is torn");
        app.OpenBook("editors/busy-bee");
        // The second value is the running total of log entries, not a count for each button: Read
        // brings it to 1 and Listen to 2. The total can reach 2 only if the buttons still answer
        // after the first failure.
        foreach (var (button, tries) in new[] { ("Read", 1), ("Listen", 2) })
        {
            app.Tap(button);
            app.Until(
                () => app.Log.Count(entry => entry.Message.Contains("The page is torn")) == tries,
                $"{button} to try the reader");
        }

        Assert.Equal(ReadingMode.Voice, app.Progress.SelectedReadingMode);
        Assert.True(app.Shows("Preview"));
    }

    [Fact]
    public void A_page_without_narration_does_not_keep_the_other_pages_from_being_fetched()
    {
        // The second page names a clip that is nowhere, so the preload's warning shows that it was asked for.
        var library = SampleLibrary.Create();
        var pages = library.PoemsList["fox-kite"].PoemPages;
        // The page without narration comes first, so a preload that stopped at the gap would never
        // ask for the second page's clip. Both edits are made before the lobby is built, because
        // the preload's warning is looked for as soon as WithBooks returns.
        pages[0].PoemAudioIdDictionary.Clear();
        pages[1].PoemAudioIdDictionary["en"] = "fox-kite-lost-en";
        using var app = LobbyPlay.WithBooks(library: library);

        Assert.Contains(app.Log, entry => entry.Message.StartsWith("[PreloadBooksIllustrations]")
            && entry.Message.Contains("fox-kite-lost-en"));
    }
}

/// <summary>A part of the reader that cannot be made.</summary>
internal sealed class BrokenPage
{
    public BrokenPage() => throw new InvalidOperationException("The page is torn");
}
