using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.Models;

/// <summary>
/// The colours of each world look, shared by every model of that look. Each look keeps to a few
/// related hues so that the level reads at a glance: the walkable tops are the lightest colour,
/// walls a middle tone, the earth under the tops the darkest.
/// </summary>
public sealed class Paleta
{
    /// <summary>The walkable top of a floor block: grass, sand, stone or moss.</summary>
    public required Color Suelo { get; init; }
    public required Color SueloAlto { get; init; }
    /// <summary>The earth or rock under a floor's top.</summary>
    public required Color Tierra { get; init; }
    public required Color Muro { get; init; }
    /// <summary>What grows or settles on top of a wall: moss, a sand drift, a darker rock lip.</summary>
    public required Color MuroCapa { get; init; }
    public required Color Agua { get; init; }
    public required Color Arena { get; init; }
    public required Color Roca { get; init; }
    /// <summary>Leaves, cactus skin, crystals, fronds.</summary>
    public required Color Decorado { get; init; }
    /// <summary>The second colour of the decoration: trunks, flowers, crystal tips.</summary>
    public required Color DecoradoSegundo { get; init; }
    /// <summary>The small ornaments on floor tops: tufts, pebbles, crystals, ferns.</summary>
    public required Color Adorno { get; init; }
    /// <summary>How much the floor ornaments glow (the cave's crystals do).</summary>
    public float AdornoBrillo { get; init; }
    public required Color Cielo { get; init; }

    public static readonly Paleta Forest = new()
    {
        Suelo = Color.FromHex(0x84c95a),
        SueloAlto = Color.FromHex(0x9ad66c),
        Tierra = Color.FromHex(0x8c6142),
        Muro = Color.FromHex(0xa39886),
        MuroCapa = Color.FromHex(0x74b84c),
        Agua = Color.FromHex(0x3a9ad9, 0.78f),
        Arena = Color.FromHex(0xe8d49a),
        Roca = Color.FromHex(0x9a9aa2),
        Decorado = Color.FromHex(0x3f9a44),
        DecoradoSegundo = Color.FromHex(0x7a5233),
        Adorno = Color.FromHex(0xfff1a8),
        AdornoBrillo = 0.3f,
        Cielo = Color.FromHex(0x9fd8ff),
    };

    public static readonly Paleta Desert = new()
    {
        Suelo = Color.FromHex(0xf0cf8e),
        SueloAlto = Color.FromHex(0xf6dca6),
        Tierra = Color.FromHex(0xc98f55),
        Muro = Color.FromHex(0xd39a5e),
        MuroCapa = Color.FromHex(0xf2d49c),
        Agua = Color.FromHex(0x3fc0cf, 0.8f),
        Arena = Color.FromHex(0xf7e3b0),
        Roca = Color.FromHex(0xa8927a),
        Decorado = Color.FromHex(0x5f9e48),
        DecoradoSegundo = Color.FromHex(0xff7aa8),
        Adorno = Color.FromHex(0xb98456),
        Cielo = Color.FromHex(0xffdcae),
    };

    public static readonly Paleta Cave = new()
    {
        Suelo = Color.FromHex(0x8a8fac),
        SueloAlto = Color.FromHex(0x9a9fbc),
        Tierra = Color.FromHex(0x585a72),
        Muro = Color.FromHex(0x6c6f8e),
        MuroCapa = Color.FromHex(0x7f83a6),
        Agua = Color.FromHex(0x3580d0, 0.8f),
        Arena = Color.FromHex(0x9a8f7a),
        Roca = Color.FromHex(0x7d7f8f),
        Decorado = Color.FromHex(0x9d7cff),
        DecoradoSegundo = Color.FromHex(0x5ee6ff),
        Adorno = Color.FromHex(0x6fe0ff),
        AdornoBrillo = 0.7f,
        Cielo = Color.FromHex(0x1a1930),
    };

    public static readonly Paleta Jungle = new()
    {
        Suelo = Color.FromHex(0x5cb042),
        SueloAlto = Color.FromHex(0x6fc052),
        Tierra = Color.FromHex(0x6b4a2f),
        Muro = Color.FromHex(0x8a7a5c),
        MuroCapa = Color.FromHex(0x3f9a36),
        Agua = Color.FromHex(0x2fb09a, 0.8f),
        Arena = Color.FromHex(0xdcc88a),
        Roca = Color.FromHex(0x82907a),
        Decorado = Color.FromHex(0x2f9a3a),
        DecoradoSegundo = Color.FromHex(0x9a6b3c),
        Adorno = Color.FromHex(0x8ee06a),
        Cielo = Color.FromHex(0xbdeccf),
    };

    public static Paleta De(DatosNivel.TiposMundo look) => look switch
    {
        DatosNivel.TiposMundo.DESERT => Desert,
        DatosNivel.TiposMundo.CAVE => Cave,
        DatosNivel.TiposMundo.JUNGLE => Jungle,
        _ => Forest,
    };
}
