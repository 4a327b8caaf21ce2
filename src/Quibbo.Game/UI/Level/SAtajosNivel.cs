using Quibbo.Engine.Core;
using Quibbo.Game.Assets;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// The level's keys beyond the move chain, each doing what a button on the screen does, and only
/// while that button could be pressed (a window over the level keeps them from acting under it):
/// R restarts (the death or level-finished panel's retry, else the top bar's), N selects the next
/// spell, P pauses and resumes, H opens the hint menu (the bulb) and O the preferences (the gear),
/// so a player without a mouse reaches both.
/// </summary>
public sealed class SAtajosNivel : Component, IUpdate
{
    public const string TeclaReiniciar = KeyNames.R;
    public const string TeclaSiguienteHechizo = KeyNames.N;
    public const string TeclaPausa = KeyNames.P;
    public const string TeclaPistas = KeyNames.H;
    public const string TeclaPreferencias = KeyNames.O;

    public void Update()
    {
        var k = Runtime.Input;
        var foco = Runtime.Ui.Focus;
        if (k.GetKeyDown(TeclaReiniciar))
        {
            if (!foco.PressButton("Reintentar")) foco.PressButton(InterfazNivel.NombreBotonReintentar);
        }
        else if (k.GetKeyDown(TeclaSiguienteHechizo)) foco.PressButton(InterfazHechizos.NombreBotonSiguiente);
        else if (k.GetKeyDown(TeclaPausa)) foco.PressButton("Pausa");
        else if (k.GetKeyDown(TeclaPistas)) foco.PressButton(InterfazPistas.NombreBoton);
        else if (k.GetKeyDown(TeclaPreferencias)) foco.PressButton(InterfazNivel.NombreBotonPreferencias);
    }
}
