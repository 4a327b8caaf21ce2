/*
 * Steps the game manager's selected level through SeleccionNivelDepuracion and switches scene on
 * request. The click handlers never touch the label: Update reads the selection back each frame,
 * so a change made elsewhere shows too.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.UI.Debug;

/// <summary>The level selector of the level editor scene: step the number, open that level, or leave to the map.</summary>
public sealed class SMenuMierderEscenaEditor : Component, IUpdate
{
    public UiText? nivelSeleccionado;
    public UiButton? nivelAnterior;
    public UiButton? nivelSiguiente;
    public UiButton? nivelCargar;
    public UiButton? salirMenu;

    public override void Awake()
    {
        nivelAnterior?.Clicked += NivelAnterior;
        nivelSiguiente?.Clicked += NivelSiguiente;
        nivelCargar?.Clicked += NivelCargar;
        salirMenu?.Clicked += SalirMenu;
    }

    public void Update() => SeleccionNivelDepuracion.Mostrar(nivelSeleccionado);

    /// <summary>
    /// With 3 selected a press gives 2; with 1 it changes nothing.
    /// </summary>
    public void NivelAnterior() => SeleccionNivelDepuracion.Anterior();

    public void NivelSiguiente() => SeleccionNivelDepuracion.Siguiente();

    /// <summary>
    /// Passes no number: the chosen level stays in the game manager's selection.
    /// </summary>
    public void NivelCargar() => Runtime.Scenes.Load(NombresEscena.Juego);

    public void SalirMenu() => Runtime.Scenes.Load(NombresEscena.Menu);
}
