/*
 * Stands between the panel's view and the stored progress. The view's button events are bound on
 * Initialize and released on LateDispose. Opening the profile copies name, age and avatar from
 * progress into the popup; saving takes the popup's Current values back to progress and refreshes
 * the panel's header.
 */
using Plumfeld.Analytics.Advertising;
using Plumfeld.Core.Device;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Lobby.Settings;

/// <summary>Opens and closes the child's settings panel, edits the profile, and answers the panel's buttons.</summary>
public sealed class PlayerSettingsPanelController(
    Scene scene,
    PlayerSettingsPanelView view,
    ProgressManager progress,
    TutorialInfoPopupController infoPopup,
    ApplovinAdsController ads) : IInitializable, ILateDisposable, ISubscribable, IUnsubscribable
{
    /// <summary>
    /// The popup deals in places in this list, not in years. They agree only because the list
    /// starts at 0 and rises by one: place 3 is age 3, and the last reads "6+". Starting it at 2
    /// would turn a stored 3 into age 5.
    /// </summary>
    private static readonly IReadOnlyList<int> Ages = [0, 1, 2, 3, 4, 5, 6];

    /// <summary>The panel has slid out of sight.</summary>
    public event Action CloseSettingsPanel = delegate { };

    /// <summary>
    /// Stays true while the panel slides out, and turns false only once it is gone.
    /// </summary>
    public bool IsOpenPanel { get; private set; }

    private EditProfilePopupView Profile => view.EditProfilePopup;

    public void Initialize() => Subscribe();

    public void LateDispose() => Unsubscribe();

    /// <summary>
    /// Calling this twice without Unsubscribe between would run each handler twice per tap.
    /// Handlers are named methods, not lambdas, so that Unsubscribe can find and remove them; a new
    /// line here needs its twin there.
    /// </summary>
    public void Subscribe()
    {
        view.CloseButtonTapEvent += ClosePanel;
        view.SettingsButtonTapEvent += view.ShowLanguageSettings;
        view.AddChildButtonTapEvent += ShowComingSoon;
        view.ParentControlButtonTapEvent += ShowComingSoon;
        view.PrintablesButtonTapEvent += ShowComingSoon;
        view.EditProfileButtonTapEvent += OpenProfile;
        view.PrivacyButtonButtonTapEvent += ads.LoadAndShowCmpFlow;
        Profile.BackButtonTapEvent += Profile.HidePopup;
        Profile.SaveButtonTapEvent += SaveProfile;
    }

    public void Unsubscribe()
    {
        view.CloseButtonTapEvent -= ClosePanel;
        view.SettingsButtonTapEvent -= view.ShowLanguageSettings;
        view.AddChildButtonTapEvent -= ShowComingSoon;
        view.ParentControlButtonTapEvent -= ShowComingSoon;
        view.PrintablesButtonTapEvent -= ShowComingSoon;
        view.EditProfileButtonTapEvent -= OpenProfile;
        view.PrivacyButtonButtonTapEvent -= ads.LoadAndShowCmpFlow;
        Profile.BackButtonTapEvent -= Profile.HidePopup;
        Profile.SaveButtonTapEvent -= SaveProfile;
    }

    public void ShowSettingsPanel()
    {
        view.SetPlayerName(progress.GetPlayerName(), progress.GetPlayerAvatarId());

        // The consent settings live on the advertiser's servers, so they are only offered online.
        view.SetActivePrivacyButton(NetworkManager.IsNetworkAvailable && ads.IsShowCMP());
        // Comes after the privacy button is set, since the view counts its active buttons to work
        // out the panel's width, and from that where the slide starts.
        view.ShowPanel();
        IsOpenPanel = true;
    }

    private void ClosePanel() => scene.Run(async () =>
    {
        // If the panel is shown again during the slide, this wait never ends, so the panel still
        // counts as open and no closing is announced.
        await view.HidePanel();
        IsOpenPanel = false;
        CloseSettingsPanel();
    });

    private void ShowComingSoon() => infoPopup.ShowPopup(TutorialInfoType.available_next_update);

    private void OpenProfile()
    {
        // The ages go in before the age is picked by its place among them, and the popup is shown
        // last, with Save at rest. Refilling each time also drops edits left unsaved at an earlier
        // opening.
        Profile.InitAgeDropdown(Ages);
        Profile.SetProfileName(progress.GetPlayerName());
        Profile.SetProfileAge(progress.GetCurrentAge());
        Profile.SetProfileAvatar(progress.GetPlayerAvatarId());
        Profile.ShopPopup();
    }

    private void SaveProfile()
    {
        progress.SaveProfile(Profile.CurrentProfileName, Profile.CurrentAge, Profile.CurrentAvatarId);
        // Reads the name and face back from progress, so the header shows what is stored rather
        // than what was typed.
        view.SetPlayerName(progress.GetPlayerName(), progress.GetPlayerAvatarId());
    }
}
