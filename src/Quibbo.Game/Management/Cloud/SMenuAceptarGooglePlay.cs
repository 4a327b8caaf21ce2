using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.Management.Cloud;

/// <summary>The question of the first start: connect to the cloud service or not. Either answer closes it.</summary>
public sealed class SMenuAceptarGooglePlay : Component, IStart
{
    // The language table holds no text for the question: it reads the same in every language.
    public const string TextoPregunta = "Do you want to connect to Google Play\nYour games will be shared between devices";
    public const string NombreBotonAceptar = "Boton aceptar";
    public const string NombreBotonRechazar = "Boton rechazar";

    public UiText? texto;

    public override void Awake()
    {
        VentanaDialogo.AsegurarCanvas(Object);
        VentanaDialogo.BuscarBoton(Object, NombreBotonAceptar)?.Clicked += Aceptar;
        VentanaDialogo.BuscarBoton(Object, NombreBotonRechazar)?.Clicked += Rechazar;
    }

    public void Start()
    {
        if (texto != null) texto.Text = TextoPregunta;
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
        var carta = VentanaDialogo.Carta(raiz, new Vector2(680, 320));
        var pregunta = VentanaDialogo.Texto(carta, "Pregunta", TextoPregunta, Ancla.ArribaCentro, new Vector2(0, -30), new Vector2(620, 140), 32);
        VentanaDialogo.Boton(carta, NombreBotonAceptar, UI.Dialogs.SMenuSalir.IdSi, Ancla.AbajoCentro, new Vector2(-125, 30), new Vector2(200, 72), VentanaDialogo.Aceptar);
        VentanaDialogo.Boton(carta, NombreBotonRechazar, UI.Dialogs.SMenuSalir.IdNo, Ancla.AbajoCentro, new Vector2(125, 30), new Vector2(200, 72), VentanaDialogo.Neutro);
        raiz.AddComponent(new SMenuAceptarGooglePlay { texto = pregunta });
        return raiz;
    });
}
