namespace Quibbo.Game.Game;

/// <summary>The ticket of one review flow, handed from the request to the launch.</summary>
public sealed class InfoReview(int id)
{
    public int Id { get; } = id;
}
