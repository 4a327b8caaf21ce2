using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Game.UI.Kit;

/// <summary>
/// Builds interface objects under a parent (a canvas or another control): panels, buttons with an
/// icon or a label, texts, sliders, joysticks and selection frames. Positions and sizes are in the
/// canvas's reference pixels; the look is plain and shared by every menu.
/// </summary>
public static class UiFabrica
{
    public static readonly Color FondoBoton = Color.FromHex(0x26324a, 0.78f);
    public static readonly Color FondoPanel = Color.FromHex(0x18202f, 0.7f);
    public static readonly Color ColorIcono = Color.FromHex(0xf4f1e8);
    public static readonly Color ColorIndicador = Color.FromHex(0xffd34d);

    /// <summary>An empty rectangle to group controls (no image: it takes no pointer and hides nothing).</summary>
    public static SceneObject Grupo(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano)
    {
        var o = RuntimeDe(padre).CreateObject(nombre, padre.Transform);
        Colocar(o, ancla, posicion, tamano);
        return o;
    }

    /// <summary>A coloured rectangle, optionally showing a named icon.</summary>
    public static UiImage Panel(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color, string? icono = null)
    {
        var o = Grupo(padre, nombre, ancla, posicion, tamano);
        return o.AddComponent(new UiImage { Color = color, Icon = icono, IconColor = ColorIcono });
    }

    /// <summary>A button showing a named icon (or nothing, when a label is added later).</summary>
    public static UiButton Boton(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, string? icono, Color? fondo = null)
    {
        var img = Panel(padre, nombre, ancla, posicion, tamano, fondo ?? FondoBoton, icono);
        return img.Object.AddComponent(new UiButton { Back = icono == Quibbo.Game.Assets.IconNames.Close });
    }

    /// <summary>A button with a short text label instead of an icon.</summary>
    public static UiButton BotonConTexto(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, string texto, float tamanoLetra = 30)
    {
        var b = Boton(padre, nombre, ancla, posicion, tamano, null);
        Texto(b.Object, "Texto", texto, Ancla.Estirar, Vector2.Zero, Vector2.Zero, tamanoLetra);
        return b;
    }

    public static UiText Texto(SceneObject padre, string nombre, string texto, Ancla ancla, Vector2 posicion, Vector2 tamano,
        float tamanoLetra = 28, TextAlign alineacion = TextAlign.Center, Color? color = null)
    {
        var o = Grupo(padre, nombre, ancla, posicion, tamano);
        return o.AddComponent(new UiText { Text = texto, FontSize = tamanoLetra, Align = alineacion, Color = color ?? ColorIcono, Shadow = true });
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

    private static void Colocar(SceneObject o, Ancla ancla, Vector2 posicion, Vector2 tamano)
    {
        o.AddComponent(new UiRect
        {
            AnchorMin = ancla.Min,
            AnchorMax = ancla.Max,
            Pivot = ancla.Pivot,
            AnchoredPosition = posicion,
            SizeDelta = tamano,
        });
    }

    private static Runtime RuntimeDe(SceneObject o) =>
        o.Runtime ?? throw new InvalidOperationException($"{o.Name} is not in a runtime yet");
}
