using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.Management.Cloud;

/// <summary>A control that asks the cloud question again, for a player who wants to change the answer.</summary>
public sealed class SBotonConectarAGoooglePlay : Component
{
    /// <summary>The question window (scene-set).</summary>
    public Model? menuAceptarGooglePlay = SMenuAceptarGooglePlay.Modelo;

    public void Conectar()
    {
        if (menuAceptarGooglePlay != null) VentanaDialogo.Abrir(Runtime, menuAceptarGooglePlay);
    }
}
