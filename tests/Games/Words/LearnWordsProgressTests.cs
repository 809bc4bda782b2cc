/*
 * Covers how a word game's level is looked up and how the number of the level to play is kept
 * between runs. LearnWordsDataManagerManager answers from the fixture's games, and
 * LearnWordsProgressManager reads and writes a record in a save folder and needs Initialize before
 * use. The saving tests either reopen the folder or load the record directly, so they see what was
 * stored and not only what the manager remembers.
 */
using Plumfeld.Data;
using Plumfeld.Data.Words;
using Plumfeld.Games.Words;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Core.Storage;

namespace Plumfeld.Tests.Games.Words;

public sealed class LearnWordsProgressTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(9, 1)]
    public void A_level_is_found_by_its_number_and_a_lost_number_plays_the_first(int number, int found)
    {
        // The lookups used here work from the games alone, so no word list is given.
        var data = new LearnWordsDataManagerManager(WordFixtures.Games(), null!);

        Assert.Equal(found, data.GetLevelGame(WordFixtures.GameId, number)!.IndexLevel);
        Assert.Equal(3, data.GetMaxLevelGame(WordFixtures.GameId));
    }

    [Fact]
    public void A_game_that_is_not_there_or_has_no_levels_has_nothing_to_play_and_one_level()
    {
        var games = WordFixtures.Games();
        games.MiniGamesList.Add(new MiniGamesData { GameId = "words_empty" });
        var data = new LearnWordsDataManagerManager(games, null!);

        // "Words_Fixture" differs from the fixture's id only in case and is still not found, so
        // game ids are matched exactly. A maximum of 1 for an unknown game keeps its level number
        // at the first.
        Assert.All(["words_lost", "words_empty", "Words_Fixture", ""], id =>
        {
            Assert.Null(data.GetLevelGame(id, 1));
            Assert.Equal(1, data.GetMaxLevelGame(id));
        });
    }

    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 3, 1)]
    [InlineData(5, 3, 1)]
    [InlineData(1, 1, 1)]
    public void Finishing_a_level_moves_the_game_on_and_from_the_last_back_to_the_first(int stored, int max, int next)
    {
        using var folder = new SaveFolder();
        using (var saves = folder.Open())
        {
            var progress = new LearnWordsProgressManager(saves);
            progress.Initialize();
            progress.GetGameProgress("farm")!.LastFinishLevel = stored;
            // With three levels, 1 becomes 2 and 2 becomes 3, while 3 and the out-of-range 5 both
            // go back to 1. With a single level, 1 stays 1.
            progress.UpdateGameProgress("farm", max);
        }

        // The first saves are disposed before the folder is opened again, so the number can only
        // come from what was written there.
        using (var saves = folder.Open())
        {
            var restarted = new LearnWordsProgressManager(saves);
            restarted.Initialize();
            Assert.Equal(next, restarted.GetCurrentIndexLevel("farm"));
        }
    }

    [Fact]
    public void A_game_first_met_starts_at_one_and_is_saved_at_once_each_game_by_its_exact_id_and_no_id_has_none()
    {
        using var folder = new SaveFolder();
        using var saves = folder.Open();
        var progress = new LearnWordsProgressManager(saves);
        progress.Initialize();

        Assert.Equal(1, progress.GetCurrentIndexLevel("farm"));
        // Merely asking for the level of a new game adds and saves its row; no level has to be
        // finished first.
        Assert.Equal(["farm"], Stored());
        progress.UpdateGameProgress("Farm", 3);
        Assert.Equal(-1, progress.GetCurrentIndexLevel(""));
        progress.UpdateGameProgress("", 3);

        // The empty id gives -1 and leaves no row behind, whether it is read or updated. "Farm"
        // has its own row beside "farm", and its first update counts from 1, which gives 2.
        Assert.Equal(["farm", "Farm"], Stored());
        Assert.Equal((1, 2), (progress.GetCurrentIndexLevel("farm"), progress.GetCurrentIndexLevel("Farm")));

        List<string> Stored() =>
            [.. saves.Load(LearnWordsProgressManager.RecordKey, DataJson.Default.LearnWordSaveData)!.GameProgresses
                .Select(row => row.GameId)];
    }
}
