using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Engine.Content;

// The ids that are new or changed on the content server.
public sealed partial class ContentStore
{
    private readonly ContentServer? _server;
    private readonly Dictionary<string, CatalogueEntry> _updates = [];
    private readonly Dictionary<string, Transfer> _transfers = [];
    private readonly HashSet<string> _askedAtHand = [];
    private Task? _initialization;

    /// <summary>Asks the server, if there is one, what it has. Offline, what it had last time stands.</summary>
    public Task Initialize() => _initialization ??=
        _server is null ? Task.CompletedTask : _stage.Lifetime.Start(() => ReadUpdates(_server));

    /// <summary>The bytes that are still to be downloaded before the ids can be loaded.</summary>
    public Task<long> GetDownloadSize(IEnumerable<string> ids) => Reporting(async () =>
    {
        await Initialize();
        return Missing(ids).Sum(entry => entry.Size);
    });

    /// <summary>Starts to download what the ids need. It goes on when the caller has gone.</summary>
    public Download Download(IEnumerable<string> ids)
    {
        var download = new Download();
        _stage.Run(async () =>
        {
            try
            {
                await Initialize();
                download.Transfers.AddRange(Missing(ids).Select(Fetch));
                await Task.WhenAll(download.Transfers.Select(transfer => transfer.Done));
                download.Succeeded = true;
            }
            catch (ContentException exception)
            {
                ExceptionHandler?.Invoke(exception);
            }
            finally
            {
                download.IsDone = true;
            }
        });
        return download;
    }

    // Texts and data are read before the server can answer, so they go by what it said last time.
    private void RecallUpdates()
    {
        try
        {
            Adopt(_server?.CachedCatalogue()?.Entries ?? []);
        }
        catch (ContentException exception)
        {
            _stage.Journal.Write(exception);
        }
    }

    private async Task ReadUpdates(ContentServer server)
    {
        if (await Attempt(() => _stage.Workers.Run(server.FetchCatalogue)) is not { } catalogue)
        {
            return;
        }

        Adopt(catalogue.Entries);
        foreach (var entry in catalogue.Entries.Where(entry => !ContentServer.IsSafe(entry)))
        {
            Log.Error($"The content {entry.Id} was refused: its path or hash would lead outside the cache.");
        }
    }

    private void Adopt(IEnumerable<CatalogueEntry> entries)
    {
        _updates.Clear();
        foreach (var entry in entries.Where(ContentServer.IsSafe))
        {
            if (_shipped.GetValueOrDefault(entry.Id)?.Hash != entry.Hash)
            {
                _updates[entry.Id] = entry;
            }
        }
    }

    /// <summary>The newest version that can be had. When its download fails, the shipped one serves.</summary>
    private async Task<CatalogueEntry> Obtain(string id)
    {
        await Initialize();
        var entry = Newest(id) ?? throw Unknown(id);
        if (IsAtHand(entry))
        {
            return entry;
        }

        return _shipped.TryGetValue(id, out var shipped) ? await Attempt(Fetched) ?? shipped : await Fetched();

        async Task<CatalogueEntry> Fetched()
        {
            await Fetch(entry).Done;
            return entry;
        }
    }

    private Transfer Fetch(CatalogueEntry entry)
    {
        var file = FileOf(entry);
        if (!_transfers.TryGetValue(file, out var transfer) || transfer.Done.IsCompleted)
        {
            _transfers[file] = transfer = new Transfer(entry);
            transfer.Done = _stage.Workers.Run(() => _server!.FetchFile(transfer));
        }

        return transfer;
    }

    private List<CatalogueEntry> Missing(IEnumerable<string> ids) =>
    [
        .. ids.SelectMany(Needs)
            .SelectMany(id => Newest(id)?.Members ?? [id])
            .Select(id => Newest(id) ?? throw Unknown(id))
            .Where(entry => !IsAtHand(entry))
            .DistinctBy(entry => entry.Hash),
    ];

    private CatalogueEntry? Newest(string id) => _updates.GetValueOrDefault(id) ?? _shipped.GetValueOrDefault(id);

    /// <summary>What can be had without waiting. A newer version is fetched meanwhile, for the next time.</summary>
    private CatalogueEntry? AtHand(string id)
    {
        if (_server is not null && _askedAtHand.Add(id))
        {
            Download([id]);
        }

        return Newest(id) is { } newest && IsAtHand(newest) ? newest : _shipped.GetValueOrDefault(id);
    }

    private bool IsUpdate(CatalogueEntry entry) => !ReferenceEquals(_shipped.GetValueOrDefault(entry.Id), entry);

    private bool IsAtHand(CatalogueEntry entry) =>
        !IsUpdate(entry) || entry.Kind == ContentKind.Atlas || File.Exists(FileOf(entry));

    private string FileOf(CatalogueEntry entry) =>
        IsUpdate(entry) ? _server!.CacheFile(entry) : Path.Combine(_shippedFolder, entry.File);

    private async Task<T?> Attempt<T>(Func<Task<T>> operation)
    {
        try
        {
            return await Reporting(operation);
        }
        catch (ContentException)
        {
            return default;
        }
    }

    private static ContentException Unknown(string id) => new($"There is no content with the id {id}.");
}
