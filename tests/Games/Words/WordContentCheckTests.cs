/*
 * Tests the check that looks through word games for missing or misnumbered content before anyone
 * plays them. Problems runs it on the fixture's games and words, with the shipped catalogue as the
 * source of pictures, clips and dressings. The test first expects silence from a good fixture,
 * then breaks a fresh copy in six places and expects one message for each. Compared as a list, the
 * messages must also come in the given order.
 */
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Words;

public sealed class WordContentCheckTests
{
    /// <summary>
    /// The catalogue is parsed once for the class, and the lookups handed to the check in Problems
    /// read from it.
    /// </summary>
    private static readonly IReadOnlyList<CatalogueEntry> Shipped =
        Catalogue.Parse(File.ReadAllBytes(Path.Combine(TestStage.ShippedContent, Catalogue.FileName))).Entries;

    [Fact]
    public void The_check_passes_the_fixture_and_names_each_thing_that_a_broken_copy_lacks()
    {
        using var stage = new TestStage();
        var library = stage.Stage.Content.ReadLibrary();
        // The fixture stands in for the shipped word games, so their tiles leave the library.
        foreach (var tile in library.Games.Where(tile => tile.Value.MiniGameId == MiniGamesEnum.Words).ToList())
        {
            library.Games.Remove(tile.Key);
        }

        // Ids are looked up as the game looks them up: a word's picture and a clip in lower case.
        var (games, words) = (WordFixtures.Games(), WordFixtures.Words());
        words.WordDatas[2].PictureId = "Animal-Cow";
        games.MiniGamesList[0].LevelsList[0].PhasesLevelData[0].QuestionWordData.QuestionRepeatWord = "Cat_Word_Sounds";
        // Odd letter case in the two ids above must not count as a fault, so the list has to be
        // empty with them in place.
        Assert.Empty(Problems(library, games, words));

        (games, words) = (WordFixtures.Games(), WordFixtures.Words());
        var question = games.MiniGamesList[0].LevelsList[0].PhasesLevelData[0];
        question.AppearanceLevelData.BackGroundLevelId = "words-dressing-lost";
        question.QuestionWordData.QuestionId = "lost_question";
        words.WordDatas[1].PictureId = "animal-lost";
        words.WordDatas[0].WordTranslationText.Remove("en");
        // The third level's second question is now numbered 4, which breaks the run from 1 to 3.
        // The check reports this once for the level and not for each question.
        games.MiniGamesList[0].LevelsList[2].PhasesLevelData[1].IndexLevel = 4;
        library.Games["words_tile"] = new GamesInfoData { GameId = "words_lost", MiniGameId = MiniGamesEnum.Words };

        Assert.Equal(
            [
                "the tile words_lost opens no word game",
                "the word dog has no picture animal-lost",
                "words_fixture level 1 question 1: there is no dressing words-dressing-lost",
                "words_fixture level 1 question 1 has no caption of cat in en",
                "words_fixture level 1 question 1 has no clip lost_question_en",
                "words_fixture level 3 does not number its questions 1 to 3",
            ],
            Problems(library, games, words));
    }

    private static List<string> Problems(
        PoemsGoogleDataScriptableObject library, MiniGamesScriptableObject games, WordsListScriptableObject words)
    {
        // The games are given the edited word list before the check runs. The caption removed from
        // the word list is reported against a question of a game, so the two have to agree.
        games.ShareWords(words);
        // The check gets its content through two functions: one lists the catalogue ids of a kind,
        // the other reads a dressing file by its id. The second returns null for an id with no
        // data entry, which is how "words-dressing-lost" comes to be reported.
        return [.. ContentCheck.WordGameProblems(
            library,
            games,
            words,
            kind => [.. Shipped.Where(entry => entry.Kind == kind).Select(entry => entry.Id)],
            id => Shipped.Any(entry => entry.Id == id && entry.Kind == ContentKind.Data)
                ? JsonSerializer.Deserialize(
                    File.ReadAllBytes(Path.Combine(TestStage.ShippedContent, Shipped.First(entry => entry.Id == id).File)),
                    WordsJson.Default.BackGroundLevelFile)
                : null)];
    }
}
