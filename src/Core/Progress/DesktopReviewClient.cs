namespace Plumfeld.Core.Progress;

/// <summary>A desktop has no app store: every request is granted, and nothing is shown.</summary>
public sealed class DesktopReviewClient : IReviewClient
{
    public Task<(ReviewTicket? Ticket, ReviewErrorCode Error)> RequestReviewFlow() =>
        Task.FromResult<(ReviewTicket?, ReviewErrorCode)>((new ReviewTicket(), ReviewErrorCode.NoError));

    public Task<ReviewErrorCode> LaunchReviewFlow(ReviewTicket ticket) => Task.FromResult(ReviewErrorCode.NoError);
}
