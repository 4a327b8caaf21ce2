using System.Numerics;

namespace Quibbo.Engine.Core;

/// <summary>
/// An axis-aligned box centred on its object's world position. Two volumes report a contact once,
/// on the frame they begin to overlap. Keep the size below one cell so that neighbours never touch.
/// </summary>
public sealed class TriggerVolume : Component
{
    private bool _static;

    internal int Id { get; set; } = -1;

    internal (int, int, int)? IndexedCell { get; set; }

    /// <summary>
    /// A static volume belongs to an object that does not move by itself (a wall, a floor). It is
    /// indexed by its cell and only moving volumes test against it; set false before moving it.
    /// </summary>
    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value) return;
            _static = value;
            Object?.Runtime?.Triggers.Reclassify(this);
        }
    }

    /// <summary>Full extent of the box in world units.</summary>
    public Vector3 Size { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Offset of the box centre from the object's position.</summary>
    public Vector3 Center { get; set; }

    public override void Awake() => Runtime.Triggers.Add(this);

    public override void OnDestroy() => Runtime.Triggers.Remove(this);

    internal bool Overlaps(TriggerVolume other) => Overlaps(Transform.Position + Center, other);

    /// <summary>Whether this volume, its centre at the given point, overlaps the other.</summary>
    internal bool Overlaps(Vector3 centre, TriggerVolume other)
    {
        var a = centre;
        var b = other.Transform.Position + other.Center;
        var h = (Size + other.Size) * 0.5f;
        var d = Vector3.Abs(a - b);
        return d.X < h.X && d.Y < h.Y && d.Z < h.Z;
    }
}
