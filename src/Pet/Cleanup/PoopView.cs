/*
 * Stacks a random face over the mess's picture; MessLayer calls ShowPoop whenever it places the
 * mess, and HidePoop once the mess is off its list.
 */
using Plumfeld.Core.Helpers;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Cleanup;

/// <summary>One mess on the floor, with a funny face.</summary>
public sealed class PoopView : Node
{
    private const float GrowSeconds = 0.5f;
    private const float FadeSeconds = 0.25f;

    private static readonly IReadOnlyList<string> Smiles =
        ["mess-face-smile", "mess-face-wink", "mess-face-silly", "mess-face-surprised"];

    private readonly Image _smile = new Image().Fill();

    public PoopView()
    {
        CatchesTaps = true;
        this.Named("Mess").With(PoopImage, _smile);
    }

    public Image PoopImage { get; } = new Image().Fill();

    /// <summary>Pops up with a new face.</summary>
    public void ShowPoop(Sprite? picture)
    {
        PoopImage.Sprite = picture;
        _smile.Sprite = Stage.Content.Picture(Smiles.RandomElement());
        // Growth starts from nothing each time, so a mess that is only moved to a new place pops
        // up again too.
        Scale = Vector2.Zero;
        this.ScaleTo(1, GrowSeconds, Ease.OutBack);
    }

    /// <summary>Fades away for good.</summary>
    public void HidePoop()
    {
        (CatchesTaps, _smile.Active) = (false, false);
        // The node outlives its removal by the quarter second of the fade, then destroys itself.
        this.FadeTo(0, FadeSeconds).Then(Destroy);
    }
}
