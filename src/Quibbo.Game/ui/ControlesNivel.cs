/*
 * Creates the pad, the joystick, the camera side menu and the tilt slider under one canvas and
 * wires them up. Construir runs one builder per control: the movement controls report to the
 * SGestorInput it receives, while the side menu's buttons call an SMenuLateralCamara created here.
 * Pad and joystick are both built whatever the player chose; the saved setting, read at the end,
 * only tells the input which one is selected.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Player;

namespace Quibbo.Game.Ui;

/// <summary>
/// Builds the level's on-screen controls under the canvas: the direction pad or the joystick on the
/// left (inside the strip the gesture band leaves free), the camera side menu and the tilt slider on
/// the right, and the speed bar at the top.
/// </summary>
public static class ControlesNivel
{
    private static readonly Vector2 TamanoBotonPad = new(96, 96);
    private static readonly Vector2 TamanoBotonMenu = new(64, 64);

    public static void Construir(Runtime r, SceneObject canvas, SGestorInput input)
    {
        Pad(canvas, input);
        Joystick(canvas, input);
        MenuLateral(canvas, input);
        Tilt(canvas);
        // Read once the pad and joystick references are in place. Only a stored 1 selects the
        // joystick; a missing setting reads as 0 and gives false.
        input.joystickInput = r.Settings.GetInt("Joystick", 0) == 1;
    }

    private static void Pad(SceneObject canvas, SGestorInput input)
    {
        // Button centres at 50 and 250 with a width of 96 stay inside the 300-unit group: 50 - 48
        // = 2 and 250 + 48 = 298.
        var pad = UiFabrica.Grupo(canvas, "Pad", Ancla.AbajoIzquierda, new Vector2(12, 12), new Vector2(300, 300));
        BotonPad(pad, "Arriba", "arrow_up", new Vector2(150, 250), input.SetMoverArriba);
        BotonPad(pad, "Abajo", "arrow_down", new Vector2(150, 50), input.SetMoverAbajo);
        BotonPad(pad, "Izquierda", "arrow_left", new Vector2(50, 150), input.SetMoverIzquierda);
        BotonPad(pad, "Derecha", "arrow_right", new Vector2(250, 150), input.SetMoverDerecha);
        input.pad = pad;
    }

    // A pad button holds its direction from press to release, wherever the pointer is let go.
    private static void BotonPad(SceneObject pad, string nombre, string icono, Vector2 centro, Action<bool> mover)
    {
        var b = UiFabrica.Boton(pad, nombre, Ancla.CentradaEn(Ancla.AbajoIzquierda), centro, TamanoBotonPad, icono);
        b.Pressed += () => mover(true);
        b.Released += () => mover(false);
    }

    private static void Joystick(SceneObject canvas, SGestorInput input)
    {
        var j = UiFabrica.Joystick(canvas, "Joystick", Ancla.CentradaEn(Ancla.AbajoIzquierda), new Vector2(165, 165), 270);
        input.joystick = j.Object;
        input.refAJoystick = j;
    }

    private static void MenuLateral(SceneObject canvas, SGestorInput input)
    {
        var menuObj = UiFabrica.Grupo(canvas, "Menu lateral camara", Ancla.Derecha, new Vector2(-14, 0), new Vector2(76, 520));
        // Created before the buttons because their handlers call it; its three indicator fields
        // are filled once the mode buttons exist to hold them.
        var menu = menuObj.AddComponent(new SMenuLateralCamara { input = input });
        // Centre of the next button. Each helper lowers it by paso through the ref, so call order
        // is top-to-bottom order: the modes land at 225, 150 and 75, then the extra 10 sets the
        // icon buttons apart at -10, -85, -160 and -235.
        float y = 225;
        const float paso = 75;
        var mapa = BotonMenu(menuObj, "Modo mapa", "1", ref y, paso, () => menu.SetModoCamaraActivo(1));
        var libre = BotonMenu(menuObj, "Modo libre", "2", ref y, paso, () => menu.SetModoCamaraActivo(2));
        var jugador = BotonMenu(menuObj, "Modo jugador", "3", ref y, paso, () => menu.SetModoCamaraActivo(3));
        menu.modoMapaActivado = UiFabrica.Indicador(mapa, "Activado");
        menu.modoLibreActivado = UiFabrica.Indicador(libre, "Activado");
        menu.modoJugadorActivado = UiFabrica.Indicador(jugador, "Activado");
        y -= 10;
        BotonIcono(menuObj, "Girar antihorario", "rotate_ccw", ref y, paso, menu.RotarCamaraAntihorario);
        BotonIcono(menuObj, "Girar horario", "rotate_cw", ref y, paso, menu.RotarCamara);
        BotonIcono(menuObj, "Acercar", "zoom_in", ref y, paso, menu.AcercarZoom);
        BotonIcono(menuObj, "Alejar", "zoom_out", ref y, paso, menu.AlejarZoom);
    }

    /// <summary>
    /// Returns the button's object so the caller can put the active-mode indicator inside it.
    /// </summary>
    private static SceneObject BotonMenu(SceneObject menu, string nombre, string texto, ref float y, float paso, Action accion)
    {
        var b = UiFabrica.BotonConTexto(menu, nombre, Ancla.CentradaEn(Ancla.Centro), new Vector2(0, y), TamanoBotonMenu, texto);
        b.Clicked += accion;
        y -= paso;
        return b.Object;
    }

    private static void BotonIcono(SceneObject menu, string nombre, string icono, ref float y, float paso, Action accion)
    {
        var b = UiFabrica.Boton(menu, nombre, Ancla.CentradaEn(Ancla.Centro), new Vector2(0, y), TamanoBotonMenu, icono);
        b.Clicked += accion;
        y -= paso;
    }

    private static void Tilt(SceneObject canvas)
    {
        // The range comes from the camera's own tilt limits, so changing them in AjustesCamara
        // changes the slider too.
        var s = UiFabrica.Deslizador(canvas, "Tilt", Ancla.Derecha, new Vector2(-104, 0), new Vector2(34, 420),
            AjustesCamara.MinTilt, AjustesCamara.MaxTilt, enteros: true, vertical: true);
        s.Object.AddComponent(new sTiltSlides { slider = s });
    }
}
