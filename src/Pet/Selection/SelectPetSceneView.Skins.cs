/*
 * Lets the child try skins on the taken puppy, from a sheet that shares the window with it.
 * Showing and hiding both go through SlideSheet, which moves the sheet and resizes the puppy's
 * area over the same time. A tap on a card leaves as an event; the listener answers with DressPet
 * and then UpdateShopPanel, which also fades the arrow out.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Shop;

namespace Plumfeld.Pet.Selection;

// The sheet of skins that slides in beside the taken puppy.
public sealed partial class SelectPetSceneView
{
    private const float SheetWidth = 640;
    private const float SheetInset = 32;
    /// <summary>
    /// Measured to the right of the sheet's anchor at the right edge: this offset puts it wholly
    /// outside, minus the margin puts it inside.
    /// </summary>
    private const float SheetAway = SheetWidth + Theme.Margin;
    private const float PetAreaBesideSheet = 0.75f;

    private readonly SkinsPanel _skins = new();
    private readonly Panel _skinsSheet = new() { Name = "SkinsSheet", Padding = SheetInset, Active = false };
    private readonly HintArrow _skinsArrow = new("SkinsArrow") { Rotation = 90, Floats = true };

    /// <summary>A card was tapped, in whatever state.</summary>
    public event Action<ShopSkinProductView>? ApplySkinTapEvent;

    public void InitSkins(IEnumerable<SkinProductData> skins) => _skins.InitSkins(skins);

    public void ShowShopPanel()
    {
        _skinsSheet.Active = true;
        SlideSheet(-Theme.Margin, PetAreaBesideSheet);
        _skinsArrow.FadeTo(1, FadeSeconds);
    }

    public void HideShopPanel()
    {
        // The sheet stays active until the slide ends, so taps are refused from its start.
        _skinsSheet.IgnoresTaps = true;
        SlideSheet(SheetAway, petAreaShare: 1).Then(() => _skinsSheet.Active = false);
    }

    public void UpdateShopPanel()
    {
        _skins.UpdateSkinsPanel();
        _skinsArrow.FadeTo(0, FadeSeconds);
    }

    /// <summary>Puts a skin on the taken puppy. The next Take carries that skin.</summary>
    public void DressPet(int skinId, SpriteAtlas? material)
    {
        CurrentSelectedPetId = skinId;
        CurrentSelectedPet?.Dress(material);
    }

    // The sheet is as high as its cards, unless the window is lower.
    protected override void Arrange(float widthOnOffer)
    {
        _skins.Width = SheetWidth - 2 * SheetInset;
        // This pass lays the cards out at the width set above, which gives Content.Height its
        // value. The second pass applies the height worked out from it.
        base.Arrange(widthOnOffer);
        _skins.Height = Math.Min(_skins.Content.Height, Height - 2 * (Theme.Margin + SheetInset) - Theme.LipHeight);
        base.Arrange(widthOnOffer);
    }

    private Panel BuildSkinsSheet() =>
        _skinsSheet.At(Anchor.Right, SheetAway).With(_skins, _skinsArrow.At(Anchor.Left, -Theme.Gap / 2));

    private Tween SlideSheet(float x, float petAreaShare)
    {
        _lawn.StopHint();
        // The puppy's area shrinks to 0.75 of the width beside the sheet and returns to 1 without
        // it. Starting from the present share avoids a jump when an earlier slide is still under
        // way.
        _petArea.Animate(_petArea.AnchorMax.X, petAreaShare, FadeSeconds, share => _petArea.AnchorMax = new(share, 1));
        return _skinsSheet.MoveTo(new Vector2(x, 0), FadeSeconds, Ease.OutCubic);
    }
}
