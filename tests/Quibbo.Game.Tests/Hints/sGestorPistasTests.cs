using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Hints;
using Quibbo.Game.Management;

namespace Quibbo.Game.Tests.Hints;

[Collection(EstadoDeClase.Nombre)]
public sealed class sGestorPistasTests
{
    [Theory]
    [InlineData(1, 5, true)]   // the basic list's record 4
    [InlineData(2, 5, false)]  // Div Oroda reads its own list, not the basic one
    [InlineData(1, 6, false)]  // a record with empty lists
    [InlineData(1, 40, false)] // past the end of the list
    [InlineData(3, 5, false)]  // a world without hints
    public void The_queries_read_the_record_of_the_selected_world_and_level(int mundo, int nivel, bool hay)
    {
        using var p = EscenaPistas.Con(mundo, nivel, basico: EscenaPistas.Lista(20, 5, EscenaPistas.Completa), divOroda: EscenaPistas.Lista(10, 3, EscenaPistas.Completa));
        var g = p.Buscar<sGestorPistas>();
        Assert.Equal(hay, g.HayPistaCubos());
        Assert.Equal(hay, g.HayPistaHechizos());
        Assert.Equal(hay, g.HayPistaOrdenDiamantes());

        g.MostrarPistaCubos();
        g.MostrarPistaHechizos();
        g.MostrarPistaOrdenDiamantes();
        Assert.Equal(hay ? 1 + 2 + 2 : 0, p.Marcadores().Count);
        Assert.True(g.cubosActiva && g.hechizosActiva && g.diamantesActiva); // flags set even when nothing was placed
    }

