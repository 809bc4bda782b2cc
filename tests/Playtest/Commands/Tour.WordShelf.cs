/*
 * Pictures each shipped word game at growing sizes of question. WordGames runs the single tour of
 * Words first, then WordShelf, which starts a new app for each game, plays it to three cards,
 * raises its progress inside that running app and opens it again for six.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Games.Words;

namespace Plumfeld.Playtesting.Commands;

// The word games that ship, each opened from its tile on the First words shelf: its first question of two cards, one of three, and one of six.
public sealed partial class Tour
{
    /// <summary>
    /// Each id serves as scroll target, game to open, progress key and start of the picture's name.
    /// </summary>
    private static readonly string[] ShippedWordGames = ["words_animals", "words_food", "words_vehicles", "words_home"];

    private void WordGames()
    {
        Words();
        WordShelf();
    }

    private void WordShelf()
    {
        foreach (var game in ShippedWordGames)
        {
            using var app = Playtest.InLobby(options: _options, tab: SelectedMode.Games);
            app.ScrollTo("Shelves", game);
            app.OpenWords(game);
            Shot(app, $"{game}-two-cards");
            // Watches the cards shown, not a count of answers.
            while (app.Words.Cards.Count() < 3)
            {
                app.TapCard(app.WordAsked);
                app.UntilWordsAnswerable();
            }

            Shot(app, $"{game}-three-cards");

            app.Get<LearnWordsProgressManager>().UpdateGameProgress(game, maxLevel: 3);
            app.Get<LearnWordsProgressManager>().UpdateGameProgress(game, maxLevel: 3);
            app.Tap("Back");
            app.Until(() => !app.IsPlayingWords, "the lobby");
            app.ScrollTo("Shelves", game);
            app.OpenWords(game);
            // WordAsked is read again for the second tap, since the question has changed by then.
            app.TapCard(app.WordAsked);
            app.UntilWordsAnswerable();
            app.TapCard(app.WordAsked);
            app.UntilWordsAnswerable();
            Shot(app, $"{game}-six-cards");
        }
    }
}
