/*
 * Builds three world maps as groups on one canvas and links their buttons to the components that
 * run them. Construir fixes the order, which matters because later objects are drawn over earlier
 * ones: background, tabs and top bar, maps with their level panels, then the preferences and the
 * player's own levels. The map builders share GrupoMapa, Ruta, NodoArea and PanelNiveles, and the
 * two smaller worlds also share TresAreas and PanelTresAreas. Each map component is first made as
 * a plain object, so that click handlers can capture it, then has its fields filled, and is
 * attached to its group at the end.
 */
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.UI.Decorations;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Map;
using Quibbo.Game.UI.Preferences;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Scenes;

/// <summary>
/// Builds the world-map scene: a map per world (the basic world's path of areas, and the three
/// areas of Div Oroda and of Viror Urizi), the world tabs, the level panels and a way back to the slots.
/// </summary>
public static class EscenaMenu
{
    public static readonly Color Mar = Color.FromHex(0x163a5c);
    public static readonly Color Isla = Color.FromHex(0x2f6b45, 0.92f);
    public static readonly Color Camino = Color.FromHex(0xe3c77d);
    public static readonly Color Area = Color.FromHex(0x2f6db5);
    public static readonly Color AreaVerde = Color.FromHex(0x3fae5e);
    public static readonly Color AreaBloqueada = Color.FromHex(0x1d2a38, 0.55f);
    public static readonly Color NivelAbierto = Color.FromHex(0x2f6db5);
    public static readonly Color NivelCerrado = Color.FromHex(0x3a4152);
    public static readonly Color Diamante = Color.FromHex(0x4fd8ff);
    /// <summary>
    /// The same hue as Diamante at a fifth of its opacity, so an empty place reads as a diamond not
    /// yet won.
    /// </summary>
    public static readonly Color DiamanteApagado = Color.FromHex(0x4fd8ff, 0.2f);
    public static readonly Color Tarjeta = Color.FromHex(0x1d2740, 0.96f);

    /// <summary>
    /// Ruta and DiamantesBajo work out their lengths and offsets from this size, so paths and
    /// counts follow a change here. The positions below do not: they leave 400 units between
    /// columns and 230 between the basic world's rows.
    /// </summary>
    public static readonly Vector2 TamanoArea = new(190, 130);

    /// <summary>The path of the basic world: two rows that turn at the right edge.</summary>
    public static readonly Vector2[] PosicionesBasico =
    [
        new(-400, 120), new(0, 120), new(400, 120),
        new(400, -110), new(0, -110), new(-400, -110),
        new(-400, -110), new(0, -110), new(400, -110),
    ];

    /// <summary>
    /// Indexed by area and shared by both smaller worlds, so moving a point moves it on both maps.
    /// </summary>
    public static readonly Vector2[] PosicionesTresAreas = [new(-400, 10), new(0, 10), new(400, 10)];

