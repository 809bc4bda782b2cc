/*
 * Builds the shop's sheet, with a row of tabs above pages that all fill the same space. TabOf ties
 * a tab to its page: the tab's Changed handler shows or hides the page, and announces it when it
 * comes up. The shelves and the skins panel exist before the constructor places them, and are
 * public so that they can be filled from outside.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Pet.Shop;

/// <summary>A page of the shop.</summary>
public enum ShopTab
{
    Items,
    Skins,
    Shower,
}

/// <summary>The shop: a sheet of paper with three tabs, for care items, for skins, and for the bath to come.</summary>
public sealed class ShopPanel : Node
{
    /// <summary>
    /// A shelf is 2 * (276 + 22) + 100 = 696 wide, and an inset of 26 on either side makes 748. The
    /// pages have the same inset, so a shelf fits its page exactly.
    /// </summary>
    public const float PanelWidth = CareShelf.ShelfWidth + 2 * Inset;

    /// <summary>Any smaller, and its tabs would not take a whole finger.</summary>
    public const float SmallestScale = Theme.TouchSize / TabHeight;

    private const float Inset = 26;
    private const float TabHeight = 160;
    private const float TabsTop = 22;
    /// <summary>
    /// 22 + 160 + 16 = 198 below the top edge, which clears the tabs.
    /// </summary>
    private const float PageTop = TabsTop + TabHeight + 16;
    private const float PageBottom = 14;
    private const float ShadowDrop = 22;
    private const float BathSize = 500;

    private readonly ToggleGroup _tabs = new();

    public ShopPanel()
    {
        (Name, CatchesTaps, Width) = ("Shop", true, PanelWidth);
        var items = new ScrollView(Axes.Vertical, new Column(ShopCard.Gap) { Food, Toys, Beds, Diapers });
        var shower = new Column(Theme.Gap)
        {
            new Image("bath-soon").Sized(BathSize),
            new Label(Theme.Small) { Term = "loc_next_update_popup_text" },
        }.Named("Shower");

        var tabs = new Row
        {
            TabOf(ShopTab.Items, "icon-care", Theme.Reward, items),
            TabOf(ShopTab.Skins, "icon-skins", Theme.Love, Skins),
            TabOf(ShopTab.Shower, "icon-shower", Theme.Paint, shower),
        };
        var well = new Box(Theme.Well, Box.Round).Sized(CareShelf.ShelfWidth, TabHeight);
        Add(well.At(Anchor.Top, 0, -TabsTop).With(tabs));
    }

    public event Action<ShopTab>? ChangeShopTabEvent;

    public CareShelf Food { get; } = new("Food", 0xFFFFE7D1);

    public CareShelf Toys { get; } = new("Toy", 0xFFE2F4DA);

    public CareShelf Beds { get; } = new("Bed", 0xFFE7E1FB);

    public CareShelf Diapers { get; } = new("Diaper", 0xFFDCF0FB);

    public SkinsPanel Skins { get; } = new();

    protected override void Draw(Painter painter)
    {
        // Drawn first, lower and slightly larger than the sheet, so that the paper covers all but
        // its rim.
        painter.Box(Bounds.Moved(0, -ShadowDrop).Grown(4), Theme.Shadow, Theme.CornerRadius);
        painter.Slab(Bounds, Theme.Paper, Theme.CornerRadius);
    }

    private Tab TabOf(ShopTab kind, string icon, Tone tone, Node page)
    {
        var tab = new Tab($"{kind}Tab", icon, tone, _tabs).Sized(CareShelf.ShelfWidth / 3, TabHeight);
        // Set before the handler below is attached, so the first page appears without a fade and
        // without ChangeShopTabEvent.
        page.Active = tab.IsOn = kind == ShopTab.Items;
        Add(page.Fill(Inset, PageTop, Inset, PageBottom));
        tab.Changed += isOn =>
        {
            page.Active = isOn;
            // The handler also runs for a tab that goes off, which only hides its page. Just the
            // tab that comes on fades its page in and raises the event.
            if (isOn)
            {
                page.Opacity = 0;
                page.FadeTo(1, Theme.Quick);
                ChangeShopTabEvent?.Invoke(kind);
            }
        };
        return tab;
    }
}
