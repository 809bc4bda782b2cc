using Plumfeld.Core.Content;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Core.Content;

public sealed class BookDownloadTests : IDisposable
{
    private readonly ContentRig _rig = new();
    private readonly List<string> _heard = [];

    public BookDownloadTests()
    {
        _rig.Served.AddText("page", "Once upon a time");
        _rig.Start();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_second_caller_joins_the_running_download_which_outlives_the_first()
    {
        var cover = _rig.App.Show(new Node());
        cover.Run(() => Preload("page", Listener("first")));
        var leaver = Listener("leaver");
        Assert.True(Preload("page", leaver).IsCompleted);
        Assert.True(Preload("page", Listener("second")).IsCompleted);
        AddressablesManager.Unsubscribe("book", leaver);
        cover.Destroy();
        Assert.True(AddressablesManager.PreloadBundlesInProgress("book"));

        _rig.App.Finish(AddressablesManager.WaitForBundleId("book"));

        Assert.Equal(["first 100 True False", "second 100 True False", "complete"], _heard);
        Assert.Equal(["page"], _rig.Server.Requests);
    }

    [Fact]
    public void A_failed_download_frees_its_key_for_another_try()
    {
        _rig.Served.Delete("page");
        _rig.App.Finish(Preload("page", Listener("first")));
        _rig.App.Finish(Preload("no-such-page", Listener("second")));
        _rig.Served.AddText("page", "Once upon a time");
        _rig.App.Finish(Preload("page", Listener("third")));

        Assert.Equal(["first 0 False True", "second 0 False True", "third 100 True False", "complete"], _heard);
    }

    [Fact]
    public void A_listener_may_unsubscribe_while_it_is_told()
    {
        var download = Preload("page", null);
        _ = Preload("page", Once);
        _ = Preload("page", Listener("other"));
        _rig.App.Finish(download);

        Assert.Equal(["other 100 True False", "complete"], _heard);

        static void Once(float progress, bool succeeded, bool failed) => AddressablesManager.Unsubscribe("book", Once);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_frees_the_key()
    {
        _rig.App.Finish(Preload("page", (_, succeeded, _) => Assert.False(succeeded)));

        Assert.StartsWith("Error while preloading bundles: ", Assert.Single(_rig.App.Errors));
        Assert.False(AddressablesManager.PreloadBundlesInProgress("book"));
        Assert.Empty(_heard);
    }

    private Task Preload(string id, DownloadStateListener? listener) =>
        AddressablesManager.PreloadBundles("book", [id], listener, () => _heard.Add("complete"));

    private DownloadStateListener Listener(string name) => (progress, succeeded, failed) =>
    {
        if (succeeded || failed)
        {
            _heard.Add($"{name} {progress} {succeeded} {failed}");
        }
    };
}
