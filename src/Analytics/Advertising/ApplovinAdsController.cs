using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Analytics.Remote;
using Plumfeld.Core.Device;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics.Advertising;

/// <summary>The app's advertising: it keeps a rewarded video loaded, and gives each show exactly one result.</summary>
public sealed partial class ApplovinAdsController(
    Stage stage,
    IAdMediation mediation,
    AdSettings settings,
    OrvanelVarimorph parameters,
    PopupManager popups,
    TutorialInfoPopupController infoPopup,
    DebugOptions debugOptions)
{
    private readonly AdUnit _rewarded = new(stage, mediation, settings.RewardedUnit);
    private bool _initialized;

    public event Action? RewardAdsLoaded
    {
        add => _rewarded.Loaded += value;
        remove => _rewarded.Loaded -= value;
    }

    private bool IsShowing => _rewarded.IsShowing || _interstitial.IsShowing;

    /// <summary>Acts once. If it fails, the error is logged and a later call tries again.</summary>
    public void Initialize() => stage.Journal.Guard(() =>
    {
        if (!_initialized)
        {
            mediation.Start(settings.Key, started: LoadAds);
            debugOptions.Add("Ads", ShowAdsDebugWindow);
            _initialized = true;
        }
    });

    public void SetHasUserConsent(bool hasConsent) => mediation.HasUserConsent = hasConsent;

    /// <summary>Whether there is a consent platform for the settings to offer.</summary>
    public bool IsShowCMP() => mediation.HasConsentPlatform;

    public void LoadAndShowCmpFlow() => mediation.ShowConsentFlow();

    public void ShowAdsDebugWindow() => mediation.ShowDebugger();

    public void CheckIntegration() => mediation.ShowDebugger();

    public bool IsRewardVideoAvailable() => _rewarded.IsReady;

    /// <summary>Without a connection or a loaded video it fails at once, and a message tells the child why.</summary>
    public void ShowRewardedVideo(Action<ShowResult>? onAdsShow, string placement, AdRequestData adRequestData)
    {
        if (IsShowing)
        {
            onAdsShow?.Invoke(ShowResult.Failed);
        }
        else if (!NetworkManager.IsNetworkAvailable)
        {
            Refuse(onAdsShow, TutorialInfoType.check_internet_connection);
        }
        else if (!_rewarded.IsReady)
        {
            Refuse(onAdsShow, TutorialInfoType.ads_no_fill);
        }
        else
        {
            stage.Run(async () =>
            {
                var outcome = await _rewarded.Show(placement);
                onAdsShow?.Invoke(outcome == AdOutcome.Watched ? ShowResult.Finished : ShowResult.Failed);
            });
        }
    }

    /// <summary>Shows a rewarded video with all other input locked. The lock lifts even if the caller has gone.</summary>
    public Task<ShowResult> ShowRewardedVideoAsync(AdPlacement placement)
    {
        var (result, wasLocked) = (new TaskCompletionSource<ShowResult>(), popups.LockControls);
        popups.LockEventSystem(true);
        ShowRewardedVideo(Finish, placement.ToString(), new AdRequestData(AdvType.reward, placement));
        return result.Task;

        void Finish(ShowResult outcome)
        {
            popups.LockEventSystem(wasLocked);
            result.SetResult(outcome);
        }
    }

    private void Refuse(Action<ShowResult>? onAdsShow, TutorialInfoType reason)
    {
        onAdsShow?.Invoke(ShowResult.Failed);
        infoPopup.ShowPopup(reason);
    }

    private void LoadAds()
    {
        _interstitial.Load();
        _rewarded.Load();
        CreateBanner();
    }
}
