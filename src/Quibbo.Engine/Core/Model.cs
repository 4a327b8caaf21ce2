namespace Quibbo.Engine.Core;

/// <summary>
/// A model (prefab): a builder that returns a fresh, detached object tree with its components
/// configured. Instantiating it adds the tree to a runtime and runs the creation steps.
/// </summary>
public sealed class Model(string name, Func<SceneObject> build)
{
    private string? _tag;

    public string Name { get; } = name;

    /// <summary>The tag of the model's root object (built once to find out).</summary>
    public string Tag => _tag ??= build().Tag;

    public SceneObject Build()
    {
        var o = build();
        if (o.Runtime != null) throw new InvalidOperationException($"model {Name} returned a live object");
        return o;
    }

    public override string ToString() => Name;
}
