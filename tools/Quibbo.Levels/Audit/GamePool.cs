using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Audit;

/// <summary>
/// Plays replays of the real game side by side in one process. The game keeps class-level state (its
/// managers, the event bus, the current runtime), so each worker thread loads its own copy of the game's
/// assemblies into a load context of its own and plays the replays queued for it one after another.
/// </summary>
public sealed class GamePool : IDisposable
{
    private readonly BlockingCollection<Job> queue = [];
    private readonly List<Thread> threads = [];

    public GamePool(int workers)
    {
        Workers = Math.Max(1, workers);
        for (int i = 0; i < Workers; i++)
        {
            var thread = new Thread(Serve) { IsBackground = true, Name = $"game replay {i + 1}" };
            threads.Add(thread);
            thread.Start();
        }
    }

    public int Workers { get; }

    /// <summary>All the machine's cores but one.</summary>
    public static int DefaultWorkers => Math.Max(1, Environment.ProcessorCount - 1);

    public Task<ReplayResult> RunAsync(string levelPath, string moves, int seed = 1)
    {
        var job = new Job(levelPath, moves, seed, new TaskCompletionSource<ReplayResult>(TaskCreationOptions.RunContinuationsAsynchronously));
        queue.Add(job);
        return job.Done.Task;
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        foreach (var t in threads) t.Join();
        queue.Dispose();
    }

    private void Serve()
    {
        var worker = new Worker();
        try
        {
            foreach (var job in queue.GetConsumingEnumerable())
            {
                try
                {
                    job.Done.SetResult(worker.Run(job.LevelPath, job.Moves, job.Seed));
                }
                catch (Exception e)
                {
                    job.Done.SetException(e);
                }
            }
        }
        finally
        {
            worker.Dispose();
        }
    }

    private sealed record Job(string LevelPath, string Moves, int Seed, TaskCompletionSource<ReplayResult> Done);

    private sealed class Worker : IDisposable
    {
        private readonly IsolatedContext context;
        private readonly Func<string, string, int, string> run;

        public Worker()
        {
            string folder = Path.GetDirectoryName(typeof(GamePool).Assembly.Location)!;
            context = new IsolatedContext(folder);
            var tools = context.LoadFromAssemblyPath(typeof(GamePool).Assembly.Location);
            var method = tools.GetType(typeof(GameReplay).FullName!)!.GetMethod(nameof(GameReplay.RunPacked), BindingFlags.Public | BindingFlags.Static)!;
            run = method.CreateDelegate<Func<string, string, int, string>>();
        }

        public ReplayResult Run(string levelPath, string moves, int seed) => GameReplay.Unpack(run(levelPath, moves, seed));

        public void Dispose() => context.Unload();
    }

    /// <summary>Loads the game's and the tools' own assemblies afresh; the framework and the packages stay shared.</summary>
    private sealed class IsolatedContext(string folder) : AssemblyLoadContext("quibbo-game", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is not { } n || !n.StartsWith("Quibbo.", StringComparison.Ordinal)) return null;
            string path = Path.Combine(folder, n + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
