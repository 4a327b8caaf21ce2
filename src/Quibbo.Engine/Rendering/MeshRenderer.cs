namespace Quibbo.Engine.Rendering;

using Quibbo.Engine.Core;

/// <summary>Draws one primitive mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Component
{
    private Material _shared;
    private bool _ownsMaterial;

    public MeshRenderer(MeshShape shape, Material material)
    {
        Shape = shape;
        _shared = material;
    }

    public MeshShape Shape { get; set; }

    /// <summary>Static renderers never move after the level is built; the backend may batch them.</summary>
    public bool IsStatic { get; set; }

    public bool Visible { get; set; } = true;

    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Drawn after the rest of the scene without the depth test, so that it shows through whatever
    /// stands between it and the camera: a hint's marker must be seen from every side. Moving renderers only.
    /// </summary>
    public bool OverWalls { get; set; }

    /// <summary>The material as set on the model, shared with every object that uses it.</summary>
    public Material SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: copied from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = _shared.Copy();
                _ownsMaterial = true;
            }
            return _shared;
        }
    }
}
