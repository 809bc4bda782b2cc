/*
 * Checks how the story of the day, the editors' shelf, favourites and search come out of a small
 * library. Library makes one story per letter, so a string of letters can stand for a shelf or a
 * result. A ProgressApp runs the progress code over it and can quit and start again with what was
 * saved. Daily triggers the unlock check and then reads the choice, so each call counts as a visit
 * by the player.
 */
using Plumfeld.Data.Catalogue;

namespace Plumfeld.Tests.Core.Progress;

public sealed class LibraryTests
{
    /// <summary>
    /// In minutes, the unit that QuitAndStart and Pass take here.
    /// </summary>
    private const int Day = 24 * 60;

    /// <summary>
    /// Day one gives f, and a restart one minute short of a day keeps it. One minute more gives e.
    /// Another day within the same run still gives e, and the next restart gives d. The year 2040
    /// lies beyond what a signed 32-bit count of Unix seconds can hold.
    /// </summary>
    [Theory]
    [InlineData(2026)]
    [InlineData(2040)]
    public void The_story_of_the_day_walks_the_editors_shelf_a_day_at_a_time_and_holds_for_the_run(int year)
    {
        using var app = new ProgressApp(library: Library("abcdef", editors: "fedcb"));
        app.Clock.UtcNow = app.Clock.UtcNow.AddYears(year - app.Clock.UtcNow.Year);
        var chosen = Daily(app);
        app.QuitAndStart(Day - 1);
        chosen += Daily(app);
        app.QuitAndStart(1);
        chosen += Daily(app);
        app.Pass(Day);
        chosen += Daily(app);
        app.QuitAndStart();
        chosen += Daily(app);

        Assert.Equal("ffeed", chosen);
        Assert.True(app.Progress.DailyPoem!.IsDaily);
    }

    /// <summary>
    /// Past the end of a shelf the count wraps: day 5 over three stories gives index 4 % 3 = 1,
    /// "b". An unknown id keeps its place and passes its turn on, so "xcb" gives c on day 2, not b.
    /// A shelf with no known story falls back to the whole library, and an empty library gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("abc", null, 2, "b")]
    [InlineData("abc", "", 5, "b")]
    [InlineData("abc", "cb", 3, "c")]
    [InlineData("abc", "cxb", 2, "b")]
    [InlineData("abc", "xcb", 2, "c")]
    [InlineData("abc", "xy", 1, "a")]
    [InlineData("abc", "cb", 0, "c")]
    [InlineData("", "a", 1, null)]
    [InlineData("", "a", 6, null)]
    public void The_story_of_the_day_is_one_that_exists(string stories, string? editors, int day, string? expected)
    {
        // The unlock check counts the visit itself, so the saved counter starts one below the
        // wanted day.
        using var app = new ProgressApp(new() { UnlockFreeBookCounter = day - 1 }, Library(stories, editors));
        Assert.Equal(expected, Daily(app));
    }

