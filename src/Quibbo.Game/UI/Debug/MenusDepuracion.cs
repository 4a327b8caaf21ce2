using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Debug;

/// <summary>
/// Builds the developers' level menus. They exist only in runs started with --editor (the editor
/// branches of the game): the level scene gets a level stepper on "z" and the start menu on "x",
/// and the level editor scene is registered for the start menu to open.
/// </summary>
public static class MenusDepuracion
{
    public const string TextoTituloJuego = "Debug level";
    public const string TextoTituloInicio = "Developer menu";
    public const string TextoRecargar = "Reload";
    public const string TextoPausa = "Pause";
    public const string TextoMapa = "Map";
    public const string TextoJugar = "Play";
    public const string TextoEditor = "Editor";
    public const string TextoTituloEditor = "Level editor";

    public static readonly Color Fondo = Color.FromHex(0x301b3f, 0.92f);
    public static readonly Color Boton = Color.FromHex(0x5b3a80);

    /// <summary>The stepper and the start menu of the level scene (hidden), and their keys; nothing without --editor.</summary>
    public static SAtajosDepuracion? ConstruirEnJuego(Runtime r, SceneObject canvas, SGestorNivel nivel)
    {
        if (!r.IsEditor) return null;
        if (!r.Scenes.Has(NombresEscena.Editor)) r.Scenes.Register(NombresEscena.Editor, ConstruirEscenaEditor);

        var juego = UiFabrica.Panel(canvas, "Menu mierder escena juego", Ancla.CentradaEn(Ancla.Derecha), new Vector2(-290, 0), new Vector2(250, 430), Fondo);
        juego.Roundness = 0.1f;
        var menuJuego = new SMenuMierderEscenaJuego { gestorNivel = nivel };
        UiFabrica.Texto(juego.Object, "Titulo", TextoTituloJuego, Ancla.ArribaCentro, new Vector2(0, -16), new Vector2(240, 44), 28, color: UiFabrica.ColorIndicador);
        Selector(juego.Object, new Vector2(0, 110), out menuJuego.nivelAnterior, out menuJuego.nivelActual, out menuJuego.nivelSiguiente);
        menuJuego.recargarNivel = UiFabrica.BotonConTexto(juego.Object, "Recargar", Ancla.Centro, new Vector2(0, 20), new Vector2(220, 64), TextoRecargar);
        menuJuego.pausar = UiFabrica.BotonConTexto(juego.Object, "Pausar", Ancla.Centro, new Vector2(0, -60), new Vector2(220, 64), TextoPausa);
        menuJuego.salirMenu = UiFabrica.BotonConTexto(juego.Object, "Salir menu", Ancla.Centro, new Vector2(0, -140), new Vector2(220, 64), TextoMapa);
        juego.Object.AddComponent(menuJuego);
        juego.Object.SetActive(false);

        var inicio = MenuInicio(canvas);
        inicio.SetActive(false);

        return r.CreateObject("Atajos depuracion").AddComponent(new SAtajosDepuracion { menuJuego = juego.Object, menuInicio = inicio });
    }

    /// <summary>The start menu: a level number, play it, or open the level editor.</summary>
    public static SceneObject MenuInicio(SceneObject canvas)
    {
        var panel = UiFabrica.Panel(canvas, "Menu mierder", Ancla.Centro, Vector2.Zero, new Vector2(520, 330), Fondo);
        panel.Roundness = 0.1f;
        var menu = new SMenuMierder();
        UiFabrica.Texto(panel.Object, "Titulo", TextoTituloInicio, Ancla.ArribaCentro, new Vector2(0, -18), new Vector2(480, 54), 36, color: UiFabrica.ColorIndicador);
        Selector(panel.Object, new Vector2(0, 30), out menu.nivelAnterior, out menu.nivelSeleccionado, out menu.nivelSiguiente);
        menu.nivelCargar = UiFabrica.BotonConTexto(panel.Object, "Cargar nivel", Ancla.Centro, new Vector2(-120, -90), new Vector2(210, 70), TextoJugar);
        menu.editor = UiFabrica.BotonConTexto(panel.Object, "Editor", Ancla.Centro, new Vector2(120, -90), new Vector2(210, 70), TextoEditor);
        panel.Object.AddComponent(menu);
        return panel.Object;
    }

    /// <summary>The level editor scene (with the level selector and the console of these menus in runs started with --editor).</summary>
    public static void ConstruirEscenaEditor(Runtime r) => Editor.EscenaEditor.Construir(r);

    private static void Selector(SceneObject padre, Vector2 posicion, out UiButton? anterior, out UiText? numero, out UiButton? siguiente)
    {
        anterior = UiFabrica.Boton(padre, "Nivel anterior", Ancla.Centro, posicion + new Vector2(-85, 0), new Vector2(70, 70), IconNames.ArrowLeft, Boton);
        numero = UiFabrica.Texto(padre, "Nivel", "", Ancla.Centro, posicion, new Vector2(100, 70), 44);
        siguiente = UiFabrica.Boton(padre, "Nivel siguiente", Ancla.Centro, posicion + new Vector2(85, 0), new Vector2(70, 70), IconNames.ArrowRight, Boton);
    }
}
