using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Player;
using Quibbo.Game.Spells;
using Quibbo.Game.World;
using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Hints;

/// <summary>
/// Derives the hints from a solution played through the real game, for levels the model cannot
/// follow (enemies frozen into pushable ice, marauders turned into blocks, launched rocks): the
/// order in which the diamonds are really taken, every cast that spent a charge, and where the
/// rocks end up, with the same markers the model's hints use.
/// </summary>
public sealed class GameHintRecorder : IReplayWatcher
{
    private readonly List<(SceneObject Diamond, Vector3 Placed)> _diamonds = new();
    private readonly HashSet<(int, int, int)> _rocksAtStart = new();
    private readonly List<DiamondOrder> _order = new();
    private readonly List<SpellPlace> _spells = new();
    private readonly List<int[]> _rocks = new();
    private bool _started;
    private int _chargesBefore;
    private Hechizo? _selectedBefore;
    private Vector3 _heroBefore, _facingBefore;
    private int _lettersBefore;

    public static LevelHints Record(string levelPath, string moves)
    {
        var recorder = new GameHintRecorder();
        var result = GameReplay.Run(levelPath, moves, watcher: recorder);
        if (result.Result != "finished") throw new InvalidOperationException($"{levelPath}: the stored solution ends {result.Result} in the game, so no hints can be taken from it");
        // A diamond lost on the way (blown up, sunk) would still leave the map: the order must hold every one taken.
        if (recorder._order.Count != result.Diamonds)
            throw new InvalidOperationException($"{levelPath}: {recorder._order.Count} diamonds left the map but {result.Diamonds} were taken, so the order of the diamonds is unknown");
        return new LevelHints(recorder._rocks, recorder._spells, recorder._order);
    }

    public void Before(Runtime runtime, ScriptedPlay play)
    {
        if (!_started) Begin(runtime);
        if (!_started) return;
        _lettersBefore = play.LetrasEmpezadas;
        TakeDiamonds();
        // Only a cast needs the state before it: look the spells and the hero up when a 'c' comes next.
        if (_lettersBefore >= play.LetrasAJugar.Length || play.LetrasAJugar[_lettersBefore] != 'c') return;
        var spells = runtime.FindObjectOfType<SGestorHechizos>();
        _chargesBefore = spells?.slots.Sum(s => s.cargas) ?? 0;
        _selectedBefore = spells is { slots.Count: > 0 } g ? g.slots[g.slotSeleccionado].hechizo : null;
        if (runtime.FindObjectOfType<SJugador>() is { } hero)
        {
            _heroBefore = hero.GetComponent<SElementoMapa>()!.GetPosition();
            _facingBefore = hero.direccionMirada;
        }
    }

    public void After(Runtime runtime, ScriptedPlay play)
    {
        if (!_started) return;
        if (play.LetrasEmpezadas > _lettersBefore && play.LetrasAJugar[_lettersBefore] == 'c' && _selectedBefore is { } spell)
        {
            int charges = runtime.FindObjectOfType<SGestorHechizos>()?.slots.Sum(s => s.cargas) ?? 0;
            if (charges < _chargesBefore) _spells.Add(Place(spell, _heroBefore, _facingBefore));
        }
        TakeDiamonds();
    }

    public void End(Runtime runtime)
    {
        TakeDiamonds();
        foreach (var rock in Rocks(runtime))
        {
            var p = Cell(rock.GetPosition());
            if (!_rocksAtStart.Contains(p)) _rocks.Add([p.Item1, p.Item2, p.Item3]);
        }
        _rocks.Sort((a, b) => (a[1], a[0], a[2]).CompareTo((b[1], b[0], b[2])));
    }

    private void Begin(Runtime runtime)
    {
        if (runtime.FindObjectOfType<SJugador>() == null) return;
        foreach (var pickup in runtime.FindObjectsOfType<SLogicaRecogible>())
            if (pickup.tipoDelRecogible == SLogicaRecogible.TiposRecogibles.DIAMANTE)
                _diamonds.Add((pickup.Object, pickup.GetComponent<SElementoMapa>()!.GetPosition()));
        foreach (var rock in Rocks(runtime)) _rocksAtStart.Add(Cell(rock.GetPosition()));
        _started = true;
    }

    private void TakeDiamonds()
    {
        for (int i = 0; i < _diamonds.Count; i++)
        {
            var (diamond, placed) = _diamonds[i];
            if (diamond.IsAlive && !diamond.IsDestroyPending) continue;
            var p = Cell(placed);
            _order.Add(new DiamondOrder(_order.Count + 1, [p.Item1, p.Item2, p.Item3]));
            _diamonds.RemoveAt(i--);
        }
    }

    /// <summary>Blocks that can be pushed: rocks, and whatever became one on the way (ice, a landed marauder).</summary>
    private static IEnumerable<SElementoMapa> Rocks(Runtime runtime) =>
        runtime.FindObjectsOfType<SLogicaObstaculo>()
            .Where(b => b.Object.IsAlive && !b.Object.IsDestroyPending)
            .Select(b => b.GetComponent<SElementoMapa>())
            .OfType<SElementoMapa>()
            .Where(e => e.Moves());

    private static (int, int, int) Cell(Vector3 v) => ((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Z));

    /// <summary>The model's markers: the block a contact spell works on, an arrow for a projectile, the hero's cell for a spell on the whole level.</summary>
    private static SpellPlace Place(Hechizo spell, Vector3 hero, Vector3 facing)
    {
        var (x, y, z) = Cell(hero);
        int dx = (int)MathF.Round(facing.X), dz = (int)MathF.Round(facing.Z);
        return spell.tipoHechizo switch
        {
            Hechizo.TiposHechizo.CONTACTO => new SpellPlace("CUBO", [x + dx, y, z + dz], [dx, 0, dz]),
            Hechizo.TiposHechizo.PROYECTIL => new SpellPlace("FLECHA", [x, y, z], [dx, 0, dz]),
            _ => new SpellPlace("CUBO", [x, y, z], [0, 0, 0]),
        };
    }
}
