using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Hints;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Hints;

/// <summary>Every marker of every built-in level's hints can be seen: none of them lies inside a solid block.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class MarcadoresVisiblesTests
{
    [Theory]
    [InlineData(SGestorDeJuego.MUNDOBASICO)]
    [InlineData(SGestorDeJuego.MUNDODIVORODA)]
    public void No_hint_marker_of_a_built_in_level_lies_inside_a_solid_block(int mundo)
    {
        using var run = new HeadlessRun();
        var r = run.Runtime;
        var ocultos = new List<string>();
        run.Lanzar(new LaunchOptions { World = mundo, Level = 1 });
        for (int i = 0; i < 30 && r.FindObjectOfType<SGestorMapa>() is not { TieneMapa: true }; i++) run.Step();
        var mapa = r.FindObjectOfType<SGestorMapa>()!;
        var pistas = r.FindObjectOfType<sGestorPistas>()!;
        var registros = ContenidoPistas.Mundo(mundo);
        int vistos = 0;
        for (int nivel = 1; nivel <= registros.Count; nivel++)
        {
            var registro = registros[nivel - 1];
            if (registro.lugarCubos.Count + registro.lugarHechizos.Count + registro.ordenDiamantes.Count == 0) continue;
            // As the next-level button does: select the level and rebuild the map in place.
            SGestorDeJuego.Instance!.SeleccionarNivel(nivel);
            r.FindObjectOfType<SGestorNivel>()!.CargarNivel();
            pistas.MostrarPistaCubos();
            pistas.MostrarPistaHechizos();
            pistas.MostrarPistaOrdenDiamantes();
            bool Solida(Vector3 celda) => mapa.Contenido(celda)?.GetComponent<SElementoMapa>() is { } em && em.Blocks() && em.Walkable();
            foreach (var m in r.FindObjectsOfType<sPista>().Where(m => !m.Object.IsRemovalPending && m.nivel == nivel))
            {
                vistos++;
                if (!SeVe(m.Object, Solida)) ocultos.Add($"level {nivel}: {m.Object.Name} at {m.Transform.Position} is all inside solid blocks");
            }
            SGestorEventos.SolicitarOcultarPistaCubo();
            SGestorEventos.SolicitarOcultarPistaHechizos();
            SGestorEventos.SolicitarOcultarPistaDiamantes();
            run.Step();
        }
        Assert.True(vistos > 0);
        Assert.True(ocultos.Count == 0, string.Join("\n", ocultos));
    }

    // A piece's centre and the middles of its faces, just inside them (a unit primitive scaled by its transform).
    private static readonly Vector3[] Puntos =
    [
        Vector3.Zero, new(0.49f, 0, 0), new(-0.49f, 0, 0), new(0, 0.49f, 0), new(0, -0.49f, 0), new(0, 0, 0.49f), new(0, 0, -0.49f),
    ];

    /// <summary>Some part of some piece of the marker lies in a cell that no solid block fills.</summary>
    private static bool SeVe(SceneObject marcador, Func<Vector3, bool> solida)
    {
        var piezas = new List<MeshRenderer>();
        marcador.GetComponentsInChildren(piezas);
        foreach (var pieza in piezas)
        {
            var m = pieza.Transform.WorldMatrix;
            foreach (var p in Puntos)
            {
                if (!solida(Direcciones.Redondear(Vector3.Transform(p, m)))) return true;
            }
        }
        return false;
    }
}
