using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// Builds the level overlay on the canvas: the diamond counter and level label of normal play,
/// the level-finished and death panels, and the menu controller that switches between them. The
/// controls already on the canvas are gathered into the panels of normal play.
/// </summary>
public static class InterfazNivel
{
    private static readonly Color Diamante = Color.FromHex(0x4fd8ff);
    private static readonly Color DiamanteApagado = Color.FromHex(0x4fd8ff, 0.22f);
    private static readonly Color Sombra = Color.FromHex(0x000000, 0.35f);
    private static readonly Color Tarjeta = Color.FromHex(0x1d2740, 0.92f);
    private static readonly Color Exito = Color.FromHex(0xffd34d);
    private static readonly Color Derrota = Color.FromHex(0xff7a6b);

    public const float AnchoEtiqueta = 300;

    /// <summary>The top bar's restart button (scripted play presses it by this name).</summary>
    public const string NombreBotonReintentar = "Boton reintentar";
    public const string NombreBotonDeshacer = "Boton deshacer";
    public const string NombreBotonPreferencias = "Boton preferencias";

    /// <summary>The death panel's undo, beside its retry.</summary>
    public const string NombreDeshacerMuerte = "Deshacer";
    private static readonly Vector2 TamanoBoton = new(60, 60);

    public static SMenuInGame Construir(Runtime r, SceneObject canvas)
    {
        var menuObj = UiFabrica.Pantalla(canvas, "Menu in game");
        var menu = new SMenuInGame { anim = menuObj.AddComponent(new Animator()) };

        menu.pad = canvas.Transform.Find("Pad")?.Object;
        menu.joystick = canvas.Transform.Find("Joystick")?.Object;
        // The controls the other builders put on the canvas become the panels of normal play.
        menu.panelMandos = Agrupar(r, canvas, "Panel mandos", "Pad", "Joystick", "Menu lateral camara", "Tilt");
        menu.panelHechizos = Agrupar(r, canvas, "Panel hechizos", "Boton hechizo", "Boton siguiente hechizo");
        menu.panelSuperior = PanelSuperior(r, canvas);

        menu.finNivel = PanelResultado(r, canvas, 42, Exito, conDiamantes: true, menu, out var fin);
        menu.menuFinNivel = fin;
        menu.muerte = PanelResultado(r, canvas, 43, Derrota, conDiamantes: false, menu, out _);
        menu.finNivel.SetActive(false);
        menu.muerte.SetActive(false);
        menu.playerPreferences = PanelPreferencias.Construir(canvas, menu.Normal, menu);
        menu.playerPreferences.SetActive(false);
        menuObj.AddComponent(menu);
        InterfazPistas.Construir(menu);
        BotonesSuperiores(r, menu);
        // The windows the menu opens under itself (the hint menu) lie above the panels of play.
        menuObj.Transform.SetAsLastSibling();
        return menu;
    }

    /// <summary>
    /// Beside the hint button, left of the camera menu, two by two: the preferences above the way back
    /// to the map, the hint button above the retry.
    /// </summary>
    private static void BotonesSuperiores(Runtime r, SMenuInGame menu)
    {
        var barra = menu.panelSuperior ?? throw new InvalidOperationException("the top bar is built first");
        var ancla = Ancla.CentradaEn(Ancla.ArribaDerecha);
        UiFabrica.Boton(barra, NombreBotonPreferencias, ancla, new Vector2(-274, -48), TamanoBoton, IconNames.Gear).Clicked += menu.PlayerPreferences;
        UiFabrica.Boton(barra, NombreBotonReintentar, ancla, new Vector2(-206, -116), TamanoBoton, IconNames.Retry).Clicked += menu.CargarNivelActual;
        // Undo goes with retry, on its row: left of the way back to the map where there is one.
        bool conMapa = r.Scenes.Has(Scenes.NombresEscena.Menu);
        UiFabrica.Boton(barra, NombreBotonDeshacer, ancla, new Vector2(conMapa ? -342 : -274, -116), TamanoBoton, IconNames.Undo).Clicked += menu.Deshacer;
        if (r.Scenes.Has(Scenes.NombresEscena.Menu))
        {
            var mapa = UiFabrica.Boton(barra, "Boton mapa", ancla, new Vector2(-274, -116), TamanoBoton, IconNames.Map);
            mapa.Clicked += menu.SalirAlMenu;
            // Escape in play goes back to the map, as this button does.
            mapa.IsCancel = true;
        }
    }

    private static SceneObject Agrupar(Runtime r, SceneObject canvas, string nombre, params string[] hijos)
    {
        var grupo = UiFabrica.Pantalla(canvas, nombre);
        foreach (var n in hijos)
        {
            var t = canvas.Transform.Find(n);
            t?.SetParent(grupo.Transform);
        }
        return grupo;
    }

