/*
 * Runs the content system against a loopback web server and checks what is requested, cached,
 * refused or served from the shipped copy. Each test fills the rig's shipped and served folders,
 * then calls Start, which connects a stage to both. A second Start plays the part of a later
 * launch: the stage is new, but the cache folder stays. Disposing the server takes the content
 * offline, so whether that happens before or after Start decides what the stage can know.
 */
using Plumfeld.Core.Content;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Core.Content;

public sealed class ContentServerTests : IDisposable
{
    /// <summary>
    /// Compared with whole log messages, not parts of them, so the space at the end counts.
    /// </summary>
    private const string ConnectionFailed = "AA: Connection failed to load remote bundles ";

    /// <summary>
    /// xUnit creates the class anew for each test case, so cases share no folder, cache or server.
    /// </summary>
    private readonly ContentRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void New_content_downloads_with_rising_progress_and_then_comes_from_the_cache_offline()
    {
        // One byte per letter makes the text's length its download size, and 400,000 bytes leave
        // the server as four pieces of 100,000.
        var story = new string('a', 400_000);
        _rig.Served.AddText("story", story);
        _rig.Start();
        // The entry is listed as "story", so this also checks that ids are found whatever their
        // case.
        Assert.Equal(story.Length, _rig.App.Finish(AddressablesManager.GetDownloadSizeAsync("Story")));

        // Closed before the download begins; otherwise the pieces could arrive together and the
        // steps at 25, 50 and 75 would be missed.
        _rig.Gate();
        var reports = new List<(float Progress, bool Succeeded, bool Failed)>();
        var download = AddressablesManager.PreloadBundles(["story"], (p, s, f) => reports.Add((p, s, f)), null);
        foreach (var progress in new[] { 25f, 50f, 75f })
        {
            _rig.Server.SendQuarter();
            _rig.StepUntil(() => reports[^1] == (progress, false, false));
        }

        // Sent outside the loop because the last quarter ends in a different report: 100 comes
        // with the success flag set.
        _rig.Server.SendQuarter();
        _rig.StepUntil(() => download.IsCompletedSuccessfully);
        Assert.Equal((100, true, false), reports[^1]);
        // Tuples sort by progress first, then by the flags with false before true, so a list equal
        // to its sorted self never went back.
        Assert.Equal(reports.Order(), reports);

        // With the server gone before the restart, the text can come only from the cache.
        _rig.Server.Dispose();
        _rig.Start();
        Assert.Equal(0, _rig.App.Finish(AddressablesManager.GetDownloadSizeAsync(["story"])));
        Assert.Equal(story, _rig.ReadText("story"));
        Assert.Empty(_rig.App.Errors);
    }

    [Fact]
    public void A_changed_file_that_is_needed_at_once_serves_from_the_next_start()
    {
        _rig.Shipped.AddText("prices", "old");
        _rig.Served.AddText("prices", "new");
        _rig.Start();
        // FileOf has to return a path at once, so the shipped file answers although a newer one is
        // listed.
        Assert.Equal("old", File.ReadAllText(_rig.App.Stage.Content.FileOf("prices")));
        // These frames give the new file time to arrive before the server goes; the second start
        // depends on it being in the cache.
        _rig.App.Step(3);

        _rig.Server.Dispose();
        _rig.Start();

        Assert.Equal("new", File.ReadAllText(_rig.App.Stage.Content.FileOf("prices")));
    }

    [Fact]
    public void A_picture_that_is_unknown_or_has_lost_its_file_is_reported_once_and_leaves_a_gap()
    {
        // Only the file goes. The catalogue still lists "lost", while "unknown" was never listed,
        // which gives two different causes of a missing picture.
        _rig.Shipped.Delete(_rig.Shipped.AddPicture("lost").File);
        _rig.Start();

        // The second round asks for the same pictures at another size. Two errors in all, not
        // four, show that a new size does not bring a new report.
        foreach (var side in new[] { 100, 200 })
        {
            _rig.App.Show(new Node { new Image("lost").Sized(side), new Image("unknown").Sized(side) });
            _rig.App.Stage.Renderer.Draw();
            _rig.App.Step();
        }

        Assert.Equal(2, _rig.App.Errors.Count());
        Assert.DoesNotContain(_rig.App.Log, entry => entry.Exception is not null);
    }

    [Fact]
    public void Only_what_changed_is_requested_and_only_once()
    {
        // Equal text gives an equal size and hash, so there is nothing to fetch for this entry.
        _rig.Shipped.AddText("same", "as shipped");
        _rig.Served.AddText("same", "as shipped");
        _rig.Shipped.AddText("changed", "old");
        _rig.Served.AddText("changed", "new");
        _rig.Start();

        // The comparison runs through the lazy Select, so all three reads are over before the
        // requests are counted. The second read of "changed" must not add one.
        Assert.Equal(["as shipped", "new", "new"], new[] { "same", "changed", "changed" }.Select(_rig.ReadText));
        Assert.Equal(["changed"], _rig.Server.Requests);
    }

