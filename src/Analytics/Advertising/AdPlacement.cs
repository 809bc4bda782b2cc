namespace Plumfeld.Analytics.Advertising;

/// <summary>The places from which an ad is asked for. A member's name is the placement's text.</summary>
public enum AdPlacement
{
    profiles_add_adv,
    bank_adv,
    wheel_adv,
    flirt_box,
    achievement_adv,
    luck_card_adv,
    relation_level_up,
    settings,
    level_up,
    league_reward,
    flirt_extend,
    daily_reward,
    sleep_cancel,
    shop_reward,
    bank_enter,
    bank_exit,
    ar_enter,
    ar_exit,
    interaction_with_dog,
    change_tabs,
    finish_poems,
    finish_quiz,
    finish_painting,
    finish_search,
    finish_abs,
    open_shop_skins,
    close_shop_skins,
}
