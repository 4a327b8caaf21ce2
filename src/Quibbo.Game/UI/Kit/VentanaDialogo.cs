using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Game.UI.Kit;

/// <summary>
/// The look shared by the small dialog windows (exit, rating, privacy, console): a veil, a card in
/// its middle and rounder buttons in the dialogs' colours, all made by <see cref="UiFabrica"/>. The
/// trees are built detached: the runtime takes them when the model is instantiated. Captions are
/// <see cref="STexto"/> labels, so they follow the language.
/// </summary>
public static class VentanaDialogo
{
    public static readonly Color Velo = Color.FromHex(UiFabrica.ColorVelo, OpacidadVelo);
    public static readonly Color Tarjeta = Color.FromHex(0x2b2f45);
    public static readonly Color Titulo = UiFabrica.ColorIndicador;
    public static readonly Color Aceptar = Color.FromHex(0x3f9c5a);
    public static readonly Color Rechazar = Color.FromHex(0xc8553d);
    public static readonly Color Neutro = Color.FromHex(0x4f8fd6);

    private const float OpacidadVelo = 0.6f;
    private const float RedondezBoton = 0.3f;

    /// <summary>Above the level overlay and the menus, for a window opened outside any interface.</summary>
    public const int OrdenCanvasPropio = 100;

    /// <summary>A full-screen veil that takes every click, so nothing under the window reacts while it is open.</summary>
    public static SceneObject Raiz(string nombre) => UiFabrica.Velo(nombre, OpacidadVelo, conBoton: true);

    /// <summary>The card in the middle of the veil.</summary>
    public static SceneObject Carta(SceneObject raiz, Vector2 tamano)
    {
        var carta = UiFabrica.Panel(raiz, "Panel", Ancla.Centro, Vector2.Zero, tamano, Tarjeta);
        carta.Roundness = 0.12f;
        carta.Outline = true;
        return carta.Object;
    }

    /// <summary>A dialog button whose caption is text <paramref name="idTexto"/>.</summary>
    public static UiButton Boton(SceneObject padre, string nombre, int idTexto, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color) =>
        UiFabrica.BotonConEtiqueta(padre, nombre, idTexto, ancla, posicion, tamano, fondo: color, redondez: RedondezBoton);

    /// <summary>A dialog button with a fixed caption.</summary>
    public static UiButton BotonFijo(SceneObject padre, string nombre, string texto, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color, float tamanoLetra = 30) =>
        UiFabrica.BotonConTexto(padre, nombre, ancla, posicion, tamano, texto, tamanoLetra, color, RedondezBoton, ajustar: true);

    /// <summary>A window opened with no interface around it brings its own canvas, drawn above everything else.</summary>
    public static void AsegurarCanvas(SceneObject raiz, int orden = OrdenCanvasPropio)
    {
        if (raiz.GetComponent<UiRect>()?.Canvas == null) raiz.AddComponent(new UiCanvas { SortOrder = orden });
    }

    /// <summary>
    /// Creates a window model on a canvas of its own just above the windows that open outside any
    /// interface, for one opened from such a window (the privacy notice's policy and messages).
    /// </summary>
    public static SceneObject AbrirEncima(Runtime r, Model modelo)
    {
        var raiz = r.Instantiate(modelo, Vector3.Zero);
        AsegurarCanvas(raiz, OrdenCanvasPropio + 1);
        return raiz;
    }

    /// <summary>Creates a window model under the scene's interface (the object tagged "Canvas"), or on a canvas of its own.</summary>
    public static SceneObject Abrir(Runtime r, Model modelo) =>
        r.Instantiate(modelo, Vector3.Zero, r.FindWithTag(Core.Tags.Canvas)?.Transform);
}
