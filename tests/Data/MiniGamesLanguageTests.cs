/*
 * Checks that a language code is matched with the enum's member names regardless of case, and that
 * null, empty and unknown codes fall back to En.
 */
using Plumfeld.Data.Catalogue;

namespace Plumfeld.Tests.Data;

public sealed class MiniGamesLanguageTests
{
    /// <summary>
    /// "pt-BR" falls back because of its hyphen. "3" must do so too, although Enum.TryParse would
    /// accept it as a number.
    /// </summary>
    [Theory]
    [InlineData("ru", MiniGamesLanguages.Ru)]
    [InlineData("DE", MiniGamesLanguages.De)]
    [InlineData("pt-BR", MiniGamesLanguages.En)]
    [InlineData("ptbr", MiniGamesLanguages.PtBr)]
    [InlineData("3", MiniGamesLanguages.En)]
    [InlineData("", MiniGamesLanguages.En)]
    [InlineData(null, MiniGamesLanguages.En)]
    public void A_language_code_is_read_as_a_member_name(string? code, MiniGamesLanguages expected) =>
        Assert.Equal(expected, MiniGamesLanguage.FromCode(code));
}
