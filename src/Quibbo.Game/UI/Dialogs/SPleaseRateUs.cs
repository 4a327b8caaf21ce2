/*
 * Asks the player for a rating and stores the answer in the settings. Modelo builds the card with
 * its three buttons, Awake finds them by name and wires each to its handler, and every handler
 * goes through Cerrar, which writes RateLater and destroys the window. HasRated and WantsToRate
 * tell the answers apart: Sure sets the first to 1, while Never and Later set the second to 0 and
 * 1.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Assets;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>
/// The rating dialog: "Please rate us" with Sure, Never and Later. Sure opens the game's store page;
/// every answer is stored and closes the window. Nothing in the game reads the answers back.
/// </summary>
public sealed class SPleaseRateUs : Component
{
    public const int IdTitulo = 54;
    public const int IdMensaje = 55;
    public const int IdSure = 56;
    public const int IdNever = 57;
    public const int IdLater = 58;
    /// <summary>
    /// Modelo names the buttons with these constants and Awake searches by them; a button that is
    /// not found is skipped without an error.
    /// </summary>
    public const string NombreBotonSure = "Boton sure";
    public const string NombreBotonNever = "Boton never";
    public const string NombreBotonLater = "Boton later";

    public override void Awake()
    {
        VentanaDialogo.AsegurarCanvas(Object);
        UiFabrica.BuscarBoton(Object, NombreBotonSure)?.Clicked += Sure;
        UiFabrica.BuscarBoton(Object, NombreBotonNever)?.Clicked += Never;
        if (UiFabrica.BuscarBoton(Object, NombreBotonLater) is { } luego)
        {
            luego.Clicked += Later;
            // Cancelling counts as Later, so it stores WantsToRate as 1 and opens no page.
            luego.IsCancel = true;
            luego.DefaultFocus = true;
        }
    }

    public void Sure()
    {
        // A window already closing answers nothing more (two presses in one frame open one page).
        if (Object.IsDestroyPending) return;
        // Written before the browser is asked, so it stays 1 even when no page could be opened.
        ClavesAjustes.HasRated.Escribir(Runtime.Settings, 1);
        Cerrar();
        // Without a browser the player is told where the page is, instead of nothing happening.
        ExternalLink.Abrir(Runtime, GameLinks.RatingPage);
    }

    public void Never()
    {
        // Keeps the first answer: without this, Never pressed in the same frame after Later would
        // turn WantsToRate from 1 to 0.
        if (Object.IsDestroyPending) return;
        ClavesAjustes.WantsToRate.Escribir(Runtime.Settings, 0);
        Cerrar();
    }

    public void Later()
    {
        if (Object.IsDestroyPending) return;
        ClavesAjustes.WantsToRate.Escribir(Runtime.Settings, 1);
        Cerrar();
    }

    private void Cerrar()
    {
        ClavesAjustes.RateLater.Escribir(Runtime.Settings, 1);
        Runtime.Destroy(Object);
    }

    public static readonly Model Modelo = new("Menu rate us", () =>
    {
        var raiz = VentanaDialogo.Raiz("Menu rate us");
        var carta = VentanaDialogo.Carta(raiz, new Vector2(700, 400));
        UiFabrica.Etiqueta(carta, "Titulo", IdTitulo, Ancla.ArribaCentro, new Vector2(0, -24), new Vector2(640, 64), 44, VentanaDialogo.Titulo);
        var estrellas = UiFabrica.Grupo(carta, "Estrellas", Ancla.ArribaCentro, new Vector2(0, -110), new Vector2(300, 56));
        for (int i = 0; i < 5; i++)
        {
            // The pivot is central, so positions place star centres: 30, 90, 150, 210 and 270
            // across the 300-wide group, leaving 10 between stars 50 wide.
            var e = UiFabrica.Grupo(estrellas, "Estrella", Ancla.CentradaEn(Ancla.Izquierda), new Vector2(30 + i * 60, 0), new Vector2(50, 50));
            e.AddComponent(new Engine.UI.UiImage { Color = Engine.Rendering.Color.Clear, Icon = IconNames.Star, IconColor = UiFabrica.ColorIndicador, BlocksPointer = false });
        }
        UiFabrica.Etiqueta(carta, "Mensaje", IdMensaje, Ancla.Centro, new Vector2(0, -10), new Vector2(620, 110), 30);
        VentanaDialogo.Boton(carta, NombreBotonSure, IdSure, Ancla.AbajoCentro, new Vector2(-215, 30), new Vector2(190, 72), VentanaDialogo.Aceptar);
        VentanaDialogo.Boton(carta, NombreBotonNever, IdNever, Ancla.AbajoCentro, new Vector2(0, 30), new Vector2(190, 72), VentanaDialogo.Rechazar);
        VentanaDialogo.Boton(carta, NombreBotonLater, IdLater, Ancla.AbajoCentro, new Vector2(215, 30), new Vector2(190, 72), VentanaDialogo.Neutro);
        raiz.AddComponent(new SPleaseRateUs());
        return raiz;
    });
}