    /// <summary>
    /// Against the six bytes of "honest", these are a text of equal length with one letter changed,
    /// a shorter one and a longer one.
    /// </summary>
    [Theory]
    [InlineData("hxnest")]
    [InlineData("hon")]
    [InlineData("honest, and then some")]
    public void A_file_that_does_not_match_its_hash_is_refused(string sent)
    {
        // Overwrite leaves the catalogue alone, so it keeps the size and hash of "honest" while
        // the server sends something else.
        _rig.Served.Overwrite(_rig.Served.AddText("story", "honest").File, sent);
        _rig.Start();

        Assert.Contains("hash", Assert.Throws<ContentException>(() => _rig.ReadText("story")).Message);
        Assert.Contains(_rig.Messages, message => message.StartsWith("Unhandled Error + "));
        Assert.Empty(_rig.Downloaded);
    }

    /// <summary>
    /// The first six cases bend the path and keep the true hash, for which null stands; the last
    /// keeps a good path and bends the hash.
    /// </summary>
    [Theory]
    [InlineData("../story", null)]
    [InlineData("art/../../story", null)]
    [InlineData("..\\story", null)]
    [InlineData("%2e%2e/story", null)]
    [InlineData("/story", null)]
    [InlineData("http://127.0.0.1:9/story", null)]
    [InlineData("story", "../escaped")]
    public void An_entry_whose_path_or_hash_leads_outside_is_refused_without_a_request(string file, string? hash)
    {
        var entry = _rig.Served.AddText("story", "text");
        // The id stays "story", so this replaces the good entry instead of adding a second one.
        _rig.Served.List(entry with { File = file, Hash = hash ?? entry.Hash });
        _rig.Start();

        Assert.Null(_rig.ReadText("story"));
        Assert.Contains("refused", Assert.Single(_rig.App.Errors));
        Assert.Empty(_rig.Server.Requests);
        Assert.Empty(_rig.Downloaded);
    }

    [Fact]
    public void What_changed_but_cannot_be_downloaded_is_served_as_shipped()
    {
        _rig.Shipped.AddText("story", "old");
        _rig.Shipped.AddPicture("cat");
        _rig.Shipped.AddAtlas("pets", "cat");
        _rig.Served.AddText("story", "new");
        _rig.Served.AddPicture("dog");
        _rig.Served.AddAtlas("pets", "cat", "dog");
        _rig.Start();
        // Stopped only after Start, so the stage has learned of the new versions but can no longer
        // fetch them.
        _rig.Server.Dispose();

        Assert.Equal("old", _rig.ReadText("story"));
        var pets = _rig.App.Finish(_rig.Manager.GetResource<SpriteAtlas>("pets"))!;
        // The served atlas has two members and the shipped one only the cat, so a single sprite
        // shows which was used.
        Assert.Equal("cat", Assert.Single(pets.Sprites).Name);
        Assert.Contains(ConnectionFailed, _rig.Messages);
        Assert.Empty(_rig.App.Errors);
    }

    [Fact]
    public void A_download_that_breaks_off_is_reported_and_leaves_nothing_behind()
    {
        _rig.Served.AddText("story", "12345678");
        _rig.Start();
        _rig.Gate();
        var (last, errors) = (default((float, bool, bool)), 0);
        _ = AddressablesManager.PreloadBundles(["story"], (p, s, f) => last = (p, s, f), () => errors++);
        // Two of the eight bytes, hence 25.
        _rig.Server.SendQuarter();
        _rig.StepUntil(() => last == (25, false, false));

        // Completing the gate ends the answer after two bytes, short of the eight its header
        // promised.
        _rig.Server.Dispose();
        _rig.StepUntil(() => errors == 1);

        Assert.Equal((25, false, true), last);
        Assert.Contains(ConnectionFailed, _rig.Messages);
        Assert.Empty(_rig.Downloaded);
    }

    /// <summary>
    /// Null stands for a catalogue that is gone, which the server answers with 404. The others are
    /// no JSON at all, no entries, and entries that are null, empty or incomplete.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("{}")]
    [InlineData("""{ "entries": [null] }""")]
    [InlineData("""{ "entries": [{}] }""")]
    [InlineData("""{ "entries": [{ "id": "story", "kind": "Data" }] }""")]
    public void A_missing_or_garbled_catalogue_leaves_shipped_and_cached_content_working(string? catalogue)
    {
        _rig.Shipped.AddText("story", "shipped");
        _rig.Served.AddText("poem", "served");
        _rig.Start();
        // Read only to bring the poem into the cache; after the restart no readable catalogue on
        // the server lists it.
        _rig.ReadText("poem");

        _rig.Served.Delete(Catalogue.FileName);
        if (catalogue is not null)
        {
            _rig.Served.Overwrite(Catalogue.FileName, catalogue);
        }

        _rig.Start();
        Assert.Equal(("shipped", "served"), (_rig.ReadText("story"), _rig.ReadText("poem")));
        Assert.Empty(_rig.App.Errors);
    }
}
