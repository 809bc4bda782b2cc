using Plumfeld.Data.Player;

namespace Plumfeld.Data.Settings;

/// <summary>The card of the coins shop that pays for a watched video.</summary>
public sealed class AdsBankItem
{
    public CurrencyType CurrencyType { get; set; }

    /// <summary>Coins for one video.</summary>
    public int CountRewards { get; set; } = 2;

    /// <summary>Videos a day.</summary>
    public int CountShowInDay { get; set; } = 4;

    /// <summary>The card's place in the shop, counted from 1.</summary>
    public int OrderIndex { get; set; }
}
