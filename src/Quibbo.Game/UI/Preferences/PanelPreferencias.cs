using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.UI.Preferences;

/// <summary>
/// The player preferences panel, on the world map and in a level: the language, music and effects
/// (a switch and a volume bar each) and, in a level, the choice between the direction pad and the
/// joystick; a close button.
/// </summary>
public static class PanelPreferencias
{
    public const int IdTitulo = 59;
    public const string Nombre = "Menu preferencias";
    public const string NombreSelectorIdioma = "Selector idioma";
    public const string NombreSelectorMando = "Selector mando";

    private static readonly Color Velo = Color.FromHex(0x0b1020, 0.6f);
    private static readonly Color Tarjeta = Color.FromHex(0x1d2740, 0.96f);

    // Rows from the top: the language list opens downwards, so it comes first.
    private const float FilaIdioma = 110, FilaMusica = 20, FilaEfectos = -70, FilaMando = -160;

    /// <param name="menu">The level's menu, for the pad or joystick row; null on the world map.</param>
    public static SceneObject Construir(SceneObject padre, Action cerrar, SMenuInGame? menu = null)
    {
        var velo = UiFabrica.Panel(padre, Nombre, Ancla.Estirar, Vector2.Zero, Vector2.Zero, Velo);
        velo.Roundness = 0;
        var tarjeta = UiFabrica.Panel(velo.Object, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(640, menu == null ? 400 : 480), Tarjeta);
        tarjeta.Roundness = 0.1f;
        tarjeta.Outline = true;
        var t = tarjeta.Object;
        var titulo = UiFabrica.Texto(t, "Titulo", SGestorDeIdiomas.GetTexto(IdTitulo), Ancla.ArribaCentro, new Vector2(0, -24), new Vector2(500, 64), 42, color: UiFabrica.ColorIndicador);
        titulo.Object.AddComponent(new STexto { texto = titulo, idTexto = IdTitulo });
        var cerrarBoton = UiFabrica.Boton(t, "Cerrar", Ancla.ArribaDerecha, new Vector2(-16, -16), new Vector2(64, 64), IconNames.Close);
        cerrarBoton.Clicked += cerrar;
        cerrarBoton.IsCancel = true;

        float arriba = menu == null ? 40 : 0;
        var prefs = new SPreferenciasMapa();
        Idioma(t, FilaIdioma - arriba);
        (prefs.musicaOn, prefs.barraVolumenMusica) = FilaSonido(t, "Musica", IconNames.Music, FilaMusica - arriba);
        (prefs.efectosOn, prefs.barraVolumenEfectos) = FilaSonido(t, "Efectos", IconNames.Sound, FilaEfectos - arriba);
        prefs.barraVolumenMusica.Object.AddComponent(new SBarraVolumenMusica { barraVolumenMusica = prefs.barraVolumenMusica });
        prefs.barraVolumenEfectos.Object.AddComponent(new SBarraVolumenEfectos { barraVolumenEfectos = prefs.barraVolumenEfectos });
        if (menu != null) Mando(t, menu, FilaMando);
        velo.Object.AddComponent(prefs);
        PanelTeclas.Construir(velo.Object, t);
        SyncFolderPanel.Construir(velo.Object, t);
        return velo.Object;
    }

    private static void Idioma(SceneObject padre, float y)
    {
        UiFabrica.Panel(padre, "Icono idioma", Ancla.Centro, new Vector2(-240, y), new Vector2(64, 64), Color.Clear, IconNames.Globe);
        var caja = UiFabrica.Panel(padre, NombreSelectorIdioma, Ancla.Centro, new Vector2(40, y), new Vector2(420, 44), Color.White);
        caja.Roundness = 0.3f;
        var selector = caja.Object.AddComponent(new UiDropdown());
        selector.Options.AddRange(SGestorDeIdiomas.NombresSelector);
        // The manager outlives the menus: bind the list once the panel is in the scene.
        caja.Object.AddComponent(new SEnlaceSelectorIdioma { selector = selector });
    }

    private static (UiToggle, UiSlider) FilaSonido(SceneObject padre, string nombre, string icono, float y)
    {
        UiFabrica.Panel(padre, "Icono " + nombre, Ancla.Centro, new Vector2(-240, y), new Vector2(64, 64), Color.Clear, icono);
        var grupo = UiFabrica.Panel(padre, "Interruptor " + nombre, Ancla.Centro, new Vector2(-150, y), new Vector2(64, 64), Color.Clear);
        var interruptor = grupo.Object.AddComponent(new UiToggle());
        var barra = UiFabrica.Deslizador(padre, "Volumen " + nombre, Ancla.Centro, new Vector2(90, y), new Vector2(340, 36), 0, 1, enteros: false, vertical: false);
        return (interruptor, barra);
    }

    /// <summary>Pad on the left, joystick on the right, and the switch between them.</summary>
    private static void Mando(SceneObject padre, SMenuInGame menu, float y)
    {
        UiFabrica.Panel(padre, "Icono pad", Ancla.Centro, new Vector2(-110, y), new Vector2(60, 60), Color.Clear, IconNames.Dpad);
        var grupo = UiFabrica.Panel(padre, NombreSelectorMando, Ancla.Centro, new Vector2(0, y), new Vector2(112, 60), Color.Clear);
        var selector = grupo.Object.AddComponent(new UiToggle { Switch = true });
        UiFabrica.Panel(padre, "Icono joystick", Ancla.Centro, new Vector2(110, y), new Vector2(60, 60), Color.Clear, IconNames.Stick);
        selector.ValueChanged += menu.JoystickActivo;
        menu.selectorJoystickPad = selector;
    }
}