    /// <summary>
    /// Returns the selector once its maps and tab marks are filled in.
    /// </summary>
    public static SSelectorMapa Construir(Runtime r)
    {
        var canvas = r.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        UiFabrica.Panel(canvas, "Fondo", Ancla.Estirar, Vector2.Zero, Vector2.Zero, Mar).Roundness = 0;
        // The season's decorations right over the background, behind everything else.
        DecoracionesFestivas.ConstruirEnMenu(canvas);

        var selectorObj = UiFabrica.Pantalla(canvas, "Selector mapa");
        var selector = new SSelectorMapa();
        // Tabs and the way back first: the maps' level panels are drawn over them.
        Pestanas(selectorObj, selector);
        // Made on the canvas and not inside a map's group, so it does not depend on which world is
        // showing.
        var volver = UiFabrica.Boton(canvas, "Volver", Ancla.ArribaIzquierda, new Vector2(20, -20), new Vector2(84, 84), IconNames.ArrowLeft);
        volver.Back = true;
        volver.Object.AddComponent<SBotonSalir>();
        // Escape on the map goes back to the slot menu, as this arrow does.
        volver.IsCancel = true;

        // Its click is linked further down, since the basic map that handles it has not been built
        // yet.
        var preferencias = UiFabrica.Boton(canvas, "Preferencias", Ancla.ArribaDerecha, new Vector2(-20, -20), new Vector2(84, 84), IconNames.Gear);
        // In the top bar beside the gear (the bottom row belongs to the world tabs), under the level panels.
        SBotonRateUs.Construir(canvas, Ancla.ArribaDerecha, new Vector2(-124, -26), new Vector2(190, 72));
        // The button is made here to lie under the level panels; what it opens is built at the
        // end, over them.
        var misNiveles = Editor.SMisNiveles.Boton(canvas);

        // Slot 0 has to hold the basic map: the preferences code below takes its SMapaMundo from
        // there and would fail on another kind of map.
        selector.mapas[0] = MapaBasico(canvas);
        selector.mapas[1] = MapaDivOroda(canvas);
        selector.mapas[2] = MapaVirorUrizi(canvas);
        // Attached after Pestanas has filled the marks and the three maps are in their slots, so
        // the selector does not start half filled.
        selectorObj.AddComponent(selector);

        // One preferences panel for every world's map, over all of them; the basic map opens and closes it.
        var mapa = selector.mapas[0]!.GetComponent<SMapaMundo>()!;
        // The close action is passed in and the panel stored on the same map, so opening and
        // closing both go through one SMapaMundo even while another world is in view.
        mapa.menuPreferenciasJugador = PanelPreferencias.Construir(canvas, mapa.CerrarMenuPreferenciasJugador);
        // Hidden from the start: the basic map hides it on its first frame, but another world's map may open first.
        mapa.menuPreferenciasJugador.SetActive(false);
        preferencias.Clicked += mapa.AbrirMenuPreferenciasJugador;
        // The player's own levels and the level editor, over the maps and their panels.
        Editor.SMisNiveles.Construir(canvas, misNiveles);
        return selector;
    }

    /// <summary>
    /// Makes a tab per world in the order of SSelectorMapa.Mundos, and leaves in the selector the
    /// mark that shows which one is chosen.
    /// </summary>
    private static void Pestanas(SceneObject padre, SSelectorMapa selector)
    {
        var mundos = SSelectorMapa.Mundos;
        float ancho = 270, hueco = 20;
        // Centres the row on the bottom anchor: with three worlds x0 is -(2 × 290) / 2 = -290, and
        // the tabs fall at -290, 0 and 290.
        float x0 = -(mundos.Length - 1) * (ancho + hueco) / 2;
        for (int i = 0; i < mundos.Length; i++)
        {
            // A copy for this pass of the loop. The click handler needs the world's number, and a
            // captured i would have reached its final value by the time of a click.
            int mundo = mundos[i];
            var b = UiFabrica.BotonConTexto(padre, "Pestana " + MapaMundos.Nombre(mundo), Ancla.CentradaEn(Ancla.AbajoCentro),
                new Vector2(x0 + i * (ancho + hueco), 52), new Vector2(ancho, 64), SGestorDeIdiomas.GetTexto(MapaMundos.IdNombre(mundo)), 28);
            // Relies on BotonConTexto naming its label "Texto"; under another name Find's result
            // could not be used and the scene would fail to build.
            var etiqueta = b.Object.Transform.Find("Texto")!.Object;
            etiqueta.AddComponent(new STexto { idTexto = MapaMundos.IdNombre(mundo) });
            b.Clicked += () => selector.MostrarMapa(mundo);
            // Marks are stored by tab position, while MostrarMapa above takes the world's number;
            // the two must not be swapped.
            selector.indicadores[i] = UiFabrica.Indicador(b.Object, "Elegido");
        }
    }

