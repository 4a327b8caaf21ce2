namespace Quibbo.Engine.Core;

/// <summary>
/// A search of the scene for every component of a type, kept until an object or a component joins
/// or leaves the scene: for code that asks the same question every frame (a scripted player waiting
/// for everything to come to rest). Finds what <see cref="Runtime.FindObjectsOfType{T}"/> finds, in
/// the same order.
/// </summary>
public sealed class SceneQuery<T> where T : class
{
    private Runtime? _runtime;
    private long _version = -1;
    private List<T> _found = new();

    /// <summary>Every component of the type in the runtime's scene, in scene order; the list is the query's own, do not change it.</summary>
    public IReadOnlyList<T> All(Runtime runtime)
    {
        if (runtime != _runtime || runtime.SceneVersion != _version)
        {
            _runtime = runtime;
            _version = runtime.SceneVersion;
            _found = runtime.FindObjectsOfType<T>();
        }
        return _found;
    }

    /// <summary>The first component of the type in scene order (as <see cref="Runtime.FindObjectOfType{T}"/>), or null.</summary>
    public T? First(Runtime runtime)
    {
        var all = All(runtime);
        return all.Count > 0 ? all[0] : null;
    }
}
