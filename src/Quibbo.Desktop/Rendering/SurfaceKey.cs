using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// What a material looks like when drawn: its colour as the bytes raylib gets, gloss and emission.
/// Static pieces are batched on this value, not on the material object, because blocks carry
/// copies of their material (each shaded by its layer) that mostly look alike.
/// </summary>
public readonly record struct SurfaceKey(uint Rgba, float Gloss, float Emission)
{
    public static SurfaceKey Of(Material material)
    {
        var c = RaylibColor.From(material.Color);
        return new SurfaceKey((uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A, material.Gloss, material.Emission);
    }

    public byte Alpha => (byte)Rgba;
    public bool Transparent => Alpha < 255;
    public bool Invisible => Alpha == 0;
}
