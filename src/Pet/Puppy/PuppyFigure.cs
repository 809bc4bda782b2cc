using Plumfeld.Core.Content;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Skeletons;

namespace Plumfeld.Pet.Puppy;

/// <summary>The puppy, about 800 units tall. Its pivot is between its paws, and its material is its skin.</summary>
public sealed class PuppyFigure() : Skeleton("puppy")
{
    /// <summary>Counted from 0. One that cannot be had is none, which shows the first coat.</summary>
    public static async Task<SpriteAtlas?> LoadSkin(int skin)
    {
        try
        {
            return await AddressablesManager.GetResourceHelper<SpriteAtlas>($"pet_skin_{skin}", ignoreCase: true);
        }
        catch (ContentException exception)
        {
            Log.Error(exception);
            return null;
        }
    }

    /// <summary>Whether a point is inside its outline as it is posed now. Its shadow and props do not count.</summary>
    public bool IsHit(Vector2 worldPoint) => Contains(ToLocal(worldPoint));
}
