using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>
/// The privacy panel, shown until the player accepts it: the policy (read in the game itself, so
/// no browser is needed to know what is accepted), the terms of service (a web page; without a
/// browser the address is shown) and an accept button that removes the panel for good.
/// </summary>
public sealed class sPrivacyPolicy : Component
{
    // The language table holds no texts for this panel: its captions are ours (see TextosInterfaz).
    public const string TextoTitulo = "Your privacy";
    public const string TextoMensaje = "Before you play, please read how we treat your data. Quibbo keeps your progress on this device and sends nothing anywhere unless you allow it.";
    public const string TextoPolitica = "Privacy policy";
    public const string TextoTerminos = "Terms of service";
    public const string TextoAceptar = "Accept";
    public const string NombreBotonPolitica = "Boton politica";
    public const string NombreBotonTerminos = "Boton terminos";
    public const string NombreBotonAceptar = "Boton aceptar";

    /// <summary>The panel's scene object (scene-set).</summary>
    public SceneObject? panel;

    public override void Awake()
    {
        if (ClavesAjustes.PoliticaAceptada.Leer(Runtime.Settings) > 0)
        {
            Runtime.Destroy(panel);
            return;
        }
        if (panel == null) return;
        UiFabrica.BuscarBoton(panel, NombreBotonPolitica)?.Clicked += AbrirPoliticaPrivacidad;
        UiFabrica.BuscarBoton(panel, NombreBotonTerminos)?.Clicked += AbrirTerminosDeServicio;
        UiFabrica.BuscarBoton(panel, NombreBotonAceptar)?.Clicked += Aceptar;
    }

    public void AbrirPoliticaPrivacidad() => SVentanaPolitica.Abrir(Runtime);

    public void AbrirTerminosDeServicio() => ExternalLink.Abrir(Runtime, GameLinks.TermsOfService);

    public void Aceptar()
    {
        ClavesAjustes.PoliticaAceptada.Escribir(Runtime.Settings, 1);
        Runtime.Destroy(panel);
    }

    /// <summary>The panel over a menu's interface; the component sits beside it on the canvas.</summary>
    public static readonly Model Modelo = new("Politica privacidad", () =>
    {
        var raiz = UiFabrica.Pantalla(null, "Politica privacidad");
        var velo = VentanaDialogo.Raiz("Panel politica");
        velo.Transform.SetParent(raiz.Transform);
        var carta = VentanaDialogo.Carta(velo, new Vector2(760, 420));
        TextosInterfaz.Enlazar(UiFabrica.Texto(carta, "Titulo", TextoTitulo, Ancla.ArribaCentro, new Vector2(0, -24), new Vector2(700, 64), 44, color: VentanaDialogo.Titulo, ajustar: true));
        TextosInterfaz.Enlazar(UiFabrica.Texto(carta, "Mensaje", TextoMensaje, Ancla.Centro, new Vector2(0, 40), new Vector2(680, 130), 28, ajustar: true));
        Traducido(VentanaDialogo.BotonFijo(carta, NombreBotonPolitica, TextoPolitica, Ancla.AbajoCentro, new Vector2(-170, 120), new Vector2(300, 60), VentanaDialogo.Neutro, 26));
        Traducido(VentanaDialogo.BotonFijo(carta, NombreBotonTerminos, TextoTerminos, Ancla.AbajoCentro, new Vector2(170, 120), new Vector2(300, 60), VentanaDialogo.Neutro, 26));
        Traducido(VentanaDialogo.BotonFijo(carta, NombreBotonAceptar, TextoAceptar, Ancla.AbajoCentro, new Vector2(0, 30), new Vector2(260, 72), VentanaDialogo.Aceptar));
        raiz.AddComponent(new sPrivacyPolicy { panel = velo });
        return raiz;
    });

    /// <summary>Opens the panel on a menu (under the scene's interface), unless it was accepted before.</summary>
    public static sPrivacyPolicy Abrir(Runtime r) => VentanaDialogo.Abrir(r, Modelo).GetComponent<sPrivacyPolicy>()!;

    /// <summary>
    /// Opens the panel on a canvas of its own above everything (a level's cards and panels), for a
    /// first start that goes straight into a level.
    /// </summary>
    public static sPrivacyPolicy AbrirEncima(Runtime r)
    {
        var raiz = r.Instantiate(Modelo, System.Numerics.Vector3.Zero);
        VentanaDialogo.AsegurarCanvas(raiz);
        return raiz.GetComponent<sPrivacyPolicy>()!;
    }

    private static void Traducido(UiButton boton)
    {
        if (boton.Object.Transform.Find("Texto")?.Object.GetComponent<UiText>() is { } texto) TextosInterfaz.Enlazar(texto);
    }
}
