using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Core.Content;

// Pictures.
public sealed partial class AddressablesManager
{
    /// <inheritdoc cref="GetResourceHelper"/>
    public static Task<Sprite?> GetSpriteHelper(string spriteId, bool ignoreCase) =>
        GetResourceHelper<Sprite>(spriteId, ignoreCase);

    /// <summary>A picture that cannot be loaded is logged and gives nothing.</summary>
    public async Task<Sprite?> GetSprite(string spriteId, bool ignoreCase) =>
        await Locate(spriteId, ignoreCase) is { } id ? await TryLoadSprite(id) : null;

    /// <summary>Completes once the load has started. The action runs only if the picture comes.</summary>
    public async Task GetSprite(string spriteId, Action<Sprite>? action)
    {
        if (await Locate(spriteId, toLower: true) is { } id)
        {
            Lifetime.Current.Run(async () =>
            {
                if (await TryLoadSprite(id) is { } sprite)
                {
                    action?.Invoke(sprite);
                }
            });
        }
    }

    public void ReleaseSprite(Sprite sprite) => stage.Content.Release(sprite);

    private static async Task<Sprite?> TryLoadSprite(string id)
    {
        try
        {
            return await Store.Load<Sprite>(id);
        }
        catch (ContentException)
        {
            Log.Error($"Load Sprite {id} Failed ");
            return null;
        }
    }
}