    /// <summary>
    /// Starts a world's map with its title and island. The caller adds paths and areas afterwards,
    /// so they are drawn over the island.
    /// </summary>
    private static SceneObject GrupoMapa(SceneObject canvas, int mundo)
    {
        var grupo = UiFabrica.Pantalla(canvas, "Mapa " + MapaMundos.Nombre(mundo));
        var titulo = UiFabrica.Texto(grupo, "Titulo", SGestorDeIdiomas.GetTexto(MapaMundos.IdNombre(mundo)), Ancla.ArribaCentro, new Vector2(0, -22), new Vector2(700, 80), 56, color: UiFabrica.ColorIndicador);
        titulo.Object.AddComponent(new STexto { texto = titulo, idTexto = MapaMundos.IdNombre(mundo) });
        UiFabrica.Panel(grupo, "Isla", Ancla.Centro, new Vector2(0, 5), new Vector2(1160, 470), Isla).Roundness = 0.18f;
        return grupo;
    }

    // ------------------------------------------------------------------ basic world

    private static SceneObject MapaBasico(SceneObject canvas)
    {
        var grupo = GrupoMapa(canvas, SGestorDeJuego.MUNDOBASICO);
        // Not attached yet: the handlers below capture this object while its fields are still
        // being filled.
        var mapa = new SMapaMundo { menuUnderConstruction = SMenuMensaje.Modelo };
        // The way ahead shows faintly under the routes not reached yet.
        for (int k = 1; k <= SMapaMundo.UltimaAreaMostrada; k++)
        {
            // The faint strokes are made before the full routes at the same places, so a route
            // that is shown covers its stroke.
            var trazo = Ruta(grupo, "Trazo " + k, PosicionesBasico[k - 1], PosicionesBasico[k]).GetComponent<UiImage>()!;
            trazo.Color = Camino.WithAlpha(0.22f);
        }
        // Slot k holds the route that leads into area k, so slot 0 stays null: nothing leads into
        // the first area.
        var rutas = new SceneObject?[9];
        for (int k = 1; k <= 8; k++) rutas[k] = Ruta(grupo, "Ruta " + k, PosicionesBasico[k - 1], PosicionesBasico[k]);
        (mapa.ruta1, mapa.ruta2, mapa.ruta3, mapa.ruta4) = (rutas[1], rutas[2], rutas[3], rutas[4]);
        (mapa.ruta5, mapa.ruta6, mapa.ruta7, mapa.ruta8) = (rutas[5], rutas[6], rutas[7], rutas[8]);

        // Each area has two buttons on the same spot, a blue one and a green one with a check
        // mark. They are passed to the map's separate fields below, so a new area needs a field
        // there too.
        var normales = new UiButton[9];
        var verdes = new UiButton[9];
        for (int k = 0; k <= 8; k++)
        {
            // Both handlers capture this copy; they would otherwise share k, which is 9 once the
            // loop has ended.
            int area = k;
            var pos = PosicionesBasico[k];
            var (titulo, rango) = TextosAreaBasica(k);
            // Area 0 gets no lock. The lock is made before the two buttons, so a visible button
            // hides it.
            if (k is >= 1 and <= SMapaMundo.UltimaAreaMostrada) mapa.areasBloqueadas[k] = AreaBloqueadaEn(grupo, "Area bloqueada " + k, pos);
            normales[k] = NodoArea(grupo, "Mundo " + k, pos, Area, titulo, rango, completado: false);
            verdes[k] = NodoArea(grupo, "Mundo " + k + " verde", pos, AreaVerde, titulo, rango, completado: true);
            normales[k].Clicked += () => mapa.AbriMenuElegirNivel(area);
            verdes[k].Clicked += () => mapa.AbriMenuElegirNivel(area);
            // Counts are made for area 0 up to the last shown area; the array gets nothing from
            // this loop beyond that.
            if (k <= SMapaMundo.UltimaAreaMostrada) mapa.diamantesAreas[k] = DiamantesBajo(grupo, "Diamantes area " + k, pos);
        }
        (mapa.mundo, mapa.mundo1, mapa.mundo2, mapa.mundo3, mapa.mundo4) = (normales[0], normales[1], normales[2], normales[3], normales[4]);
        (mapa.mundo5, mapa.mundo6, mapa.mundo7, mapa.mundo8) = (normales[5], normales[6], normales[7], normales[8]);
        (mapa.mundoVerde, mapa.mundo1Verde, mapa.mundo2Verde, mapa.mundo3Verde, mapa.mundo4Verde) = (verdes[0], verdes[1], verdes[2], verdes[3], verdes[4]);
        (mapa.mundo5Verde, mapa.mundo6Verde, mapa.mundo7Verde, mapa.mundo8Verde) = (verdes[5], verdes[6], verdes[7], verdes[8]);
        // The green button of area 0 starts hidden; the map decides on its first frame.
        verdes[0].Object.SetActive(false);

        // Made after the areas so that the open panel covers them. The twenty buttons and both
        // title labels come back through out parameters and go to the SMenuNiveles on the same
        // panel.
        var panel = PanelNiveles(grupo, "Menu elegir nivel", mapa.CargarNivel, mapa.CerrarMenuElegirNivel, out var botones, out var tit, out var sombra);
        panel.AddComponent(new SMenuNiveles { botones = botones, titulo = tit, tituloSombra = sombra });
        mapa.menuElegirNivel = panel;
        // Last step: by now the routes, buttons, counts and panel are in the map's fields.
        grupo.AddComponent(mapa);
        return grupo;
    }

