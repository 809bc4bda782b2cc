using Plumfeld.Core.Helpers;

namespace Plumfeld.Analytics.Remote;

/// <summary>The remote parameters. A member's name is the parameter's key, letter for letter.</summary>
public enum FirebaseRemoteConfigEnums
{
    onboarding_enabled,
    is_show_login_button,
    tutorialSkinsSelectionEnabled,
    adsBankItem,
    adsShopEat,
    adsShopToilet,
    adsShopPlay,
    adsShopSleep,
    showInterDelay,
    firstShowInterAfterStart,

    [EnumValue("true", typeof(bool))]
    check_config_ab,
}
