using Quibbo.Game.Platform;

namespace Quibbo.Game.Tests.Dialogos;

/// <summary>Puts a recording opener in place for one test and the previous one back afterwards.</summary>
public sealed class AbridorDePrueba : IDisposable
{
    private readonly IUrlOpener _anterior = PlatformServices.UrlOpener;

    public AbridorDePrueba() => PlatformServices.UrlOpener = Abridor;

    public LoggedUrlOpener Abridor { get; } = new();

    public IReadOnlyList<string> Abiertas => Abridor.Opened;

    public void Dispose() => PlatformServices.UrlOpener = _anterior;
}
