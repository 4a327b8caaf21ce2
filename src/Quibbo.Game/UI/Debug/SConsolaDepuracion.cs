using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Debug;

/// <summary>What the hidden console shows while it is open: the data folder, the scene and the selection.</summary>
public sealed class SConsolaDepuracion : Component, IUpdate
{
    public UiText? texto;

    public void Update()
    {
        if (texto == null) return;
        var juego = SGestorDeJuego.Instance;
        texto.Text = $"data: {Runtime.DataFolder}\nscene: {Runtime.Scenes.ActiveScene}    world {juego?.MundoSeleccionado()}    level {juego?.NivelSeleccionado()}";
    }
}
