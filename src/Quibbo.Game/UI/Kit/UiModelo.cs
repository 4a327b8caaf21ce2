using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Game.UI.Kit;

/// <summary>
/// Builds interface objects for models: the same pieces as <see cref="UiFabrica"/>, but in a tree
/// that is not in a runtime yet (the runtime takes it when the model is instantiated).
/// </summary>
public static class UiModelo
{
    public static SceneObject Hijo(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano)
    {
        var o = new SceneObject(nombre);
        o.Transform.SetParent(padre.Transform);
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

    /// <summary>A full-screen veil: its image stops every click, so nothing under the window reacts.</summary>
    public static SceneObject Velo(string nombre, float opacidad = 0.6f)
    {
        var raiz = new SceneObject(nombre);
        raiz.AddComponent(new UiRect()).Stretch();
        raiz.AddComponent(new UiImage { Color = Color.FromHex(0x0b1020, opacidad), Roundness = 0 });
        return raiz;
    }

    public static UiImage Panel(SceneObject padre, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color, string? icono = null)
    {
        var o = Hijo(padre, nombre, ancla, posicion, tamano);
        return o.AddComponent(new UiImage { Color = color, Icon = icono, IconColor = UiFabrica.ColorIcono });
    }

    public static UiText Texto(SceneObject padre, string nombre, string texto, Ancla ancla, Vector2 posicion, Vector2 tamano, float tamanoLetra = 28)
    {
        var o = Hijo(padre, nombre, ancla, posicion, tamano);
        return o.AddComponent(new UiText { Text = texto, FontSize = tamanoLetra, Color = UiFabrica.ColorIcono, Shadow = true, Wrap = true });
    }

    public static UiButton BotonConTexto(SceneObject padre, string nombre, string texto, Ancla ancla, Vector2 posicion, Vector2 tamano, Color color)
    {
        var img = Panel(padre, nombre, ancla, posicion, tamano, color);
        var b = img.Object.AddComponent(new UiButton());
        img.Object.AddComponent(new UiText { Text = texto, FontSize = 30, Color = UiFabrica.ColorIcono });
        return b;
    }

    /// <summary>The button of that name in the tree, or null.</summary>
    public static UiButton? Boton(SceneObject raiz, string nombre)
    {
        var botones = new List<UiButton>();
        raiz.GetComponentsInChildren(botones);
        return botones.Find(b => b.Object.Name == nombre);
    }
}
