/*
 * Plays each listed level of the shipped and the fixture word games from the first question to the
 * finish popup. Levels builds the list of cases, and the test stores the wanted level number,
 * loads the game in a suitable language and checks the cards before each answer. One deliberate
 * wrong tap along the way shows that the score counts only questions answered at the first tap.
 */
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;
using Plumfeld.Games.Words;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Words;

/// <summary>Every level of every word game, shipped or of the fixture, played to its end as a child would.</summary>
public sealed class WordLevelsTests
{
    public static TheoryData<bool, string, int> Levels()
    {
        // This stage serves only to read the shipped games while the cases are being listed; each
        // test then starts its own app.
        using var stage = new TestStage();
        var shipped = stage.Stage.Content.ReadWordGames(stage.Stage.Content.ReadWords());
        var data = new TheoryData<bool, string, int>();
        foreach (var (isShipped, games) in new[] { (true, shipped), (false, WordFixtures.Games()) })
        {
            foreach (var game in games.MiniGamesList)
            {
                // A level is chosen by its number, so a second level with the same number would
                // only give the same case again.
                foreach (var level in game.LevelsList.DistinctBy(level => level.IndexLevel))
                {
                    data.Add(isShipped, game.GameId, level.IndexLevel);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_plays_to_its_end_with_every_card_in_sight_and_in_reach(bool shipped, string gameId, int level)
    {
        using var app = shipped ? Playtest.InLobby(tab: SelectedMode.Games) : Playtest.InWordsLobby();
        app.Get<LearnWordsProgressManager>().GetGameProgress(gameId)!.LastFinishLevel = level;
        var tile = app.Get<PoemsGoogleDataScriptableObject>().Games.Values.FirstOrDefault(game => game.GameId == gameId);
        // The language is the first one that the game's tile offers. A game without a tile, or a
        // tile without languages, is played in English.
        var language = tile?.Languages.FirstOrDefault() is { } code ? MiniGamesLanguage.FromCode(code) : MiniGamesLanguages.En;
        app.LoadWords(gameId, language);
        var (questions, wrongTaps) = (0, 0);

        app.AnswerToTheEnd(each =>
        {
            var phase = each.WordGame.GetCurrentPhase!;
            var cards = each.Words.Cards.ToList();
            Assert.Equal(1 + phase.OtherWords.Count, cards.Count);
            // Both sides are sorted because the order of the cards on screen is not part of the
            // rule; only the set of words has to match.
            Assert.Equal(
                phase.OtherWords.Append(phase.AnswerWord).Select(word => word.WordId).Order(),
                cards.Select(card => card.WordId).Order());
            Assert.All(cards, card =>
            {
                var bounds = card.WorldBounds;
                Assert.NotNull(card.Picture);
                var window = each.Stage.Canvas.WorldBounds;
                Assert.True(window.Contains(bounds.Min) && window.Contains(bounds.Max));
                // The node found at the centre may be a part inside the card, so its ancestors are
                // searched for the card itself. If something else lay on top, the card would not
                // be among them.
                Assert.Contains(card, each.Stage.Canvas.NodeAt(bounds.Centre).AndAncestors());
            });

            questions++;
            // The wrong tap is made once in the level, at the first question that offers a wrong
            // card. A question with no other words has nothing wrong to tap and is passed over.
            if (wrongTaps == 0 && phase.OtherWords.Count > 0)
            {
                each.TapCard(phase.OtherWords[0].WordId);
                each.UntilWordsAnswerable();
                wrongTaps++;
            }
        });
        app.Until(() => app.Words.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");

        Assert.Equal(questions, app.WordGame.CurrentLevel!.PhasesLevelData.Count);
        // With three questions and one wrong tap, two answers count. A level that never offered a
        // wrong card must count them all.
        Assert.Equal(questions - wrongTaps, app.WordGame.CorrectAnswers);
    }
}
