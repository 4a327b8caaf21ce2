using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Models;

/// <summary>
/// The hero, the Quibbo block: a small friendly cube with a face, and its doze and death effects.
/// Every tuning number of the hero is here.
/// </summary>
public static class ModelosJugador
{
    // Walking is brisk: five cells a second, and a held direction chains the steps frame to frame.
    public const float TiempoMovimiento = 0.2f;
    // A little slower than the rock, so the hero follows it instead of overlapping it.
    public const float TiempoMovimientoEmpujando = 0.26f;
    public const float TiempoCaida = 0.15f;
    public const float TiempoCaidaAgua = 0.6f;
    // The same as the lift's rise, so hero and lift travel together.
    public const float TiempoAscenso = ModelosBloques.TiempoAscensoAscensor;
    public const float TiempoSueño = 8f;

    public const float TamanoTrigger = 0.8f;

    // The procedural animation: hop height and squash of a step, lean into a push, breath at rest.
    public const float AlturaSalto = 0.16f;
    public const float Aplastamiento = 0.14f;
    public const float InclinacionEmpuje = 12f;
    public const float PeriodoRespiracion = 1.8f;
    public const float AmplitudRespiracion = 0.03f;

    public static readonly AudioClip SonidoMuerte = Sonidos.Clip(SoundNames.Death);
    public static readonly AudioClip SonidoCaer = Sonidos.Clip(SoundNames.Fall);
    public static readonly AudioClip SonidoCaerAgua = Sonidos.Clip(SoundNames.Drown);
    public static readonly AudioClip SonidoSaltar = Sonidos.Clip(SoundNames.HeroStep);
    // The rock makes the scrape; the hero's shove and shuffle go on top of it.
    public static readonly AudioClip SonidoEmpujar = Sonidos.Clip(SoundNames.HeroPush);
    public static readonly AudioClip[] VariantesPaso = [Sonidos.Clip(SoundNames.HeroStep2), Sonidos.Clip(SoundNames.HeroStep3), Sonidos.Clip(SoundNames.HeroStep4)];

    private static readonly Color ColorCuerpo = Color.FromHex(0xffa53a);
    private static readonly Color ColorMejillas = Color.FromHex(0xff7a7a);
    private static readonly Color ColorOjo = Color.FromHex(0xffffff);
    private static readonly Color ColorPupila = Color.FromHex(0x1e1a2e);
    private static readonly Color ColorBoca = Color.FromHex(0x5a2330);
    private static readonly Color ColorBrote = Color.FromHex(0x5fcf5a);
    private static readonly Color ColorSueno = Color.FromHex(0xcfe6ff, 0.9f);
    private static readonly Color ColorEstallido = Color.FromHex(0xffc46b);

    private static readonly Material CuerpoHeroe = new("quibbo cuerpo", ColorCuerpo) { Gloss = 0.35f };
    private static readonly Material Mejillas = new("quibbo mejillas", ColorMejillas);
    private static readonly Material Ojo = new("quibbo ojo", ColorOjo) { Gloss = 0.6f };
    private static readonly Material Pupila = new("quibbo pupila", ColorPupila) { Gloss = 0.8f };
    private static readonly Material Boca = new("quibbo boca", ColorBoca);
    private static readonly Material Brote = new("quibbo brote", ColorBrote);
    private static readonly Material Sueno = new("quibbo sueno", ColorSueno) { Emission = 0.4f };
    private static readonly Material Estallido = new("quibbo estallido", ColorEstallido) { Emission = 0.5f };

    private static readonly Model ModeloJugador = Jugador();

    /// <summary>The hero's own orange, for the pictures that show it outside a level.</summary>
    public static Material MaterialCuerpo => CuerpoHeroe;

    /// <summary>The hero looks the same in every world.</summary>
    public static void Registrar(SLibreriaObjetos lib, DatosNivel.TiposMundo look) =>
        BibliotecaModelos.Poner(lib, TiposBloque.PLAYER, look, ModeloJugador);

