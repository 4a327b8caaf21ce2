using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>
/// The exit confirmation the back key opens: "Exit", the question and Yes / No. Yes quits the
/// application; No removes the window. Opened outside any interface, it brings its own canvas.
/// </summary>
public sealed class SMenuSalir : Component
{
    public const int IdTitulo = 50;
    public const int IdPregunta = 49;
    public const int IdSi = 51;
    public const int IdNo = 52;
    public const string NombreBotonSalir = "Boton salir";
    public const string NombreBotonCancelar = "Boton cancelar";

    public override void Awake()
    {
        VentanaDialogo.AsegurarCanvas(Object);
        Boton(NombreBotonSalir)?.Clicked += Salir;
        if (Boton(NombreBotonCancelar) is { } no)
        {
            no.Clicked += Cerrar;
            // Escape answers "No", and the keyboard starts on it: quitting takes a deliberate choice.
            no.IsCancel = true;
            no.DefaultFocus = true;
        }
    }

    public void Salir() => Runtime.Quit();

    /// <summary>Removes the window, with the canvas of its own it was opened on.</summary>
    public void Cerrar() => Runtime.Destroy(Object.Transform.Parent?.Object is { Name: NombreLienzo } lienzo ? lienzo : Object);

    /// <summary>The canvas the back key opens the question on, above every other window.</summary>
    public const string NombreLienzo = "Lienzo confirmacion salir";

    public UiButton? Boton(string nombre) => UiFabrica.BuscarBoton(Object, nombre);

    public static readonly Model Modelo = new("Menu confirmacion salir", () =>
    {
        var raiz = VentanaDialogo.Raiz("Menu confirmacion salir");
        var carta = VentanaDialogo.Carta(raiz, new Vector2(580, 320));
        UiFabrica.Etiqueta(carta, "Titulo", IdTitulo, Ancla.ArribaCentro, new Vector2(0, -22), new Vector2(520, 60), 42, VentanaDialogo.Titulo);
        UiFabrica.Etiqueta(carta, "Pregunta", IdPregunta, Ancla.Centro, new Vector2(0, 20), new Vector2(520, 90), 32);
        VentanaDialogo.Boton(carta, NombreBotonSalir, IdSi, Ancla.AbajoCentro, new Vector2(-125, 30), new Vector2(200, 72), VentanaDialogo.Rechazar);
        VentanaDialogo.Boton(carta, NombreBotonCancelar, IdNo, Ancla.AbajoCentro, new Vector2(125, 30), new Vector2(200, 72), VentanaDialogo.Neutro);
        raiz.AddComponent(new SMenuSalir());
        return raiz;
    });
}