    /// <summary>
    /// "hidden" is missing from the order list and "empty" names no existing story, so "friends"
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(1, "c")]
    [InlineData(2, "a")]
    public void Without_an_editors_shelf_the_first_shelf_shown_gives_the_story_of_the_day(int day, string expected)
    {
        var library = Library("abcd");
        library.CategoriesList.AddRange(
        [
            new() { CategoryId = "hidden", PoemsIds = ["d"] },
            new() { CategoryId = "empty", PoemsIds = ["x"] },
            new() { CategoryId = "friends", PoemsIds = ["c", "a"] },
        ]);
        library.CategoriesOrderList.AddRange(["empty", "friends"]);
        using var app = new ProgressApp(new() { UnlockFreeBookCounter = day - 1 }, library);

        Assert.Equal(expected, Daily(app));
    }

    [Fact]
    public void After_five_days_any_story_may_be_the_story_of_the_day()
    {
        // The counter of 5 makes this the sixth day, when the shelf with its single story no
        // longer binds the choice.
        using var app = new ProgressApp(new() { UnlockFreeBookCounter = 5 }, Library("abc", editors: "a"));
        var drawn = Enumerable.Range(0, 50).Select(_ =>
        {
            // Clearing the choice forces a new draw. With even draws, 50 of them miss one of three
            // stories about five times in a billion.
            app.Progress.DailyPoem = null;
            return Daily(app);
        });

        Assert.Equal(["a", "b", "c"], drawn.Distinct().Order());
    }

    [Fact]
    public void The_editors_shelf_gets_five_random_stories_until_the_story_of_the_day_is_chosen()
    {
        using var app = new ProgressApp(library: Library("abcdefg", editors: ""));
        var shelf = app.Library.CategoriesList[0];
        app.Progress.SetEditorsChoiseBooks();
        // Copied, because the second call could change the list itself. Once a story of the day
        // exists that call must leave the shelf alone.
        var drawn = shelf.PoemsIds.ToList();
        Daily(app);
        app.Progress.SetEditorsChoiseBooks();

        Assert.Equal(5, drawn.Distinct().Count());
        Assert.Equal(drawn, shelf.CategoryPoems.Select(story => story!.PoemId));
    }

    [Fact]
    public void A_favourite_is_new_only_once_and_one_that_left_the_library_stays_saved()
    {
        var library = Library("ab");
        var game = library.Games["a"] = new GamesInfoData { GameId = "a" };
        var (a, b) = (library.Poems["a"], library.Poems["b"]);
        using var app = new ProgressApp(new() { FavoritePoemsList = ["gone", "b"] }, library);
        Assert.Equal((false, true), (a.IsFavorite, b.IsFavorite));

        bool[] states = [true, true, false, true];
        // The result tells whether the favourite is new, not whether the state changed: adding it
        // again after a removal gives false. ToList runs the calls in order before the next lines
        // do.
        Assert.Equal([true, false, false, false], states.Select(state => app.Progress.SetFavorite(a, state)).ToList());
        // The game has the same id as the story and still counts as new.
        Assert.True(app.Progress.SetFavorite(game, true));
        app.Progress.SetFavorite(b, false);
        // Set on the object only, past SetFavorite, so the restart must bring back the saved
        // state.
        game.IsFavorite = false;
        app.QuitAndStart();

        Assert.Equal(["gone", "a"], app.Saved!.FavoritePoemsList);
        Assert.Equal((true, false, true), (a.IsFavorite, b.IsFavorite, game.IsFavorite));
    }

    [Fact]
    public void Search_lists_titles_before_texts_ignores_case_and_follows_the_language()
    {
        using var app = new ProgressApp(library: Library("abc"));
        var localization = app.Test.Stage.Localization;
        // Story b matches by title and also by its page, but must be listed once, and before a,
        // which matches by page only.
        app.Library.Poems["b"].TitleLocalizationId = "consent.privacy";
        var title = localization.Translate("consent.privacy");
        AddPage("a", "en", $"Look: {title}");
        AddPage("b", "en", title);
        AddPage("c", "ru", "Рыжий Лис");

        // Titles are looked up here and not during the search, so this has to follow each change
        // of language or title id.
        app.Progress.UpdateLocalizationTitles();
        // The Russian page is not found while the language is English, and an empty search lists
        // every story.
        Assert.Equal(("ba", "", "abc"), (Found(title.ToUpperInvariant()), Found("лис"), Found("")));

        localization.LanguageCode = "ru";
        app.Progress.UpdateLocalizationTitles();
        Assert.Equal(("", "c"), (Found(title), Found("лис")));

        string Found(string input) => string.Concat(app.Progress.SearchPoems(input).Select(story => story.PoemId));

        void AddPage(string id, string language, string text) => (app.Library.PoemsList[id] = new PoemData())
            .AddPage("1", default, default, "", "", null)
            .AddTextTranslation(language, text);
    }

    /// <summary>
    /// DailyPoem is filled by the check, so reading it first would give the previous choice. Null
    /// means that no story could be chosen.
    /// </summary>
    private static string? Daily(ProgressApp app)
    {
        app.Progress.CheckUnlockStatus();
        return app.Progress.DailyPoem?.PoemId;
    }

    /// <summary>Each letter is the id of a story.</summary>
    private static PoemsGoogleDataScriptableObject Library(string stories, string? editors = null)
    {
        var library = new PoemsGoogleDataScriptableObject();
        foreach (var id in stories.Select(char.ToString))
        {
            library.Poems[id] = new PoemInfoData { PoemId = id, TitleLocalizationId = "consent.continue" };
        }

        // Null means no editors' shelf at all, while an empty string makes a shelf without
        // stories. The id also goes into the order list, since a shelf missing there is passed
        // over.
        if (editors is not null)
        {
            library.CategoriesList.Add(new() { CategoryId = "editors", PoemsIds = [.. editors.Select(char.ToString)] });
            library.CategoriesOrderList.Add("editors");
        }

        return library;
    }
}
