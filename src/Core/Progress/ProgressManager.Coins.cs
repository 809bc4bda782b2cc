using Plumfeld.Data.Player;

namespace Plumfeld.Core.Progress;

public sealed partial class ProgressManager
{
    /// <summary>Gives the amount before and after. The change is already saved.</summary>
    public event Action<CurrencyType, int, int>? UpdateCurrencyEvent;

    public int GetCoinsCount() => Record.CoinsCount;

    public void AddCoins(int coinsCount)
    {
        var previous = Record.CoinsCount;
        Record.CoinsCount += coinsCount;
        SaveProgress();
        UpdateCurrencyEvent?.Invoke(CurrencyType.Coins, previous, Record.CoinsCount);
    }

    /// <summary>Answers false, and changes nothing, when the coins do not cover it.</summary>
    public bool SpendCoins(int coinsCount)
    {
        if (Record.CoinsCount < coinsCount)
        {
            return false;
        }

        AddCoins(-coinsCount);
        return true;
    }

    /// <summary>Listeners see the coins rise from 0.</summary>
    public void SetCoinsCount(int coins)
    {
        Record.CoinsCount = 0;
        AddCoins(coins);
    }
}
