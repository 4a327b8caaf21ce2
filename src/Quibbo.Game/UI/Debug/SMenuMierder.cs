/*
 * Turns button clicks into changes of the game manager's selected level or into scene loads. The
 * stepping goes through SeleccionNivelDepuracion, and Update rewrites the label from the same
 * selection every frame, so no copy of the number is kept here.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.UI.Debug;

/// <summary>Developers' start menu: pick any level by number and open it, or open the level editor.</summary>
public sealed class SMenuMierder : Component, IUpdate
{
    public UiText? nivelSeleccionado;
    public UiButton? nivelSiguiente;
    public UiButton? nivelAnterior;
    public UiButton? nivelCargar;
    public UiButton? editor;

    /// <summary>
    /// Subscribes only to buttons already assigned, so the builder fills the fields before adding
    /// the component.
    /// </summary>
    public override void Awake()
    {
        nivelSiguiente?.Clicked += NivelSiguiente;
        nivelAnterior?.Clicked += NivelAnterior;
        nivelCargar?.Clicked += NivelCargar;
        editor?.Clicked += EditorCargar;
    }

    public void Update() => SeleccionNivelDepuracion.Mostrar(nivelSeleccionado);

    public void NivelSiguiente() => SeleccionNivelDepuracion.Siguiente();

    public void NivelAnterior() => SeleccionNivelDepuracion.Anterior();

    public void NivelCargar() => Runtime.Scenes.Load(NombresEscena.Juego);

    public void EditorCargar() => Runtime.Scenes.Load(NombresEscena.Editor);
}
