using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.World;

/// <summary>Marks a level object that is not in the grid, so that it goes with the level.</summary>
public sealed class SObjetoNoCreado : Component
{
    public override void Awake() => SGestorEventos.OnDestruirMapa += Destruir;

    public override void OnDestroy() => SGestorEventos.OnDestruirMapa -= Destruir;

    public void Destruir() => Runtime.Destroy(Object);
}
