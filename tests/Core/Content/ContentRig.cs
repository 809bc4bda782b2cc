using System.Text;
using Plumfeld.Core.Content;
using Plumfeld.Engine.Content;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Core.Content;

/// <summary>Shipped content, newer content on a web server, and a stage that starts between the two.</summary>
internal sealed class ContentRig : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _data = new();
    private TestStage? _app;

    public ContentRig() => Server = new WebServer(Served.Path);

    public PackedContent Shipped { get; } = new();

    public PackedContent Served { get; } = new();

    public WebServer Server { get; }

    public TestStage App => _app ?? throw new InvalidOperationException("Start the rig first.");

    public AddressablesManager Manager => new(App.Stage);

    public IEnumerable<string> Messages => App.Log.Select(entry => entry.Message);

    /// <summary>Every file in or around the cache, but for the server's catalogue.</summary>
    public IEnumerable<string> Downloaded => Directory.GetFiles(_data.Path, "*", SearchOption.AllDirectories)
        .Where(file => Path.GetFileName(file) != Catalogue.FileName);

    /// <summary>Starts a new stage on the same cache, in place of any that ran before.</summary>
    public void Start()
    {
        _app?.Dispose();
        _app = new TestStage(content: new ContentLocation(Shipped.Path, _data["cache"], Server.Address));
        Manager.Initialize();
        StepUntil(() => Messages.Contains("Addressables ready") || App.Errors.Any());
    }

    /// <summary>From now on the server sends only what it is told to, and frames go on without it.</summary>
    public void Gate() => (Server.IsGated, App.Host.WaitsForWorkers) = (true, false);

    public void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            App.Step();
            return condition();
        },
        Patience));

    public string? ReadText(string id) =>
        App.Finish(Manager.GetResource<DataAsset>(id)) is { } asset ? Encoding.UTF8.GetString(asset.Bytes) : null;

    public void Dispose()
    {
        _app?.Dispose();
        Server.Dispose();
        Served.Dispose();
        Shipped.Dispose();
        _data.Dispose();
    }
}
