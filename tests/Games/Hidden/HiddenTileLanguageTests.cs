using Plumfeld.Games.Hidden;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class HiddenTileLanguageTests
{
    // A tile that speaks no English is played in its own language, so that its finds are spoken, whatever the
    // interface's language; a tile that speaks English keeps English for the interfaces it does not speak.
    [Theory]
    [InlineData("ru", "en", "ru")]
    [InlineData("ru", "zh", "ru")]
    [InlineData("en;ru", "ru", "ru")]
    [InlineData("en;ru", "zh", "en")]
    [InlineData("en", "ru", "en")]
    public void A_seek_tile_is_played_in_the_interface_s_language_if_it_speaks_it_and_else_in_its_own(
        string tileLanguages, string interfaceLanguage, string played)
    {
        var tile = HiddenFixtures.Tile();
        tile.Languages = [.. tileLanguages.Split(';')];
        using var app = Playtest.InHiddenGame(
            tile: tile, options: new PlaytestOptions { SystemLanguage = interfaceLanguage });

        Assert.Equal(played, app.Get<HiddenProgressManager>().GetLanguage());
    }
}
