/*
 * Polls the hint manager on every update and turns its answers into one label and one button
 * action. A press sends a show or hide request through the event bus, and the manager's active
 * flag then decides what the next refresh displays. The menu closes after each press.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Hints;

/// <summary>One row of the hint menu: a button that shows its kind of hint when hidden and hides it when shown.</summary>
public sealed class sPanelPista : Component, IUpdate
{
    public enum Funcion
    {
        SHOW = 2,
        HIDE = 3,
    }

    public TipoPista tipo;
    public SceneObject? textoShow;
    public SceneObject? textoHide;

    /// <summary>Marks a hint the player has already taken in this level (scene-set, optional).</summary>
    public SceneObject? marcaAdquirida;

    /// <summary>
    /// ConfigurarPanel sets this opposite to the kind's active flag, so a press does what the
    /// visible label says.
    /// </summary>
    public Funcion funcion = Funcion.SHOW;
    public sGestorPistas? gestorPistas;

    public override void Awake() => gestorPistas = Runtime.FindObjectOfType<sGestorPistas>();

    public void Update() => ConfigurarPanel();

    public void ConfigurarPanel()
    {
        textoShow?.SetActive(false);
        textoHide?.SetActive(false);
        marcaAdquirida?.SetActive(false);
        // Without a manager or a hint of this kind, all three objects stay off and funcion keeps
        // its last value.
        if (gestorPistas == null || !gestorPistas.HayPista(tipo)) return;
        marcaAdquirida?.SetActive(gestorPistas.Adquirida(tipo));
        if (gestorPistas.Activa(tipo))
        {
            textoHide?.SetActive(true);
            funcion = Funcion.HIDE;
        }
        else
        {
            textoShow?.SetActive(true);
            funcion = Funcion.SHOW;
        }
    }

    public void PulsarBoton()
    {
        if (funcion == Funcion.SHOW)
        {
            // Showing also records the hint as taken; DIAMANTES falls to the default arm.
            switch (tipo)
            {
                case TipoPista.CUBOS: SGestorEventos.SolicitarPistaCubo(); break;
                case TipoPista.HECHIZOS: SGestorEventos.SolicitarPistaHechizos(); break;
                default: SGestorEventos.SolicitarPistaDiamantes(); break;
            }
        }
        else
        {
            switch (tipo)
            {
                case TipoPista.CUBOS: SGestorEventos.SolicitarOcultarPistaCubo(); break;
                case TipoPista.HECHIZOS: SGestorEventos.SolicitarOcultarPistaHechizos(); break;
                default: SGestorEventos.SolicitarOcultarPistaDiamantes(); break;
            }
        }
        // Refreshed after the request, which can flip the active flag.
        ConfigurarPanel();
        Runtime.FindObjectOfType<sMenuPistas>()?.Cerrar();
    }
}
