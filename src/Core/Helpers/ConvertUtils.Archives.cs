using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Core.Helpers;

// The first asset of an archive in memory.
public static partial class ConvertUtils
{
    /// <summary>Whatever goes wrong gives nothing.</summary>
    public static Task<Sprite?> BytesAsSpriteFromAssetBundle(this byte[]? bytes) =>
        FirstAsset(bytes, (bundle, name) => bundle.LoadSprite(name));

    /// <summary>Whatever goes wrong gives nothing.</summary>
    public static Task<AudioClip?> BytesAsAudioClipFromAseetBundle(this byte[]? bytes) =>
        FirstAsset(bytes, (bundle, name) => bundle.LoadAudioClip(name));

    /// <summary>Reads on a worker. Anything but an archive that begins with a picture gives nothing.</summary>
    /// <exception cref="ContentException">The picture is damaged.</exception>
    public static async Task<Sprite?> BytesAsSpriteFromAssetBundleAsync(this byte[]? bytes) => bytes is null
        ? null
        : await Stage.Current.Workers.Run(() =>
        {
            var bundle = AssetBundle.LoadFromMemory(bytes);
            var sprite = bundle?.AssetNames is [var first, ..] ? bundle.LoadSprite(first) : null;
            bundle?.Unload();
            return sprite;
        });

    /// <summary>Unloads the archive at the end of this frame. What has been loaded from it lives on.</summary>
    public static async Task Unload(AssetBundle ab)
    {
        await Wait.EndOfFrame();
        ab.Unload();
    }

    private static async Task<T?> FirstAsset<T>(byte[]? bytes, Func<AssetBundle, string, T?> load) where T : class
    {
        if (bytes is null || AssetBundle.LoadFromMemory(bytes) is not { } bundle)
        {
            return null;
        }

        try
        {
            return bundle.AssetNames is [var first, ..] ? load(bundle, first) : null;
        }
        catch (ContentException)
        {
            return null;
        }
        finally
        {
            await Unload(bundle);
        }
    }
}
