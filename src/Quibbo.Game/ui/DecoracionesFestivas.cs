using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Models;

namespace Quibbo.Game.Ui;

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
            extraNavidad1 = Extra(r, raiz, "Gorro navidad", new sAdornoJugador { modelo = ModelosFestivos.GorroNavidad }),
            extraNavidad2 = Extra(r, raiz, "Nieve", new sNieve { copo = ModelosFestivos.CopoNieve }),
            extraHalloween1 = Extra(r, raiz, "Calabazas", new sAdornoMapa { modelo = ModelosFestivos.CalabazaHalloween }),
            extraVerano1 = Extra(r, raiz, "Sombrero verano", new sAdornoJugador { modelo = ModelosFestivos.SombreroVerano }),
            extraVerano2 = Extra(r, raiz, "Pelotas playa", new sAdornoMapa { modelo = ModelosFestivos.PelotaPlaya }),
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

    /// <summary>Where the menus' snowflakes hang along the top edge (x from the left, y down from the top).</summary>
    private static readonly Vector2[] Copos =
    [
        new(150, -30), new(260, -70), new(380, -25), new(520, -60), new(900, -35), new(1010, -75), new(1120, -30), new(1220, -80),
    ];

    /// <summary>
    /// The menus' decorations over a menu's interface, hidden until the season shows them: snowflakes
    /// along the top edge at Christmas, pumpkins in the bottom corners at Halloween, a sun in the
    /// top right corner in summer. They take no touches and keep clear of the menus' buttons.
    /// </summary>
    public static sEspecialFestivo ConstruirEnMenu(SceneObject canvas)
    {
        var r = canvas.Runtime ?? throw new InvalidOperationException("the canvas is not in a runtime yet");
        var raiz = UiFabrica.Grupo(canvas, "Especial festivo", Ancla.Estirar, Vector2.Zero, Vector2.Zero);

        var nieve = Capa(raiz, "Copos");
        for (int i = 0; i < Copos.Length; i++)
        {
            float lado = 34 + 14 * (i % 3);
            Icono(nieve, "Copo", "spell_ice", Ancla.ArribaIzquierda, Copos[i], lado, Copo);
        }
        var calabazas = Capa(raiz, "Calabazas");
        Icono(calabazas, "Calabaza", "pumpkin", Ancla.AbajoIzquierda, new Vector2(70, 60), 96, Calabaza);
        Icono(calabazas, "Calabaza", "pumpkin", Ancla.AbajoDerecha, new Vector2(-70, 60), 96, Calabaza);
        var sol = Capa(raiz, "Sol");
        Icono(sol, "Sol", "sun", Ancla.ArribaDerecha, new Vector2(-70, -70), 110, Sol);

        return raiz.AddComponent(new sEspecialFestivo { extraNavidad1 = nieve, extraHalloween1 = calabazas, extraVerano1 = sol });
    }

    private static SceneObject Capa(SceneObject raiz, string nombre)
    {
        var o = UiFabrica.Grupo(raiz, nombre, Ancla.Estirar, Vector2.Zero, Vector2.Zero);
        o.SetActive(false);
        return o;
    }

    private static void Icono(SceneObject capa, string nombre, string icono, Ancla ancla, Vector2 posicion, float lado, Color color)
    {
        var img = UiFabrica.Panel(capa, nombre, Ancla.CentradaEn(ancla), posicion, new Vector2(lado, lado), Color.Clear, icono);
        img.IconColor = color;
        img.BlocksPointer = false;
    }
}
