using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Analytics.Advertising;

public sealed partial class ApplovinAdsController
{
    private readonly AdUnit _interstitial = new(stage, mediation, settings.InterstitialUnit);
    private double _nextInterstitialTime;

    /// <inheritdoc cref="ShowInterstitialAsync"/>
    public void ShowInterstitial(Action<ShowResult>? callback, string placement, AdRequestData request) =>
        stage.Run(async () =>
        {
            var result = await ShowInterstitialAsync(placement, request);
            callback?.Invoke(result);
        });

    /// <summary>Stops the game's time for an ad. Fails if none is ready, or the last one was too recent.</summary>
    public Task<ShowResult> ShowInterstitialAsync(string placement, AdRequestData request) =>
        stage.Lifetime.Start(async () =>
        {
            if (IsShowing || !stage.Time.HasReached(_nextInterstitialTime) || !_interstitial.IsReady)
            {
                return ShowResult.Failed;
            }

            if (await WhileTimeStands(_interstitial.Show(placement)) == AdOutcome.NotDisplayed)
            {
                return ShowResult.Failed;
            }

            _nextInterstitialTime = stage.Time.Now + parameters.InterstitialDelay;
            return ShowResult.Finished;
        });

    private async Task<AdOutcome> WhileTimeStands(Task<AdOutcome> show)
    {
        // Held every frame, because the app's return from a pause sets time going again.
        while (!show.IsCompleted)
        {
            stage.Time.Scale = 0;
            await Wait.NextFrame();
        }

        stage.Time.Scale = stage.IsPaused ? 0 : 1;
        return await show;
    }
}
