/*
 * Adapts the three-area map base to Div Oroda by supplying its world number and level panel. The
 * six button properties store nothing themselves: they read and write slots 0 to 2 of the
 * inherited normales and verdes arrays, so assigning one fills that slot.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Map;

/// <summary>The map of Div Oroda: three areas from the Div Oroda progress store.</summary>
public sealed class sMapaDivOroda : SMapaTresAreas
{
    public SceneObject? menuElegirNivelDivOroda;

    public UiButton? divOrodaR { get => normales[0]; set => normales[0] = value; }
    public UiButton? divOrodaR1 { get => normales[1]; set => normales[1] = value; }
    public UiButton? divOrodaR2 { get => normales[2]; set => normales[2] = value; }
    public UiButton? divOrodaV { get => verdes[0]; set => verdes[0] = value; }
    public UiButton? divOrodaV1 { get => verdes[1]; set => verdes[1] = value; }
    public UiButton? divOrodaV2 { get => verdes[2]; set => verdes[2] = value; }

    public override int Mundo => SGestorDeJuego.MUNDODIVORODA;

    protected override SceneObject? Panel => menuElegirNivelDivOroda;
}
