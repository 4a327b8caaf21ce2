using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>One mesh draw exactly as the scene renderer issued it (transform already in raylib's layout).</summary>
public readonly record struct DrawCall(Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color, float Gloss, float Emission, bool Transparent);
