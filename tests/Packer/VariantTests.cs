/*
 * Checks that a variants.json file makes the packer produce a recoloured copy of each picture in
 * its folder for each palette, numbered from 0. All tests share the fur picture drawn in the
 * constructor: a red, a blue and a green square, the last marked 'spot'.
 */
namespace Plumfeld.Tests.Packer;

public sealed class VariantTests : IDisposable
{
    private const string Strip = "viewBox='0 0 3 1'";
    private const string Palettes = "art/cat/variants.json";

    private readonly ContentFixture _content = new();

    public VariantTests() => _content.Draw(
        "cat/fur",
        "<path fill='#FF0000' d='M0 0h1v1H0z'/><path fill='#0000ff' d='M1 0h1v1H1z'/>"
        + "<path data-mark='spot' fill='#00FF00' d='M2 0h1v1H2z'/>",
        Strip);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Each_palette_recolours_its_folder_and_shows_its_own_marks()
    {
        _content.Draw("cat/portrait", "<use href='art:fur'/>", Strip);
        _content.Draw("ui/poster", "<use href='art:portrait-1'/>", Strip);
        _content.Write(Palettes, """
            [
              { "name": "plain", "marks": [], "colours": { "back": "#FF0000", "belly": "#0000FF" } },
              { "name": "swapped", "marks": ["spot"], "colours": { "back": "#0000FF", "belly": "#FF0000" } }
            ]
            """);

        _content.Pack();

        string[] ids = ["fur", "fur-0", "portrait", "fur-1", "portrait-1", "poster"];
        // Palette 0 hides the spot, and the ids without a number look the same as it. Palette 1
        // swaps red and blue and shows the spot. Portrait-1 must place fur-1 and not fur, or it
        // would read "RB.".
        Assert.Equal(["RB.", "RB.", "RB.", "BRG", "BRG", "BRG"], ids.Select(id => _content.Sketch(id)));
        Assert.Equal(["fur-1", "portrait-1"], _content["cat-1-atlas"].Members!);
        // A second run with nothing changed returns 0.
        Assert.Equal(0, _content.Pack());
    }

    /// <summary>
    /// The colours #fff and #FFF differ only in case and count as one.
    /// </summary>
    [Theory]
    [InlineData("[]", "list of palettes")]
    [InlineData("""[{ "name": "", "marks": [], "colours": { "a": "#fff", "b": "#FFF" } }]""", "share a colour")]
    [InlineData(
        """[{ "name": "", "marks": [], "colours": {} }, { "name": "", "marks": [], "colours": { "a": "#fff" } }]""",
        "no colour 'a'")]
    public void Wrong_palettes_get_one_line(string palettes, string problem)
    {
        _content.Write(Palettes, palettes);

        Assert.Contains(problem, Assert.Single(_content.TryPack().Errors));
    }
}
