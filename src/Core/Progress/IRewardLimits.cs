using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Settings;

namespace Plumfeld.Core.Progress;

/// <summary>Tells the progress store what videos may earn in a day.</summary>
public interface IRewardLimits
{
    /// <summary>The shop's video card for a currency, or null when it has none.</summary>
    AdsBankItem? GetAdsBankItem(CurrencyType currencyType);

    /// <summary>How many care items of a kind videos may pay for in a day.</summary>
    /// <exception cref="KeyNotFoundException">The action is not a kind of care item.</exception>
    int GetShopLimit(PetAnimationsEnum kind);
}
