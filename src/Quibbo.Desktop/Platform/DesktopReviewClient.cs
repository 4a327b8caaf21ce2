using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>
/// The desktop's review client. There is no store to rate in, so a launch only writes a log line:
/// nothing opens on the player's screen unless the player asks for it (the rating dialog's own buttons).
/// </summary>
public sealed class DesktopReviewClient(Action<string> log) : IReviewClient
{
    private int _next = 1;

    /// <summary>Flows launched in this run.</summary>
    public int Launches { get; private set; }

    public Task<ReviewTicket> RequestReviewFlow() => Task.FromResult(new ReviewTicket(_next++));

    public Task LaunchReviewFlow(ReviewTicket ticket)
    {
        Launches++;
        log($"review flow {ticket.Id}: no store review on the desktop; nothing shown");
        return Task.CompletedTask;
    }
}