    [Fact]
    public void Markers_stand_where_the_record_says_arrows_look_along_their_direction_numbers_show_the_order()
    {
        using var p = EscenaPistas.Con(1, 5);
        var g = p.Buscar<sGestorPistas>();
        g.MostrarPistaCubos();
        g.MostrarPistaHechizos();
        g.MostrarPistaOrdenDiamantes();

        var roca = Assert.Single(p.Marcadores(TipoPista.CUBOS));
        Assert.Equal(new Vector3(2, 1, 3), roca.Transform.Position);
        Assert.Null(roca.Transform.Parent); // not part of the map

        var hechizos = p.Marcadores(TipoPista.HECHIZOS);
        var flecha = Assert.Single(hechizos, m => m.Object.Name.Contains("flecha", StringComparison.Ordinal));
        Assert.Equal(new Vector3(2, 1, 1), flecha.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1), flecha.Transform.Forward) < 1e-4f);
        var cubo = Assert.Single(hechizos, m => m != flecha);
        Assert.Equal(new Vector3(1, 1, 2), cubo.Transform.Position);

        var numeros = p.Marcadores(TipoPista.DIAMANTES)
            .Select(m => (m.Transform.Position, m.Object.GetComponentInChildren<sOrdenDiamantes>()!.numero)).ToList();
        Assert.Equal([(new Vector3(1, 1, 3), "1"), (new Vector3(2, 1, 1), "2")], numeros);
        Assert.All(p.Marcadores(), m => Assert.Equal(5, m.nivel));
    }

    /// <summary>
    /// Spell markers the level's blocks would hide, in the drawn level of <see cref="EscenaPistas"/>
    /// (walls all round, a rock at (2, 1, 2)): a cast at a block shows as an arrow from where the hero
    /// casts; one with nowhere open to cast from goes up over the block; an open cell keeps its marker.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4, 0, 1, TipoSimbolo.FLECHA, 1, 1, 3)]    // the wall east of the diamond, broken from the diamond's cell
    [InlineData(2, 1, 2, 0, 1, TipoSimbolo.FLECHA, 2, 1, 1)]    // the rock, broken from the west
    [InlineData(0, 1, 2, 1, 0, TipoSimbolo.CUBO, 0, 2, 2)]      // the outer wall, "broken" from outside the map
    [InlineData(1, 1, 1, 0, 0, TipoSimbolo.CUBO, 1, 1, 1)]      // a spell for the whole level, at the hero's own cell
    public void A_spell_marker_that_a_block_would_hide_is_shown_where_it_can_be_seen(int x, int y, int z, int dx, int dz, TipoSimbolo simbolo, int ex, int ey, int ez)
    {
        var registro = new PistasNivel([], [new PistaHechizo(TipoSimbolo.CUBO, new Vector3(x, y, z), new Vector3(dx, 0, dz))], []);
        using var p = EscenaPistas.Con(1, 5, basico: EscenaPistas.Lista(20, 5, registro));
        p.Buscar<sGestorPistas>().MostrarPistaHechizos();

        var marcador = Assert.Single(p.Marcadores(TipoPista.HECHIZOS));
        Assert.Equal(new Vector3(ex, ey, ez), marcador.Transform.Position);
        Assert.Equal(simbolo == TipoSimbolo.FLECHA, marcador.Object.Name.Contains("flecha", StringComparison.Ordinal));
        if (simbolo == TipoSimbolo.FLECHA) Assert.True(Vector3.Distance(new Vector3(dx, 0, dz), marcador.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Hiding_one_kind_removes_only_its_markers_and_lowers_only_its_flag()
    {
        using var p = EscenaPistas.Con(1, 5);
        var g = p.Buscar<sGestorPistas>();
        SGestorEventos.SolicitarPistaCubo();
        SGestorEventos.SolicitarPistaHechizos();
        SGestorEventos.SolicitarPistaDiamantes();
        SGestorEventos.SolicitarOcultarPistaHechizos();
        p.Step();
        Assert.Empty(p.Marcadores(TipoPista.HECHIZOS));
        Assert.Single(p.Marcadores(TipoPista.CUBOS));
        Assert.Equal(2, p.Marcadores(TipoPista.DIAMANTES).Count);
        Assert.False(g.hechizosActiva);
        Assert.True(g.cubosActiva && g.diamantesActiva);
    }

    [Fact]
    public void A_retry_keeps_the_shown_hints_and_another_level_clears_them_all()
    {
        using var p = EscenaPistas.Con(1, 5);
        var g = p.Buscar<sGestorPistas>();
        SGestorEventos.SolicitarPistaCubo();
        SGestorEventos.SolicitarPistaDiamantes();

        p.Nivel.CargarNivel();
        p.Step(2);
        Assert.True(g.cubosActiva);
        Assert.Single(p.Marcadores(TipoPista.CUBOS));

        // The hint button asks about the new level before the manager resets; the old markers must still go.
        p.Juego.nivelSeleccionado = 6;
        p.Nivel.CargarNivel();
        p.Step(2);
        Assert.Empty(p.Marcadores());
        Assert.False(g.cubosActiva || g.hechizosActiva || g.diamantesActiva);
        Assert.Equal(5, g.nivel);
    }

    [Fact]
    public void Showing_a_kind_twice_places_a_second_set_of_markers()
    {
        using var p = EscenaPistas.Con(1, 5);
        SGestorEventos.SolicitarPistaCubo();
        SGestorEventos.SolicitarPistaCubo();
        Assert.Equal(2, p.Marcadores(TipoPista.CUBOS).Count);
        SGestorEventos.SolicitarOcultarPistaCubo();
        p.Step();
        Assert.Empty(p.Marcadores(TipoPista.CUBOS));
    }

    [Fact]
    public void The_built_in_hints_of_the_basic_world_line_up_with_its_levels()
    {
        var lista = ContenidoPistas.Mundo(SGestorDeJuego.MUNDOBASICO);
        // One record per level number up to the last level built in, gaps included.
        Assert.Equal(LevelContent.Available(SGestorDeJuego.MUNDOBASICO)[^1], lista.Count);
        // Level 4 ("the island") sinks one rock in the water beside the island and takes three diamonds.
        Assert.Equal([new Vector3(3, 0, 5)], lista[3].lugarCubos);
        Assert.Equal([1, 2, 3], lista[3].ordenDiamantes.Select(o => o.ordinal));
    }
}