    /// <summary>Area 0 holds the tutorial levels T1–T20; area k the map levels 20(k − 1) + 1 to 20k.</summary>
    public static (int Titulo, string Rango) TextosAreaBasica(int area) =>
        area == 0 ? (SMenuNiveles.IdTituloTutorial, "T1 - T20") : (SMenuNiveles.IdTituloNiveles, Rango((area - 1) * 20 + 1));

    /// <summary>
    /// A block of twenty with both ends counted: 41 gives "41 - 60". The invariant culture keeps
    /// the format the same whatever the system's language.
    /// </summary>
    private static string Rango(int desde) =>
        desde.ToString(CultureInfo.InvariantCulture) + " - " + (desde + 19).ToString(CultureInfo.InvariantCulture);

    // ------------------------------------------------------------------ the smaller worlds

    private static SceneObject MapaDivOroda(SceneObject canvas)
    {
        var grupo = GrupoMapa(canvas, SGestorDeJuego.MUNDODIVORODA);
        var mapa = new sMapaDivOroda { menuUnderConstruction = SMenuMensaje.Modelo };
        // The shared helper builds the buttons, but this world keeps them in fields of its own, so
        // they are copied over by index, with area 0 in the field without a number.
        TresAreas(grupo, mapa, out var normales, out var verdes);
        (mapa.divOrodaR, mapa.divOrodaR1, mapa.divOrodaR2) = (normales[0], normales[1], normales[2]);
        (mapa.divOrodaV, mapa.divOrodaV1, mapa.divOrodaV2) = (verdes[0], verdes[1], verdes[2]);
        mapa.menuElegirNivelDivOroda = PanelTresAreas(grupo, mapa);
        // The type argument is the base class that both smaller worlds share, although the object
        // itself is a sMapaDivOroda.
        grupo.AddComponent<SMapaTresAreas>(mapa);
        return grupo;
    }

    /// <summary>
    /// Follows the same steps as MapaDivOroda with its own world number and fields, so a change of
    /// steps in one usually belongs in the other.
    /// </summary>
    private static SceneObject MapaVirorUrizi(SceneObject canvas)
    {
        var grupo = GrupoMapa(canvas, SGestorDeJuego.MUNDOVIRORURIZI);
        var mapa = new sMapaVirorUrizi { menuUnderConstruction = SMenuMensaje.Modelo };
        TresAreas(grupo, mapa, out var normales, out var verdes);
        (mapa.VirorUriziR, mapa.VirorUriziR1, mapa.VirorUriziR2) = (normales[0], normales[1], normales[2]);
        (mapa.VirorUriziV, mapa.VirorUriziV1, mapa.VirorUriziV2) = (verdes[0], verdes[1], verdes[2]);
        mapa.menuElegirNivelVirorUrizi = PanelTresAreas(grupo, mapa);
        grupo.AddComponent<SMapaTresAreas>(mapa);
        return grupo;
    }

