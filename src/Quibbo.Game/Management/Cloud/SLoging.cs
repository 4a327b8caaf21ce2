/*
 * Builds and drives a one-button message window: Modelo assembles the card, Awake wires its
 * button, PublicarMensaje fills the label, and Cerrar notifies the save manager, then destroys the
 * window.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.Management.Cloud;

/// <summary>Reports a failed sign-in; closing it ends the cloud step of the start-up.</summary>
public sealed class SLoging : Component
{
    public const string NombreBotonCerrar = "Boton cerrar";

    public UiText? texto;

    public override void Awake()
    {
        VentanaDialogo.AsegurarCanvas(Object);
        // Looked up by name, so Modelo must build the button under this same constant; without a
        // match neither click nor Escape gets wired.
        if (UiFabrica.BuscarBoton(Object, NombreBotonCerrar) is not { } cerrar) return;
        cerrar.Clicked += Cerrar;
        // Escape closes the message as its button does.
        cerrar.IsCancel = true;
    }

    public void PublicarMensaje(string mensaje)
    {
        if (texto != null) texto.Text = mensaje;
    }

    public void Cerrar()
    {
        // With no manager instance the notification is skipped, but the window still goes away.
        SGestorGooglePlaySaves.Instance?.Terminado();
        Runtime.Destroy(Object);
    }

    public static readonly Model Modelo = new("Loging mensaje", () =>
    {
        var raiz = VentanaDialogo.Raiz("Loging mensaje");
        var carta = VentanaDialogo.Carta(raiz, new Vector2(720, 340));
        var mensaje = UiFabrica.Texto(carta, "Mensaje", "", Ancla.ArribaCentro, new Vector2(0, -24), new Vector2(660, 180), 28, ajustar: true);
        VentanaDialogo.Boton(carta, NombreBotonCerrar, SMenuMensaje.IdTextoOk, Ancla.AbajoCentro, new Vector2(0, 30), new Vector2(200, 72), VentanaDialogo.Neutro);
        // The label is handed over here because Awake looks up only the button.
        raiz.AddComponent(new SLoging { texto = mensaje });
        return raiz;
    });
}
