/*
 * Checks how a Label breaks, shrinks, draws and translates its text on a headless stage. xUnit
 * makes a new instance of the class for every test, so each starts with its own TestStage; the
 * constructor installs the theme with that stage's fonts before a label is built from it, and
 * Dispose closes the stage. The tests show a label, let the stage step or draw where needed, and
 * then read back its size, its line count, the picture or the errors the stage gathered.
 */
using CsCheck;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tests.Engine;

public sealed class TextTests : IDisposable
{
    private readonly TestStage _test = new();

    public TextTests() => Theme.Install(_test.Stage.Fonts);

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData("plum plum plum", "plum plum", 2, false)]
    [InlineData("plum\u00A0plum", "plum", 1, true)]
    [InlineData("plum-tree", "plum-", 2, false)]
    [InlineData("T-shirt", "shirt", 1, true)]
    [InlineData("plum\n\nplum", "plum", 3, false)]
    [InlineData("plum\r\nplum", "plum", 2, false)]
    [InlineData("小狗小狗小狗", "小狗", 3, false)]
    [InlineData("小狗。小狗。", "小狗", 4, false)]
    [InlineData("5 <sprite name=coins>", "<sprite name=coins>", 2, false)]
    public void A_text_breaks_where_it_may_and_else_shrinks(string text, string asWideAs, int lines, bool shrinks)
    {
        // The label measures the sample text itself, so the cases hold no font widths: "plum plum
        // plum" in the room of "plum plum" must take two lines. The extra unit keeps the sample
        // itself from breaking through rounding.
        var label = new Label(Theme.Body, text);
        label.Width = label.WidthOf(asWideAs) + 1;

        _test.Show(label);

        Assert.Equal((lines, shrinks), (label.LineCount, label.FontSize < Theme.Body.Size));
    }

    [Fact]
    public void A_text_shrinks_into_its_room_and_grows_back()
    {
        var label = _test.Show(new Label(Theme.Body, "The puppy sleeps under a plum tree") { MaxSize = new(300, 120) });
        Assert.True(label is { Width: <= 300.1f, Height: <= 120.1f, FontSize: > 20 and < 60 });

        // One short word fits the same 300 by 120 room, so the size must return to exactly the
        // theme's and not stay at the reduced one.
        label.Text = "Wake";
        _test.Step();
        Assert.Equal(Theme.Body.Size, label.FontSize);
    }

    [Theory]
    [InlineData("狗", 60)]
    [InlineData("<sprite name=coins>", 80.4f)]
    public void A_letter_of_the_fallback_font_and_an_inline_sprite_are_drawn(string text, float width)
    {
        var label = _test.Show(new Label(Theme.OnButton with { Size = 60 }, text));

        _test.Draw();

        Assert.Equal(width, label.Width, 0.5f);
        Assert.True(_test.Host.Display.Picture.Pixels.ContainsAnyExcept(0xFF000000));
        Assert.Empty(_test.Errors);
    }

    [Fact]
    public void No_odd_text_room_or_size_hangs_or_fails()
    {
        // Among the pieces are a lone combining accent, half a surrogate pair, a null character
        // and a sprite tag cut in two, which may or may not be joined up again when up to twelve
        // are strung together.
        var pieces = Gen.OneOf(
            "a", "plum", " ", "\n", "-", "狗", "。", "“", "\u00A0", "\u0301", "\uD83D", "🐶", "\0", "<sprite name=", ">");
        var lengths = Gen.OneOf(-5, 0, 1, 60, 500, float.NaN, float.PositiveInfinity);
        Gen.Select(pieces.Array[0, 12], lengths, lengths, lengths).Sample(
            (text, width, height, size) =>
            {
                // A stage for every sample keeps the errors of one from being counted against
                // another.
                using var test = new TestStage();
                var style = Theme.Body with { Size = size, IsLiteral = true };
                test.Show(new Label(style, string.Concat(text)) { MaxSize = new Vector2(width, height) });
                test.Draw();
                Assert.Empty(test.Errors);
            },
            iter: 150,
            threads: 1);
    }

    [Fact]
    public void Labels_follow_the_language_also_those_hidden_meanwhile()
    {
        var shown = _test.Show(new Label(Theme.Body) { Term = "consent.continue" });
        var hidden = _test.Show(new Label(Theme.Body) { Term = "consent.continue", Active = false });
        // Initializers run in order, so the text is set after the term and must outlast the change
        // of language.
        var overwritten = _test.Show(new Label(Theme.Body) { Term = "consent.continue", Text = "Mia" });

        _test.Stage.Localization.LanguageCode = "de";
        hidden.Active = true;

        Assert.Equal(("Weiter", "Weiter", "Mia"), (shown.Text, hidden.Text, overwritten.Text));
    }

    [Fact]
    public void A_missing_text_comes_in_English_and_an_unknown_term_is_blank_and_reported_once()
    {
        var localization = _test.Stage.Localization;
        // Asking twice is what lets the single error below prove that a repeat is not reported.
        Assert.Equal(("", ""), (localization.Translate("no.such.term"), localization.Translate("no.such.term")));
        Assert.Single(_test.Errors);

        localization.LanguageCode = "fi";
        Assert.Equal("Continue", localization.Translate("consent.continue"));
    }
}
