/*
 * Serves a pack with a faulty dressing from a local web server and opens a word game that uses it.
 * The set-up has a fixed order: the dressing goes into the pack, the server starts on it, the
 * settings file names the server's address, and only then does the app start with those settings.
 * The game must give up and show the info popup.
 */
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data.Catalogue;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Core.Content;

namespace Plumfeld.Tests.Games.Words;

/// <summary>A damaged dressing, come with newer content, does not keep the child behind the loading screen.</summary>
public sealed class WordDressingFaultTests
{
    /// <summary>
    /// With "sky-middle" the second image names a slot that does not exist. With "sky-left" it
    /// names the slot that the first image has already taken.
    /// </summary>
    [Theory]
    [InlineData("sky-middle")]
    [InlineData("sky-left")]
    public void A_dressing_with_an_unknown_or_repeated_slot_leaves_and_asks_for_the_connection(string slot)
    {
        using var served = new PackedContent();
        served.AddText("words-dressing-damaged", $$"""
            {
              "MainBackGroundImage": "sun",
              "BackGroundImages": [
                { "PlaceImage": "sky-left", "BackGroundImageId": "sun" },
                { "PlaceImage": "{{slot}}", "BackGroundImageId": "sun" }
              ],
              "PosItems": 3
            }
            """);
        using var server = new WebServer(served.Path);
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], $$"""{ "Services": { "Content": "{{server.Address}}" } }""");
        var games = WordFixtures.Games();
        // Only the first question of the first level points at the damaged dressing, and that is
        // enough to keep the level from opening.
        games.MiniGamesList[0].LevelsList[0].PhasesLevelData[0].AppearanceLevelData.BackGroundLevelId =
            "words-dressing-damaged";
        var options = new PlaytestOptions { SettingsFile = folder["settings.json"] }.Install(games);
        using var app = Playtest.InLobby(options: options, tab: SelectedMode.Games);
        app.Expect("cannot be opened");

        app.LoadWords(WordFixtures.GameId);
        app.Until(InfoPopupView.Address);

        // The popup alone is not enough: the game must be closed and the loading screen gone as
        // well.
        Assert.False(app.IsPlayingWords);
        Assert.False(app.IsLoading);
    }
}
