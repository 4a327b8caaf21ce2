namespace Quibbo.Game.Platform;

/// <summary>The analytics of a run whose front end gives none: events are dropped.</summary>
public sealed class OfflineAnalyticsService : IAnalyticsService
{
    public void FinIntento(int nivel, int estrellas, string resultado)
    {
    }

    public void NivelIniciado(string nombreNivel, int nivel)
    {
    }
}
