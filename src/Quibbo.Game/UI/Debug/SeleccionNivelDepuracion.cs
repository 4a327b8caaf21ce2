using System.Globalization;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Debug;

/// <summary>
/// The level number the developers' menus show and step: the game manager's selected level, with
/// no upper bound and never below 1. The selected world is left alone.
/// </summary>
public static class SeleccionNivelDepuracion
{
    public static void Siguiente()
    {
        var juego = SGestorDeJuego.Instance;
        juego?.SeleccionarNivel(juego.NivelSeleccionado() + 1);
    }

    public static void Anterior()
    {
        var juego = SGestorDeJuego.Instance;
        if (juego != null && juego.NivelSeleccionado() > 1) juego.SeleccionarNivel(juego.NivelSeleccionado() - 1);
    }

    public static void Mostrar(UiText? texto)
    {
        var juego = SGestorDeJuego.Instance;
        if (texto != null && juego != null) texto.Text = juego.NivelSeleccionado().ToString(CultureInfo.InvariantCulture);
    }
}
