using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Time;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Models;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Decorations;

/// <summary>
/// The seasonal decorations of the level scene and of the menus, hidden until <see cref="sEspecialFestivo"/> shows
/// those of the season: Christmas dresses the hero in a red hat and lets it snow, Halloween sets
/// pumpkins at the corners of the map, summer gives the hero a straw hat and leaves beach balls at the corners.
/// </summary>
public static class DecoracionesFestivas
{
    public static sEspecialFestivo Construir(Runtime r)
    {
        var raiz = r.CreateObject("Especial festivo");
        var festivo = new sEspecialFestivo
        {
            extraNavidad1 = Extra(r, raiz, "Gorro navidad", new SAdornoJugador { modelo = ModelosFestivos.GorroNavidad }),
            extraNavidad2 = Extra(r, raiz, "Nieve", new SNieve { copo = ModelosFestivos.CopoNieve }),
            extraHalloween1 = Extra(r, raiz, "Calabazas", new SAdornoMapa { modelo = ModelosFestivos.CalabazaHalloween }),
            extraVerano1 = Extra(r, raiz, "Sombrero verano", new SAdornoJugador { modelo = ModelosFestivos.SombreroVerano }),
            extraVerano2 = Extra(r, raiz, "Pelotas playa", new SAdornoMapa { modelo = ModelosFestivos.PelotaPlaya }),
        };
        return raiz.AddComponent(festivo);
    }

    private static SceneObject Extra(Runtime r, SceneObject raiz, string nombre, Component adorno)
    {
        var o = r.CreateObject(nombre, raiz.Transform);
        o.SetActive(false);
        o.AddComponent(adorno);
        return o;
    }

    public static readonly Color Copo = Color.FromHex(0xffffff, 0.85f);
    public static readonly Color Calabaza = Color.FromHex(0xf28b1d);
    public static readonly Color Sol = Color.FromHex(0xffd34d);

    /// <summary>How many snowflakes fall over a menu, and how fast (reference pixels a second).</summary>
    public const int CoposMenu = 16;
    public const float VelocidadCoposMenu = 55f;

    /// <summary>Top of the menus' snowfall above the top edge, and how far the flakes fall before they start again.</summary>
    public const float AlturaCoposMenu = 40f;
    public const float CaidaCoposMenu = 860f;

    /// <summary>
    /// The menus' decorations, hidden until the season shows them: snow falling over the whole screen
    /// at Christmas, pumpkins in the bottom corners at Halloween, a sun in the top right corner in
    /// summer. Build them right after a menu's background: they are drawn behind the interface and
    /// take no touches.
    /// </summary>
    public static sEspecialFestivo ConstruirEnMenu(SceneObject canvas)
    {
        var r = canvas.Runtime ?? throw new InvalidOperationException("the canvas is not in a runtime yet");
        var raiz = UiFabrica.Grupo(canvas, "Especial festivo", Ancla.Estirar, Vector2.Zero, Vector2.Zero);

        var nieve = Capa(raiz, "Copos");
        // Its own fixed source, as the level's snow: decorations never touch the game's seeded source.
        var azar = new RandomSource(CoposMenu);
        for (int i = 0; i < CoposMenu; i++)
        {
            float lado = 22 + 10 * (i % 3);
            var copo = Icono(nieve, "Copo", IconNames.SpellIce, Ancla.ArribaCentro, Vector2.Zero, lado, Copo);
            float velocidad = VelocidadCoposMenu * (0.7f + 0.6f * azar.Value);
            copo.Object.AddComponent(new Drift
            {
                Start = new Vector3(azar.Range(-680f, 680f), AlturaCoposMenu, 0),
                FallSpeed = velocidad,
                FallHeight = CaidaCoposMenu,
                Offset = azar.Range(0f, CaidaCoposMenu / velocidad),
                SwayAmplitude = 18f,
                SwayRate = 0.9f + 0.4f * azar.Value,
                SwayPhase = azar.Range(0f, MathF.Tau),
            });
        }
        var calabazas = Capa(raiz, "Calabazas");
        Icono(calabazas, "Calabaza", IconNames.Pumpkin, Ancla.AbajoIzquierda, new Vector2(70, 60), 96, Calabaza);
        Icono(calabazas, "Calabaza", IconNames.Pumpkin, Ancla.AbajoDerecha, new Vector2(-70, 60), 96, Calabaza);
        var sol = Capa(raiz, "Sol");
        Icono(sol, "Sol", IconNames.Sun, Ancla.ArribaDerecha, new Vector2(-70, -70), 110, Sol);

        return raiz.AddComponent(new sEspecialFestivo { extraNavidad1 = nieve, extraHalloween1 = calabazas, extraVerano1 = sol });
    }

    private static SceneObject Capa(SceneObject raiz, string nombre)
    {
        var o = UiFabrica.Grupo(raiz, nombre, Ancla.Estirar, Vector2.Zero, Vector2.Zero);
        o.SetActive(false);
        return o;
    }

    private static UiImage Icono(SceneObject capa, string nombre, string icono, Ancla ancla, Vector2 posicion, float lado, Color color)
    {
        var img = UiFabrica.Panel(capa, nombre, Ancla.CentradaEn(ancla), posicion, new Vector2(lado, lado), Color.Clear, icono);
        img.IconColor = color;
        img.BlocksPointer = false;
        return img;
    }
}
