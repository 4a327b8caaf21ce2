using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// Builds the level's on-screen controls under the canvas: the direction pad or the joystick on the
/// left (inside the strip the gesture band leaves free), the camera side menu and the tilt slider on
/// the right, and the speed bar at the top left (slow, fast, pause).
/// </summary>
public static class ControlesNivel
{
    private static readonly Vector2 TamanoBotonPad = new(96, 96);
    private static readonly Vector2 TamanoBotonMenu = new(60, 60);

    public static void Construir(Runtime r, SceneObject canvas, SGestorInput input)
    {
        Pad(canvas, input);
        Joystick(canvas, input);
        MenuLateral(canvas, input);
        BarraSuperior(canvas);
        input.joystickInput = ClavesAjustes.Joystick.Leer(r.Settings) == 1;
    }

    private static void Pad(SceneObject canvas, SGestorInput input)
    {
        var pad = UiFabrica.Grupo(canvas, "Pad", Ancla.AbajoIzquierda, new Vector2(12, 12), new Vector2(300, 300));
        BotonPad(pad, "Arriba", IconNames.ArrowUp, new Vector2(150, 250), input.SetMoverArriba);
        BotonPad(pad, "Abajo", IconNames.ArrowDown, new Vector2(150, 50), input.SetMoverAbajo);
        BotonPad(pad, "Izquierda", IconNames.ArrowLeft, new Vector2(50, 150), input.SetMoverIzquierda);
        BotonPad(pad, "Derecha", IconNames.ArrowRight, new Vector2(250, 150), input.SetMoverDerecha);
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

    // The side menu hangs from the top right corner in two columns, above the spell buttons of the
    // bottom right corner: modes and zoom on the outer column, quarter turns and the tilt slider inside.
    private const float ColumnaExterior = -40, ColumnaInterior = -110, PrimeraFila = -40, Fila = 72;

    private static void MenuLateral(SceneObject canvas, SGestorInput input)
    {
        var menuObj = UiFabrica.Grupo(canvas, "Menu lateral camara", Ancla.ArribaDerecha, new Vector2(-8, -8), new Vector2(150, 380));
        var menu = menuObj.AddComponent(new SMenuLateralCamara { input = input });
        var mapa = BotonMenu(menuObj, "Modo mapa", IconNames.CameraMap, null, ColumnaExterior, 0, () => menu.SetModoCamaraActivo(1));
        var libre = BotonMenu(menuObj, "Modo libre", IconNames.CameraFree, null, ColumnaExterior, 1, () => menu.SetModoCamaraActivo(2));
        var jugador = BotonMenu(menuObj, "Modo jugador", IconNames.CameraHero, null, ColumnaExterior, 2, () => menu.SetModoCamaraActivo(3));
        menu.modoMapaActivado = UiFabrica.Indicador(mapa, "Activado");
        menu.modoLibreActivado = UiFabrica.Indicador(libre, "Activado");
        menu.modoJugadorActivado = UiFabrica.Indicador(jugador, "Activado");
        BotonMenu(menuObj, "Acercar", IconNames.ZoomIn, null, ColumnaExterior, 3, menu.AcercarZoom);
        BotonMenu(menuObj, "Alejar", IconNames.ZoomOut, null, ColumnaExterior, 4, menu.AlejarZoom);
        // The quarter turns sound the turn itself, not a click as well.
        BotonMenu(menuObj, "Girar antihorario", IconNames.RotateCcw, null, ColumnaInterior, 0, menu.RotarCamaraAntihorario).GetComponent<UiButton>()!.Quiet = true;
        BotonMenu(menuObj, "Girar horario", IconNames.RotateCw, null, ColumnaInterior, 1, menu.RotarCamara).GetComponent<UiButton>()!.Quiet = true;
        Tilt(menuObj);
    }

    private static SceneObject BotonMenu(SceneObject menu, string nombre, string? icono, string? texto, float x, int fila, Action accion)
    {
        var posicion = new Vector2(x, PrimeraFila - fila * Fila);
        var ancla = Ancla.CentradaEn(Ancla.ArribaDerecha);
        var b = texto != null
            ? UiFabrica.BotonConTexto(menu, nombre, ancla, posicion, TamanoBotonMenu, texto)
            : UiFabrica.Boton(menu, nombre, ancla, posicion, TamanoBotonMenu, icono);
        b.Clicked += accion;
        return b.Object;
    }

    /// <summary>The tilt slider fills the inner column under the quarter-turn buttons: up tilts the view steeper.</summary>
    private static void Tilt(SceneObject menu)
    {
        var s = UiFabrica.Deslizador(menu, "Tilt", Ancla.CentradaEn(Ancla.ArribaDerecha), new Vector2(ColumnaInterior, -265), new Vector2(30, 210),
            AjustesCamara.MinTilt, AjustesCamara.MaxTilt, enteros: true, vertical: true);
        s.Object.AddComponent(new sTiltSlides { slider = s });
    }

    private static void BarraSuperior(SceneObject canvas)
    {
        // Top left, after the diamond counter; the level's name holds the top centre.
        var barra = UiFabrica.Grupo(canvas, "Menu superior", Ancla.ArribaIzquierda, new Vector2(228, -16), new Vector2(240, 64));
        var menu = barra.AddComponent<sMenuSuperior>();
        var lento = UiFabrica.Boton(barra, "Lento", Ancla.CentradaEn(Ancla.Izquierda), new Vector2(32, 0), TamanoBotonMenu, IconNames.Slow);
        var rapido = UiFabrica.Boton(barra, "Rapido", Ancla.CentradaEn(Ancla.Izquierda), new Vector2(108, 0), TamanoBotonMenu, IconNames.Fast);
        var pausa = UiFabrica.Boton(barra, "Pausa", Ancla.CentradaEn(Ancla.Izquierda), new Vector2(184, 0), TamanoBotonMenu, IconNames.Pause);
        // Pausing has a sound of its own.
        pausa.Quiet = true;
        lento.Clicked += menu.PasarALento;
        rapido.Clicked += menu.PasarARapido;
        pausa.Clicked += menu.PasarAPausa;
        menu.lento = UiFabrica.Indicador(lento.Object, "Activado");
        menu.rapido = UiFabrica.Indicador(rapido.Object, "Activado");
        menu.pausado = UiFabrica.Indicador(pausa.Object, "Activado");
        menu.avisoPausa = AvisoPausa(canvas);
    }

    /// <summary>
    /// While the pause button holds the game: the play dims and a large pause sign sits in the
    /// middle. Neither takes the pointer, so the top bar's buttons under it still resume.
    /// </summary>
    private static SceneObject AvisoPausa(SceneObject canvas)
    {
        var velo = UiFabrica.Panel(canvas, NombreAvisoPausa, Ancla.Estirar, Vector2.Zero, Vector2.Zero, Engine.Rendering.Color.FromHex(0x0b1020, 0.35f));
        velo.Roundness = 0;
        velo.BlocksPointer = false;
        var signo = UiFabrica.Panel(velo.Object, "Signo", Ancla.Centro, Vector2.Zero, new Vector2(170, 170), Engine.Rendering.Color.FromHex(0x1d2740, 0.85f), IconNames.Pause);
        signo.Roundness = 0.5f;
        signo.Outline = true;
        signo.BlocksPointer = false;
        velo.Object.SetActive(false);
        return velo.Object;
    }

    /// <summary>The dimmed play and the pause sign shown while the game is paused by the pause button.</summary>
    public const string NombreAvisoPausa = "Aviso pausa";
}
