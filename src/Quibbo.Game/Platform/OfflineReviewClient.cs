namespace Quibbo.Game.Platform;

/// <summary>The review client of a run whose front end gives none: every request fails, so no flow is ever shown.</summary>
public sealed class OfflineReviewClient : IReviewClient
{
    public Task<ReviewTicket> RequestReviewFlow() => Task.FromException<ReviewTicket>(new InvalidOperationException("no review service in this run"));

    public Task LaunchReviewFlow(ReviewTicket ticket) => Task.CompletedTask;
}
