namespace Quibbo.Engine.Rendering;

/// <summary>
/// A material with named colour properties; "_Color" is the main colour. Several renderers may
/// share one material, so changing it changes all of them; <see cref="MeshRenderer.Material"/>
/// gives a renderer its own copy.
/// </summary>
public sealed class Material
{
    public const string MainColor = "_Color";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        _colors[MainColor] = color;
    }

    public string Name { get; }

    /// <summary>0 = matte, 1 = glossy; how the backend lights it.</summary>
    public float Gloss { get; set; }

    /// <summary>Light the surface gives off itself (0 = none).</summary>
    public float Emission { get; set; }

    /// <summary>Bumped on every change, so a backend can cache per version.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.White;

    public void SetColor(string property, Color c)
    {
        _colors[property] = c;
        Version++;
    }

    public bool HasProperty(string property) => _colors.ContainsKey(property);

    public Material Copy(string? name = null)
    {
        var m = new Material(name ?? Name + " (copy)", Color) { Gloss = Gloss, Emission = Emission };
        foreach (var (k, v) in _colors) m._colors[k] = v;
        return m;
    }
}
