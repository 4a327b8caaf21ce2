using Quibbo.Game.Core;

namespace Quibbo.Game.Models;

/// <summary>
/// Every cell code's tag and starting grid flags, in one place. The puzzles depend on these:
/// floors and walls carry what stands on them and stop sight; rocks are pushable, fall and can be
/// blown up; water is liquid and cannot be walked; pickups are neither ground nor obstacle.
/// </summary>
public static class TablaBloques
{
    private const string Decorado = "Decorado";
    private const string Agua = "Agua";
    private const string Salida = "Salida";

    private static readonly Dictionary<TiposBloque, FilaBloque> Filas = new()
    {
        [TiposBloque.FLOOR] = new(Tags.Obstaculo, Blocks: true, Walkable: true),
        [TiposBloque.OBSTACLE] = new(Tags.Obstaculo, Blocks: true, Walkable: true, Breakable: true, Explodes: true),
        [TiposBloque.LIQUID] = new(Agua, Liquid: true),
        [TiposBloque.MOVING] = new(Tags.Obstaculo, Moves: true, Blocks: true, Walkable: true, Falls: true, Breakable: true, Explodes: true),
        [TiposBloque.DECORATIVE] = new(Decorado, Blocks: true, Walkable: true, Explodes: true),
        // Closed until the key is taken: nothing enters it and it stops sight and shots.
        [TiposBloque.DESTINY] = new(Salida, Blocks: true, Walkable: true),
        [TiposBloque.LIFT] = new(Tags.Obstaculo, Blocks: true, Walkable: true, Ascensor: true),
        [TiposBloque.DIAMOND] = new(Tags.Recogible, Falls: true, Explodes: true),
        [TiposBloque.PLAYER] = new(Tags.Jugador, Explodes: true),
        [TiposBloque.ARENA] = new(Tags.Obstaculo, Blocks: true, Walkable: true),
        [TiposBloque.LLAVE] = new(Tags.Recogible, Falls: true),
        [TiposBloque.FIRESPELL] = new(Tags.Recogible, Falls: true, Explodes: true),
        [TiposBloque.SLEEPSPELL] = new(Tags.Recogible, Falls: true, Explodes: true),
        [TiposBloque.ICESPELL] = new(Tags.Recogible, Falls: true, Explodes: true),
        [TiposBloque.MOVABLESPELL] = new(Tags.Recogible, Falls: true, Explodes: true),
        [TiposBloque.BREAKSPELL] = new(Tags.Recogible, Falls: true, Explodes: true),
        [TiposBloque.WATERSPELL] = new(Tags.Recogible, Falls: true, Explodes: true),
        [TiposBloque.PUENTEH] = new(Tags.Obstaculo, Walkable: true),
        [TiposBloque.PUENTEV] = new(Tags.Obstaculo, Walkable: true),
    };

    public static bool Tiene(TiposBloque code) => Filas.ContainsKey(code);

    public static FilaBloque Fila(TiposBloque code) =>
        Filas.TryGetValue(code, out var f) ? f : throw new KeyNotFoundException($"no flags for cell code {code}");

    /// <summary>Lets a model family register (or correct) the rows of its own codes.</summary>
    public static void Definir(TiposBloque code, FilaBloque fila) => Filas[code] = fila;

    public static IEnumerable<KeyValuePair<TiposBloque, FilaBloque>> Todas => Filas;
}
