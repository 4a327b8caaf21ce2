using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tutorial;

/// <summary>
/// One tutorial message on the canvas: a card with the text, an optional picture, the close button
/// and the skip button. Every open message goes away when any tutorial phase ends or the map is
/// destroyed, so closing one closes them all.
/// </summary>
public sealed class SMensajeTutorial : Component, IUpdate
{
    public UiText? textoMensajeTutorial;
    public UiButton? botonOk;
    public UiImage? imagenTutorial;

    /// <summary>Leaves the tutorial altogether; hidden on messages that are not part of a lesson.</summary>
    public UiButton? botonSaltar;

    /// <summary>The card and its shadow, sized to the text when it is set.</summary>
    public UiRect? tarjeta;
    public UiRect? sombra;

    /// <summary>The text as given, before the card broke it into lines.</summary>
    public string textoOriginal = "";

    private bool _suscrito;

    public override void Awake()
    {
        textoMensajeTutorial?.Object.SetActive(false);
        imagenTutorial?.Object.SetActive(false);
        if (botonOk != null) botonOk.Clicked += Cerrar;
        SGestorEventos.OnDestruirMapa += Destruir;
        SGestorEventos.OnAcabadaFaseTutorial += Destruir;
        _suscrito = true;
    }

    public override void OnDestroy()
    {
        if (!_suscrito) return;
        _suscrito = false;
        SGestorEventos.OnDestruirMapa -= Destruir;
        SGestorEventos.OnAcabadaFaseTutorial -= Destruir;
    }

    public void ActivarTextoTutorial(string texto)
    {
        if (textoMensajeTutorial == null) return;
        textoOriginal = texto;
        textoMensajeTutorial.Text = texto;
        textoMensajeTutorial.Object.SetActive(true);
        UiTutorial.AjustarTarjeta(this);
        Colocar();
    }

    /// <summary>Seconds after the text is set during which the card follows the camera settling on the map.</summary>
    public const float TiempoColocacion = 0.5f;

    private double _colocarHasta;

    private void Colocar()
    {
        UiTutorial.ColocarTarjeta(this);
        _colocarHasta = Runtime.Time.UnscaledElapsed + TiempoColocacion;
    }

    /// <summary>Shows a picture (a named icon) beside the text.</summary>
    public void ActivarImagenTutorial(string icono)
    {
        if (imagenTutorial == null) return;
        imagenTutorial.Icon = icono;
        imagenTutorial.Object.SetActive(true);
        UiTutorial.AjustarTarjeta(this);
        Colocar();
    }

    public void MostrarSaltar(bool mostrar) => botonSaltar?.Object.SetActive(mostrar);

    /// <summary>The close button. A message already on its way out ignores a second press in the same frame.</summary>
    public void Cerrar()
    {
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        // The tutorial's next phase hangs on this press, so an undo must give it again at the same step.
        Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.CerrarTutorial);
        SGestorEventos.AcabarFaseTutorial();
    }

    public void Destruir() => Runtime.Destroy(Object);

    /// <summary>
    /// While the level overlay shows another panel (level finished, death, preferences) instead of
    /// the controls of normal play, the message waits out of sight.
    /// </summary>
    public void Update()
    {
        _menu ??= Runtime.FindObjectOfType<SMenuInGame>();
        bool visible = _menu?.panelMandos == null || _menu.panelMandos.ActiveSelf;
        foreach (var hijo in Transform.Children)
            if (hijo.Object.ActiveSelf != visible) hijo.Object.SetActive(visible);
        // The camera may still be settling on a map just built: the card keeps clear of what it shows.
        if (visible && Runtime.Time.UnscaledElapsed <= _colocarHasta) UiTutorial.ColocarTarjeta(this);
    }

    private SMenuInGame? _menu;
}
