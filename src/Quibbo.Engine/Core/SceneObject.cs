namespace Quibbo.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform and components.
/// Objects built by a model are "detached" until the runtime instantiates them.
/// </summary>
public sealed class SceneObject
{
    // The components in the order they were added, in an array of the object's own (a level holds thousands of objects).
    private Component[] _components = [];
    private int _componentCount;
    private bool _activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>The runtime this object lives in; null while the object is still being built by a model.</summary>
    public Runtime? Runtime { get; internal set; }

    /// <summary>Set when the runtime has removed the object (end of the frame of the removal request).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists in a runtime and has not been removed.</summary>
    public bool IsAlive => Runtime != null && !IsDestroyed;

    /// <summary>Set when removal was requested this frame; the object still answers until the frame ends.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// Removal was asked for this object or one of its parents: until the frame ends it gets no
    /// per-frame step and no trigger contact, but it still exists and still answers calls.
    /// </summary>
    public bool IsRemovalPending
    {
        get
        {
            if (Runtime is not { HasPendingRemovals: true }) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (t.Object.IsDestroyPending) return true;
            }
            return false;
        }
    }

    /// <summary>Set while the runtime runs the object's removal steps, so a cascade visits it once.</summary>
    internal bool IsBeingRemoved { get; set; }

    /// <summary>Objects marked so stay when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    internal long Order { get; set; }

    public ComponentList Components => new(_components, _componentCount);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.Object._activeSelf) return false;
            }
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (active && !_activeSelf) Runtime?.NoteActivation();
        _activeSelf = active;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object != null) throw new InvalidOperationException("component already belongs to an object");
        component.Object = this;
        if (_componentCount == _components.Length) Array.Resize(ref _components, Math.Max(2, _components.Length * 2));
        _components[_componentCount++] = component;
        // A rectangle or a canvas on the way up changes where the rectangles below it sit.
        if (component is UI.UiRect or UI.UiCanvas) UI.UiRect.LayoutChanged();
        Runtime?.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _componentCount; i++)
        {
            if (_components[i] is T t) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].Object.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _componentCount; i++)
        {
            if (_components[i] is T t) into.Add(t);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Object.GetComponentsInChildren(into);
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal void RemoveComponentEntry(Component c)
    {
        int i = Array.IndexOf(_components, c, 0, _componentCount);
        if (i < 0) return;
        _componentCount--;
        Array.Copy(_components, i + 1, _components, i, _componentCount - i);
        _components[_componentCount] = null!;
        if (c is UI.UiRect or UI.UiCanvas) UI.UiRect.LayoutChanged();
    }

    public override string ToString() => $"{Name} [{Tag}]";

    /// <summary>Reads as alive for a live object; false for null or removed objects.</summary>
    public static bool Exists(SceneObject? o) => o != null && o.IsAlive;
}
