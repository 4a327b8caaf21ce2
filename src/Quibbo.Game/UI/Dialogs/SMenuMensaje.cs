/*
 * Shows one message over a veil until OK destroys the whole window. Construir builds the veil,
 * card, label and button, and the two models differ only in the sizes they pass to it. The label
 * starts empty, so a caller opens a model, takes its component and sets the wording through
 * PublicarMensaje, as ExternalLink does with the long one.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>A small message window with an OK button that closes it.</summary>
public sealed class SMenuMensaje : Component
{
    public const int IdTextoOk = 39;
    public const string NombreBotonOk = "Boton ok";

    public UiText? textoMensaje;

    public override void Awake()
    {
        textoMensaje ??= Object.GetComponentInChildren<UiText>();
        // Without a button of this name the window gets neither its OK nor its cancel action, so
        // Construir must use the same constant.
        if (UiFabrica.BuscarBoton(Object, NombreBotonOk) is { } ok)
        {
            ok.Clicked += Cerrar;
            ok.IsCancel = true;
        }
    }

    public void PublicarMensaje(string texto)
    {
        if (textoMensaje != null) textoMensaje.Text = texto;
    }

    public void Cerrar() => Runtime.Destroy(Object);

    public static readonly Model Modelo = new("Menu mensaje", () => Construir(new Vector2(560, 250), new Vector2(500, 100), 36));

    /// <summary>The same window with room for a longer message (an address to copy by hand).</summary>
    public static readonly Model ModeloLargo = new("Menu mensaje", () => Construir(new Vector2(820, 320), new Vector2(760, 170), 28));

    private static SceneObject Construir(Vector2 carta, Vector2 caja, float letra)
    {
        var raiz = UiFabrica.Velo("Menu mensaje", 0.5f);
        var tarjeta = UiFabrica.Panel(raiz, "Tarjeta", Ancla.Centro, Vector2.Zero, carta, Color.FromHex(0x2b2f45));
        tarjeta.Roundness = 0.12f;
        tarjeta.Outline = true;
        var texto = UiFabrica.Texto(tarjeta.Object, "Mensaje", "", Ancla.ArribaCentro, new Vector2(0, -30), caja, letra, ajustar: true);
        UiFabrica.BotonConEtiqueta(tarjeta.Object, NombreBotonOk, IdTextoOk, Ancla.AbajoCentro, new Vector2(0, 34), new Vector2(200, 72), fondo: VentanaDialogo.Neutro, ajustar: false, sombra: false);
        // Handing over the label here spares Awake its search, which takes whichever text it finds
        // first under the window.
        raiz.AddComponent(new SMenuMensaje { textoMensaje = texto });
        return raiz;
    }
}
