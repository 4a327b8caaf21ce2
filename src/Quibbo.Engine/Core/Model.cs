namespace Quibbo.Engine.Core;

/// <summary>
/// A model (prefab): a builder that returns a fresh, detached object tree with its components
/// configured. Instantiating it adds the tree to a runtime and runs the creation steps.
/// </summary>
public sealed class Model(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Build()
    {
        var o = build();
        if (o.Runtime != null) throw new InvalidOperationException($"model {Name} returned a live object");
        return o;
    }

    public override string ToString() => Name;
}
