using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.UI.Debug;

/// <summary>
/// Developers' overlay of the level scene: step the level number and rebuild that level in place,
/// bypassing the map and the progress store; also pause and leave to the map.
/// </summary>
public sealed class SMenuMierderEscenaJuego : Component, IUpdate
{
    public UiText? nivelActual;
    public UiButton? nivelAnterior;
    public UiButton? nivelSiguiente;
    public UiButton? recargarNivel;
    public UiButton? pausar;
    public UiButton? salirMenu;
    public SGestorNivel? gestorNivel;

    public override void Awake()
    {
        nivelAnterior?.Clicked += NivelAnterior;
        nivelSiguiente?.Clicked += NivelSiguiente;
        recargarNivel?.Clicked += CargarNivel;
        pausar?.Clicked += Pausar;
        salirMenu?.Clicked += SalirMenu;
    }

    public void Update() => SeleccionNivelDepuracion.Mostrar(nivelActual);

    public void NivelAnterior() => SeleccionNivelDepuracion.Anterior();

    public void NivelSiguiente() => SeleccionNivelDepuracion.Siguiente();

    public void CargarNivel() => (gestorNivel ??= Runtime.FindObjectOfType<SGestorNivel>())?.CargarNivel();

    public void SalirMenu()
    {
        SGestorDeJuego.Instance?.ReproducirMusicaMenu();
        Runtime.Scenes.Load(NombresEscena.Menu);
    }

    public void Pausar() => SGestorEventos.EventoPausar();
}
