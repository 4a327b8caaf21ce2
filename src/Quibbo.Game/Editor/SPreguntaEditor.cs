/*
 * Asks a yes/no question in a dialog and runs the caller's action only if the player chooses to
 * leave. Abrir opens the dialog from Modelo, whose factory builds the card and both buttons and
 * then adds this component. Awake finds those buttons by name and wires them, and either answer
 * destroys the dialog.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Editor;

/// <summary>
/// "Leave without saving your changes?" with Leave / Keep editing. Escape and the keyboard's first
/// focus answer Keep editing, so two quick keys never throw a level away.
/// </summary>
public sealed class SPreguntaEditor : Component
{
    public const string NombreSalir = "Boton salir";
    public const string NombreSeguir = "Boton seguir";

    public Action? alSalir;

    public override void Awake()
    {
        VentanaDialogo.AsegurarCanvas(Object);
        // The lookup uses the same constants Modelo builds with; a button that isn't found is
        // skipped without an error.
        if (UiFabrica.BuscarBoton(Object, NombreSalir) is { } salir)
            salir.Clicked += () =>
            {
                Cerrar();
                alSalir?.Invoke();
            };
        if (UiFabrica.BuscarBoton(Object, NombreSeguir) is { } seguir)
        {
            seguir.Clicked += Cerrar;
            seguir.IsCancel = true;
            seguir.DefaultFocus = true;
            seguir.Back = true;
        }
    }

    public void Cerrar() => Runtime.Destroy(Object);

    public static SPreguntaEditor Abrir(Runtime r, Action alSalir)
    {
        var o = VentanaDialogo.Abrir(r, Modelo);
        var p = o.GetComponent<SPreguntaEditor>()!;
        // The click handler reads this field when pressed, so setting it after the component
        // exists is early enough.
        p.alSalir = alSalir;
        return p;
    }

    public static readonly Model Modelo = new("Pregunta editor", () =>
    {
        var raiz = VentanaDialogo.Raiz("Pregunta editor");
        var carta = VentanaDialogo.Carta(raiz, new Vector2(600, 280));
        UiFabrica.Texto(carta, "Pregunta", TextosInterfaz.Get(EditorTexts.PreguntaSalir), Ancla.Centro, new Vector2(0, 45), new Vector2(540, 110), 34, ajustar: true);
        // Centres 280 apart minus a width of 240 leave a 40 gap between the buttons.
        VentanaDialogo.BotonFijo(carta, NombreSalir, TextosInterfaz.Get(EditorTexts.Salir), Ancla.AbajoCentro, new Vector2(-140, 30), new Vector2(240, 72), VentanaDialogo.Rechazar);
        VentanaDialogo.BotonFijo(carta, NombreSeguir, TextosInterfaz.Get(EditorTexts.SeguirEditando), Ancla.AbajoCentro, new Vector2(140, 30), new Vector2(240, 72), VentanaDialogo.Neutro);
        raiz.AddComponent(new SPreguntaEditor());
        return raiz;
    });
}
