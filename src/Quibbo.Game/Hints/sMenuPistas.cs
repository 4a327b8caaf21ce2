using Quibbo.Engine.Core;

namespace Quibbo.Game.Hints;

/// <summary>The hint menu: one panel per kind of hint the level offers. Removed when a panel's button is pressed or it is closed.</summary>
public sealed class sMenuPistas : Component, IStart
{
    public sPanelPista? panelCubos;
    public sPanelPista? panelHechizos;
    public sPanelPista? panelDiamantes;
    public sGestorPistas? gestorPistas;

    /// <summary>Builds the menu's controls under its object when it is created (the model's content).</summary>
    public Action<sMenuPistas>? construir;

    /// <summary>Lays out the panels once it is known which are shown (scene content, optional).</summary>
    public Action<sMenuPistas>? colocarPaneles;

    public override void Awake()
    {
        construir?.Invoke(this);
        gestorPistas = Runtime.FindObjectOfType<sGestorPistas>();
    }

    public void Start()
    {
        panelCubos?.Object.SetActive(false);
        panelHechizos?.Object.SetActive(false);
        panelDiamantes?.Object.SetActive(false);
        if (gestorPistas != null)
        {
            if (gestorPistas.HayPistaCubos()) panelCubos?.Object.SetActive(true);
            if (gestorPistas.HayPistaHechizos()) panelHechizos?.Object.SetActive(true);
            if (gestorPistas.HayPistaOrdenDiamantes()) panelDiamantes?.Object.SetActive(true);
        }
        colocarPaneles?.Invoke(this);
    }

    public void Cerrar() => Runtime.Destroy(Object);
}
