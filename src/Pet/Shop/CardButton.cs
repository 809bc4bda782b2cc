using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Shop;

/// <summary>The pill at a shop card's foot. Small children tap the picture, so the whole card presses it.</summary>
public sealed class CardButton : PillButton
{
    private const float Inset = 14;
    private const float PillHeight = 88;

    public CardButton(string name, string icon, Tone tone, float textSize = 54)
        : base(name, icon, tone, Theme.OnButton with { Size = textSize })
    {
        this.Sized(ShopCard.CardWidth - 2 * Inset, PillHeight).At(Anchor.Bottom, 0, Inset + Theme.LipHeight);
        Label.Active = false;
    }

    /// <summary>The text beside the picture. Without one, the picture stands in the middle.</summary>
    public string Caption
    {
        get => Label.Text;
        set => (Label.Text, Label.Active) = (value, value.Length > 0);
    }

    public override bool Contains(Vector2 point) => Parent?.Contains(LocalPosition + point) ?? false;
}
