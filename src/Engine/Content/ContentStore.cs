using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Video;

namespace Plumfeld.Engine.Content;

/// <summary>Pictures, sounds, data and templates by id. Ids match exactly, letter case included.</summary>
public sealed partial class ContentStore : IDisposable
{
    private readonly Stage _stage;
    private readonly string _shippedFolder;
    private readonly Dictionary<string, CatalogueEntry> _shipped;
    private readonly Dictionary<string, (Func<Node> Create, string[] Needs)> _templates = [];
    private readonly Dictionary<(string Id, string Hash), WeakReference> _loaded = [];

    internal ContentStore(Stage stage, ContentLocation location)
    {
        (_stage, _shippedFolder) = (stage, location.ShippedFolder);
        _shipped = ContentException.Reading(
            Path.Combine(_shippedFolder, Catalogue.FileName),
            file => Catalogue.Parse(File.ReadAllBytes(file)).Entries.ToDictionary(entry => entry.Id));
        _server = location.Server is { } address ? new ContentServer(address, location.CacheFolder) : null;
        RecallUpdates();
    }

    /// <summary>Hears of each failed load and download. The operation still reports to its own caller.</summary>
    public Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>Gives an address to a piece of the tree that code builds, with the ids that it shows.</summary>
    public void AddTemplate(string address, Func<Node> create, params string[] needs) =>
        _templates[address] = (create, needs);

    public async Task<bool> Has(string id)
    {
        await Initialize();
        return _templates.ContainsKey(id) || Newest(id) is not null;
    }

    /// <summary>
    /// The newest version of a picture that needs no download, for the views that code builds. An unknown one is
    /// reported when it is drawn, and leaves a gap: a screen must not fail for want of a picture.
    /// </summary>
    public Sprite Picture(string id) => AtHand(id) is { Box: not null } entry ? SpriteOf(entry) : Sprite.Missing(id);

    /// <summary>The file behind an id, in the newest version that needs no download.</summary>
    public string FileOf(string id) => FileOf(AtHand(id) ?? throw Unknown(id));

    /// <summary>Loads a <see cref="Sprite"/>, a <see cref="SpriteAtlas"/>, an <see cref="AudioClip"/>, a
    /// <see cref="VideoClip"/> or a <see cref="DataAsset"/>, downloading it first if need be.</summary>
    /// <exception cref="ContentException">The id is unknown, of another kind, or cannot be fetched or read.</exception>
    public Task<T> Load<T>(string id) where T : class => Reporting(async () =>
        await LoadAny(id) as T ?? throw new ContentException($"The content {id} is not a {typeof(T).Name}."));

    /// <summary>Loads what an id or a template needs, and keeps none of it.</summary>
    public Task Preload(string id) => Reporting(() => Task.WhenAll(Needs(id).Select(LoadAny)));

    /// <summary>Builds a new node, without a parent, from a template.</summary>
    public async Task<Node> Instantiate(string address)
    {
        await Preload(address);
        return _templates.TryGetValue(address, out var template)
            ? template.Create()
            : throw new ContentException($"The content {address} is not a template.");
    }

    /// <summary>Forgets a sprite. Its memory is freed once nothing else holds it.</summary>
    public void Release(Sprite sprite) => Forget(loaded => loaded.Target == sprite);

    public void Dispose() => _server?.Dispose();

    internal void DropUnused() => Forget(loaded => !loaded.IsAlive);

    /// <summary>Reads a file that the app can limp on without: a failure is logged and gives nothing.</summary>
    public T? ReadAtHand<T>(string id, Func<string, T?> read) where T : class
    {
        try
        {
            return Read(AtHand(id) ?? throw Unknown(id), read);
        }
        catch (ContentException exception)
        {
            _stage.Journal.Write(exception);
            return null;
        }
    }

    // A font that was cut short still opens, and only shows it by letters that are not there.
    private T Read<T>(CatalogueEntry entry, Func<string, T> read) => ContentException.Reading(
        FileOf(entry),
        file => entry.Kind == ContentKind.Font && new FileInfo(file).Length != entry.Size
            ? throw new InvalidDataException("It is incomplete.")
            : read(file));

    private string[] Needs(string id) => _templates.TryGetValue(id, out var template) ? template.Needs : [id];

    private async Task<object> LoadAny(string id)
    {
        var entry = await Obtain(id);
        if (entry.Kind == ContentKind.Atlas)
        {
            // A changed atlas may list new pictures. While they cannot be had, the shipped list serves.
            return IsUpdate(entry) && _shipped.TryGetValue(id, out var shipped)
                ? await Attempt(() => LoadAtlas(entry)) ?? await LoadAtlas(shipped)
                : await LoadAtlas(entry);
        }

        if (entry.Kind == ContentKind.Picture)
        {
            return await _stage.Workers.Run(SpriteOf(entry).Loaded);
        }

        var file = FileOf(entry);
        return Remembered(entry) ?? Remember(entry, await _stage.Workers.Run(() => ContentException.Reading<object>(
            file,
            path => entry.Kind switch
            {
                ContentKind.Sound => AudioClip.FromOgg(id, File.ReadAllBytes(path)),
                ContentKind.Video => VideoClip.FromWebP(id, File.ReadAllBytes(path)),
                _ => new DataAsset(id, File.ReadAllBytes(path)),
            })));
    }

    private async Task<SpriteAtlas> LoadAtlas(CatalogueEntry atlas)
    {
        var members = await Task.WhenAll((atlas.Members ?? []).Select(Obtain));
        return new SpriteAtlas([.. members.Select(SpriteOf)]);
    }

    private Sprite SpriteOf(CatalogueEntry entry) =>
        Remembered(entry) as Sprite ?? Remember(entry, Sprite.Of(entry, FileOf(entry)));

    private object? Remembered(CatalogueEntry entry) => _loaded.GetValueOrDefault((entry.Id, entry.Hash))?.Target;

    private T Remember<T>(CatalogueEntry entry, T asset)
    {
        _loaded[(entry.Id, entry.Hash)] = new WeakReference(asset);
        return asset;
    }

    private void Forget(Func<WeakReference, bool> which)
    {
        foreach (var (key, _) in _loaded.Where(pair => which(pair.Value)))
        {
            _loaded.Remove(key);
        }
    }

    private async Task<T> Reporting<T>(Func<Task<T>> operation)
    {
        try
        {
            return await operation();
        }
        catch (ContentException exception)
        {
            ExceptionHandler?.Invoke(exception);
            throw;
        }
    }
}