    /// <summary>The diamond counter (top left) and the level label (top centre).</summary>
    private static SceneObject PanelSuperior(Runtime r, SceneObject canvas)
    {
        var panel = UiFabrica.Pantalla(canvas, "Panel superior");
        // The speed bar belongs to normal play too: it goes away under the result and preferences panels.
        canvas.Transform.Find("Menu superior")?.SetParent(panel.Transform);

        var fondo = UiFabrica.Panel(panel, "Contador", Ancla.ArribaIzquierda, new Vector2(16, -16), new Vector2(196, 64), UiFabrica.FondoPanel);
        fondo.Roundness = 0.5f;
        var contador = panel.AddComponent(new SMenuDiamantes());
        var d = new UiImage[3];
        var s = new UiImage[3];
        for (int i = 0; i < 3; i++)
        {
            var pos = new Vector2(36 + i * 62, -32);
            UiFabrica.Panel(fondo.Object, "Hueco", Ancla.CentradaEn(Ancla.ArribaIzquierda), pos, new Vector2(44, 44), Color.Clear, IconNames.Diamond).IconColor = DiamanteApagado;
            s[i] = UiFabrica.Panel(fondo.Object, "Sombra", Ancla.CentradaEn(Ancla.ArribaIzquierda), pos + new Vector2(2, -3), new Vector2(44, 44), Color.Clear, IconNames.Diamond);
            s[i].IconColor = Sombra;
            d[i] = UiFabrica.Panel(fondo.Object, "Diamante", Ancla.CentradaEn(Ancla.ArribaIzquierda), pos, new Vector2(44, 44), Color.Clear, IconNames.Diamond);
            d[i].IconColor = Diamante;
        }
        (contador.diamante1, contador.diamante2, contador.diamante3) = (d[0], d[1], d[2]);
        (contador.diamante1Sombra, contador.diamante2Sombra, contador.diamante3Sombra) = (s[0], s[1], s[2]);

        var info = panel.AddComponent(new SLevelInfo());
        panel.AddComponent<BordesHud>();
        // The name sits on a dark pill: white straight on a light sky read at 1.4:1, and the board can lie behind it too.
        var fondoNombre = UiFabrica.Panel(panel, NombreFondoEtiqueta, Ancla.ArribaCentro, new Vector2(0, -16), new Vector2(AnchoEtiqueta + 24, 64), FondoEtiqueta);
        fondoNombre.Roundness = 0.5f;
        // The label takes the top centre; the counter and the speed bar share the top left.
        // Narrow enough to stay clear of the speed bar and the buttons on a 16:9 screen; a long word shrinks to fit.
        info.nivelSombra = UiFabrica.Texto(panel, "Nivel sombra", "", Ancla.ArribaCentro, new Vector2(2, -22), new Vector2(AnchoEtiqueta, 56), 40, color: Sombra);
        info.nivelSombra.Shadow = false;
        info.nivelSombra.ShrinkToFit = true;
        info.nivel = UiFabrica.Texto(panel, "Nivel", "", Ancla.ArribaCentro, new Vector2(0, -20), new Vector2(AnchoEtiqueta, 56), 40);
        info.nivel.Shadow = false;
        info.nivel.ShrinkToFit = true;
        return panel;
    }

    public const string NombreFondoEtiqueta = "Fondo nombre nivel";

    /// <summary>Behind the level's name: dark enough that its white keeps 4.5:1 over any sky or board of the four looks.</summary>
    public static readonly Color FondoEtiqueta = Color.FromHex(0x18202f, 0.8f);

    private static SceneObject PanelResultado(Runtime r, SceneObject canvas, int idTitulo, Color color, bool conDiamantes, SMenuInGame menu, out SMenuFinNivel? puntos)
    {
        var velo = UiFabrica.Velo(conDiamantes ? "Fin nivel" : "Muerte", 0.45f, padre: canvas);

        var tarjeta = UiFabrica.Panel(velo, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(560, conDiamantes ? 380 : 300), Tarjeta);
        tarjeta.Roundness = 0.12f;
        tarjeta.Outline = true;
        var titulo = UiFabrica.Texto(tarjeta.Object, "Titulo", SGestorDeIdiomas.GetTexto(idTitulo), Ancla.ArribaCentro, new Vector2(0, -28), new Vector2(520, 70), 54, color: color);
        titulo.Object.AddComponent(new STexto { texto = titulo, idTexto = idTitulo });

        puntos = null;
        if (conDiamantes)
        {
            puntos = tarjeta.Object.AddComponent(new SMenuFinNivel());
            var d = new UiImage[3];
            for (int i = 0; i < 3; i++)
            {
                var pos = new Vector2((i - 1) * 110, 30);
                UiFabrica.Panel(tarjeta.Object, "Hueco", Ancla.CentradaEn(Ancla.Centro), pos, new Vector2(90, 90), Color.Clear, IconNames.Diamond).IconColor = DiamanteApagado;
                d[i] = UiFabrica.Panel(tarjeta.Object, "Diamante", Ancla.CentradaEn(Ancla.Centro), pos, new Vector2(90, 90), Color.Clear, IconNames.Diamond);
                d[i].IconColor = Diamante;
            }
            (puntos.diamante1, puntos.diamante2, puntos.diamante3) = (d[0], d[1], d[2]);
        }

        var botones = new List<(string Nombre, string Icono, Action Accion)> { ("Reintentar", IconNames.Retry, menu.CargarNivelActual) };
        // A death can be undone; a finished level cannot.
        if (!conDiamantes) botones.Add((NombreDeshacerMuerte, IconNames.Undo, menu.Deshacer));
        if (conDiamantes) botones.Add(("Siguiente", IconNames.Next, menu.NivelSiguiente));
        if (r.Scenes.Has(Scenes.NombresEscena.Menu)) botones.Add(("Mapa", IconNames.Map, menu.SalirAlMenu));
        float ancho = 120, hueco = 28;
        float x0 = -(botones.Count - 1) * (ancho + hueco) / 2;
        for (int i = 0; i < botones.Count; i++)
        {
            var (nombre, icono, accion) = botones[i];
            var b = UiFabrica.Boton(tarjeta.Object, nombre, Ancla.CentradaEn(Ancla.AbajoCentro), new Vector2(x0 + i * (ancho + hueco), 78), new Vector2(ancho, 96), icono);
            b.Clicked += accion;
            // The keyboard starts on "next" after a win and on "retry" after a death; Escape takes the way to the map.
            b.DefaultFocus = nombre == (conDiamantes ? "Siguiente" : "Reintentar");
            b.IsCancel = nombre == "Mapa";
        }
        return velo;
    }
}
