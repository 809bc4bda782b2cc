using System.Text.Json;
using Plumfeld.Analytics.Sdk.Parameters;
using Plumfeld.Analytics.Sdk.Varimorph;
using Plumfeld.Core.Progress;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Diagnostics;
using Key = Plumfeld.Analytics.Remote.FirebaseRemoteConfigEnums;

namespace Plumfeld.Analytics.Remote;

/// <summary>The one place to read remote parameters. Callers never learn where a value came from.</summary>
/// <remarks>Until the start-up has activated the served parameters, and for good when it could not, the defaults
/// shipped with the app answer.</remarks>
public sealed class OrvanelVarimorph(RemoteConfigDefaultDataScriptableObject defaults) : IRewardLimits
{
    /// <summary>A configuration fetched within the last hour is used without asking the service.</summary>
    public const int CacheDurationSeconds = 3600;

    private VarimorphConfig? _varimorphConfig;

    /// <summary>True once the served parameters have been activated.</summary>
    public bool IsReady { get; private set; }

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

    public ParameterVariant GetValue(string key) =>
        _varimorphConfig is { } served && served.HasValue(key) ? served.GetValue(key) : GetDefault(key);

    /// <summary>Fetches and activates the served parameters. No failure here keeps the app from starting.</summary>
    public async Task BootstrapVarimorph()
    {
        try
        {
            Varimorph.Initialize();
            if (!Varimorph.HasService)
            {
                Log.Info("Varimorph has no service; the shipped defaults hold");
                return;
            }

            await Varimorph.FetchConfig(CacheDurationSeconds);
            _varimorphConfig = await Varimorph.Activate();
            IsReady = true;
            Log.Info("Varimorph initialized");
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    public AdsBankItem? GetAdsBankItem(CurrencyType currencyType) =>
        Cards.Find(card => card.CurrencyType == currencyType);

    public int GetShopLimit(PetAnimationsEnum kind) => ShopLimits[kind];

    private ParameterVariant GetDefault(string key) => defaults.RemoteConfigData
        .Where(entry => entry.Key.ToString() == key)
        .Select(entry => new ParameterVariant(entry.Value))
        .FirstOrDefault(ParameterVariant.Missing);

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
