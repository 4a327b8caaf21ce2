using Quibbo.Engine.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.Ui;

/// <summary>
/// The seasonal decorations of the level scene, hidden until <see cref="sEspecialFestivo"/> shows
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
}
