using Quibbo.Engine.Core;

namespace Quibbo.Game.Enemies;

/// <summary>The bomb launcher: rolls a bomb at the hero along any free straight path.</summary>
public sealed class SBomberIA : SLanzador
{
    public Model? modeloBomba;

    protected override Model? Modelo => modeloBomba;
}
