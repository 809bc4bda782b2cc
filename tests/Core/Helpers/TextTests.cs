/*
 * Checks the text, colour, mail, query and hash helpers by comparing literal inputs with exact
 * results. The cases are plain calls that share no state. Only the mail test builds a TestStage,
 * because its result is read from the links opened on the host.
 */
using Plumfeld.Core.Helpers;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Helpers;

public class TextTests
{
    /// <summary>
    /// Pairs go with all they hold, nested ones and line breaks included. In "[a[b]" the inner pair
    /// goes and the unmatched first bracket stays, leaving "[a".
    /// </summary>
    [Theory]
    [InlineData("a[b[c]d]e[]", "ae")]
    [InlineData("[a[b]", "[a")]
    [InlineData("a]b[c]]", "a]b]")]
    [InlineData("[[a]b[c\nd]", "[b")]
    public void Only_balanced_brackets_are_removed(string text, string left) =>
        Assert.Equal(left, text.RemoveBrackets());

    /// <summary>
    /// "12" becomes empty, so FirstCharToUpper has to accept an empty string.
    /// </summary>
    [Theory]
    [InlineData("12-ab  éclair", "Éclair")]
    [InlineData("123 title", "Title")]
    [InlineData("title 12", "Title 12")]
    [InlineData("12", "")]
    public void A_title_loses_its_variant_and_gains_a_capital(string text, string title) =>
        Assert.Equal(title, text.RemoveVariantId().FirstCharToUpper());

    /// <summary>
    /// Text holds alpha last but SKColor takes it first, so #F80C doubles to FF8800CC and reads as
    /// 0xCCFF8800. HexToColor drops alpha and gives black for three or four digits.
    /// </summary>
    [Theory]
    [InlineData("#F80", 0xFFFF8800, 0xFF000000)]
    [InlineData("#F80C", 0xCCFF8800, 0xFF000000)]
    [InlineData("#ff8001", 0xFFFF8001, 0xFFFF8001)]
    [InlineData("#FF8001CC", 0xCCFF8001, 0xFFFF8001)]
    [InlineData("teal", 0xFF008080, 0xFF000000)]
    [InlineData("FF8001", 0xFF000000, 0xFF000000)]
    [InlineData("#FF80G1", 0xFF000000, 0xFF000000)]
    public void Colours_are_read_with_alpha_last_and_faults_give_black(string text, uint html, uint sixDigits) =>
        Assert.Equal(
            (new SKColor(html), new SKColor(sixDigits)),
            ((SKColor)default(SKColorF).FromHex(text), (SKColor)ParseUtils.HexToColor(text)));

    /// <summary>
    /// What precedes the last @ is escaped; a query after it means no link opens.
    /// </summary>
    [Theory]
    [InlineData("help@example.org", "help@example.org")]
    [InlineData("a@example.org?bcc=spy@example.org", "a%40example.org%3Fbcc%3Dspy@example.org")]
    [InlineData("a@example.org?body=lies&x=", null)]
    public void Nothing_in_a_mail_can_add_fields_to_its_link(string email, string? address)
    {
        using var app = new TestStage();

        ToolsExtensions.SendEmail(email, "a b+c", "é&cc=x\n");

        Assert.Equal(
            address is null ? [] : [$"mailto:{address}?subject=a%20b%2Bc&body=%C3%A9%26cc%3Dx%0A"],
            app.Host.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    /// <summary>
    /// The empty c is dropped, and the fragment adds no field.
    /// </summary>
    [Fact]
    public void A_query_gives_its_filled_fields_still_escaped() => Assert.Equal(
        ["[a, 1]", "[b, x+y%20z]", "[d.e, 2]"],
        new Uri("https://example.org/?a=1&b=x+y%20z&c=&d.e=2#f&g=3").ParseQueryString().Select(field => $"{field}"));

    [Fact]
    public void The_two_text_hashes_differ_only_beyond_ASCII()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", "abc".GetHashString());
        // CreateMD5 hashes "é" as if it were "?", as ASCII encoding does.
        Assert.Equal("?".GetHashString(), ConvertUtils.CreateMD5("é"));
        Assert.NotEqual("?".GetHashString(), "é".GetHashString());
    }
}
