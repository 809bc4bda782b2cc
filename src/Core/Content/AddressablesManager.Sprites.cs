using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plumfeld.Core.Imaging;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Flow;
using SkiaSharp;

namespace Plumfeld.Core.Content;

// Pictures.
public sealed partial class AddressablesManager
{
    private const int BlurredSide = 128;
    private const float BlurSigma = 2;

    /// <summary>Each picture's blurred copy, for as long as the picture is held.</summary>
    private static ConditionalWeakTable<Sprite, Sprite> BlurredCopies => Stage.Current.State<BlurredCopyTable>().Copies;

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

    /// <summary>
    /// A small, square and blurred copy of a picture, to be stretched behind something. A picture keeps its copy,
    /// so that the stretched bitmap of it is made once.
    /// </summary>
    public static async Task<Sprite?> GetBlurredSprite(string spriteId)
    {
        if (await GetSpriteHelper(spriteId, ignoreCase: true) is not { } sprite)
        {
            return null;
        }

        if (!BlurredCopies.TryGetValue(sprite, out var blurred))
        {
            blurred = await Stage.Current.Workers.Run(() => Blurred(sprite));
            blurred = BlurredCopies.GetValue(sprite, _ => blurred);
        }

        return blurred;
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

    private static Sprite Blurred(Sprite sprite)
    {
        // The blur treats all channels alike, so their order in the buffer does not matter.
        var buffer = PixelBuffer.Of(sprite, new SKSizeI(BlurredSide, BlurredSide));
        var pixels = MemoryMarshal.Cast<uint, RGBA32>(buffer.Pixels).ToArray();
        new GaussianBlurRGBA32Job(pixels, BlurredSide, BlurredSide, BlurSigma).Run();
        MemoryMarshal.Cast<RGBA32, uint>(pixels).CopyTo(buffer.Pixels);
        return new Sprite($"{sprite.Name}-blurred", buffer.ToImage());
    }

    private sealed class BlurredCopyTable
    {
        public ConditionalWeakTable<Sprite, Sprite> Copies { get; } = [];
    }
}
