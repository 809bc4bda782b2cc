using Plumfeld.Data.Catalogue;

namespace Plumfeld.Core.Progress;

public sealed partial class ProgressManager
{
    private Dictionary<string, string> _dictionaryPoemsTexts = [];

    public int PoemsFinishedSessionCount { get; private set; }

    public void FinishPoem(string poemId)
    {
        Record.PoemsFinishedTotalCount++;
        PoemsFinishedSessionCount++;
    }

    /// <summary>Marks the saved favourites on the library. One that it lacks stays saved, for its return.</summary>
    public void UpdateGameData()
    {
        foreach (var id in Record.FavoritePoemsList)
        {
            library.Poems.GetValueOrDefault(id)?.IsFavorite = true;
        }

        foreach (var id in Record.FavoriteGamesList)
        {
            library.Games.GetValueOrDefault(id)?.IsFavorite = true;
        }
    }

    /// <summary>Answers true only when this makes it a favourite for the first time ever.</summary>
    public bool SetFavorite(PoemInfoData selectedBook, bool state) =>
        SetFavorite(selectedBook, selectedBook.PoemId, state, Record.FavoritePoemsList, Record.FavoriteUniquePoemsList);

    /// <inheritdoc cref="SetFavorite(PoemInfoData, bool)"/>
    public bool SetFavorite(GamesInfoData selectedGame, bool state) =>
        SetFavorite(selectedGame, selectedGame.GameId, state, Record.FavoriteGamesList, Record.FavoriteUniqueGamesList);

    /// <summary>Puts the titles, and the texts that are searched, into the current language.</summary>
    public void UpdateLocalizationTitles()
    {
        foreach (var story in library.Poems.Values)
        {
            story.LocalizedTitleString = stage.Localization.Translate(story.TitleLocalizationId);
        }

        _dictionaryPoemsTexts = library.PoemsList.ToDictionary(story => story.Key, story => WholeText(story.Value));

        string WholeText(PoemData story) => string.Concat(
            story.PoemPages.Select(page => page.PoemTranslationTextDictionary.GetValueOrDefault(GetLanguage())));
    }

    /// <summary>The stories whose title matches, and then those whose text does.</summary>
    public List<PoemInfoData> SearchPoems(string searchInput)
    {
        var stories = library.Poems.Values;
        var byTitle = stories.Where(story => Matches(story.LocalizedTitleString));
        var byText = stories.Where(story => Matches(_dictionaryPoemsTexts.GetValueOrDefault(story.PoemId)));
        return [.. byTitle.Union(byText)];

        bool Matches(string? text) =>
            !string.IsNullOrEmpty(text) && text.Contains(searchInput, StringComparison.OrdinalIgnoreCase);
    }

    private static bool SetFavorite(CoverData cover, string id, bool state, List<string> current, List<string> ever)
    {
        cover.IsFavorite = state;
        if (!state)
        {
            current.Remove(id);
            return false;
        }

        AddIfMissing(current, id);
        return AddIfMissing(ever, id);
    }

    private static bool AddIfMissing<T>(List<T> list, T item)
    {
        var isMissing = !list.Contains(item);
        if (isMissing)
        {
            list.Add(item);
        }

        return isMissing;
    }
}
