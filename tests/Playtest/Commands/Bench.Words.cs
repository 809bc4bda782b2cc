/*
 * Builds a word game of its own from fixtures, opens it from the lobby and lets Scene time it. In
 * each round of 120 frames the stir callback taps a wrong card at the start and the asked one
 * halfway, both through TapCard, which reports a press on one frame and the release on the next.
 */
using Plumfeld.Data.Words;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The word game: a question of six cards in play, a wrong card turning grey with its cross, then the right one
// popping with its tick and the next question laid out.
public static partial class Bench
{
    private const int FramesAQuestion = 120;
    /// <summary>
    /// Scene plays 1,140 frames with its warm-up, under ten rounds of 120, so the questions do not
    /// run out.
    /// </summary>
    private const int BenchQuestions = 30;

    public static void Words(BenchSheet output)
    {
        if (!output.WantsSome("words"))
        {
            return;
        }

        string[] animals = ["cat", "dog", "cow", "duck", "fox", "frog"];
        var questions = Enumerable.Range(0, BenchQuestions).Select(number =>
        {
            // Number 7 asks for dog, with the other five animals as the wrong cards.
            var question = WordFixtures.Question(number + 1, animals[number % 6], [.. animals.Where((_, i) => i != number % 6)]);
            question.QuestionWordData.QuestionId = "";
            return question;
        });
        var games = new MiniGamesScriptableObject
        {
            MiniGamesList = [new MiniGamesData { GameId = WordFixtures.GameId, LevelsList = [WordFixtures.Level(1, [.. questions])] }],
        };
        var app = Playtest.InLobby(options: new PlaytestOptions().Install(games), tab: Data.Catalogue.SelectedMode.Games);
        app.OpenWords(WordFixtures.GameId);
        Scene(output, "words", () => app, (_, frame) =>
        {
            var step = frame % FramesAQuestion;
            if (step is 0 or 1 && app.Words.OtherCards.FirstOrDefault(card => card.IsInteractable) is { } wrong)
            {
                TapCard(app, wrong.WordId, step);
            }
            else if (step is 60 or 61)
            {
                // Taking 60 away makes step 60 the press and 61 the release.
                TapCard(app, app.WordAsked, step - 60);
            }
        });
    }

    private static void TapCard(Playtest app, string wordId, int step) => app.Stage.Pointers.Report(
        1, step == 0 ? TouchPhase.Began : TouchPhase.Ended, app.CentreOf("Card-" + wordId));
}
