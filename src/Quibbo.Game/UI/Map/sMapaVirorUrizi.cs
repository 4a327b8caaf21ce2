using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Map;

/// <summary>The map of Viror Urizi: three areas; it has no store of its own and reads the Div Oroda one.</summary>
public sealed class sMapaVirorUrizi : SMapaTresAreas
{
    public SceneObject? menuElegirNivelVirorUrizi;

    public UiButton? VirorUriziR { get => normales[0]; set => normales[0] = value; }
    public UiButton? VirorUriziR1 { get => normales[1]; set => normales[1] = value; }
    public UiButton? VirorUriziR2 { get => normales[2]; set => normales[2] = value; }
    public UiButton? VirorUriziV { get => verdes[0]; set => verdes[0] = value; }
    public UiButton? VirorUriziV1 { get => verdes[1]; set => verdes[1] = value; }
    public UiButton? VirorUriziV2 { get => verdes[2]; set => verdes[2] = value; }

    public override int Mundo => SGestorDeJuego.MUNDOVIRORURIZI;

    protected override SceneObject? Panel => menuElegirNivelVirorUrizi;
}
