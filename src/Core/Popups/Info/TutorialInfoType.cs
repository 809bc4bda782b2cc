/*
 * Names the messages a caller can ask TutorialInfoPopupController for; a new value also needs an
 * arm in InfoMessage.Of, which throws for kinds it does not list.
 */
namespace Plumfeld.Core.Popups.Info;

/// <summary>The messages that the info popup can show.</summary>
public enum TutorialInfoType
{
    tutorial_no_more_coins,
    tutorial_read_some_verse,
    tutorial_coins_reward,
    tutorial_continue_pet_game,
    tutorial_keep_me_happy,
    tutorial_lets_play_another_activity,
    tutorial_ar_info,
    tutorial_ar_warning,
    tutorial_ar_camera,
    tutorial_ar_keep_playing,
    locked_products_info,
    available_next_update,
    check_internet_connection,
    tutorial_hidden_do_some_tasks,
    ads_no_fill,
}
