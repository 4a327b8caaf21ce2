/*
 * Writes a line only when the count of begun letters has changed since the last one, so frames
 * within a letter add nothing; `GameReplay` calls `Before` ahead of the script's step.
 */
using System.Text;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Launch;
using Quibbo.Game.Player;

namespace Quibbo.Levels.Replay;

/// <summary>Writes, each time a letter begins, where the hero and every enemy stand (x,z on their layer): to see why a seed is lost.</summary>
public sealed class EnemyTracer(TextWriter output) : IReplayWatcher
{
    /// <summary>
    /// Starts at -1 so that a count of 0 already differs and the opening positions get a line.
    /// </summary>
    private int letters = -1;

    public void Before(Runtime runtime, ScriptedPlay play)
    {
        if (play.LetrasEmpezadas == letters) return;
        letters = play.LetrasEmpezadas;
        var sb = new StringBuilder();
        // The count serves as index: at 3 this picks the fourth letter, or a space past the end.
        char letter = letters < play.LetrasAJugar.Length ? play.LetrasAJugar[letters] : ' ';
        sb.Append(System.Globalization.CultureInfo.InvariantCulture, $"{letters,4} {letter}");
        if (runtime.FindObjectOfType<SJugador>()?.GetComponent<SElementoMapa>() is { } hero) sb.Append($"  hero {Cell(hero)}");
        foreach (var enemy in runtime.FindObjectsOfType<SLogicaEnemigo>())
            if (enemy.Object.GetComponent<SElementoMapa>() is { } em) sb.Append($"  {enemy.GetType().Name[1..]} {Cell(em)}");
        output.WriteLine(sb);
    }

    private static string Cell(SElementoMapa em)
    {
        // The casts cut fractions toward zero, so 2.9 prints as 2.
        var p = em.GetPosition();
        return $"{(int)p.X},{(int)p.Y},{(int)p.Z}";
    }

    public void After(Runtime runtime, ScriptedPlay play)
    {
    }

    public void End(Runtime runtime)
    {
    }
}
