using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Kit;

/// <summary>
/// The interface kit: every panel, button, label, slider, joystick, selection frame and window veil
/// of the game is made here. Positions and sizes are in the canvas's reference pixels; the look is
/// plain and shared by every menu. A piece goes under its parent wherever the parent is: straight
/// into the runtime when the parent is in one (a menu built in a scene), or into a detached tree that
/// the runtime takes when the model is instantiated (a window's model). The dialogs' own look (the
/// card, its colours) is in <see cref="VentanaDialogo"/>, built from these pieces.
/// </summary>
public static class UiFabrica
{
    public static readonly Color FondoBoton = Color.FromHex(0x26324a, 0.78f);
    public static readonly Color FondoPanel = Color.FromHex(0x18202f, 0.7f);
    public static readonly Color ColorIcono = Color.FromHex(0xf4f1e8);
    public static readonly Color ColorIndicador = Color.FromHex(0xffd34d);

    /// <summary>The colour of the veil behind windows and full-screen pages (its opacity is theirs).</summary>
    public const uint ColorVelo = 0x0b1020;

    /// <summary>
    /// An empty rectangle to group controls (no image: it takes no pointer and hides nothing). With no
    /// parent it is the detached root of a model's tree.
    /// </summary>
    public static SceneObject Grupo(SceneObject? padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano)
    {
        SceneObject o;
        if (padre?.Runtime is { } r)
        {
            o = r.CreateObject(nombre, padre.Transform);
        }
        else
        {
            o = new SceneObject(nombre);
            if (padre != null) o.Transform.SetParent(padre.Transform);
        }
        o.AddComponent(new UiRect
        {
            AnchorMin = ancla.Min,
            AnchorMax = ancla.Max,
            Pivot = ancla.Pivot,
            AnchoredPosition = posicion,
            SizeDelta = tamano,
        });
        return o;
    }

