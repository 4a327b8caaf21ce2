using System.Numerics;

namespace Quibbo.Engine.Core;

/// <summary>Position, rotation and scale relative to a parent, with world-space accessors.</summary>
public sealed class Transform
{
    // Made with the first child: most objects (a level's block pieces) never have one.
    private List<Transform>? _children;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        }
        var worldPos = Position;
        var worldRot = Rotation;
        UI.UiRect.LayoutChanged();
        Parent?._children!.Remove(this);
        Parent = parent;
        if (parent != null) (parent._children ??= new List<Transform>()).Add(this);
        // Moving under another parent can make an object active in the hierarchy.
        Object.Runtime?.NoteActivation();
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Most objects (a level's cells) are neither turned nor scaled: the product below is then
            // the translation alone (adding zero as the product does, so a −0 comes out as +0 alike).
            if (LocalRotation == Quaternion.Identity && LocalScale == Vector3.One)
                return Matrix4x4.CreateTranslation(LocalPosition + Vector3.Zero);
            return Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);
        }
    }

    /// <summary>
    /// Vectors are rows, so the local matrix applies first: local x = 1 under an unrotated parent
    /// at x = 5 with scale 2 lands at 7.
    /// </summary>
    public Matrix4x4 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    // Quaternion products apply the right-hand factor first: the local turn, then the parent's.
    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        // Solves parent * local = value for local: with the parent turned 90 degrees about y, a
        // world turn of 120 stores 30.
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the object so that its forward axis (+z) points at a world position.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // was.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(dir), up);
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        // When up is parallel to forward the cross product vanishes and normalising it would give
        // NaN, so x stands in; forward +y then yields a new up of -z.
        if (right.LengthSquared() < 1e-12f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            newUp.X, newUp.Y, newUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Moves this transform after its siblings: an interface object is then drawn above them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent?._children is not { } siblings || siblings[^1] == this) return;
        siblings.Remove(this);
        siblings.Add(this);
        UI.UiRect.LayoutChanged();
    }

    public Transform? Find(string name)
    {
        if (_children == null) return null;
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].Object.Name == name) return _children[i];
        }
        return null;
    }
}