    /// <summary>
    /// Fills what the base class holds, the two routes, and links the clicks. The buttons go back
    /// as arrays because each world stores them under different names.
    /// </summary>
    private static void TresAreas(SceneObject grupo, SMapaTresAreas mapa, out UiButton[] normales, out UiButton[] verdes)
    {
        for (int k = 1; k <= 2; k++)
        {
            var trazo = Ruta(grupo, "Trazo " + k, PosicionesTresAreas[k - 1], PosicionesTresAreas[k]).GetComponent<UiImage>()!;
            trazo.Color = Camino.WithAlpha(0.22f);
        }
        mapa.ruta1 = Ruta(grupo, "Ruta 1", PosicionesTresAreas[0], PosicionesTresAreas[1]);
        mapa.ruta2 = Ruta(grupo, "Ruta 2", PosicionesTresAreas[1], PosicionesTresAreas[2]);
        normales = new UiButton[3];
        verdes = new UiButton[3];
        for (int k = 0; k < 3; k++)
        {
            int area = k;
            var pos = PosicionesTresAreas[k];
            // Areas 0, 1 and 2 give "1 - 20", "21 - 40" and "41 - 60". Area 0 has ordinary levels
            // here, unlike the basic world, where it is the tutorial.
            string rango = Rango(k * 20 + 1);
            // No reference is kept, so the map is not given a way to hide the lock: it stays
            // beneath, and the area's button covers it when shown.
            if (k >= 1) AreaBloqueadaEn(grupo, "Area bloqueada " + k, pos);
            normales[k] = NodoArea(grupo, "Area " + k, pos, Area, SMenuNiveles.IdTituloNiveles, rango, completado: false);
            verdes[k] = NodoArea(grupo, "Area " + k + " verde", pos, AreaVerde, SMenuNiveles.IdTituloNiveles, rango, completado: true);
            normales[k].Clicked += () => mapa.AbriMenuElegirNivel(area);
            verdes[k].Clicked += () => mapa.AbriMenuElegirNivel(area);
        }
        // The green button was made after the blue one on the same spot and would cover it if both
        // began visible.
        verdes[0].Object.SetActive(false);
    }

    /// <summary>
    /// Both smaller worlds use sMenuNivelesDivOroda, whatever its name suggests, so a change to
    /// that menu reaches both maps.
    /// </summary>
    private static SceneObject PanelTresAreas(SceneObject grupo, SMapaTresAreas mapa)
    {
        var panel = PanelNiveles(grupo, "Menu elegir nivel", mapa.CargarNivel, mapa.CerrarMenuElegirNivel, out var botones, out var tit, out var sombra);
        panel.AddComponent(new sMenuNivelesDivOroda { botones = botones, titulo = tit, tituloSombra = sombra });
        return panel;
    }

    // ------------------------------------------------------------------ pieces

    /// <summary>A straight piece of path between two area centres (rows are level, the turn is upright).</summary>
    private static SceneObject Ruta(SceneObject padre, string nombre, Vector2 desde, Vector2 hasta)
    {
        var medio = (desde + hasta) / 2;
        bool horizontal = MathF.Abs(hasta.X - desde.X) > MathF.Abs(hasta.Y - desde.Y);
        // The length is the distance between centres less one area's size, plus 8 to tuck each end
        // 4 units under its area. From (-400, 120) to (0, 120) that is 400 - 190 + 8 = 218; the
        // upright turn gives 230 - 130 + 8 = 108.
        var tamano = horizontal
            ? new Vector2(MathF.Abs(hasta.X - desde.X) - TamanoArea.X + 8, 16)
            : new Vector2(16, MathF.Abs(hasta.Y - desde.Y) - TamanoArea.Y + 8);
        // The floor of 16 covers points that coincide: areas 5 and 6 of the basic world share a
        // position, so the height comes out as 0 - 130 + 8 = -122 and is raised to 16.
        var img = UiFabrica.Panel(padre, nombre, Ancla.Centro, medio, Vector2.Max(tamano, new Vector2(16, 16)), Camino);
        img.Roundness = 0.5f;
        // The path's ends reach under the area buttons, and it should not take the pointer from
        // them.
        img.BlocksPointer = false;
        return img.Object;
    }

