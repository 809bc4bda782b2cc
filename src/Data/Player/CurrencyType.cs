namespace Plumfeld.Data.Player;

/// <summary>What rewards are paid in. Saved by number.</summary>
public enum CurrencyType
{
    Coins = 0,
}
