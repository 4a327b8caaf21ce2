/*
 * Holds one fixed set of colours per world look and picks the set for a look through De. The
 * terrain factories call De while building and pass single colours on to their materials. The
 * properties are required and init-only, so a palette that leaves one out does not compile, and
 * none can be reassigned once built.
 */
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.Models;

/// <summary>The colours of each world look, shared by every model of that look.</summary>
public sealed class Paleta
{
    public required Color Suelo { get; init; }
    public required Color SueloAlto { get; init; }
    /// <summary>
    /// Also colours the trunk of the decoration, so a change here shows on more than walls.
    /// </summary>
    public required Color Muro { get; init; }
    /// <summary>
    /// The second FromHex argument, 0.85 in each palette, stays part of this colour, which also
    /// serves as the end point of the water's spell transition.
    /// </summary>
    public required Color Agua { get; init; }
    public required Color Arena { get; init; }
    public required Color Roca { get; init; }
    public required Color Decorado { get; init; }
    public required Color Cielo { get; init; }

    public static readonly Paleta Forest = new()
    {
        Suelo = Color.FromHex(0x78b84a), SueloAlto = Color.FromHex(0x8fcb5a), Muro = Color.FromHex(0x8a6f4e),
        Agua = Color.FromHex(0x3a9ad9, 0.85f), Arena = Color.FromHex(0xe3cf8f), Roca = Color.FromHex(0x9a9aa2),
        Decorado = Color.FromHex(0x3f8f3a), Cielo = Color.FromHex(0x9fd8ff),
    };

    public static readonly Paleta Desert = new()
    {
        Suelo = Color.FromHex(0xe2b86b), SueloAlto = Color.FromHex(0xeec98a), Muro = Color.FromHex(0xb9804a),
        Agua = Color.FromHex(0x3fb6c9, 0.85f), Arena = Color.FromHex(0xf1d9a0), Roca = Color.FromHex(0xa8927a),
        Decorado = Color.FromHex(0x6a9a3a), Cielo = Color.FromHex(0xffd9a0),
    };

    public static readonly Paleta Cave = new()
    {
        Suelo = Color.FromHex(0x5c5f73), SueloAlto = Color.FromHex(0x6f7389), Muro = Color.FromHex(0x44465a),
        Agua = Color.FromHex(0x2f6fb5, 0.85f), Arena = Color.FromHex(0x9a8f7a), Roca = Color.FromHex(0x7d7f8f),
        Decorado = Color.FromHex(0x8f6fd0), Cielo = Color.FromHex(0x1c1b2e),
    };

    public static readonly Paleta Jungle = new()
    {
        Suelo = Color.FromHex(0x4f9a3c), SueloAlto = Color.FromHex(0x62b04a), Muro = Color.FromHex(0x5e4a36),
        Agua = Color.FromHex(0x2fa58f, 0.85f), Arena = Color.FromHex(0xd8c486), Roca = Color.FromHex(0x82907a),
        Decorado = Color.FromHex(0x2e7d32), Cielo = Color.FromHex(0xb6f0c8),
    };

    /// <summary>
    /// Returns the shared instance and creates nothing. FOREST has no arm of its own and reaches
    /// Forest through the default, as would a look added to the enum without an arm here.
    /// </summary>
    public static Paleta De(DatosNivel.TiposMundo look) => look switch
    {
        DatosNivel.TiposMundo.DESERT => Desert,
        DatosNivel.TiposMundo.CAVE => Cave,
        DatosNivel.TiposMundo.JUNGLE => Jungle,
        _ => Forest,
    };
}