    /// <summary>A count with a small diamond before it, under an area (the diamond hangs off the count, so they show together).</summary>
    private static UiText DiamantesBajo(SceneObject padre, string nombre, Vector2 pos)
    {
        // The count sits 65 + 24 = 89 units below the area's centre, and 18 to the right to leave
        // room for the diamond on its left.
        var t = UiFabrica.Texto(padre, nombre, "", Ancla.Centro, pos + new Vector2(18, -(TamanoArea.Y / 2 + 24)), new Vector2(90, 34), 24, TextAlign.Left);
        UiFabrica.Panel(t.Object, "Icono", Ancla.CentradaEn(Ancla.Izquierda), new Vector2(-20, 0), new Vector2(28, 28), Color.Clear, IconNames.Diamond).IconColor = Diamante;
        return t;
    }

    private static SceneObject AreaBloqueadaEn(SceneObject padre, string nombre, Vector2 pos)
    {
        // Same place and size as the area's buttons, so it fits exactly behind them.
        var img = UiFabrica.Panel(padre, nombre, Ancla.Centro, pos, TamanoArea, AreaBloqueada, IconNames.Lock);
        img.IconColor = UiFabrica.ColorIcono.WithAlpha(0.35f);
        img.Roundness = 0.25f;
        img.BlocksPointer = false;
        return img.Object;
    }

    /// <summary>
    /// Makes either variant of an area: completado adds just the check mark, and the colour comes
    /// from the caller.
    /// </summary>
    private static UiButton NodoArea(SceneObject padre, string nombre, Vector2 pos, Color color, int idTitulo, string rango, bool completado)
    {
        var b = UiFabrica.Boton(padre, nombre, Ancla.Centro, pos, TamanoArea, null, color);
        b.GetComponent<UiImage>()!.Outline = true;
        // With the stretching anchor the size is added to the parent's: 190 × 130 with (-16, -70)
        // leaves 174 × 60 for the title, moved up by 22 to make room for the range below.
        var titulo = UiFabrica.Texto(b.Object, "Titulo", SGestorDeIdiomas.GetTexto(idTitulo), Ancla.Estirar, new Vector2(0, 22), new Vector2(-16, -70), 32);
        titulo.Object.AddComponent(new STexto { texto = titulo, idTexto = idTitulo });
        UiFabrica.Texto(b.Object, "Rango", rango, Ancla.Estirar, new Vector2(0, -26), new Vector2(-16, -80), 26);
        if (completado)
        {
            var marca = UiFabrica.Panel(b.Object, "Completado", Ancla.CentradaEn(Ancla.ArribaDerecha), new Vector2(-6, -6), new Vector2(44, 44), Color.FromHex(0x1e6b36), IconNames.Check);
            marca.Roundness = 1f;
        }
        return b;
    }

