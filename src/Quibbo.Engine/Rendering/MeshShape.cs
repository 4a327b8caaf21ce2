namespace Quibbo.Engine.Rendering;

/// <summary>The primitive meshes the backends know how to draw; every model is built from them.</summary>
public enum MeshShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    /// <summary>A flat quad in the xz plane, facing up.</summary>
    Plane,
    /// <summary>A cube with bevelled edges, for blocks that should read as soft.</summary>
    RoundedCube,
    /// <summary>A four-sided double pyramid, the cut of a gem.</summary>
    Gem,
    Torus,
}
