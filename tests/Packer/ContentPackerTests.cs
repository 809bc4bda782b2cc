/*
 * Checks which files the packer writes, what its catalogue says of them and how little it redoes
 * on a later run. Each test fills a fresh ContentFixture with sources, packs, and compares
 * entries, files or the number of pictures rendered. The tests of repeated runs change or damage
 * something between two packs. Rewritten files are found by first setting their times to LongAgo.
 */
using System.Security.Cryptography;
using Plumfeld.Engine.Content;

namespace Plumfeld.Tests.Packer;

public sealed class ContentPackerTests : IDisposable
{
    private const string Square = "<rect width='10' height='10'/>";

    /// <summary>
    /// A time no packing run would give a file, so any other value means the file was written
    /// since.
    /// </summary>
    private static readonly DateTime LongAgo = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_catalogue_lists_every_source_atlas_font_and_alias_and_nothing_else()
    {
        // Capitals in the name test the ids: Coin becomes the id and file name coin, while its
        // folder keeps the spelling Shop.
        _content.Draw("Shop/Coin", Square);
        _content.Draw("Shop/bag", "<use href='art:money'/>");
        string[] copied = ["sound/ui/Tap.ogg", "text/pt-BR.json", "data/pet/food.json", "pages/terms.html"];
        // None of these may be listed under its own name: an unlisted sound type, a text in a
        // subfolder, a sheet, and a font that enters only through pack.json as "body".
        string[] others = ["sound/tune.mid", "text/old/en.json", "sheets/pet.csv", "node_modules/type/Bold.ttf"];
        foreach (var file in copied.Concat(others))
        {
            // Each file holds its own path as content, so two files mixed up in copying would
            // differ.
            _content.Write(file, file);
        }

        _content.Write("pack.json", """{ "fonts": { "body": "type/Bold.ttf" }, "aliases": { "money": "coin" } }""");
        _content.Pack();

        // The entries are expected in order of id. The alias money has its own entry but shares
        // coin's file, and the atlas has no file at all.
        Assert.Equal(
            [
                ("bag", ContentKind.Picture, "art/Shop/bag.skp"),
                ("body", ContentKind.Font, "fonts/body.ttf"),
                ("coin", ContentKind.Picture, "art/Shop/coin.skp"),
                ("food", ContentKind.Data, "data/pet/food.json"),
                ("money", ContentKind.Picture, "art/Shop/coin.skp"),
                ("pt-br", ContentKind.Text, "text/pt-BR.json"),
                ("shop-atlas", ContentKind.Atlas, ""),
                ("tap", ContentKind.Sound, "sound/ui/Tap.ogg"),
                ("terms", ContentKind.Page, "pages/terms.html"),
            ],
            _content.Entries.Select(entry => (entry.Id, entry.Kind, entry.File)));
        // The atlas takes its name from the folder and lists the drawn pictures, not the alias.
        Assert.Equal(["bag", "coin"], _content["shop-atlas"].Members);
        Assert.All(copied, file => Assert.Equal(File.ReadAllBytes(_content.PathOf(file)), _content.ReadPacked(file)));

        var files = _content.Entries.Where(entry => entry.Kind != ContentKind.Atlas).ToList();
        // Apart from the catalogue itself, no packed file may be missing from the entries.
        Assert.Equal([Catalogue.FileName], _content.PackedFiles.Except(files.Select(entry => entry.File)));
        Assert.All(files, entry =>
        {
            var bytes = _content.ReadPacked(entry.File);
            // Size and hash are those of the packed bytes, with the hash in lower-case hex.
            Assert.Equal((bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes))), (entry.Size, entry.Hash));
        });
    }

    [Fact]
    public void A_change_redoes_its_picture_and_those_that_place_it_and_touches_nothing_else()
    {
        _content.Draw("shop/coin", Square);
        _content.Draw("shop/bag", "<use href='art:coin'/>");
        _content.Draw("shop/wall", Square);
        _content.Write("sound/tap.ogg", "tap");
        Assert.Equal(3, _content.Pack());
        // Marks the outputs as old, so that the next runs show which files they write.
        foreach (var file in _content.PackedFiles)
        {
            File.SetLastWriteTimeUtc(Path.Combine(_content.Packed, file), LongAgo);
        }

        // With no source changed, nothing is rendered and even the catalogue stays unwritten.
        Assert.Equal(0, _content.Pack());
        Assert.Empty(Rewritten());

        _content.Draw("shop/coin", "<circle r='5'/>");
        // The coin and the bag that places it make two. The wall and the sound keep their old
        // times.
        Assert.Equal(2, _content.Pack());
        Assert.Equal(["art/shop/bag.skp", "art/shop/coin.skp", Catalogue.FileName], Rewritten());
    }

    [Fact]
    public void Outputs_follow_sources_that_move_or_go()
    {
        _content.Draw("shop/coin", Square);
        _content.Write("sound/tap.ogg", "tap");
        _content.Pack();

        // Moving the folder changes the picture's path and its atlas name but not its id, and the
        // old outputs must go.
        Directory.Move(_content.PathOf("art/shop"), _content.PathOf("art/bank"));
        File.Delete(_content.PathOf("sound/tap.ogg"));
        _content.Pack();

        Assert.Equal(["art/bank/coin.skp", Catalogue.FileName], _content.PackedFiles);
        Assert.Equal(["bank-atlas", "coin"], _content.Entries.Select(entry => entry.Id));
    }

    [Theory]
    [InlineData("packed/art/shop/coin.skp")]
    [InlineData("renders.json")]
    public void What_an_interrupted_run_left_is_made_again(string damaged)
    {
        _content.Draw("shop/coin", Square);
        _content.Pack();
        var intact = _content.ReadPacked("art/shop/coin.skp");

        // Leaves a broken file behind, once the picture and once the packer's record renders.json.
        // Either way the picture has to be rendered again, with the same bytes as before.
        File.WriteAllText(Path.Combine(_content.Output, damaged), "{");

        Assert.Equal(1, _content.Pack());
        Assert.Equal(intact, _content.ReadPacked("art/shop/coin.skp"));
    }

    /// <summary>
    /// Means something only after a test has set the times to LongAgo. Before that it would return
    /// each packed file.
    /// </summary>
    private IEnumerable<string> Rewritten() =>
        _content.PackedFiles.Where(file => File.GetLastWriteTimeUtc(Path.Combine(_content.Packed, file)) != LongAgo);
}