    /// <summary>The panel of twenty level buttons (five by four) with its title and a close button.</summary>
    private static SceneObject PanelNiveles(SceneObject padre, string nombre, Action<int> cargar, Action cerrar,
        out SBotonNivel[] botones, out UiText titulo, out UiText sombra)
    {
        // The veil is the root of the panel and is what gets returned, so switching it on or off
        // takes the card and its buttons along.
        var velo = UiFabrica.Panel(padre, nombre, Ancla.Estirar, Vector2.Zero, Vector2.Zero, Color.FromHex(0x0b1020, 0.6f));
        velo.Roundness = 0;
        var tarjeta = UiFabrica.Panel(velo.Object, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(1060, 640), Tarjeta);
        tarjeta.Roundness = 0.08f;
        tarjeta.Outline = true;
        var t = tarjeta.Object;
        // A dark copy set 3 units right and down serves as the title's shadow. It has to be made
        // before the title to lie behind it, and both need the same words, which is why both are
        // handed out.
        sombra = UiFabrica.Texto(t, "Titulo sombra", "", Ancla.ArribaCentro, new Vector2(3, -27), new Vector2(600, 70), 50, color: Color.Black.WithAlpha(0.4f));
        sombra.Shadow = false;
        titulo = UiFabrica.Texto(t, "Titulo", "", Ancla.ArribaCentro, new Vector2(0, -24), new Vector2(600, 70), 50, color: UiFabrica.ColorIndicador);
        titulo.Shadow = false;
        var cerrarBoton = UiFabrica.Boton(t, "Cerrar", Ancla.ArribaDerecha, new Vector2(-18, -18), new Vector2(72, 72), IconNames.Close);
        cerrarBoton.Clicked += cerrar;
        // Escape closes the panel and leaves the map as it was.
        cerrarBoton.IsCancel = true;

        botones = new SBotonNivel[20];
        for (int i = 0; i < 20; i++)
        {
            // Clicks pass the position within the panel, 0 to 19, while the object's name counts
            // from 1. The receiver has to add the area's own offset.
            int indice = i;
            int columna = i % 5, fila = i / 5;
            // Columns are 196 apart around the centre and rows go down by 126: button 7 is column
            // 2, row 1, at (0, 24), and the last one is at (392, -228).
            var pos = new Vector2((columna - 2) * 196, 150 - fila * 126);
            botones[i] = BotonNivel(t, "Nivel " + (i + 1), pos);
            botones[i].boton!.Clicked += () => cargar(indice);
        }
        return velo.Object;
    }

    /// <summary>
    /// Stacks the looks of one level button, open face, locked face, number, diamonds and gear, and
    /// hands them to an SBotonNivel.
    /// </summary>
    private static SBotonNivel BotonNivel(SceneObject padre, string nombre, Vector2 pos)
    {
        // The button itself is transparent; its look comes from the two faces laid over it.
        var b = UiFabrica.Boton(padre, nombre, Ancla.Centro, pos, new Vector2(172, 108), null, Color.Clear);
        var o = b.Object;
        var boton = new SBotonNivel { boton = b };
        boton.desbloqueado = UiFabrica.Panel(o, "Desbloqueado", Ancla.Estirar, Vector2.Zero, Vector2.Zero, NivelAbierto);
        boton.desbloqueado.Outline = true;
        boton.bloqueado = UiFabrica.Panel(o, "Bloqueado", Ancla.Estirar, Vector2.Zero, Vector2.Zero, NivelCerrado, IconNames.Lock);
        boton.bloqueado.IconColor = UiFabrica.ColorIcono.WithAlpha(0.55f);
        boton.numeroNivel = UiFabrica.Texto(o, "Numero", "", Ancla.Estirar, new Vector2(0, 16), new Vector2(-10, -40), 40);
        var d = new UiImage[3];
        for (int k = 0; k < 3; k++)
        {
            var p = new Vector2((k - 1) * 40, 24);
            // The dim diamond belongs to the open face and is hidden along with it. The bright one
            // is a child of the button at the same point, so it covers the dim one when shown.
            UiFabrica.Panel(boton.desbloqueado.Object, "Hueco", Ancla.CentradaEn(Ancla.AbajoCentro), p, new Vector2(32, 32), Color.Clear, IconNames.Diamond).IconColor = DiamanteApagado;
            d[k] = UiFabrica.Panel(o, "Diamante " + (k + 1), Ancla.CentradaEn(Ancla.AbajoCentro), p, new Vector2(32, 32), Color.Clear, IconNames.Diamond);
            d[k].IconColor = Diamante;
        }
        (boton.diamante1, boton.diamante2, boton.diamante3) = (d[0], d[1], d[2]);
        boton.enConstruccion = UiFabrica.Panel(o, "En construccion", Ancla.CentradaEn(Ancla.ArribaDerecha), new Vector2(-18, -18), new Vector2(26, 26), Color.Clear, IconNames.Gear);
        boton.enConstruccion.IconColor = UiFabrica.ColorIcono.WithAlpha(0.6f);
        // Attached when its images and texts are set; PanelNiveles adds the click afterwards
        // through the boton field.
        o.AddComponent(boton);
        return boton;
    }
}
