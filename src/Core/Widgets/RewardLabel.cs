using Plumfeld.Core.Audio;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Widgets;

/// <summary>The coins that an end pays, in large figures followed by the coin, as every happy panel shows them.</summary>
public sealed class RewardLabel : Label
{
    private const float FigureSize = 130;

    public RewardLabel()
        : base(Theme.Number with { Size = FigureSize, Colour = Theme.Reward.Lip }) => Name = "Reward";

    /// <summary>Shows the amount; the coins ring when there are any.</summary>
    public void Show(int coins)
    {
        Text = $"{coins} <sprite name=coins>";
        if (coins > 0)
        {
            Stage.Effects.Play(Sounds.Coins);
        }
    }
}
