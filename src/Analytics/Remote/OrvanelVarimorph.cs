using System.Text.Json;
using Plumfeld.Analytics.Sdk.Parameters;
using Plumfeld.Core.Progress;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Settings;
using Key = Plumfeld.Analytics.Remote.FirebaseRemoteConfigEnums;

namespace Plumfeld.Analytics.Remote;

/// <summary>The one place to read remote parameters. Callers never learn where a value came from.</summary>
public sealed class OrvanelVarimorph(RemoteConfigDefaultDataScriptableObject defaults) : IRewardLimits
{
    public bool OnboardingEnabled => GetValue(Key.onboarding_enabled).BoolValue;

    public bool IsShowLoginButton => GetValue(Key.is_show_login_button).BoolValue;

    public bool TutorialSkinSelectionEnabled => GetValue(Key.tutorialSkinsSelectionEnabled).BoolValue;

    public bool CheckConfigAb => GetValue(Key.check_config_ab).BoolValue;

    /// <summary>In seconds.</summary>
    public int ShowInterDelay => GetInt(Key.showInterDelay);

    /// <summary>In seconds.</summary>
    public int FirstShowInterAfterStart => GetInt(Key.firstShowInterAfterStart);

    /// <summary>The seconds between two interstitials. Like the next three, it has no remote key.</summary>
    public float InterstitialDelay { get; set; }

    public int InterstitialGraceDelay { get; set; }

    public bool CanIgnoreAds { get; set; }

    /// <summary>The seconds between two rewarded videos of one placement.</summary>
    public double RewardsDelay { get; set; }

    // The cards and the limits are read at their first use, and hold for the rest of the run.
    private List<AdsBankItem> Cards => field ??= ParseCards(GetValue(Key.adsBankItem).StringValue);

    private Dictionary<PetAnimationsEnum, int> ShopLimits => field ??= new()
    {
        [PetAnimationsEnum.Eat] = GetInt(Key.adsShopEat),
        [PetAnimationsEnum.Play] = GetInt(Key.adsShopPlay),
        [PetAnimationsEnum.Sleep] = GetInt(Key.adsShopSleep),
        [PetAnimationsEnum.Toilet] = GetInt(Key.adsShopToilet),
    };

    public ParameterVariant GetValue(Key key) => GetValue(key.ToString());

    public ParameterVariant GetValue(string key) => defaults.RemoteConfigData
        .Where(entry => entry.Key.ToString() == key)
        .Select(entry => new ParameterVariant(entry.Value))
        .FirstOrDefault(ParameterVariant.Missing);

    public AdsBankItem? GetAdsBankItem(CurrencyType currencyType) =>
        Cards.Find(card => card.CurrencyType == currencyType);

    public int GetShopLimit(PetAnimationsEnum kind) => ShopLimits[kind];

    private int GetInt(Key key) => (int)GetValue(key).LongValue;

    private static List<AdsBankItem> ParseCards(string json)
    {
        try
        {
            var cards = JsonSerializer.Deserialize(json, RemoteJson.Default.ListAdsBankItem);
            return cards is null || cards.Exists(card => card is null) ? [] : cards;
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
