using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Kit;

/// <summary>
/// The look shared by the small dialog windows (exit, rating, privacy, console) and the pieces
/// their models are built from. The trees are built detached: the runtime takes them when the
/// model is instantiated. Captions are <see cref="STexto"/> labels, so they follow the language.
/// </summary>
public static class VentanaDialogo
{
    public static readonly Color Velo = Color.FromHex(0x0b1020, 0.6f);
    public static readonly Color Tarjeta = Color.FromHex(0x2b2f45);
    public static readonly Color Titulo = UiFabrica.ColorIndicador;
    public static readonly Color Aceptar = Color.FromHex(0x3f9c5a);
    public static readonly Color Rechazar = Color.FromHex(0xc8553d);
    public static readonly Color Neutro = Color.FromHex(0x4f8fd6);

    /// <summary>Above the level overlay and the menus, for a window opened outside any interface.</summary>
    public const int OrdenCanvasPropio = 100;

    /// <summary>A full-screen veil that takes every click, so nothing under the window reacts while it is open.</summary>
    public static SceneObject Raiz(string nombre)
    {
        var raiz = new SceneObject(nombre);
        raiz.AddComponent(new UiRect()).Stretch();
        raiz.AddComponent(new UiImage { Color = Velo, Roundness = 0 });
        raiz.AddComponent(new UiButton());
        return raiz;
    }

    public static SceneObject Hijo(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano)
    {
        var o = new SceneObject(nombre);
        o.Transform.SetParent(padre.Transform);
        o.AddComponent(new UiRect { AnchorMin = ancla.Min, AnchorMax = ancla.Max, Pivot = ancla.Pivot, AnchoredPosition = posicion, SizeDelta = tamano });
        return o;
    }

    /// <summary>The card in the middle of the veil.</summary>
    public static SceneObject Carta(SceneObject raiz, Vector2 tamano)
    {
        var carta = Hijo(raiz, "Panel", Ancla.Centro, Vector2.Zero, tamano);
        carta.AddComponent(new UiImage { Color = Tarjeta, Roundness = 0.12f, Outline = true });
        return carta;
    }

    /// <summary>A label showing text <paramref name="idTexto"/> of the language table.</summary>
    public static UiText Etiqueta(SceneObject padre, string nombre, int idTexto, Ancla ancla, Vector2 posicion, Vector2 tamano,
        float tamanoLetra, Color? color = null)
    {
        var t = Texto(padre, nombre, SGestorDeIdiomas.GetTexto(idTexto), ancla, posicion, tamano, tamanoLetra, color);
        t.Object.AddComponent(new STexto { texto = t, idTexto = idTexto });
        return t;
    }

    /// <summary>A fixed text (one that the language table does not hold).</summary>
    public static UiText Texto(SceneObject padre, string nombre, string texto, Ancla ancla, Vector2 posicion, Vector2 tamano,
        float tamanoLetra, Color? color = null)
    {
        var o = Hijo(padre, nombre, ancla, posicion, tamano);
        return o.AddComponent(new UiText { Text = texto, FontSize = tamanoLetra, Color = color ?? UiFabrica.ColorIcono, Shadow = true, Wrap = true });
    }

    /// <summary>A button whose caption is text <paramref name="idTexto"/>.</summary>
    public static UiButton Boton(SceneObject padre, string nombre, int idTexto, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color)
    {
        var b = BotonVacio(padre, nombre, ancla, posicion, tamano, color);
        Etiqueta(b.Object, "Texto", idTexto, Ancla.Estirar, Vector2.Zero, Vector2.Zero, 30);
        return b;
    }

    /// <summary>A button with a fixed caption.</summary>
    public static UiButton BotonFijo(SceneObject padre, string nombre, string texto, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color, float tamanoLetra = 30)
    {
        var b = BotonVacio(padre, nombre, ancla, posicion, tamano, color);
        Texto(b.Object, "Texto", texto, Ancla.Estirar, Vector2.Zero, Vector2.Zero, tamanoLetra);
        return b;
    }

    private static UiButton BotonVacio(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color)
    {
        var o = Hijo(padre, nombre, ancla, posicion, tamano);
        o.AddComponent(new UiImage { Color = color, Roundness = 0.3f });
        return o.AddComponent(new UiButton());
    }

    /// <summary>The button of that name in the window, or null.</summary>
    public static UiButton? BuscarBoton(SceneObject raiz, string nombre)
    {
        var botones = new List<UiButton>();
        raiz.GetComponentsInChildren(botones);
        return botones.Find(b => b.Object.Name == nombre);
    }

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
