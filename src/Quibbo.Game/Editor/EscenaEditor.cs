/*
 * Builds the level editor's scene and moves the player between editor, test play and map.
 * Construir creates the camera, the 3D view and the canvas, and the private builders then fill the
 * widget fields of one SEditorNivel, which joins the canvas only when they are done. The static
 * properties carry what must outlive a scene load: the file asked for, the waiting session, the
 * way back and whether a test is running. Probar stores the selected world and level in the
 * session and loads the game scene, and VolverDePrueba puts them back and loads the editor again.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Debug;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Editor;

/// <summary>
/// Builds the level editor scene: the tool bar, the palette, the top-down grid with its layer and
/// view buttons, the problem list, the notice line and the live 3D view; in runs started with
/// --editor also the developers' level selector and the console behind the title.
/// </summary>
public static class EscenaEditor
{
    /// <summary>The file to open next time the scene is built (the command line, a "My levels" entry); null starts a new one.</summary>
    public static EditorRequest? Pedido { get; set; }

    /// <summary>The editor waiting for the end of a test play.</summary>
    public static EditorSession? Sesion { get; set; }

    /// <summary>Where Back leads: the world map; null (a run started with --edit) asks whether to quit.</summary>
    public static string? Vuelta { get; set; } = NombresEscena.Menu;

    /// <summary>A test play is running in the level scene.</summary>
    public static bool EnPrueba { get; set; }

    /// <summary>
    /// Subfolder of the data folder in which PedidoNuevo looks for a free file name.
    /// </summary>
    public const string CarpetaNiveles = "levels";

    public static readonly Color FondoPanel = Color.FromHex(0x1b2233, 0.96f);
    public static readonly Color Barra = Color.FromHex(0x141a28, 0.97f);
    private static readonly Color BotonVerde = Color.FromHex(0x3f9c5a);

    /// <summary>Forgets every request and session (a new game starts without them).</summary>
    public static void Reiniciar()
    {
        // These are static and survive scene loads, so without this a second game in the same
        // process would inherit the first one's state. Vuelta goes back to the menu scene rather
        // than to null, because null has a meaning of its own in Salir.
        Pedido = null;
        Sesion = null;
        Vuelta = NombresEscena.Menu;
        EnPrueba = false;
    }

    /// <summary>A new level file in the data folder's levels/ folder, with the first free number.</summary>
    public static EditorRequest PedidoNuevo(string carpetaDatos)
    {
        string carpeta = Path.Combine(carpetaDatos, CarpetaNiveles);
        // Takes the first gap, not the highest number plus one: with level-01 and level-03 present
        // it gives level-02. A missing folder counts as empty and gives level-01, and from 100 on
        // the name simply grows to three digits. Nothing is created or reserved, so asking twice
        // before a save returns the same path.
        for (int n = 1; ; n++)
        {
            string archivo = Path.Combine(carpeta, $"level-{n:00}.txt");
            if (!File.Exists(archivo)) return new EditorRequest(archivo);
        }
    }

    /// <summary>Plays a level drawn in the editor as a level file plays: no world, no save slot.</summary>
    public static void Probar(Runtime r, DatosNivel nivel)
    {
        // Without a session there is nowhere to keep the player's selection, so it is then left
        // untouched.
        if (SGestorDeJuego.Instance is { } juego && Sesion != null)
        {
            // The selection must be copied before the next two lines overwrite it. World 0 is none
            // of the catalogue's worlds (SGestorNivel.ListaDelMundo gives null for it), which
            // keeps the test apart from the player's real progress.
            Sesion = Sesion with { Mundo = juego.mundoSeleccionado, NivelJuego = juego.nivelSeleccionado };
            juego.mundoSeleccionado = 0;
            juego.nivelSeleccionado = 1;
        }
        // Level and flag are set before the load, so they are in place however soon the game scene
        // is built.
        EscenaJuego.NivelSuelto = nivel;
        EnPrueba = true;
        r.Scenes.Load(NombresEscena.Juego);
    }

    /// <summary>Ends a test play: back to the editor as it was left.</summary>
    public static void VolverDePrueba(Runtime r)
    {
        EnPrueba = false;
        // Cleared so that the next ordinary visit to the game scene does not find the test level
        // still waiting.
        EscenaJuego.NivelSuelto = null;
        // A stored world of 0 means that no catalogue world was selected before the test, so there
        // is nothing to put back. Sesion itself is kept, since the editor scene about to load
        // resumes from it.
        if (SGestorDeJuego.Instance is { } juego && Sesion != null && Sesion.Mundo != 0)
        {
            juego.mundoSeleccionado = Sesion.Mundo;
            juego.nivelSeleccionado = Sesion.NivelJuego;
        }
        r.Scenes.Load(NombresEscena.Editor);
    }

    /// <summary>Leaves the editor: to the map, or (opened from the command line) the quit question.</summary>
    public static void Salir(Runtime r)
    {
        Pedido = null;
        Sesion = null;
        // Tries three ways out in turn: the scene named by Vuelta, if one is set and registered;
        // otherwise the game manager's quit question; and with no game manager to ask, quitting at
        // once.
        if (Vuelta != null && r.Scenes.Has(Vuelta)) r.Scenes.Load(Vuelta);
        else if (SGestorDeJuego.Instance is { } juego) juego.AbrirConfirmacionSalir();
        else r.Quit();
    }

    /// <summary>
    /// The order matters. The view exists before the editor that refers to it, the builders fill
    /// the editor's fields, and only then is the editor added and its fields handed to the solver.
    /// </summary>
    public static void Construir(Runtime r)
    {
        var camObj = r.CreateObject("Camara editor");
        camObj.Tag = Tags.MainCamera;
        var camara = camObj.AddComponent(new Camera { FieldOfView = 40f });
        var vista = r.CreateObject("Vista editor").AddComponent(new SVistaEditor { camara = camara });

        var canvas = r.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        var editor = new SEditorNivel { vista = vista };
        // View and editor refer to each other. The view is made first, so its half of the link is
        // set here.
        vista.editor = editor;

        BarraHerramientas(r, canvas, editor);
        Paleta(canvas, editor);
        ColumnaRejilla(canvas, editor);
        PieVista(canvas, editor);
        if (r.IsEditor) Depuracion(r, canvas);

        // Added only now, so that whatever the component does on joining the scene finds its
        // buttons and texts assigned.
        canvas.AddComponent(editor);
        // Selects the starting piece by the same call a palette click makes, which needs the
        // indicators Paleta has registered.
        editor.Elegir(editor.Codigo);
        // The text and bar are read from the editor at this moment, so PieVista must have run
        // first or the solver would receive nulls.
        r.CreateObject("Resolutor editor").AddComponent(new SResolutorEditor { editor = editor, texto = editor.textoResolutor, barra = editor.barraResolutor });
    }

    /// <summary>
    /// Pinned to both top corners, so the bar's width of 0 in BarraHerramientas means the full
    /// width of the canvas.
    /// </summary>
    private static readonly Ancla ArribaEstirada = new(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));

    private static void BarraHerramientas(Runtime r, SceneObject canvas, SEditorNivel editor)
    {
        // The bar is 60 high, and the panels below start at -66 to leave a gap of 6. Changing this
        // height means moving the palette, the grid column and the developers' menu too.
        var barra = UiFabrica.Panel(canvas, "Barra", ArribaEstirada, Vector2.Zero, new Vector2(0, 60), Barra);
        barra.Roundness = 0;
        var b = barra.Object;
        editor.volver = UiFabrica.Boton(b, SEditorNivel.NombreVolver, Ancla.Izquierda, new Vector2(8, 0), new Vector2(48, 48), IconNames.Map);
        editor.volver.IsCancel = true;
        editor.volver.Back = true;

        // A button rather than plain text, because in --editor runs Consola attaches its press
        // handling to it. The clear colour leaves just the caption visible.
        var titulo = UiFabrica.Boton(b, "Titulo", Ancla.Izquierda, new Vector2(64, 0), new Vector2(330, 48), null, Color.Clear);
        titulo.Focusable = false;
        titulo.Quiet = true;
        editor.titulo = UiFabrica.Texto(titulo.Object, "Texto", "", Ancla.Estirar, new Vector2(4, 0), new Vector2(-8, 0), 24, TextAlign.Left, UiFabrica.ColorIndicador);
        editor.titulo.ShrinkToFit = true;
        if (r.IsEditor) Consola(canvas, titulo);

        // The title ends at 64 + 330 = 394, and the buttons start 10 further on. Each call moves x
        // past its button, giving starts at 404, 522, 640, 748, 946 and 1074; the last ends at
        // 1244, within the 1280 that PieVista also reckons with.
        float x = 404;
        editor.deshacer = Boton(b, SEditorNivel.NombreDeshacer, ref x, 110, EditorTexts.Deshacer);
        editor.rehacer = Boton(b, SEditorNivel.NombreRehacer, ref x, 110, EditorTexts.Rehacer);
        editor.rellenar = Boton(b, SEditorNivel.NombreRellenar, ref x, 100, EditorTexts.Rellenar);
        editor.aspecto = Boton(b, SEditorNivel.NombreAspecto, ref x, 190, EditorTexts.Aspecto, enlazar: false);
        editor.guardar = Boton(b, SEditorNivel.NombreGuardar, ref x, 120, EditorTexts.Guardar);
        editor.probar = Boton(b, SEditorNivel.NombreProbar, ref x, 170, EditorTexts.Probar);
        editor.probar.Object.GetComponent<UiImage>()!.Color = BotonVerde;
    }

    /// <summary>
    /// Places a button at x and advances x by its width plus a gap of 8, so the order of the calls
    /// is the order on the bar. With enlazar false the caption is not bound to the captions table,
    /// which leaves the editor free to write its own text there.
    /// </summary>
    private static UiButton Boton(SceneObject padre, string nombre, ref float x, float ancho, string texto, bool enlazar = true)
    {
        var boton = UiFabrica.BotonConTexto(padre, nombre, Ancla.Izquierda, new Vector2(x, 0), new Vector2(ancho, 46), texto, 22);
        // Relies on BotonConTexto naming its label child "Texto"; under another name this line
        // would throw.
        var t = boton.Object.Transform.Find("Texto")!.Object.GetComponent<UiText>()!;
        t.ShrinkToFit = true;
        if (enlazar) TextosInterfaz.Enlazar(t);
        x += ancho + 8;
        return boton;
    }

    /// <summary>
    /// The rows only just fit the palette's 648. The five groups take 3, 2, 4, 9 and 3 rows, and
    /// with a top margin of 6, five headings of 21 and a gap of 3 after each group, the last
    /// buttons end at 645. One more row would run past the panel, though a group with an odd count
    /// can take one more piece without growing.
    /// </summary>
    private const float AltoFila = 25, AltoCabecera = 21, AnchoPaleta = 330;

    private static void Paleta(SceneObject canvas, SEditorNivel editor)
    {
        var panel = UiFabrica.Panel(canvas, "Paleta", Ancla.ArribaIzquierda, new Vector2(6, -66), new Vector2(AnchoPaleta, 648), FondoPanel);
        panel.Roundness = 0.03f;
        float y = -6;
        foreach (var grupo in Enum.GetValues<PaletteGroup>())
        {
            var cabecera = UiFabrica.Texto(panel.Object, "Grupo " + grupo, EditorPalette.NombresGrupos[(int)grupo], Ancla.ArribaIzquierda, new Vector2(10, y), new Vector2(AnchoPaleta - 20, AltoCabecera), 17, TextAlign.Left, UiFabrica.ColorIndicador);
            TextosInterfaz.Enlazar(cabecera);
            y -= AltoCabecera;
            int columna = 0;
            foreach (var e in EditorPalette.Entradas.Where(e => e.Grupo == grupo))
            {
                // Two columns of (330 - 24) / 2 = 153, starting at 8 and 169, so the second ends
                // at 322 and leaves the same margin of 8 on the right.
                float ancho = (AnchoPaleta - 24) / 2;
                var boton = UiFabrica.Boton(panel.Object, SEditorNivel.PrefijoPaleta + e.Codigo, Ancla.ArribaIzquierda, new Vector2(8 + columna * (ancho + 8), y), new Vector2(ancho, AltoFila - 3), null);
                boton.Object.GetComponent<UiImage>()!.Roundness = 0.25f;
                var muestra = UiFabrica.Panel(boton.Object, "Muestra", Ancla.Izquierda, new Vector2(2, 0), new Vector2(AltoFila - 5, AltoFila - 5), e.Color, e.Icono);
                muestra.Roundness = 0.2f;
                var nombre = UiFabrica.Texto(boton.Object, "Texto", e.Nombre, Ancla.Estirar, new Vector2(13, 0), new Vector2(-(AltoFila + 6), 0), 15, TextAlign.Left);
                nombre.ShrinkToFit = true;
                TextosInterfaz.Enlazar(nombre);
                editor.indicadoresPaleta[(int)e.Codigo] = UiFabrica.Indicador(boton.Object, "Elegido", 2);
                // Declared inside the loop, so each click handler captures its own code and not
                // one shared by all the buttons.
                int codigo = (int)e.Codigo;
                boton.Clicked += () => editor.Elegir(codigo);
                columna++;
                if (columna == 2)
                {
                    columna = 0;
                    y -= AltoFila;
                }
            }
            // Closes a half-filled row. Seven pickups leave one alone in the fourth row, and
            // without this the next heading would be drawn over it; after an even count the row is
            // already closed.
            if (columna != 0) y -= AltoFila;
            y -= 3;
        }
    }

    /// <summary>
    /// Side of the square grid. The column around it is 16 wider, and PieVista subtracts this side
    /// to find its own width, so a change here shifts both.
    /// </summary>
    public const float LadoRejilla = 440;

    private static void ColumnaRejilla(SceneObject canvas, SEditorNivel editor)
    {
        var columna = UiFabrica.Grupo(canvas, "Columna rejilla", Ancla.ArribaIzquierda, new Vector2(AnchoPaleta + 14, -66), new Vector2(LadoRejilla + 16, 648));
        var fila = UiFabrica.Panel(columna, "Capas", Ancla.ArribaCentro, Vector2.Zero, new Vector2(LadoRejilla + 16, 46), FondoPanel);
        fila.Roundness = 0.2f;
        editor.capaAbajo = UiFabrica.Boton(fila.Object, SEditorNivel.NombreCapaAbajo, Ancla.Izquierda, new Vector2(6, 0), new Vector2(40, 38), IconNames.ArrowDown);
        editor.textoCapa = UiFabrica.Texto(fila.Object, "Capa", "", Ancla.Izquierda, new Vector2(50, 0), new Vector2(140, 38), 22);
        editor.capaArriba = UiFabrica.Boton(fila.Object, SEditorNivel.NombreCapaArriba, Ancla.Izquierda, new Vector2(194, 0), new Vector2(40, 38), IconNames.ArrowUp);
        editor.tamano = UiFabrica.BotonConTexto(fila.Object, SEditorNivel.NombreTamano, Ancla.Izquierda, new Vector2(242, 0), new Vector2(116, 38), "", 20);
        editor.girarIzquierda = UiFabrica.Boton(fila.Object, SEditorNivel.NombreGirarIzquierda, Ancla.Derecha, new Vector2(-52, 0), new Vector2(40, 38), IconNames.RotateCcw);
        editor.girarDerecha = UiFabrica.Boton(fila.Object, SEditorNivel.NombreGirarDerecha, Ancla.Derecha, new Vector2(-6, 0), new Vector2(40, 38), IconNames.RotateCw);

        var marco = UiFabrica.Panel(columna, "Marco rejilla", Ancla.ArribaCentro, new Vector2(0, -52), new Vector2(LadoRejilla + 16, LadoRejilla + 16), FondoPanel);
        marco.Roundness = 0.03f;
        // The whole grid is one button, not one per cell, so pointer input over any cell arrives
        // at this single object, which the editor keeps as rejilla.
        var rejilla = UiFabrica.Boton(marco.Object, SEditorNivel.NombreRejilla, Ancla.Centro, Vector2.Zero, new Vector2(LadoRejilla, LadoRejilla), null, Color.FromHex(0x10141e));
        rejilla.Object.GetComponent<UiImage>()!.Roundness = 0.01f;
        rejilla.Focusable = false;
        rejilla.Quiet = true;
        editor.rejilla = rejilla;

        var lista = UiFabrica.Panel(columna, "Problemas", Ancla.AbajoCentro, Vector2.Zero, new Vector2(LadoRejilla + 16, 144), FondoPanel);
        lista.Roundness = 0.06f;
        editor.cabeceraProblemas = UiFabrica.Texto(lista.Object, "Cabecera", "", Ancla.ArribaIzquierda, new Vector2(10, -4), new Vector2(LadoRejilla, 22), 18, TextAlign.Left);
        // Builds a fixed set of rows, left empty for the editor to fill, and numbers their names
        // from 1. At a step of 23 below the heading, five rows end at 28 + 4 * 23 + 21 = 141 of
        // the panel's 144, so ProblemasMostrados cannot go above five without a taller panel.
        for (int i = 0; i < SEditorNivel.ProblemasMostrados; i++)
        {
            var boton = UiFabrica.Boton(lista.Object, SEditorNivel.PrefijoProblema + (i + 1), Ancla.ArribaIzquierda, new Vector2(6, -28 - i * 23), new Vector2(LadoRejilla + 4, 21), null, Color.FromHex(0x3a2630, 0.9f));
            boton.Object.GetComponent<UiImage>()!.Roundness = 0.3f;
            var texto = UiFabrica.Texto(boton.Object, "Texto", "", Ancla.Estirar, new Vector2(6, 0), new Vector2(-12, 0), 14, TextAlign.Left);
            texto.ShrinkToFit = true;
            editor.problemas.Add((boton, texto));
        }
    }

    private static void PieVista(SceneObject canvas, SEditorNivel editor)
    {
        // What the palette and grid column leave of 1280: 1280 - 330 - 440 - 40 = 470. Set 6 from
        // the right edge, the panel starts at 804, just clear of the column's end at 344 + 456 =
        // 800.
        float ancho = 1280 - AnchoPaleta - LadoRejilla - 40;
        var pie = UiFabrica.Panel(canvas, "Pie vista", Ancla.AbajoDerecha, new Vector2(-6, 6), new Vector2(ancho, 104), Barra.WithAlpha(0.85f));
        pie.Roundness = 0.12f;
        editor.aviso = UiFabrica.Texto(pie.Object, "Aviso", "", Ancla.ArribaIzquierda, new Vector2(10, -4), new Vector2(ancho - 20, 34), 15, TextAlign.Left);
        editor.aviso.Wrap = true;
        // 150 narrower than the panel to leave room for the progress bar: the text ends at 330 and
        // the bar starts at 470 - 10 - 124 = 336.
        editor.textoResolutor = UiFabrica.Texto(pie.Object, "Resolutor", "", Ancla.Izquierda, new Vector2(10, 4), new Vector2(ancho - 150, 26), 19, TextAlign.Left, Color.FromHex(0x9fd8ff));
        editor.textoResolutor.ShrinkToFit = true;
        var fondo = UiFabrica.Panel(pie.Object, "Barra resolutor", Ancla.Derecha, new Vector2(-10, 4), new Vector2(124, 12), Color.FromHex(0x2a3550));
        fondo.Roundness = 0.5f;
        fondo.Object.SetActive(true);
        // Stretched over its background at first; SResolutorEditor receives it as barra in
        // Construir.
        editor.barraResolutor = UiFabrica.Panel(fondo.Object, "Progreso", Ancla.Estirar, Vector2.Zero, Vector2.Zero, Color.FromHex(0x6fc0ff));
        editor.barraResolutor.Roundness = 0.5f;
        var ayuda = UiFabrica.Texto(pie.Object, "Ayuda", EditorTexts.Ayuda, Ancla.AbajoIzquierda, new Vector2(10, 4), new Vector2(ancho - 20, 30), 13, TextAlign.Left, Color.FromHex(0xb8c0d0));
        ayuda.Wrap = true;
        TextosInterfaz.Enlazar(ayuda);
    }

    /// <summary>The developers' level selector (open a level of the catalogue, or leave to the map) and the library placeholder.</summary>
    private static void Depuracion(Runtime r, SceneObject canvas)
    {
        var panel = UiFabrica.Panel(canvas, "Menu mierder escena editor", Ancla.ArribaDerecha, new Vector2(-6, -66), new Vector2(300, 50), MenusDepuracion.Fondo);
        panel.Roundness = 0.2f;
        // Follows the same order as the editor itself: the menu's fields are filled first, and the
        // component is added to the panel last.
        var menu = new SMenuMierderEscenaEditor();
        var o = panel.Object;
        menu.nivelAnterior = UiFabrica.Boton(o, "Nivel anterior", Ancla.Izquierda, new Vector2(5, 0), new Vector2(40, 40), IconNames.ArrowLeft, MenusDepuracion.Boton);
        menu.nivelSeleccionado = UiFabrica.Texto(o, "Nivel", "", Ancla.Izquierda, new Vector2(48, 0), new Vector2(50, 40), 24);
        menu.nivelSiguiente = UiFabrica.Boton(o, "Nivel siguiente", Ancla.Izquierda, new Vector2(100, 0), new Vector2(40, 40), IconNames.ArrowRight, MenusDepuracion.Boton);
        menu.nivelCargar = UiFabrica.BotonConTexto(o, "Cargar nivel", Ancla.Izquierda, new Vector2(146, 0), new Vector2(72, 40), MenusDepuracion.TextoJugar, 20);
        menu.salirMenu = UiFabrica.BotonConTexto(o, "Salir menu", Ancla.Izquierda, new Vector2(222, 0), new Vector2(72, 40), MenusDepuracion.TextoMapa, 20);
        o.AddComponent(menu);
        r.CreateObject("Menu libreria").AddComponent<SMenuLibreria>();
    }

    /// <summary>A console panel that a few presses on the title reveal.</summary>
    private static void Consola(SceneObject canvas, UiButton titulo)
    {
        var consola = UiFabrica.Panel(canvas, "Consola", Ancla.AbajoCentro, new Vector2(0, 20), new Vector2(1000, 120), Color.FromHex(0x000000, 0.8f));
        consola.Roundness = 0.05f;
        var lineas = UiFabrica.Texto(consola.Object, "Lineas", "", Ancla.Estirar, Vector2.Zero, new Vector2(-30, -20), 22, TextAlign.Left);
        lineas.Wrap = true;
        consola.Object.AddComponent(new SConsolaDepuracion { texto = lineas });
        consola.Object.SetActive(false);
        // The handler sits on the title and not on the console, because the console starts
        // inactive and something visible has to bring it up.
        titulo.Object.AddComponent(new SBotonConsola { consola = consola.Object });
    }
}
