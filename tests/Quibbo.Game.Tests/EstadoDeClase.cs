namespace Quibbo.Game.Tests;

/// <summary>Tests that touch the class-level bus and the single-instance managers run alone, one after another.</summary>
[CollectionDefinition(Nombre, DisableParallelization = true)]
public sealed class EstadoDeClase
{
    public const string Nombre = "Estado de clase";
}
