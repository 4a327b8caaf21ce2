/*
 * Checks by calculation that the level's name and buttons can be read in each look. A small level
 * is built, colours are taken from its UI components and from the look's palette, and no pixels
 * are sampled. Sobre first blends a translucent colour over what lies behind it; Contraste then
 * compares two colours by luminance, and the ratio must reach 4.5.
 */
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Models;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tests.UI.Level;

/// <summary>The level's name stays readable over whatever lies behind it in each of the four looks.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class ContrasteEtiquetaTests
{
    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light, with a straight line near black and a
    /// power curve above it. For example, 0.5 becomes about 0.21.
    /// </summary>
    private static double Canal(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1, with green counting most.
    /// </summary>
    private static double Luminancia(Color c) => 0.2126 * Canal(c.R) + 0.7152 * Canal(c.G) + 0.0722 * Canal(c.B);

    private static double Contraste(Color a, Color b)
    {
        // Taking the larger luminance as the numerator makes the argument order irrelevant. The
        // result runs from 1 for equal colours to 1.05 / 0.05 = 21 for black and white.
        double la = Luminancia(a), lb = Luminancia(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Blends by the upper colour's alpha and ignores that of the lower one, which must therefore
    /// be opaque. White at alpha 0.25 over black gives 0.25 in each channel.
    /// </summary>
    private static Color Sobre(Color arriba, Color abajo) => new(
        arriba.R * arriba.A + abajo.R * (1 - arriba.A),
        arriba.G * arriba.A + abajo.G * (1 - arriba.A),
        arriba.B * arriba.A + abajo.B * (1 - arriba.A));

    [Theory]
    [InlineData(DatosNivel.TiposMundo.FOREST)]
    [InlineData(DatosNivel.TiposMundo.DESERT)]
    [InlineData(DatosNivel.TiposMundo.CAVE)]
    [InlineData(DatosNivel.TiposMundo.JUNGLE)]
    public void The_name_keeps_four_and_a_half_to_one_over_the_sky_and_the_board(DatosNivel.TiposMundo look)
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo(look, "P.."));
        var nombre = p.Runtime.Find("Nivel")!.GetComponent<UiText>()!;
        var fondo = p.Runtime.Find(InterfazNivel.NombreFondoEtiqueta)!.GetComponent<UiImage>()!;
        var pantalla = p.Runtime.Input.ScreenSize;
        var rn = nombre.Object.GetComponent<UiRect>()!.ScreenRect(pantalla);
        var rf = fondo.Object.GetComponent<UiRect>()!.ScreenRect(pantalla);
        // The ratios below use the pill's colour as backdrop, which holds only if no part of the
        // name sticks out beyond it.
        Assert.True(rf.X <= rn.X && rf.Y <= rn.Y && rf.X + rf.Width >= rn.X + rn.Width && rf.Y + rf.Height >= rn.Y + rn.Height, "the pill does not lie behind the whole name");

        var paleta = Paleta.De(look);
        // The name stays in place while the board differs, so each of these colours has to work as
        // the one behind the pill.
        foreach (var detras in new[] { paleta.Cielo, paleta.Suelo, paleta.SueloAlto, paleta.MuroCapa, paleta.Muro, paleta.Arena, paleta.Adorno })
        {
            double c = Contraste(nombre.Color, Sobre(fondo.Color, detras));
            Assert.True(c >= 4.5, $"{look}: {c:0.0}:1 over {detras}");
        }
    }

    [Theory]
    [InlineData(DatosNivel.TiposMundo.FOREST)]
    [InlineData(DatosNivel.TiposMundo.DESERT)]
    [InlineData(DatosNivel.TiposMundo.CAVE)]
    [InlineData(DatosNivel.TiposMundo.JUNGLE)]
    public void The_level_buttons_stand_out_from_the_sky_and_their_icons_from_the_buttons(DatosNivel.TiposMundo look)
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo(look, "P.."));
        var cielo = Paleta.De(look).Cielo;
        var botones = new List<UiButton>();
        p.Runtime.FindWithTag(Tags.Canvas)!.GetComponentsInChildren(botones);
        // Level buttons are recognised by their shared background colour; buttons with another
        // background are left out.
        var vidrio = botones.Select(b => b.Object.GetComponent<UiImage>()).Where(i => i != null && i.Color == Quibbo.Game.UI.Kit.UiFabrica.FondoBoton).ToList();
        // Without this check an empty list would skip the loop and pass.
        Assert.True(vidrio.Count >= 8, $"only {vidrio.Count} level buttons found");
        foreach (var img in vidrio)
        {
            var relleno = Sobre(img!.Color, cielo);
            // An outlined button stands out by its ring, a plain one by its fill. The icon lies on
            // the fill, so it is measured against that and not against the sky.
            var borde = img.Outline && img.OutlineColor is { } anillo ? Sobre(anillo, cielo) : relleno;
            Assert.True(Contraste(borde, cielo) >= 4.5, $"{look}: {img.Object.Name} at {Contraste(borde, cielo):0.0}:1 against the sky");
            if (img.Icon != null) Assert.True(Contraste(img.IconColor, relleno) >= 4.5, $"{look}: {img.Object.Name}'s icon at {Contraste(img.IconColor, relleno):0.0}:1");
        }
    }
}