    /// <summary>An empty rectangle that fills its parent (a screen's layer of controls); with no parent, a detached root.</summary>
    public static SceneObject Pantalla(SceneObject? padre, string nombre) => Grupo(padre, nombre, Ancla.Estirar, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// The root of a window or a full-screen page (detached unless given a parent): a veil over the whole screen whose image
    /// stops every click, so nothing under it reacts. <paramref name="conBoton"/> also makes the veil a
    /// button (a window listens to clicks beside its card).
    /// </summary>
    public static SceneObject Velo(string nombre, float opacidad, bool conBoton = false, SceneObject? padre = null)
    {
        var raiz = Pantalla(padre, nombre);
        raiz.AddComponent(new UiImage { Color = Color.FromHex(ColorVelo, opacidad), Roundness = 0 });
        if (conBoton) raiz.AddComponent(new UiButton());
        return raiz;
    }

    /// <summary>A coloured rectangle, optionally showing a named icon.</summary>
    public static UiImage Panel(SceneObject? padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color, string? icono = null)
    {
        var o = Grupo(padre, nombre, ancla, posicion, tamano);
        return o.AddComponent(new UiImage { Color = color, Icon = icono, IconColor = ColorIcono });
    }

    /// <summary>A button showing a named icon (or nothing, when a label is added later).</summary>
    public static UiButton Boton(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, string? icono, Color? fondo = null)
    {
        var img = Panel(padre, nombre, ancla, posicion, tamano, fondo ?? FondoBoton, icono);
        return img.Object.AddComponent(new UiButton { Back = icono == IconNames.Close });
    }

    /// <summary>
    /// A button with a text label instead of an icon: the label is a child named "Texto" that fills
    /// the button. <paramref name="ajustar"/> wraps a caption too long for one line.
    /// </summary>
    public static UiButton BotonConTexto(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, string texto,
        float tamanoLetra = 30, Color? fondo = null, float? redondez = null, bool ajustar = false, bool sombra = true, Color? colorLetra = null)
    {
        var b = Boton(padre, nombre, ancla, posicion, tamano, null, fondo);
        if (redondez is { } rr) b.Object.GetComponent<UiImage>()!.Roundness = rr;
        Texto(b.Object, "Texto", texto, Ancla.Estirar, Vector2.Zero, Vector2.Zero, tamanoLetra, color: colorLetra, ajustar: ajustar, sombra: sombra);
        return b;
    }

    /// <summary>A button whose caption is text <paramref name="idTexto"/> of the language table, and follows the language.</summary>
    public static UiButton BotonConEtiqueta(SceneObject padre, string nombre, int idTexto, Ancla ancla, Vector2 posicion, Vector2 tamano,
        float tamanoLetra = 30, Color? fondo = null, float? redondez = null, bool ajustar = true, bool sombra = true)
    {
        var b = Boton(padre, nombre, ancla, posicion, tamano, null, fondo);
        if (redondez is { } rr) b.Object.GetComponent<UiImage>()!.Roundness = rr;
        Etiqueta(b.Object, "Texto", idTexto, Ancla.Estirar, Vector2.Zero, Vector2.Zero, tamanoLetra, ajustar: ajustar, sombra: sombra);
        return b;
    }

    /// <summary>A fixed text (one the language table does not hold, or one the caller rewrites).</summary>
    public static UiText Texto(SceneObject padre, string nombre, string texto, Ancla ancla, Vector2 posicion, Vector2 tamano,
        float tamanoLetra = 28, TextAlign alineacion = TextAlign.Center, Color? color = null, bool ajustar = false, bool sombra = true)
    {
        var o = Grupo(padre, nombre, ancla, posicion, tamano);
        return o.AddComponent(new UiText { Text = texto, FontSize = tamanoLetra, Align = alineacion, Color = color ?? ColorIcono, Shadow = sombra, Wrap = ajustar });
    }

    /// <summary>A label showing text <paramref name="idTexto"/> of the language table, rewritten when the language changes; long captions wrap unless told not to.</summary>
    public static UiText Etiqueta(SceneObject padre, string nombre, int idTexto, Ancla ancla, Vector2 posicion, Vector2 tamano,
        float tamanoLetra, Color? color = null, bool ajustar = true, bool sombra = true)
    {
        var t = Texto(padre, nombre, SGestorDeIdiomas.GetTexto(idTexto), ancla, posicion, tamano, tamanoLetra, color: color, ajustar: ajustar, sombra: sombra);
        t.Object.AddComponent(new STexto { texto = t, idTexto = idTexto });
        return t;
    }

    public static UiSlider Deslizador(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano,
        float min, float max, bool enteros, bool vertical)
    {
        var img = Panel(padre, nombre, ancla, posicion, tamano, FondoPanel);
        img.Roundness = 0.5f;
        return img.Object.AddComponent(new UiSlider { MinValue = min, MaxValue = max, WholeNumbers = enteros, Vertical = vertical });
    }

    public static UiJoystick Joystick(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, float diametro)
    {
        var img = Panel(padre, nombre, ancla, posicion, new Vector2(diametro, diametro), FondoPanel);
        img.Roundness = 1f;
        return img.Object.AddComponent(new UiJoystick());
    }

    /// <summary>A see-through frame over a control that marks it as the active choice; starts hidden.</summary>
    public static SceneObject Indicador(SceneObject control, string nombre, float margen = 5)
    {
        var img = Panel(control, nombre, Ancla.Estirar, Vector2.Zero, new Vector2(2 * margen, 2 * margen), ColorIndicador.WithAlpha(0.3f));
        img.Outline = true;
        img.Object.SetActive(false);
        return img.Object;
    }

    /// <summary>The button of that name in the tree, or null.</summary>
    public static UiButton? BuscarBoton(SceneObject raiz, string nombre)
    {
        var botones = new List<UiButton>();
        raiz.GetComponentsInChildren(botones);
        return botones.Find(b => b.Object.Name == nombre);
    }
}
