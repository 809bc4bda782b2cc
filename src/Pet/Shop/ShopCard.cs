/*
 * Gives the shop's cards their ground, their picture and the switching of their buttons. A derived
 * card adds its own buttons as children and calls ShowButton with the one that fits its state.
 * ShowDaysToUnlock only writes the caption, so the locked button still has to be shown by a
 * separate call.
 */
using System.Globalization;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Pet.Shop;

/// <summary>What the shop's cards share: a tinted ground, a picture, and one of several buttons below it.</summary>
public abstract class ShopCard : Box
{
    public const float CardWidth = 276;
    public const float CardHeight = 340;

    /// <summary>Between two cards, both ways.</summary>
    public const float Gap = 22;

    private const float CornerRadius = 44;
    private const float PictureSize = 200;
    private const float PictureTop = 14;
    private const float LockedTextSize = 42;
    private const float ArrivalScale = 0.7f;

    protected ShopCard(string name, SKColor tint)
        : base(tint, CornerRadius) => this.Named(name).Sized(CardWidth, CardHeight).With(Picture, LockedButton);

    protected Image Picture { get; } = new Image().Sized(PictureSize).At(Anchor.Top, 0, -PictureTop);

    protected CardButton LockedButton { get; } = new("Locked", Icons.Lock, Theme.Locked, LockedTextSize);

    /// <summary>Shows this button in place of the card's others.</summary>
    protected void ShowButton(CardButton shown)
    {
        // The button grows from 0.7 to 1 only when it is new and the card is in an active tree; a
        // repeated call does not replay it.
        if (!shown.Active && ActiveInTree)
        {
            shown.Scale = new Vector2(ArrivalScale);
            shown.ScaleTo(1, Theme.Quick, Ease.OutBack);
        }

        // Looks at direct children only, so a button nested deeper would not be switched.
        foreach (var button in Children.OfType<CardButton>())
        {
            button.Active = button == shown;
        }
    }

    /// <summary>
    /// One day has a phrase of its own. Other counts, 0 among them, are put into the translated
    /// pattern.
    /// </summary>
    protected void ShowDaysToUnlock(int days) => LockedButton.Caption = days == 1
        ? Stage.Localization.Translate("loc.days1")
        : string.Format(CultureInfo.InvariantCulture, Stage.Localization.Translate("loc_shop_day"), days);
}
