namespace Quibbo.Game.Platform;

/// <summary>
/// The store's in-app review flow: ask for a ticket, then launch the flow with it. Both complete
/// later; the game polls the tasks from a routine on the frame loop and never waits on them.
/// </summary>
public interface IReviewClient
{
    /// <summary>Completes with a ticket, or faults when no review can be shown now.</summary>
    Task<ReviewTicket> RequestReviewFlow();

    /// <summary>Completes when the flow is over; its outcome says nothing about whether the player rated.</summary>
    Task LaunchReviewFlow(ReviewTicket ticket);
}
