/*
 * Checks when the manager asks for a review and what it remembers of having asked. The first test
 * uses the default client; the others pass in a counting Store, which the app keeps across
 * restarts, so its launches add up over the sessions.
 */
using Plumfeld.Core.Progress;

namespace Plumfeld.Tests.Core.Progress;

public sealed class ReviewTests
{
    private const int TwoDays = 2 * 24 * 60;

    [Fact]
    public void The_first_review_waits_for_the_end_of_the_tutorial()
    {
        using var app = new ProgressApp(new() { PoemsFinishedTotalCount = 7 });
        app.Progress.ShowRateUs();
        Assert.Null(app.Saved!.RateUsData);

        app.Progress.SaveTutorialFinished();
        app.Progress.ShowRateUs();
        var asked = app.Saved.RateUsData!;
        // The moment of asking is kept in local time, three hours ahead of UTC.
        Assert.Equal(TestStage.Noon.AddHours(3), asked.LastRateUsDateTime);
        Assert.Equal((1, 7), (asked.LastRateUsSessionCount, asked.LastPoemsFinishedCount));
        Assert.Empty(app.Test.Errors);
    }

    /// <summary>
    /// Both limits are inclusive. The restarts take no time, so the clock moves only by the given
    /// minutes: after four sessions 2880 launch again and 2879 do not.
    /// </summary>
    [Theory]
    [InlineData(4, TwoDays, 2)]
    [InlineData(3, TwoDays, 1)]
    [InlineData(4, TwoDays - 1, 1)]
    public void The_next_needs_both_two_days_and_four_more_sessions(int sessions, int minutes, int launches)
    {
        var store = new Store(ReviewErrorCode.NoError);
        using var app = new ProgressApp(new() { TutorialFinished = true }, reviews: store);
        app.Progress.ShowRateUs();
        for (var i = 0; i < sessions; i++)
        {
            app.QuitAndStart();
        }

        app.Pass(minutes);
        app.Progress.ShowRateUs();
        Assert.Equal(launches, store.Launches);
    }

    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow, 0)]
    [InlineData(ReviewErrorCode.ErrorLaunchingFlow, 1)]
    public void A_refusal_is_logged_by_name_and_not_asked_again(ReviewErrorCode error, int launches)
    {
        var store = new Store(error);
        using var app = new ProgressApp(new() { TutorialFinished = true }, reviews: store);
        app.Progress.ShowRateUs();
        // The refused attempt counts as asked, so this call neither logs nor launches anything.
        app.Progress.ShowRateUs();

        Assert.Equal((error.ToString(), launches), (Assert.Single(app.Test.Errors), store.Launches));
    }

    private sealed class Store(ReviewErrorCode error) : IReviewClient
    {
        public int Launches { get; private set; }

        /// <summary>
        /// Any other outcome hands out a ticket from the desktop client, so that the launch is
        /// reached and can fail there.
        /// </summary>
        public Task<(ReviewTicket? Ticket, ReviewErrorCode Error)> RequestReviewFlow() =>
            error == ReviewErrorCode.ErrorRequestingFlow
                ? Task.FromResult(((ReviewTicket?)null, error))
                : new DesktopReviewClient().RequestReviewFlow();

        public Task<ReviewErrorCode> LaunchReviewFlow(ReviewTicket ticket)
        {
            Launches++;
            return Task.FromResult(error);
        }
    }
}
