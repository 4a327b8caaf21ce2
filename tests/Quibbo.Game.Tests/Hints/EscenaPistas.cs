using System.Numerics;
using Quibbo.Game.Hints;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Hints;

/// <summary>
/// A drawn level played as level <c>nivel</c> of world <c>mundo</c>, with hint records set by the
/// test instead of the built-in ones, so each case says exactly which hints the level has.
/// </summary>
internal static class EscenaPistas
{
    public const string Nivel = """
        #####
        #P.D#
        #.R.#
        #####
        """;

    /// <summary>One rock end, one arrow and one spell cube, and two diamonds.</summary>
    public static readonly PistasNivel Completa = new(
        [new PistaOrden(1, new Vector3(1, 1, 3)), new PistaOrden(2, new Vector3(2, 1, 1))],
        [new PistaHechizo(TipoSimbolo.FLECHA, new Vector3(2, 1, 1), new Vector3(0, 0, 1)), new PistaHechizo(TipoSimbolo.CUBO, new Vector3(1, 1, 2), Vector3.Zero)],
        [new Vector3(2, 1, 3)]);

    public static readonly PistasNivel SoloCubos = new([], [], [new Vector3(2, 1, 3), new Vector3(1, 1, 1)]);

    /// <summary>Basic-world records: every level empty except <paramref name="nivel"/>.</summary>
    public static List<PistasNivel> Lista(int cuantos, int nivel, PistasNivel registro) =>
        [.. Enumerable.Range(1, cuantos).Select(n => n == nivel ? registro : PistasNivel.Vacia)];

    public static Partida Con(int mundo, int nivel, List<PistasNivel>? basico = null, List<PistasNivel>? divOroda = null, string? carpeta = null) =>
        Partida.Con(NivelDibujado.SobreSuelo(Nivel), carpeta: carpeta, antesDeCargar: p =>
        {
            p.Juego.mundoSeleccionado = mundo;
            p.Juego.nivelSeleccionado = nivel;
            var g = p.Buscar<sGestorPistas>();
            g.listaPistasMundoBasico = basico ?? Lista(20, nivel, Completa);
            g.listaPistasDivOroda = divOroda ?? [];
        });

    public static List<sPista> Marcadores(this Partida p, TipoPista? tipo = null) =>
        [.. p.Runtime.FindObjectsOfType<sPista>().Where(m => m.Object.IsAlive && !m.Object.IsDestroyPending && (tipo == null || m.tipoPista == tipo))];
}
