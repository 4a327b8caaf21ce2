/*
 * Shows the policy text with this run's data folder written into it, and keeps it in the language
 * in use while the window is open. Modelo builds the window with the raw text, Start fills it in,
 * and each language change runs Actualizar again. The title and the close caption are instead
 * bound through TextosInterfaz.Enlazar. Abrir is the way in, used by the privacy panel.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>
/// The privacy policy, read inside the game: what Quibbo keeps on this computer and that it sends
/// nothing. A player without a browser can still read what the privacy panel asks them to accept.
/// </summary>
public sealed class SVentanaPolitica : Component, IStart
{
    public const string TextoTitulo = "Privacy policy";
    /// <summary>
    /// Replaced after translation, so a translated policy must keep this marker exactly as written
    /// or the folder will not appear in it.
    /// </summary>
    public const string MarcaCarpeta = "{folder}";
    public const string TextoPolitica =
        "Quibbo keeps everything it stores on this computer, in its data folder:\n" + MarcaCarpeta + "\n" +
        "- your saved games and the hints you took;\n" +
        "- your settings (language, sound, controls, window) in settings.txt;\n" +
        "- analytics.jsonl, a list of the levels you started and finished, which stays here;\n" +
        "- quibbo.log, what the game did, for a bug report.\n" +
        "If you turn on the sync folder, copies of your saved games are also written to the folder you chose.\n" +
        "Quibbo sends nothing over the network.";
    public const string TextoCerrar = "Close";
    public const string NombreBotonCerrar = "Boton cerrar politica";

    public UiText? texto;

    public override void Awake()
    {
        if (UiFabrica.BuscarBoton(Object, NombreBotonCerrar) is { } cerrar)
        {
            cerrar.Clicked += Cerrar;
            cerrar.IsCancel = true;
            cerrar.DefaultFocus = true;
        }
        // The event belongs to the class, not to this window, so OnDestroy must unsubscribe or a
        // later language change would still call the destroyed window.
        SGestorDeIdiomas.OnIdiomaCambiado += Actualizar;
    }

    public override void OnDestroy() => SGestorDeIdiomas.OnIdiomaCambiado -= Actualizar;

    public void Start() => Actualizar();

    /// <summary>The policy in the language in use, with this run's data folder in it.</summary>
    public static string Texto(string carpeta) => TextosInterfaz.Get(TextoPolitica).Replace(MarcaCarpeta, carpeta, StringComparison.Ordinal);

    private void Actualizar()
    {
        // Starts from the constant, not from the text on screen, where the marker is already gone;
        // that is why it can run any number of times.
        if (texto != null) texto.Text = Texto(Runtime.DataFolder);
    }

    public void Cerrar() => Runtime.Destroy(Object);

    public static readonly Model Modelo = new("Ventana politica", () =>
    {
        var raiz = VentanaDialogo.Raiz("Ventana politica");
        var carta = VentanaDialogo.Carta(raiz, new Vector2(1060, 620));
        TextosInterfaz.Enlazar(UiFabrica.Texto(carta, "Titulo", TextoTitulo, Ancla.ArribaCentro, new Vector2(0, -18), new Vector2(1000, 60), 40, color: VentanaDialogo.Titulo, ajustar: true));
        // Not bound with Enlazar like the title, because the folder has to be put in after
        // translation; Actualizar does both.
        var cuerpo = UiFabrica.Texto(carta, "Texto politica", TextoPolitica, Ancla.ArribaCentro, new Vector2(0, -84), new Vector2(1000, 420), 24, ajustar: true);
        cuerpo.Align = TextAlign.Left;
        var cerrar = VentanaDialogo.BotonFijo(carta, NombreBotonCerrar, TextoCerrar, Ancla.AbajoCentro, new Vector2(0, 24), new Vector2(240, 68), VentanaDialogo.Neutro);
        if (cerrar.Object.Transform.Find("Texto")?.Object.GetComponent<UiText>() is { } caption) TextosInterfaz.Enlazar(caption);
        raiz.AddComponent(new SVentanaPolitica { texto = cuerpo });
        return raiz;
    });

    /// <summary>
    /// The result is never null as long as Modelo puts this component on its root object.
    /// </summary>
    public static SVentanaPolitica Abrir(Runtime r) => VentanaDialogo.AbrirEncima(r, Modelo).GetComponent<SVentanaPolitica>()!;
}
