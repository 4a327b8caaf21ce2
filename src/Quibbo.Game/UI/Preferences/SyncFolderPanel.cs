/*
 * Builds the sync-folder panel and the button that opens it; the behaviour lives in
 * SPanelCarpetaNube. Construir lays out the card, passes its texts and buttons to that component,
 * hides the panel and adds the opening button to the preferences card. From then on the
 * component's Update writes the state, the folder and the switch button's caption, while the fixed
 * captions are bound to the language table here.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Preferences;

/// <summary>
/// The sync-folder panel, opened from the preferences: whether copies of the saved games are kept,
/// the folder they go to, and the buttons that turn them on or off and choose the folder. This is
/// where a "No" of the first start is changed later.
/// </summary>
public static class SyncFolderPanel
{
    public const string Nombre = "Panel carpeta nube";
    public const string NombreBoton = "Boton carpeta nube";
    public const string NombreBotonCopias = "Boton copias";
    public const string NombreBotonElegir = "Boton elegir carpeta";
    public const string NombreBotonPorDefecto = "Boton carpeta por defecto";
    public const string NombreCarpeta = "Carpeta";
    public const string NombreAviso = "Aviso carpeta";

    public const string Titulo = "Sync folder";
    /// <summary>
    /// Both state captions end in a colon because the folder is printed on the line below them.
    /// </summary>
    public const string TextoActivadas = "Copies of your saved games go to this folder:";
    public const string TextoDesactivadas = "Copies are off. When on, they go to this folder:";
    public const string TextoActivar = "Turn copies on";
    public const string TextoDesactivar = "Turn copies off";
    public const string TextoElegir = "Choose a folder";
    public const string TextoPorDefecto = "Default folder";
    /// <summary>
    /// SPanelCarpetaNube shows this when the chooser's task fails, and adds the data folder's path
    /// on a new line, hence the final colon.
    /// </summary>
    public const string TextoSinSelector =
        "This computer has no folder chooser (zenity or kdialog). To choose by hand, write the folder's full path in sync-folder.txt in the data folder:";

    /// <summary>The captions this panel puts through the language table of our own.</summary>
    public static IEnumerable<string> Textos() =>
        [Titulo, TextoActivadas, TextoDesactivadas, TextoActivar, TextoDesactivar, TextoElegir, TextoPorDefecto, TextoSinSelector];

    private static readonly Color Velo = Color.FromHex(0x0b1020, 0.7f);
    private static readonly Color Tarjeta = Color.FromHex(0x1d2740, 0.98f);

    /// <summary>The button at the foot of the preferences card, and the panel it opens (hidden) over the preferences.</summary>
    public static SceneObject Construir(SceneObject velo, SceneObject tarjeta)
    {
        var panel = UiFabrica.Panel(velo, Nombre, Ancla.Estirar, Vector2.Zero, Vector2.Zero, Velo);
        panel.Roundness = 0;
        var carta = UiFabrica.Panel(panel.Object, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(860, 430), Tarjeta);
        carta.Roundness = 0.08f;
        carta.Outline = true;
        var c = carta.Object;
        TextosInterfaz.Enlazar(UiFabrica.Texto(c, "Titulo", Titulo, Ancla.ArribaCentro, new Vector2(0, -22), new Vector2(600, 56), 40, color: UiFabrica.ColorIndicador));
        var cerrar = UiFabrica.Boton(c, "Cerrar", Ancla.ArribaDerecha, new Vector2(-14, -14), new Vector2(56, 56), IconNames.Close);
        cerrar.IsCancel = true;
        // Closing only hides the panel, so the same objects serve the next opening and a notice
        // stays until another action replaces it.
        cerrar.Clicked += () => panel.Object.SetActive(false);

        // Not bound to the language table: Update picks one of two captions and writes it already
        // translated, so this text is only a starting value.
        var estado = UiFabrica.Texto(c, "Estado copias", TextoActivadas, Ancla.ArribaCentro, new Vector2(0, -96), new Vector2(780, 40), 26);
        // Starts empty and is filled by Update with the current folder, or "-" when there is none;
        // paths vary in length, so the text shrinks to fit.
        var carpeta = UiFabrica.Texto(c, NombreCarpeta, "", Ancla.ArribaCentro, new Vector2(0, -140), new Vector2(780, 40), 24, color: UiFabrica.ColorIndicador);
        carpeta.ShrinkToFit = true;
        // The caption switches between turning on and turning off, so Update owns it and it is
        // left out of the bindings below. The three buttons are 250 wide and 270 apart, which
        // leaves gaps of 20.
        var copias = UiFabrica.BotonConTexto(c, NombreBotonCopias, Ancla.ArribaCentro, new Vector2(-270, -210), new Vector2(250, 60), TextoActivar, 24, ajustar: true);
        var elegir = UiFabrica.BotonConTexto(c, NombreBotonElegir, Ancla.ArribaCentro, new Vector2(0, -210), new Vector2(250, 60), TextoElegir, 24, ajustar: true);
        var defecto = UiFabrica.BotonConTexto(c, NombreBotonPorDefecto, Ancla.ArribaCentro, new Vector2(270, -210), new Vector2(250, 60), TextoPorDefecto, 24, ajustar: true);
        // Tall enough for several lines: a refused folder shows its path and then the reason
        // beneath it.
        var aviso = UiFabrica.Texto(c, NombreAviso, "", Ancla.ArribaCentro, new Vector2(0, -290), new Vector2(780, 110), 22, ajustar: true);
        TextosInterfaz.Enlazar(elegir.Object.GetComponentInChildren<UiText>()!);
        TextosInterfaz.Enlazar(defecto.Object.GetComponentInChildren<UiText>()!);
        // The references are set as the component is created because its Awake subscribes to the
        // buttons through them and skips any that are null.
        panel.Object.AddComponent(new SPanelCarpetaNube
        {
            estado = estado,
            carpeta = carpeta,
            aviso = aviso,
            botonCopias = copias,
            textoCopias = copias.Object.GetComponentInChildren<UiText>(),
            botonElegir = elegir,
            botonPorDefecto = defecto,
        });
        panel.Object.SetActive(false);

        // The opening button belongs to the preferences card, not the panel, so it stays available
        // while the panel is hidden. It takes the bottom left corner; the keys button has the
        // bottom right.
        var boton = UiFabrica.BotonConTexto(tarjeta, NombreBoton, Ancla.AbajoIzquierda, new Vector2(20, 10), new Vector2(200, 44), Titulo, 24);
        TextosInterfaz.Enlazar(boton.Object.GetComponentInChildren<UiText>()!);
        boton.Clicked += () => panel.Object.SetActive(true);
        return panel.Object;
    }
}
