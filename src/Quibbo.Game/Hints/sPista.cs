using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Hints;

/// <summary>On every hint marker: removes the marker when its kind of hint is hidden.</summary>
public sealed class sPista : Component
{
    public TipoPista tipoPista;

    /// <summary>Selected level number when the marker was created.</summary>
    public int nivel;

    public override void Awake()
    {
        SGestorEventos.OnPistaCubosOcultar += DestruirCubos;
        SGestorEventos.OnPistaHechizosOcultar += DestruirHechizos;
        SGestorEventos.OnPistaDiamantesOcultar += DestruirDiamantes;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnPistaCubosOcultar -= DestruirCubos;
        SGestorEventos.OnPistaHechizosOcultar -= DestruirHechizos;
        SGestorEventos.OnPistaDiamantesOcultar -= DestruirDiamantes;
    }

    public void DestruirCubos() => DestruirSi(TipoPista.CUBOS);

    public void DestruirHechizos() => DestruirSi(TipoPista.HECHIZOS);

    public void DestruirDiamantes() => DestruirSi(TipoPista.DIAMANTES);

    private void DestruirSi(TipoPista tipo)
    {
        if (tipo == tipoPista) Runtime.Destroy(Object);
    }
}
