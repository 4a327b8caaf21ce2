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
    private const string Puente = "Puente";
    private const string Trampa = "Trampa";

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
        // Bridges carry what stands on them; nothing walks into their own cell.
        [TiposBloque.PUENTEH] = new(Puente, Walkable: true),
        [TiposBloque.PUENTEV] = new(Puente, Walkable: true),
        // Walking enemies: none of them is ground, none stops sight or shots by itself (the shot's own
        // rule for its tag decides). Patrols are "Enemigo": bumping into one is deadly. Guards and the
        // boss are "EnemigoBloquea": their shield stops the hero, so only their charge can kill.
        [TiposBloque.VERTICALPATROL] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.HORIZONTALPATROL] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.RIGHTPATROL] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.LEFTPATROL] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.CAVEPATROL] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.VERTICALGUARD] = new(Tags.EnemigoBloquea, Explodes: true),
        [TiposBloque.HORIZONTALGUARD] = new(Tags.EnemigoBloquea, Explodes: true),
        [TiposBloque.RIGHTGUARD] = new(Tags.EnemigoBloquea, Explodes: true),
        [TiposBloque.LEFTGUARD] = new(Tags.EnemigoBloquea, Explodes: true),
        [TiposBloque.JEFEGUARDIAH] = new(Tags.EnemigoBloquea, Explodes: true),
        [TiposBloque.JEFEGUARDIAV] = new(Tags.EnemigoBloquea, Explodes: true),
        // Sorcerers and the two biting chasers kill on touch; the playful creed, the palm (a tree)
        // and the sentinel (a turret) only stand in the way.
        [TiposBloque.VERTICALSORCERER] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.HORIZONTALSORCERER] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.RIGHTSORCERER] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.LEFTSORCERER] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.CREEDPLAYFULL] = new(Tags.EnemigoBloquea, Explodes: true),
        [TiposBloque.MARAUDER] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.MAGICCHASER] = new(Tags.Enemigo, Explodes: true),
        [TiposBloque.PALMERAMOVIL] = new(Tags.EnemigoBloquea, Explodes: true),
        [TiposBloque.SENTINEL] = new(Tags.EnemigoBloquea, Explodes: true),
        // A rock rolling along: it blocks the hero and enemy magic; the hero's bolts pass it.
        [TiposBloque.ROTATINGROCK] = new(Tags.ObstaculoMovil, Blocks: true, Explodes: true),
        // Launchers are stone pedestals: solid, something to stand on. Their own tag keeps them out of a
        // blast (it only takes the tags it names) and makes a rolling bomb or rock wait in front of them.
        [TiposBloque.MAGICTRAP] = new(Trampa, Blocks: true, Walkable: true, Explodes: true),
        [TiposBloque.ROCKTRAP] = new(Trampa, Blocks: true, Walkable: true, Explodes: true),
        [TiposBloque.BOMBTRAP] = new(Trampa, Blocks: true, Walkable: true, Explodes: true),
        [TiposBloque.SUMMONTRAP] = new(Trampa, Blocks: true, Walkable: true, Explodes: true),
    };

    public static FilaBloque Fila(TiposBloque code) =>
        Filas.TryGetValue(code, out var f) ? f : throw new KeyNotFoundException($"no flags for cell code {code}");

    public static IEnumerable<KeyValuePair<TiposBloque, FilaBloque>> Todas => Filas;
}
