using Plumfeld.Core.Helpers;
using Plumfeld.Data.Catalogue;

namespace Plumfeld.Core.Progress;

public sealed partial class ProgressManager
{
    private const string LastUnlockTimestampKey = "LastUnlockTimestamp";
    private const int EditorsChoiceCount = 5;
    private const long UnlockIntervalSeconds = TimeSpan.SecondsPerDay;

    /// <summary>The story of the day, chosen once a run. An empty library has none.</summary>
    public PoemInfoData? DailyPoem { get; set; }

    /// <summary>Moves the story of the day on when a day has passed, and chooses it if this run has none.</summary>
    public void CheckUnlockStatus()
    {
        var now = (long)(clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

        // Read as unsigned, the 32 bits last beyond 2038.
        if (now - (uint)saves.Preferences.GetInt(LastUnlockTimestampKey) >= UnlockIntervalSeconds)
        {
            UnlockRandomBook();
            saves.Preferences.SetInt(LastUnlockTimestampKey, (int)now);
        }

        SetDailyPoem();
    }

    public void UnlockRandomBook() => Record.UnlockFreeBookCounter++;

    /// <summary>Fills the editors' shelf at random, unless the story of the day has been chosen.</summary>
    public void SetEditorsChoiseBooks()
    {
        var editors = library.CategoriesList.Find(shelf => shelf.CategoryId == CategoriesData.EditorsId);
        if (DailyPoem is null && editors is not null)
        {
            var stories = library.Poems.Values.OrderBy(_ => stage.Random.Next()).Take(EditorsChoiceCount).ToList();
            editors.PoemsIds = [.. stories.Select(story => story.PoemId)];
            editors.FillPoems(stories);
        }
    }

    private void SetDailyPoem()
    {
        if (DailyPoem is not null || library.Poems.Count == 0)
        {
            return;
        }

        List<PoemInfoData> stories = [.. library.Poems.Values];
        var day = Record.UnlockFreeBookCounter;
        DailyPoem = day > EditorsChoiceCount ? stories.RandomElement() : EditorsChoice(stories, Math.Max(day - 1, 0));
        DailyPoem.IsDaily = true;
    }

    /// <summary>
    /// Walks the editors' shelf, or the first shelf shown when there is none. Where the shelf has no story at the
    /// position, its others take turns, or else the library's.
    /// </summary>
    private PoemInfoData EditorsChoice(List<PoemInfoData> stories, int position)
    {
        var slots = library.ChoiceShelf()?.PoemsIds.ConvertAll(id => stories.Find(story => story.PoemId == id)) ?? [];
        var standIns = slots.OfType<PoemInfoData>().ToList() is { Count: > 0 } shelved ? shelved : stories;
        return slots.ElementAtOrDefault(position) ?? standIns[position % standIns.Count];
    }
}
