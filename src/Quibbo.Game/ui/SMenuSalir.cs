using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Ui;

/// <summary>
/// The exit-confirmation window the back key opens: a question and two buttons. Quitting closes
/// the application; cancelling removes the window. Opened outside any interface, it brings its own canvas.
/// </summary>
public sealed class SMenuSalir : Component
{
    public const string Pregunta = "Do you want to quit the game?";
    public const string TextoSalir = "Quit";
    public const string TextoCancelar = "Cancel";
    public const string NombreBotonSalir = "Boton salir";
    public const string NombreBotonCancelar = "Boton cancelar";

    /// <summary>Above the in-level interface.</summary>
    public const int OrdenCanvasPropio = 100;

    public override void Awake()
    {
        var rect = GetComponent<UiRect>();
        if (rect?.Canvas == null) Object.AddComponent(new UiCanvas { SortOrder = OrdenCanvasPropio });
        Boton(NombreBotonSalir)?.Clicked += Salir;
        Boton(NombreBotonCancelar)?.Clicked += Cerrar;
    }

    public void Salir() => Runtime.Quit();

    public void Cerrar() => Runtime.Destroy(Object);

    public UiButton? Boton(string nombre)
    {
        var botones = new List<UiButton>();
        Object.GetComponentsInChildren(botones);
        return botones.Find(b => b.Object.Name == nombre);
    }

    /// <summary>The window: a dimmed backdrop that takes every click, a panel, the question and the two buttons.</summary>
    public static readonly Model Modelo = new("Menu confirmacion salir", () =>
    {
        var raiz = new SceneObject("Menu confirmacion salir");
        raiz.AddComponent(new UiRect()).Stretch();
        raiz.AddComponent(new UiImage { Color = Color.Black.WithAlpha(0.55f), Roundness = 0 });
        // Nothing under the window reacts while it is open.
        raiz.AddComponent(new UiButton());

        var panel = Hijo(raiz, "Panel", new UiRect { SizeDelta = new Vector2(560, 280) });
        panel.AddComponent(new UiImage { Color = Color.FromHex(0x2b2f45), Roundness = 0.12f });

        var texto = Hijo(panel, "Pregunta", new UiRect { AnchoredPosition = new Vector2(0, 55), SizeDelta = new Vector2(500, 90) });
        texto.AddComponent(new UiText { Text = Pregunta, FontSize = 32, Wrap = true });

        BotonDe(panel, NombreBotonSalir, TextoSalir, new Vector2(-125, -70), Color.FromHex(0xc8553d));
        BotonDe(panel, NombreBotonCancelar, TextoCancelar, new Vector2(125, -70), Color.FromHex(0x4f8fd6));
        raiz.AddComponent(new SMenuSalir());
        return raiz;
    });

    private static SceneObject Hijo(SceneObject padre, string nombre, UiRect rect)
    {
        var o = new SceneObject(nombre);
        o.Transform.SetParent(padre.Transform);
        o.AddComponent(rect);
        return o;
    }

    private static void BotonDe(SceneObject panel, string nombre, string texto, Vector2 posicion, Color color)
    {
        var b = Hijo(panel, nombre, new UiRect { AnchoredPosition = posicion, SizeDelta = new Vector2(200, 70) });
        b.AddComponent(new UiImage { Color = color });
        b.AddComponent(new UiButton());
        b.AddComponent(new UiText { Text = texto, FontSize = 30 });
    }
}
