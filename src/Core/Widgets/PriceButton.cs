/*
 * Narrows the pill button to 320 and writes each new price straight into the label that the base
 * constructor made.
 */
namespace Plumfeld.Core.Widgets;

/// <summary>A button that costs coins.</summary>
public sealed class PriceButton : PillButton
{
    public PriceButton(string name, int price)
        : base(name, Art.Coin, Theme.Go)
    {
        Width = 320;
        Price = price;
    }

    public int Price
    {
        get;
        set => Label.Text = $"{field = value}";
    }
}
