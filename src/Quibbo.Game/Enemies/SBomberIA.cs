using Quibbo.Engine.Core;

namespace Quibbo.Game.Enemies;

/// <summary>The bomb launcher: rolls a bomb at the hero along any free straight path.</summary>
public sealed class SBomberIA : SLanzador
{
    public Model? modeloBomba;

    protected override Model? Modelo => modeloBomba;

    /// <summary>A bomb that cannot leave the mouth lights its fuse there: its blast reaches the hero in front.</summary>
    protected override void AlDispararAQuemarropa(SLogicaEnemigo liberado) => (liberado as SBombIA)?.ComenzarCuentaAtras();
}
