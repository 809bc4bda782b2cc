namespace Plumfeld.Core.Progress;

/// <summary>Asks an app store to invite a review. The app never learns whether a dialog was shown.</summary>
public interface IReviewClient
{
    /// <summary>Gives a ticket, or the reason why there is none.</summary>
    Task<(ReviewTicket? Ticket, ReviewErrorCode Error)> RequestReviewFlow();

    /// <summary>Uses the ticket up, and ends when the store has finished.</summary>
    Task<ReviewErrorCode> LaunchReviewFlow(ReviewTicket ticket);
}

/// <summary>A store's leave to launch one review.</summary>
public sealed class ReviewTicket;

/// <summary>How a call to the review client ended.</summary>
public enum ReviewErrorCode
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
