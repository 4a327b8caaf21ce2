using Quibbo.Engine.Core;

namespace Quibbo.Game.Enemies;

/// <summary>The rock launcher: rolls a rock at the hero along any free straight path.</summary>
public sealed class SLogicaRockTrap : SLanzador
{
    public Model? modeloRoca;

    protected override Model? Modelo => modeloRoca;
}
