using Plumfeld.Data.Player;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Core.Progress;

public sealed partial class ProgressManager
{
    private const int QuietDays = 2;
    private const int QuietSessions = 3;

    private bool IsReviewDue => Record.TutorialFinished && (Record.RateUsData is not { } last
        || ((clock.Now - last.LastRateUsDateTime).TotalDays >= QuietDays
            && Record.SessionsCount - last.LastRateUsSessionCount > QuietSessions));

    /// <summary>Invites a review, unless the tutorial is still on or the last invitation was recent.</summary>
    public void ShowRateUs()
    {
        if (IsReviewDue)
        {
            stage.Run(ShowRateUsNative);
        }
    }

    private async Task ShowRateUsNative()
    {
        var (ticket, error) = await reviews.RequestReviewFlow();
        if (ticket is not null)
        {
            error = await reviews.LaunchReviewFlow(ticket);
        }

        if (error != ReviewErrorCode.NoError)
        {
            Log.Error(error.ToString());
        }

        // A refusal counts too, or the store would be asked again after every meal.
        Record.RateUsData = new RateUsData
        {
            LastPoemsFinishedCount = Record.PoemsFinishedTotalCount,
            LastRateUsDateTime = clock.Now,
            LastRateUsSessionCount = Record.SessionsCount,
        };
        SaveProgress();
    }
}
