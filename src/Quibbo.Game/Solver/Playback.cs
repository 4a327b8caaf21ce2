/*
 * Replays a move string by threading one board through Mechanics: Start settles the level, and
 * each letter then acts on the board the previous one left. A single Events object collects what
 * is taken or cast from the first settling to the last move.
 */
namespace Quibbo.Game.Solver;

/// <summary>Plays letters through the model the way a scripted play does; letters other than U D L R only wait.</summary>
public static class Playback
{
    public static PlaybackResult Play(Board level, string moves)
    {
        var events = new Events();
        var board = Mechanics.Start(level, events);
        int pushes = 0, steps = 0, refused = 0;
        var spells = new List<(int, char)>();
        // Settling alone can drown the hero, and then the loop plays no letter.
        string result = board.Dead ? "died" : "unfinished";
        for (int i = 0; i < moves.Length && result == "unfinished"; i++)
        {
            if (moves[i] == 'c')
            {
                if (Mechanics.Cast(board, out var cast, events))
                {
                    // The index is the position in the move string, counting refused and ignored
                    // letters too.
                    spells.Add((i, 'c'));
                    board = cast;
                }
                continue;
            }
            if (moves[i] == 'n')
            {
                Mechanics.NextSpell(board, out board);
                continue;
            }
            if (Direction.FromLetter(moves[i]) is not { } d) continue;
            var outcome = Mechanics.Step(board, d, out var next, events);
            // Taken even after a refusal, because in a level with spells the refused move has
            // still turned the hero.
            board = next;
            switch (outcome)
            {
                case StepOutcome.Refused: refused++; break;
                case StepOutcome.Pushed: pushes++; steps++; break;
                case StepOutcome.Walked: steps++; break;
                case StepOutcome.Died: result = "died"; steps++; break;
                case StepOutcome.Finished: result = "finished"; steps++; break;
            }
        }
        return new PlaybackResult(result, board.DiamondsTaken, pushes, steps, refused, board, events, spells);
    }
}
