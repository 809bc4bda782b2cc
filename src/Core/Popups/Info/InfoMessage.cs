/*
 * Turns a message kind into the terms, picture ids and switches that TutorialInfoPopupController
 * reads to fill the view. Nothing is translated or loaded here. A set Illustration picks the
 * large-picture layout, and then SecondTerm and Hint are not read. Without one, Hint must be set,
 * because the controller passes it on without a null check.
 */
using static Plumfeld.Core.Popups.Info.TutorialInfoType;

namespace Plumfeld.Core.Popups.Info;

/// <summary>What the info popup shows for one kind: a term, under a large picture or beside a small hint.</summary>
internal sealed record InfoMessage(string Term)
{
    private const string Ar = "loc_ar_header";

    /// <summary>A term, as the texts are.</summary>
    public string? Header { get; private init; }
    /// <summary>
    /// Left null, it reaches the view as an empty text, which hides the second label and the bar
    /// above it.
    /// </summary>
    public string? SecondTerm { get; private init; }
    public string? Illustration { get; private init; }

    /// <summary>Lets a child who cannot read guess what the text says.</summary>
    public string? Hint { get; private init; }

    /// <summary>
    /// The amount comes from the balance data, and its label lies inside the illustration block, so
    /// this needs an Illustration as well.
    /// </summary>
    public bool ShowsReward { get; private init; }
    public bool HidesBackground { get; private init; }

    /// <summary>
    /// An unlisted kind throws before the popup is subscribed to or shown; BasePopupController then
    /// closes the held view, and the controller releases its waiters.
    /// </summary>
    public static InfoMessage Of(TutorialInfoType kind) => kind switch
    {
        tutorial_no_more_coins => new("loc_tutorial_oops_no_coins") { Illustration = "img-nomoney-art" },
        tutorial_coins_reward => new("loc_tutorial_claim_reward") { Illustration = "img-gift-art2", ShowsReward = true },
        tutorial_keep_me_happy => new("loc_tutorial_take_care_friend") { Illustration = "img-BF-art" },

        tutorial_read_some_verse or tutorial_lets_play_another_activity =>
            new("loc_tutorial_go_read_poem") { Hint = "hint-books" },
        tutorial_continue_pet_game => new("loc_tutorial_return_to_pet") { Hint = "hint-home" },
        tutorial_hidden_do_some_tasks => new("loc_tutorial_do_some_tasks") { Hint = "hint-seek", HidesBackground = true },

        tutorial_ar_info => new("loc_tutorial_bring_muffpup_to_ar") { Header = Ar, Hint = "hint-camera" },
        tutorial_ar_camera => new("loc_tutorial_camera_instructions") { Header = Ar, Hint = "hint-camera" },
        tutorial_ar_keep_playing => new("loc_tutorial_interact_with_muffpup_ar") { Header = Ar, Hint = "hint-camera" },
        tutorial_ar_warning => new("loc_tutorial_be_careful_with_ar")
        {
            Header = Ar,
            SecondTerm = "loc_tutorial_ar_recommendation_kids",
            Hint = "hint-careful",
        },

        locked_products_info => new("loc_locked_product_info") { Hint = "hint-calendar" },
        available_next_update => new("loc_next_update_popup_text") { Hint = "hint-soon" },
        check_internet_connection => new("loc_check_internet_connection_popup_text") { Hint = "hint-offline" },
        ads_no_fill => new("loc_no_ads_description") { Hint = "hint-no-video" },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
