using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.World;

/// <summary>The closed level exit: when the key is taken it makes way for the open exit.</summary>
public sealed class SLogicaFinalNivel : Component
{
    /// <summary>The open exit that ends the level.</summary>
    public Model? objetoFinalNivelSalir;

    /// <summary>The open exit of the game's last level, which ends the game.</summary>
    public Model? objetoFinalFinalSalir;

    public Quibbo.Engine.Audio.AudioClip? sonidoAbrir;

    public override void Awake() => SGestorEventos.OnRecogerLlave += AbrirFinalDeNivel;

    public override void OnDestroy() => SGestorEventos.OnRecogerLlave -= AbrirFinalDeNivel;

    public void AbrirFinalDeNivel()
    {
        // Removed this frame already (a second key): the exit is open.
        if (Object.IsDestroyPending) return;
        var modelo = EsUltimoNivel() && objetoFinalFinalSalir != null ? objetoFinalFinalSalir : objetoFinalNivelSalir;
        if (modelo != null) Runtime.Instantiate(modelo, Transform.Position);
        SGestorDeJuego.Instance?.ReproducirSFX(sonidoAbrir);
        Runtime.Destroy(Object);
    }

    /// <summary>The basic world's last level ends the game instead of the level.</summary>
    private static bool EsUltimoNivel()
    {
        var juego = SGestorDeJuego.Instance;
        return juego != null && juego.mundoSeleccionado == SGestorDeJuego.MUNDOBASICO && juego.nivelSeleccionado == UltimoNivelMundoBasico;
    }

    public const int UltimoNivelMundoBasico = 113;
}