    public static Model Jugador() => new("Jugador", () =>
    {
        var o = Construir.ObjetoDeRejilla("Jugador", TiposBloque.PLAYER);
        o.AddComponent(new TriggerVolume { Size = new Vector3(TamanoTrigger) });
        var animador = o.AddComponent(new Animator());

        // modelo turns to the facing direction; pivote (at the feet) hops and squashes.
        var modelo = new SceneObject("Modelo");
        modelo.Transform.SetParent(o.Transform);
        var pivoteBase = new Vector3(0, -0.5f, 0);
        var pivote = new SceneObject("Pivote");
        pivote.Transform.SetParent(modelo.Transform);
        pivote.Transform.LocalPosition = pivoteBase;
        Construir.Sombra(modelo, 0.86f);

        Cuerpo(pivote, CuerpoHeroe);

        // The timings above are the hero's own defaults: nothing to set here.
        var jugador = o.AddComponent(new SJugador
        {
            modeloJugador = modelo,
            gestorAnimaciones = animador,
            particulasDormir = EfectoDormir,
            particulasMuerte = EfectoMuerte,
            sonidoMuerte = SonidoMuerte,
            sonidoCaer = SonidoCaer,
            sonidoCaerAgua = SonidoCaerAgua,
            sonidoSaltar = SonidoSaltar,
            variantesSaltar = VariantesPaso,
            sonidoEmpujar = SonidoEmpujar,
        });
        o.AddComponent(new SAnimacionQuibbo
        {
            animador = animador,
            jugador = jugador,
            pivote = pivote.Transform,
            posicionBase = pivoteBase,
            alturaSalto = AlturaSalto,
            aplastamiento = Aplastamiento,
            inclinacionEmpuje = InclinacionEmpuje,
            periodoRespiracion = PeriodoRespiracion,
            amplitudRespiracion = AmplitudRespiracion,
        });
        return o;
    });

    /// <summary>The body of a Quibbo block with its face and sprout, standing on the pivot (its feet); the hero's friends share it.</summary>
    public static void Cuerpo(SceneObject pivote, Material cuerpo)
    {
        const float lado = 0.74f, mitad = lado / 2;
        Construir.Pieza(pivote, "cuerpo", MeshShape.RoundedCube, cuerpo, new Vector3(0, mitad, 0), new Vector3(lado));
        foreach (float x in new[] { -0.15f, 0.15f })
        {
            Construir.Pieza(pivote, "ojo", MeshShape.Sphere, Ojo, new Vector3(x, 0.47f, mitad - 0.01f), new Vector3(0.17f, 0.19f, 0.08f));
            Construir.Pieza(pivote, "pupila", MeshShape.Sphere, Pupila, new Vector3(x, 0.46f, mitad + 0.03f), new Vector3(0.08f, 0.1f, 0.04f));
            Construir.Pieza(pivote, "mejilla", MeshShape.Sphere, Mejillas, new Vector3(x * 1.75f, 0.33f, mitad - 0.005f), new Vector3(0.1f, 0.06f, 0.03f));
        }
        Construir.Pieza(pivote, "boca", MeshShape.Cube, Boca, new Vector3(0, 0.3f, mitad + 0.005f), new Vector3(0.16f, 0.045f, 0.02f));
        Construir.Pieza(pivote, "tallo", MeshShape.Cylinder, Brote, new Vector3(0, lado + 0.06f, 0), new Vector3(0.04f, 0.12f, 0.04f));
        Construir.Pieza(pivote, "hoja", MeshShape.Sphere, Brote, new Vector3(0.06f, lado + 0.13f, 0), new Vector3(0.14f, 0.05f, 0.08f));
    }

    /// <summary>Three little bubbles rising over the dozing hero, one after another.</summary>
    public static readonly Model EfectoDormir = new("Efecto dormir", () =>
    {
        var o = new SceneObject("Efecto dormir");
        for (int i = 0; i < 3; i++)
        {
            float s = 0.09f + 0.04f * i;
            Construir.Pieza(o, "burbuja", MeshShape.Sphere, Sueno, new Vector3(0.15f, 0.35f, 0), new Vector3(s));
        }
        o.AddComponent(new SEfectoParticulas
        {
            vida = 1.8f,
            bucle = true,
            velocidades = [new(0.12f, 0.45f, 0), new(0.18f, 0.45f, 0.03f), new(0.1f, 0.45f, -0.03f)],
            retrasos = [0f, 0.6f, 1.2f],
        });
        return o;
    });

    /// <summary>The hero bursting into bright little cubes.</summary>
    public static readonly Model EfectoMuerte = new("Efecto muerte", () =>
    {
        var o = new SceneObject("Efecto muerte");
        var velocidades = new List<Vector3>();
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI * 2 / 10;
            velocidades.Add(new Vector3(MathF.Cos(a) * 1.6f, 2.2f + (i % 3) * 0.4f, MathF.Sin(a) * 1.6f));
            Construir.Pieza(o, "trozo", MeshShape.Cube, i % 2 == 0 ? Estallido : CuerpoHeroe, new Vector3(0, 0.1f, 0), new Vector3(0.16f));
        }
        o.AddComponent(new SEfectoParticulas { vida = 0.9f, gravedad = 6f, velocidades = velocidades.ToArray() });
        return o;
    });
}
