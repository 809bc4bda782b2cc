/*
 * Shows one skin as a shop card whose colour and button follow the skin's state. InitProduct fills
 * in the pictures and the days, then calls UpdateStatusOverlay, which also works alone when only
 * the state has changed. SkinsPanel puts both sprites on the data before it builds a card, and
 * passes the card's taps on.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Pet.Shop;

/// <summary>The card of one skin: the puppy wearing it, and the mess that goes with it.</summary>
public sealed class ShopSkinProductView : ShopCard
{
    private const float PoopOffset = 20;
    private const float PoopSize = 92;
    private const float UsedTextSize = 44;

    private static readonly SKColor Tint = 0xFFDFF3F7;
    private static readonly SKColor UsedTint = 0xFFFFE9B8;

    private readonly Image _poopImage = new Image().Sized(PoopSize).At(Anchor.Right, -6, -6);
    private readonly CardButton _useButton = new("Use", Icons.Paw, Theme.Go);
    private readonly CardButton _usedButton = new("Used", Icons.Check, Theme.Love, UsedTextSize);

    /// <summary>
    /// The name runs one below the index: index 1 gives "Skin0".
    /// </summary>
    public ShopSkinProductView(SkinProductData skin)
        : base($"Skin{skin.Index - 1}", Tint)
    {
        this.With(_poopImage, _useButton, _usedButton);
        // The three buttons raise the same event, so a listener has to read the state in
        // SkinProductData to tell them apart.
        _useButton.Tapped = _usedButton.Tapped = LockedButton.Tapped = () => ApplySkinEvent?.Invoke(this);
        _usedButton.Caption = Stage.Localization.Translate("loc_btn_used");
        SkinProductData = skin;
        InitProduct(skin);
    }

    /// <summary>The card was tapped, in whatever state.</summary>
    public event Action<ShopSkinProductView>? ApplySkinEvent;

    public SkinProductData SkinProductData { get; private set; }

    public void InitProduct(SkinProductData skin)
    {
        SkinProductData = skin;
        (Picture.Sprite, _poopImage.Sprite) = (skin.Sprite, skin.PoopSprite);
        _poopImage.Active = skin.PoopSprite is not null;
        // X is set outright and not shifted, so repeated calls do not add up: -20 beside a mess
        // picture, 0 without one. Y stays as it was.
        Picture.AnchoredPosition = Picture.AnchoredPosition with { X = _poopImage.Active ? -PoopOffset : 0 };
        ShowDaysToUnlock(skin.DaysToUnlockRemained);
        UpdateStatusOverlay();
    }

    public void UpdateStatusOverlay()
    {
        Colour = SkinProductData.State == SkinProductState.Used ? UsedTint : Tint;
        // A state other than Use or Used falls to the locked button.
        ShowButton(SkinProductData.State switch
        {
            SkinProductState.Use => _useButton,
            SkinProductState.Used => _usedButton,
            _ => LockedButton,
        });
    }

    public void SetLockedText(string text) => LockedButton.Caption = text;
}
