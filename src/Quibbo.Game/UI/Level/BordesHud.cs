using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// The level's buttons are dark glass: over a light sky they stand out, but over the cave's night
/// they vanish (1.2:1). Over a dark sky each of them gets a light ring, so the buttons keep their
/// shape while their icons keep the contrast they have on the glass.
/// </summary>
public sealed class BordesHud : Component
{
    public override void Awake() => SGestorEventos.OnCargaMapaTerminada += AlCargar;

    public override void OnDestroy() => SGestorEventos.OnCargaMapaTerminada -= AlCargar;

    private void AlCargar()
    {
        if (Runtime.FindObjectOfType<SGestorMapa>()?.NivelActual is { } nivel) Ajustar(Runtime, Models.Paleta.De(nivel.tipoMundo).Cielo);
    }

    /// <summary>A sky darker than this takes the rings (the cave's is 0.011; the light looks' are above 0.5).</summary>
    public const double LuminanciaCieloOscuro = 0.1;

    public static readonly Color Anillo = UiFabrica.ColorIcono.WithAlpha(0.9f);

    private static double Canal(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>Relative luminance, as contrast ratios are reckoned.</summary>
    public static double Luminancia(Color c) => 0.2126 * Canal(c.R) + 0.7152 * Canal(c.G) + 0.0722 * Canal(c.B);

    /// <summary>Rings on or off for every glass button of the scene's interface, after the sky of a new level.</summary>
    public static void Ajustar(Runtime r, Color cielo)
    {
        var canvas = r.FindWithTag(Tags.Canvas);
        if (canvas == null) return;
        bool oscuro = Luminancia(cielo) < LuminanciaCieloOscuro;
        var botones = new List<UiButton>();
        canvas.GetComponentsInChildren(botones);
        foreach (var b in botones)
        {
            if (b.Object.GetComponent<UiImage>() is not { } img || img.Color != UiFabrica.FondoBoton) continue;
            if (img.Outline && img.OutlineColor != Anillo) continue; // an outline of its own stays
            img.Outline = oscuro;
            img.OutlineColor = oscuro ? Anillo : null;
        }
    }
}
