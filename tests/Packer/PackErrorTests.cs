/*
 * Checks what the packer reports when content is wrong. Each test puts a faulty file into its own
 * ContentFixture, and AssertOneError then packs it and demands exactly one error, which must begin
 * with the path of the file at fault and contain the expected phrase. A second message about the
 * same fault therefore fails a test just as a missing one does.
 */
namespace Plumfeld.Tests.Packer;

public sealed class PackErrorTests : IDisposable
{
    private const string Box = "viewBox='0 0 10 10'";

    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("<use href='tiny:unicorn'/>", Box, "Unknown reference 'tiny:unicorn'")]
    [InlineData("<use href='huge:red'/>", Box, "Unknown reference 'huge:red'")]
    [InlineData("<use href='art:nothing'/>", Box, "Unknown reference 'art:nothing'")]
    [InlineData("<image href='photo.png'/>", Box, "Unknown reference 'photo.png'")]
    [InlineData("<rect fill='url(#sky)'/>", Box, "Unknown reference '#sky'")]
    [InlineData("<use href='art:scene'/>", Box, "cycle: broken -> scene -> broken")]
    [InlineData("<g id='a'><use href='#a'/></g>", Box, "cycle")]
    [InlineData("<g id='a'/><g id='a'/>", Box, "the id 'a'")]
    [InlineData("<g><text>Hi</text></g>", Box, "<text>")]
    [InlineData("<use href='tiny:red' width='50%'/>", Box, "width=\"50%\"")]
    [InlineData("<g>", Box, "Line 1")]
    [InlineData("", "width='10' height='10'", "viewBox")]
    [InlineData("", "viewBox='0 0 10 0'", "viewBox")]
    public void A_broken_picture_gets_one_line_however_often_it_is_placed(string body, string root, string problem)
    {
        // The packer meets this picture twice, by itself and through the scene below, so an error
        // repeated for each placement would break the count of one. The 'art:scene' case closes
        // the loop between the two files.
        _content.Draw("ui/broken", body, root);
        _content.Draw("ui/scene", "<use href='art:broken'/>");

        AssertOneError("art/ui/broken.svg", problem);
    }

    [Theory]
    [InlineData("sound/Coin.ogg", "", "'coin' is already taken")]
    [InlineData("data/ui-atlas.json", "", "'ui-atlas' is already taken", "art/ui")]
    [InlineData("pack.json", """{ "fonts": {}, "aliases": { "coin": "ui-atlas" } }""", "'coin' is already taken")]
    [InlineData("pack.json", """{ "fonts": {}, "aliases": { "money": "gold" } }""", "'gold'")]
    [InlineData("pack.json", """{ "fonts": {}, "aliases": { "Money": "coin" } }""", "lower case")]
    [InlineData("pack.json", """{ "fonts": { "body": "no.ttf" }, "aliases": {} }""", "no.ttf", "node_modules/no.ttf")]
    [InlineData("pack.json", """{ "fonts": """, "LineNumber")]
    public void A_clashing_id_or_a_bad_manifest_gets_one_line(
        string file, string text, string problem, string? blamed = null)
    {
        // This picture takes the id 'coin' and its folder takes 'ui-atlas', which are the names
        // the cases collide with. Sound/Coin.ogg clashes despite its capital, so ids are compared
        // in lower case.
        _content.Draw("ui/coin", "");
        _content.Write(file, text);

        // The blame can fall elsewhere than on the written file: a manifest naming no.ttf is
        // reported against node_modules/no.ttf.
        AssertOneError(blamed ?? file, problem);
    }

    [Fact]
    public void A_style_sheet_cannot_leak_out_of_a_placed_picture()
    {
        _content.Draw("ui/styled", "<style>rect { fill: red }</style>");
        _content.Draw("ui/scene", "<use href='art:styled'/>");

        // The styled picture draws no error of its own; the single line blames the scene that
        // places it.
        AssertOneError("art/ui/scene.svg", "<style>");
    }

    private void AssertOneError(string file, string problem)
    {
        var line = Assert.Single(_content.TryPack().Errors);
        Assert.StartsWith($"{_content.PathOf(file)}: error: ", line);
        Assert.Contains(problem, line);
    }
}
