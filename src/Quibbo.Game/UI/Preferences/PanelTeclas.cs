using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Preferences;

/// <summary>
/// The keys panel, opened from the preferences: every key and pad button the desktop knows, beside
/// what it does. The keys are printed as on the keyboard; what they do follows the language.
/// </summary>
public static class PanelTeclas
{
    public const string Nombre = "Panel teclas";
    public const string NombreBoton = "Boton teclas";
    public const string Titulo = "Keys";

    /// <summary>Key (and pad button) beside the caption of what it does.</summary>
    public static readonly IReadOnlyList<(string Teclas, string Accion)> Filas =
    [
        ("Arrows  ·  D-pad", "Move"),
        ("Space  ·  A", "Cast the spell"),
        ("A  D  ·  LB  RB", "Turn the camera"),
        ("1  2  3", "Camera: whole map, free, follow"),
        ("R  ·  Y", "Restart the level"),
        ("N", "Next spell"),
        ("P  ·  Start", "Pause / resume"),
        ("Z  Backspace  ·  X", "Undo the last move"),
        ("H", "Hints"),
        ("O", "Preferences"),
        ("F11  ·  Alt+Enter", "Fullscreen"),
        ("Esc  ·  B", "Back"),
        ("Tab  Enter", "Menus: move the focus, press"),
    ];

    /// <summary>The captions this panel puts through the language table of our own.</summary>
    public static IEnumerable<string> Textos()
    {
        yield return Titulo;
        foreach (var (_, accion) in Filas) yield return accion;
    }

    private static readonly Color Velo = Color.FromHex(0x0b1020, 0.7f);
    private static readonly Color Tarjeta = Color.FromHex(0x1d2740, 0.98f);
    private const float Paso = 40;

    /// <summary>The keys button at the foot of the preferences card, and the panel it opens (hidden) over the preferences.</summary>
    public static SceneObject Construir(SceneObject velo, SceneObject tarjeta)
    {
        var panel = UiFabrica.Panel(velo, Nombre, Ancla.Estirar, Vector2.Zero, Vector2.Zero, Velo);
        panel.Roundness = 0;
        var carta = UiFabrica.Panel(panel.Object, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(820, 130 + Filas.Count * Paso), Tarjeta);
        carta.Roundness = 0.08f;
        carta.Outline = true;
        var c = carta.Object;
        TextosInterfaz.Enlazar(UiFabrica.Texto(c, "Titulo", Titulo, Ancla.ArribaCentro, new Vector2(0, -22), new Vector2(600, 56), 40, color: UiFabrica.ColorIndicador));
        var cerrar = UiFabrica.Boton(c, "Cerrar", Ancla.ArribaDerecha, new Vector2(-14, -14), new Vector2(56, 56), IconNames.Close);
        cerrar.IsCancel = true;
        cerrar.Clicked += () => panel.Object.SetActive(false);
        for (int i = 0; i < Filas.Count; i++)
        {
            var (teclas, accion) = Filas[i];
            float y = -96 - i * Paso;
            UiFabrica.Texto(c, "Teclas", teclas, Ancla.ArribaIzquierda, new Vector2(30, y), new Vector2(300, Paso), 24, TextAlign.Left, UiFabrica.ColorIndicador).Object.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
            var t = UiFabrica.Texto(c, "Accion", accion, Ancla.ArribaIzquierda, new Vector2(350, y), new Vector2(440, Paso), 24, TextAlign.Left);
            t.Object.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
            t.ShrinkToFit = true;
            TextosInterfaz.Enlazar(t);
        }
        panel.Object.SetActive(false);

        var boton = UiFabrica.BotonConTexto(tarjeta, NombreBoton, Ancla.AbajoDerecha, new Vector2(-20, 10), new Vector2(150, 44), Titulo, 24);
        TextosInterfaz.Enlazar(boton.Object.GetComponentInChildren<UiText>()!);
        boton.Clicked += () => panel.Object.SetActive(true);
        return panel.Object;
    }
}
