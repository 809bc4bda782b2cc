using Plumfeld.Data.Catalogue;
using Plumfeld.Games.Abc;

namespace Plumfeld.Playtesting.Commands;

// The letter game: its tiles on the games tab, and the row of levels of each, on a first visit and further on.
public sealed partial class Tour
{
    private static readonly string[] LetterGames = ["abc_letters", "abc_digits", "abc_numbers", "abc_animals"];

    private void LetterRows()
    {
        using var app = Playtest.InLobby(options: _options, tab: SelectedMode.Games);
        Shot(app, "games-tab");
        foreach (var game in LetterGames)
        {
            app.OpenLetterRow(game);
            app.Wait(0.3f);
            Shot(app, $"letters-row-{game}");
            app.Tap("Back");
            app.Until(() => !app.IsInLetterRow, "the lobby");
            app.Wait(0.5f);
        }

        // Three levels in, in the language of the tour, the row has moved on to the fourth.
        var progress = app.Get<AbcProgressManager>();
        progress.SetCategory(LaunchParametersEnum.Letters);
        progress.SetLanguage(MiniGamesLanguage.FromCode(app.Stage.Localization.LanguageCode));
        progress.GetProgressData().CurrentProgressStage = 3;
        app.OpenLetterRow(LetterGames[0]);
        app.Wait(0.4f);
        Shot(app, "letters-row-three-done");

        // The panels that choose a language and a kind of row, which the lobby's tiles pass by.
        app.LetterRowView.ShowLanguagesPanel();
        app.Wait(0.2f);
        Shot(app, "letters-languages");
        app.LetterRowView.ShowCategoriesPanel();
        app.Wait(0.2f);
        Shot(app, "letters-categories");
    }
}
