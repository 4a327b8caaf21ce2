using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Hints;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// The hint button of the top bar (shown only in levels that have hints) and the hint menu it
/// opens: one row per kind of hint, each with a button that shows or hides that kind's markers.
/// </summary>
public static class InterfazPistas
{
    private const float OpacidadVelo = 0.45f;
    private static readonly Color Tarjeta = Color.FromHex(0x1d2740, 0.94f);
    private static readonly Color Fila = Color.FromHex(0x2a3656, 0.9f);
    private static readonly Vector2 TamanoBoton = new(60, 60);

    /// <summary>The rows of the menu: kind, title and the icon beside it.</summary>
    private static readonly (TipoPista Tipo, string Titulo, string? Icono)[] Filas =
    [
        (TipoPista.CUBOS, "Rocks", null),
        (TipoPista.HECHIZOS, "Spells", IconNames.SpellMove),
        (TipoPista.DIAMANTES, "Diamond order", IconNames.Diamond),
    ];

    public const string NombreMenu = "Menu pistas";
    public const string NombreBoton = "Boton pistas";

    /// <summary>The hint menu; the in-level menu creates it under its own object.</summary>
    public static readonly Model Menu = new(NombreMenu, () =>
    {
        // The veil takes the pointer, so a tap beside the card does not reach the level's controls.
        var o = UiFabrica.Velo(NombreMenu, OpacidadVelo);
        o.AddComponent(new sMenuPistas { construir = Contenido, colocarPaneles = Colocar });
        return o;
    });

    /// <summary>Puts the hint button in the top bar, right of the level's name, and gives the menu its model.</summary>
    public static UiButton Construir(SMenuInGame menu)
    {
        var barra = menu.panelSuperior ?? throw new InvalidOperationException("the top bar is built first");
        var b = UiFabrica.Boton(barra, NombreBoton, Ancla.CentradaEn(Ancla.ArribaDerecha), new Vector2(-206, -48), TamanoBoton, IconNames.Hint);
        b.Object.AddComponent(new sBotonPista { cualquierTipo = true });
        b.Clicked += menu.MenuPistas;
        menu.menuPistas = Menu;
        return b;
    }

    private const float AltoCabecera = 110, PasoFila = 100, MargenInferior = 30;

    private static void Contenido(sMenuPistas menu)
    {
        var tarjeta = UiFabrica.Panel(menu.Object, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(600, AltoCabecera + Filas.Length * PasoFila + MargenInferior), Tarjeta);
        tarjeta.Roundness = 0.1f;
        tarjeta.Outline = true;
        UiFabrica.Panel(tarjeta.Object, "Icono", Ancla.CentradaEn(Ancla.ArribaIzquierda), new Vector2(56, -50), new Vector2(52, 52), Color.Clear, IconNames.Hint);
        TextosInterfaz.Enlazar(UiFabrica.Texto(tarjeta.Object, "Titulo", "Hints", Ancla.ArribaCentro, new Vector2(0, -22), new Vector2(400, 60), 46, color: UiFabrica.ColorIndicador));
        var cerrar = UiFabrica.Boton(tarjeta.Object, "Cerrar", Ancla.CentradaEn(Ancla.ArribaDerecha), new Vector2(-50, -50), new Vector2(56, 56), IconNames.Close);
        cerrar.Clicked += menu.Cerrar;
        cerrar.IsCancel = true;

        var paneles = new sPanelPista[Filas.Length];
        for (int i = 0; i < Filas.Length; i++)
        {
            var (tipo, titulo, icono) = Filas[i];
            var fila = UiFabrica.Panel(tarjeta.Object, "Panel " + titulo, Ancla.CentradaEn(Ancla.ArribaCentro), new Vector2(0, -AltoCabecera - 42 - i * PasoFila), new Vector2(540, 84), Fila);
            fila.Roundness = 0.3f;
            if (icono != null) UiFabrica.Panel(fila.Object, "Icono", Ancla.CentradaEn(Ancla.Izquierda), new Vector2(44, 0), new Vector2(48, 48), Color.Clear, icono);
            // Some languages' titles are longer than the room before the tick: they shrink rather than run under it.
            TextosInterfaz.Enlazar(UiFabrica.Texto(fila.Object, "Titulo", titulo, Ancla.Izquierda, new Vector2(80, 0), new Vector2(260, 60), 32, TextAlign.Left)).ShrinkToFit = true;
            var marca = UiFabrica.Panel(fila.Object, "Adquirida", Ancla.CentradaEn(Ancla.Derecha), new Vector2(-200, 0), new Vector2(36, 36), Color.Clear, IconNames.Check);
            marca.IconColor = UiFabrica.ColorIndicador;

            var boton = UiFabrica.Boton(fila.Object, "Boton", Ancla.CentradaEn(Ancla.Derecha), new Vector2(-90, 0), new Vector2(150, 60), null);
            // The keyboard starts on the first kind's button, not on the close X.
            boton.DefaultFocus = true;
            var mostrar = TextosInterfaz.Enlazar(UiFabrica.Texto(boton.Object, "Mostrar", "Show", Ancla.Estirar, Vector2.Zero, Vector2.Zero, 30));
            var ocultar = TextosInterfaz.Enlazar(UiFabrica.Texto(boton.Object, "Ocultar", "Hide", Ancla.Estirar, Vector2.Zero, Vector2.Zero, 30));
            var panel = fila.Object.AddComponent(new sPanelPista
            {
                tipo = tipo,
                textoShow = mostrar.Object,
                textoHide = ocultar.Object,
                marcaAdquirida = marca.Object,
            });
            boton.Clicked += panel.PulsarBoton;
            paneles[i] = panel;
        }
        (menu.panelCubos, menu.panelHechizos, menu.panelDiamantes) = (paneles[0], paneles[1], paneles[2]);
    }

    /// <summary>The shown rows stack from the top and the card shrinks to them, so a level with one kind gets no gaps.</summary>
    private static void Colocar(sMenuPistas menu)
    {
        var filas = new[] { menu.panelCubos, menu.panelHechizos, menu.panelDiamantes }.Where(f => f != null && f.Object.ActiveSelf).ToList();
        for (int i = 0; i < filas.Count; i++)
        {
            if (filas[i]!.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0, -AltoCabecera - 42 - i * PasoFila);
        }
        if (menu.Object.Transform.Find("Tarjeta")?.Object.GetComponent<UiRect>() is { } tarjeta)
            tarjeta.SizeDelta = new Vector2(tarjeta.SizeDelta.X, AltoCabecera + Math.Max(1, filas.Count) * PasoFila + MargenInferior);
    }
}
