namespace Quibbo.Game.Platform;

/// <summary>The ticket of one review flow, handed from the request to the launch.</summary>
public sealed class ReviewTicket(int id)
{
    public int Id { get; } = id;
}
