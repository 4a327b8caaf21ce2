using Quibbo.Engine.Core;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// Scenes are built by name from registered builders. A load asked for during a frame takes
/// effect at the end of that frame: every object not marked to survive is removed, then the
/// builder creates the new scene.
/// </summary>
public sealed class SceneManager(Runtime runtime)
{
    private readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? Loaded;

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<Runtime> builder) => _builders[name] = builder;

    public bool Has(string name) => _builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            runtime.Log.Warn($"scene \"{name}\" does not exist; staying in \"{ActiveScene}\"");
            return;
        }
        _pending = name;
    }

    /// <summary>
    /// Builds a scene at once, outside the frame loop (start-up and tests). Asked for inside a frame,
    /// it waits for the end of the frame like <see cref="Load"/>, so the frame's steps never see half a scene.
    /// </summary>
    public void LoadNow(string name)
    {
        Load(name);
        if (!runtime.InFrame) ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        runtime.DestroyAllExceptSurvivors();
        ActiveScene = name;
        _builders[name](runtime);
        Loaded?.Invoke(name);
    }
}
