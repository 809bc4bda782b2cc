using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;
using Plumfeld.Engine.Video;

namespace Plumfeld.Core.Content;

/// <summary>The app's one way to its content. An id that does not exist is a warning and an empty result.</summary>
public sealed partial class AddressablesManager(Stage stage) : IInitializable
{
    private static ContentStore Store => Stage.Current.Content;

    public void Initialize() => stage.Run(async () =>
    {
        await stage.Content.Initialize();
        stage.Content.ExceptionHandler = CustomExceptionHandler;
        Log.Info("Addressables ready");
    });

    /// <summary>Whether the id exists, in exactly this letter case. Warns if it does not.</summary>
    public static async Task<bool> CheckLocationOperation(string resourceId)
    {
        var exists = await Store.Has(resourceId);
        if (!exists)
        {
            Log.Warning($"No Resource with {resourceId} id");
        }

        return exists;
    }

    /// <summary>Whether all the ids exist. Warns of the first that does not.</summary>
    public static async Task<bool> CheckLocationOperation(IEnumerable<string> resourcesId)
    {
        foreach (var id in resourcesId)
        {
            if (!await CheckLocationOperation(id))
            {
                return false;
            }
        }

        return true;
    }

    /// <exception cref="ContentException">The id is of another kind, or cannot be fetched or read.</exception>
    public static async Task<T?> GetResourceHelper<T>(string path, bool ignoreCase) where T : class =>
        await Locate(path, ignoreCase) is { } id ? await Store.Load<T>(id) : null;

    /// <inheritdoc cref="GetResourceHelper"/>
    public Task<T?> GetResource<T>(string path) where T : class => GetResourceHelper<T>(path, ignoreCase: true);

    /// <inheritdoc cref="GetResourceHelper"/>
    public Task<VideoClip?> GetVideoClip(string clipId) => GetResource<VideoClip>(clipId);

    /// <summary>Builds a new node, without a parent, from a template.</summary>
    /// <exception cref="ContentException">The template is of another kind, or lacks what it shows.</exception>
    public async Task<T?> LoadAndInstantiate<T>(string path, bool toLower) where T : Node
    {
        if (await Locate(path, toLower) is not { } address)
        {
            return null;
        }

        var node = await Store.Instantiate(address);
        if (node is not T wanted)
        {
            node.Destroy();
            throw new ContentException($"The template {address} is not a {typeof(T).Name}.");
        }

        return wanted;
    }

    /// <summary>Preloads the template whose address is the name of its type.</summary>
    public void PreloadAsset<T>() where T : Node => PreloadAsset<T>(typeof(T).Name);

    /// <summary>Fetches what a template shows ahead of its use. Nobody waits for it.</summary>
    public void PreloadAsset<T>(string path) where T : Node => stage.Run(async () =>
    {
        try
        {
            if (await CheckLocationOperation(path))
            {
                await Store.Preload(path);
            }
        }
        catch (ContentException)
        {
            // The exception handler has logged it, and whoever comes to use the template tries again.
        }
    });

    /// <summary>The id as the catalogue holds it, or nothing after a warning.</summary>
    private static async Task<string?> Locate(string path, bool toLower)
    {
        var id = toLower ? path.ToLowerInvariant() : path;
        return await CheckLocationOperation(id) ? id : null;
    }

    private static void CustomExceptionHandler(Exception exception)
    {
        if (exception is ContentConnectionException)
        {
            Log.Info("AA: Connection failed to load remote bundles ");
        }
        else
        {
            Log.Warning($"Unhandled Error + {exception.Message}");
        }
    }
}
