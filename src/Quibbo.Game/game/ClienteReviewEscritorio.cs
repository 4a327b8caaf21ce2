namespace Quibbo.Game.Game;

/// <summary>
/// The desktop's review client. There is no store to rate in, so a launch only writes a log line:
/// nothing opens on the player's screen unless the player asks for it (the rating dialog's own buttons).
/// </summary>
public sealed class ClienteReviewEscritorio(Action<string> log) : IClienteReview
{
    private int _siguiente = 1;

    /// <summary>Flows launched in this run.</summary>
    public int Lanzamientos { get; private set; }

    public Task<InfoReview> SolicitarFlujoReview() => Task.FromResult(new InfoReview(_siguiente++));

    public Task LanzarFlujoReview(InfoReview info)
    {
        Lanzamientos++;
        log($"review flow {info.Id}: no store review on the desktop; nothing shown");
        return Task.CompletedTask;
    }
}
