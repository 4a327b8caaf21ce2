namespace Quibbo.Desktop.Rendering;

/// <summary>
/// The flat face of an axis-aligned box piece: the axis it faces along (0 x, 1 y, 2 z), which way
/// (+1 or -1), the plane it lies in, and its rectangle on the other two axes. Two opaque boxes whose
/// faces meet in one plane hide each other's faces where one rectangle covers the other.
/// </summary>
public readonly record struct BoxFace(int Axis, int Sign, float Plane, float UMin, float UMax, float VMin, float VMax)
{
    private const float Eps = 1e-3f;

    /// <summary>Lookup key: same axis, side and plane (to a thousandth), and the unit square holding its centre.</summary>
    public (int, int, int, int, int) Key => (Axis, Sign, (int)MathF.Round(Plane * 1000f), (int)MathF.Floor((UMin + UMax) / 2 + 0.5f), (int)MathF.Floor((VMin + VMax) / 2 + 0.5f));

    /// <summary>The key of the faces that could press against this one from the other side.</summary>
    public (int, int, int, int, int) OppositeKey => Key with { Item2 = -Sign };

    public bool Covers(BoxFace other) =>
        UMin <= other.UMin + Eps && UMax >= other.UMax - Eps && VMin <= other.VMin + Eps && VMax >= other.VMax - Eps;

    /// <summary>The same rectangle: two like boxes side by side, edge on edge.</summary>
    public bool Matches(BoxFace other) =>
        MathF.Abs(UMin - other.UMin) < Eps && MathF.Abs(UMax - other.UMax) < Eps && MathF.Abs(VMin - other.VMin) < Eps && MathF.Abs(VMax - other.VMax) < Eps;

    public bool Overlaps(BoxFace other) =>
        UMin < other.UMax - Eps && other.UMin < UMax - Eps && VMin < other.VMax - Eps && other.VMin < VMax - Eps;
}
