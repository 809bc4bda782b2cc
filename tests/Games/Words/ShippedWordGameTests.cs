/*
 * Holds the shipped word games to the shape that their library tiles promise. Shipped reads the
 * word tiles and the word games from the real content, and the tests walk from tile to game, level
 * and question to check card numbers, the use of each word, and captions. New shipped content that
 * breaks one of these rules fails here without a game being played.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;

namespace Plumfeld.Tests.Games.Words;

/// <summary>The shipped word games, as their tiles promise them: levels that grow, and words that can be shown.</summary>
public sealed class ShippedWordGameTests : IDisposable
{
    // The cards of a level's questions, from its first question's to its last's.
    private static readonly (int Fewest, int Most)[] CardsOfLevel = [(2, 3), (3, 4), (5, 6)];

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one has its own
    /// stage, and Dispose closes it afterwards.
    /// </summary>
    private readonly TestStage _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Each_tile_has_three_levels_of_five_questions_whose_cards_grow_and_never_repeat()
    {
        var (tiles, games) = Shipped();

        Assert.All(tiles, tile =>
        {
            // Exactly one game must carry the tile's id. A missing game and a doubled one both
            // fail here.
            var game = Assert.Single(games, game => game.GameId == tile.GameId);
            Assert.Equal([1, 2, 3], game.LevelsList.Select(level => level.IndexLevel));
            Assert.All(game.LevelsList, level =>
            {
                var phases = level.PhasesLevelData;
                // Levels are numbered from 1 and the table from 0, so level 3 reads the last pair,
                // (5, 6). The check of the level numbers above keeps the index in range.
                var (fewest, most) = CardsOfLevel[level.IndexLevel - 1];
                Assert.Equal([1, 2, 3, 4, 5], phases.Select(phase => phase.IndexLevel));
                Assert.All(phases, phase =>
                {
                    var cards = phase.OtherWords.Prepend(phase.AnswerWord).Select(word => word.WordId).ToList();
                    // The answer is a card too, so it is put in front of the other words before
                    // counting, and an answer repeated among them shows up as a duplicate.
                    Assert.InRange(cards.Count, fewest, most);
                    Assert.Equal(cards.Count, cards.Distinct().Count());
                });
                // The range check alone would pass a level whose questions all had the same number
                // of cards. This one asks that both ends occur: in level 1 some questions have two
                // cards and some have three.
                Assert.Equal([fewest, most], phases.Select(phase => phase.OtherWords.Count + 1).Distinct().Order());
            });
        });
    }

    [Fact]
    public void Each_word_belongs_to_one_game_and_is_asked_there()
    {
        var (_, games) = Shipped();
        var words = _app.Stage.Content.ReadWords().WordDatas.Select(word => word.WordId).ToList();
        // One set holds the words on any card of a game, the other only those that are a right
        // answer. The second shows whether a word is ever asked or only stands by as a wrong
        // choice.
        var cardsOf = games.ToDictionary(game => game.GameId, game => Phases(game)
            .SelectMany(phase => phase.OtherWords.Prepend(phase.AnswerWord))
            .Select(word => word.WordId)
            .ToHashSet());
        var askedIn = games.ToDictionary(game => game.GameId, game => Phases(game)
            .Select(phase => phase.AnswerWord.WordId)
            .ToHashSet());

        Assert.Equal(words.Count, words.Distinct().Count());
        Assert.All(words, word =>
        {
            // Single fails both for a word that no game uses and for one that two games share. The
            // game it finds must then also ask for that word.
            var game = Assert.Single(cardsOf, cards => cards.Value.Contains(word)).Key;
            Assert.Contains(word, askedIn[game]);
        });
    }

    [Fact]
    public void Every_card_has_a_caption_in_each_language_of_its_tile_in_letters_that_the_fonts_have()
    {
        var (tiles, games) = Shipped();
        Theme.Install(_app.Stage.Fonts);
        // Each caption keeps the word and language it belongs to, and a missing translation stays
        // in the list as null. The first check can then name what is missing, and the second reads
        // null as empty text and goes on to the letters.
        var captions = tiles.SelectMany(tile => games.Where(game => game.GameId == tile.GameId)
            .SelectMany(Phases)
            .SelectMany(phase => phase.OtherWords.Prepend(phase.AnswerWord))
            .SelectMany(word => tile.Languages.Select(language =>
                (Name: $"{word.WordId} in {language}", Text: word.WordTranslationText.GetValueOrDefault(language))))).ToList();

        Assert.Empty(captions.Where(caption => string.IsNullOrWhiteSpace(caption.Text)).Select(caption => caption.Name).Distinct());
        // Runes are whole code points, so a letter stored as two chars is looked up once as a
        // whole and not as two halves.
        Assert.Empty(captions.SelectMany(caption => (caption.Text ?? "").EnumerateRunes())
            .Where(letter => !_app.Stage.Fonts.CanShow(Theme.BodyFont, letter))
            .Distinct());
    }

    private (List<GamesInfoData> Tiles, List<MiniGamesData> Games) Shipped()
    {
        var content = _app.Stage.Content;
        var tiles = content.ReadLibrary().Games.Values.Where(game => game.MiniGameId == MiniGamesEnum.Words).ToList();
        // Assert.All passes on an empty list, so without this check a library with no word tiles
        // would satisfy the tests above.
        Assert.NotEmpty(tiles);
        return (tiles, content.ReadWordGames(content.ReadWords()).MiniGamesList);
    }

    private static IEnumerable<PhaseLevelData> Phases(MiniGamesData game) =>
        game.LevelsList.SelectMany(level => level.PhasesLevelData);
}
