using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Management.Cloud;

/// <summary>The question of the first start: connect to the cloud service or not. Either answer closes it.</summary>
public sealed class SMenuAceptarGooglePlay : Component, IStart
{
    // The language table's question names a phone's game service; the desktop asks in its own words (see TextosInterfaz).
    public const string TextoPregunta =
        "Keep a copy of your saved games in a sync folder?\n" +
        "Each time Quibbo saves, it also writes a copy to the folder set in the preferences. " +
        "Share that folder with a file-sync tool and the copies reach your other computers too.";
    public const string NombreBotonAceptar = "Boton aceptar";
    public const string NombreBotonRechazar = "Boton rechazar";

    public UiText? texto;

    public override void Awake()
    {
        VentanaDialogo.AsegurarCanvas(Object);
        UiFabrica.BuscarBoton(Object, NombreBotonAceptar)?.Clicked += Aceptar;
        if (UiFabrica.BuscarBoton(Object, NombreBotonRechazar) is { } no)
        {
            no.Clicked += Rechazar;
            // Nothing is copied anywhere without a deliberate yes: the keyboard starts on No, and Escape answers No.
            no.DefaultFocus = true;
            no.IsCancel = true;
        }
    }

    public void Start()
    {
        if (texto != null) texto.Text = TextosInterfaz.Get(TextoPregunta);
    }

    public void Aceptar()
    {
        SGestorGooglePlaySaves.Instance?.Conectar();
        Runtime.Destroy(Object);
    }

    public void Rechazar()
    {
        SGestorGooglePlaySaves.Instance?.NoConectar();
        Runtime.Destroy(Object);
    }

    public static readonly Model Modelo = new("Menu aceptar google play", () =>
    {
        var raiz = VentanaDialogo.Raiz("Menu aceptar google play");
        var carta = VentanaDialogo.Carta(raiz, new Vector2(760, 380));
        var pregunta = UiFabrica.Texto(carta, "Pregunta", TextoPregunta, Ancla.ArribaCentro, new Vector2(0, -26), new Vector2(700, 220), 28, ajustar: true);
        VentanaDialogo.Boton(carta, NombreBotonAceptar, UI.Dialogs.SMenuSalir.IdSi, Ancla.AbajoCentro, new Vector2(-125, 30), new Vector2(200, 72), VentanaDialogo.Aceptar);
        VentanaDialogo.Boton(carta, NombreBotonRechazar, UI.Dialogs.SMenuSalir.IdNo, Ancla.AbajoCentro, new Vector2(125, 30), new Vector2(200, 72), VentanaDialogo.Neutro);
        raiz.AddComponent(new SMenuAceptarGooglePlay { texto = pregunta });
        return raiz;
    });
}
