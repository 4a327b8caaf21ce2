/*
 * Checks the map queries and cell moves of SElementoMapa against small levels drawn as text.
 * Partida.Con starts a game on such a level, and the tests fetch elements by (x, layer, z). The
 * first half asks questions about borders, ground, free paths, sight and contact, often after
 * placing the hero's element somewhere else. The last tests change the map and check that the cell
 * references and the elements' own positions stay in the expected relation.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Core;

/// <summary>
/// Classes naming the same xunit collection do not run in parallel with each other. That matters
/// here because SGestorEventos keeps its handlers in static state.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SElementoMapaTests
{
    // x = 0..4 (rows), z = 0..7 (columns), three layers.
    private static readonly DatosNivel Terreno = NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST,
        """
        A_______
        __.~#___
        ________
        ________
        ________
        """,
        """
        ........
        .P......
        ........
        ...D....
        ........
        """,
        """
        ........
        ........
        ........
        ........
        ........
        """);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The hero's element, moved to a position for a query (queries read only the element's position).</summary>
    private static SElementoMapa Sonda(Partida p, Vector3 en)
    {
        // The level must have an element at (1, 1, 1). In Terreno that is the P in row 1, column 1
        // of the middle layer.
        var e = p.Elemento(1, 1, 1);
        e.SetPosition(en);
        return e;
    }

    /// <summary>
    /// Derecha is tested at the last x and Adelante at the last z, so they point to growing x and
    /// z; Izquierda and Atras point the other way. The Arriba and Abajo rows use corner cells on
    /// the top and bottom layers, where a check by coordinate range alone would wrongly report a
    /// border.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Bordes => new()
    {
        { V(4, 1, 3), Direcciones.Derecha, true },
        { V(3, 1, 3), Direcciones.Derecha, false },
        { V(0, 1, 3), Direcciones.Izquierda, true },
        { V(0, 1, 3), Direcciones.Derecha, false },
        { V(2, 1, 7), Direcciones.Adelante, true },
        { V(2, 1, 0), Direcciones.Atras, true },
        { V(2, 1, 0), Direcciones.Adelante, false },
        { V(0, 2, 0), Direcciones.Arriba, false },
        { V(4, 2, 7), Direcciones.Arriba, false },
        { V(0, 0, 0), Direcciones.Abajo, false },
        { V(4, 0, 7), Direcciones.Abajo, false },
    };

    [Theory]
    [MemberData(nameof(Bordes))]
    public void The_map_border_exists_only_in_the_four_horizontal_directions(Vector3 en, Vector3 dir, bool borde)
    {
        using var p = Partida.Con(Terreno);
        Assert.Equal(borde, Sonda(p, en).BordeMapa(dir));
    }

    [Fact]
    public void Ground_below_is_always_there_on_the_bottom_layer_and_otherwise_means_an_occupied_cell()
    {
        using var p = Partida.Con(Terreno);
        // Layer 0 has nothing beneath it, yet SueloDebajo answers true there, while the questions
        // about a particular kind of thing below answer false.
        var suelo = p.Elemento(0, 0, 1);
        Assert.True(suelo.SueloDebajo());
        Assert.False(suelo.AguaDebajo());
        Assert.False(suelo.RecogibleDebajo());

        // Row 1 of the ground is "__.~#___": floor at z = 1, a hole at z = 2 and water at z = 3.
        // Water counts as ground because its cell is occupied, so a caller that cares must ask
        // AguaDebajo as well.
        Assert.True(Sonda(p, V(1, 1, 1)).SueloDebajo());
        Assert.False(Sonda(p, V(1, 1, 2)).SueloDebajo()); // over the hole
        Assert.True(Sonda(p, V(1, 1, 3)).SueloDebajo());
        Assert.True(Sonda(p, V(1, 1, 3)).AguaDebajo());
        Assert.False(Sonda(p, V(1, 1, 1)).AguaDebajo());
        Assert.True(Sonda(p, V(3, 2, 3)).RecogibleDebajo()); // standing on the diamond
        Assert.False(Sonda(p, V(1, 1, 1)).RecogibleDebajo());
        // The A in the corner of the ground layer, at (0, 0, 0), is what AscensorDebajo finds.
        Assert.True(Sonda(p, V(0, 1, 0)).AscensorDebajo());
        Assert.False(Sonda(p, V(0, 1, 1)).AscensorDebajo());
    }

    /// <summary>
    /// The step goes along z, so the cell judged is the one below desdeZ + 1: starting from 2, it
    /// is the water at (1, 0, 3).
    /// </summary>
    [Theory]
    [InlineData(1, true)]  // onto the hole: the mover will fall
    [InlineData(2, true)]  // onto the water: the mover will sink
    [InlineData(3, false)] // onto the wall made non-walkable below
    [InlineData(4, true)]  // onto floor
    public void A_destination_is_refused_only_over_something_solid_that_cannot_be_walked_on(int desdeZ, bool ok)
    {
        using var p = Partida.Con(Terreno);
        // Changes the wall at (1, 0, 4) for this run; without it the step from z = 3 would be
        // accepted, as the next test shows.
        p.Elemento(1, 0, 4).SetWalkable(false);
        Assert.Equal(ok, Sonda(p, V(1, 1, desdeZ)).SueloOkDestino(Direcciones.Adelante));
    }

    [Fact]
    public void A_wall_as_the_block_table_makes_it_carries_what_stands_on_it()
    {
        using var p = Partida.Con(Terreno);
        Assert.True(Sonda(p, V(1, 1, 3)).SueloOkDestino(Direcciones.Adelante));
    }

    // One row of one layer: x = 0, z = 0..8, the ground below and the layer the walk happens on.
    [Theory]
    [InlineData("_________", "...P.....", 3, 4, true)]  // neighbours: nothing between
    [InlineData("_________", "...P.....", 3, 3, true)]
    [InlineData("_________", "...P.....", 3, 7, true)]
    [InlineData("_________", "...P.....", 7, 3, true)]  // either way round
    [InlineData("_________", "...P...D.", 3, 7, true)]  // the ends themselves are never tested
    [InlineData("_________", "...P.D...", 3, 7, false)] // a pickup in the way
    [InlineData("_________", "...PR....", 3, 7, false)] // a rock in the way
    [InlineData("______.__", "...P.....", 3, 7, false)] // a hole below the way
    [InlineData("_____~___", "...P.....", 3, 7, false)] // water below the way
    public void A_free_path_needs_empty_cells_over_walkable_ground(string suelo, string encima, int desde, int hasta, bool libre)
    {
        // The P at z = 3 is an end of the path in each case, so the element asking never stands in
        // its own way. With ends 3 and 7, the cells examined are 4, 5 and 6, together with the
        // ground below them.
        using var p = Partida.Con(NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, suelo, encima));
        var e = p.Elemento(0, 1, 3);
        Assert.Equal(libre, e.CaminoLibre(V(0, 1, desde), V(0, 1, hasta)));
    }

    [Theory]
    [InlineData(".........", "P........", 0, 8, true)]  // across a hole: the ground is not looked at
    [InlineData("_________", "P...D....", 0, 8, true)]  // a pickup does not block sight
    [InlineData("_________", "P...~....", 0, 8, true)]
    [InlineData("_________", "P...#....", 0, 8, false)] // a wall does
    [InlineData("_________", "P...R....", 8, 0, false)]
    [InlineData("_________", "P.......#", 0, 8, true)]  // the target's own cell never blocks
    public void Sight_is_stopped_only_by_blocking_objects_between_the_ends(string suelo, string encima, int desde, int hasta, bool libre)
    {
        // Ends 0 and 8 leave cells 1 to 7 to examine. A wall at 4 stops the sight, but a wall at 8
        // is the target itself and does not.
        using var p = Partida.Con(NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, suelo, encima));
        Assert.Equal(libre, p.Elemento(0, 1, 0).VisionLibre(V(0, 1, desde), V(0, 1, hasta)));
    }

    [Fact]
    public void Paths_and_sight_run_along_x_too_but_never_across_layers_or_diagonally()
    {
        using var p = Partida.Con(Terreno);
        var e = p.Elemento(1, 1, 1);
        // Column 5 is empty on the middle layer and has floor below it from x = 0 to x = 4, so
        // nothing stops this path.
        Assert.True(e.CaminoLibre(V(0, 1, 5), V(4, 1, 5)));
        Assert.False(e.CaminoLibre(V(0, 1, 3), V(4, 1, 3))); // the diamond at (3, 1, 3)
        Assert.False(e.CaminoLibre(V(0, 1, 2), V(4, 1, 2))); // the hole at (1, 0, 2)
        // The ends must differ along a single horizontal axis. This pair changes x and z together;
        // the next changes layer and z.
        Assert.False(e.CaminoLibre(V(2, 1, 3), V(4, 1, 5)));
        Assert.False(e.CaminoLibre(V(2, 1, 3), V(2, 2, 5)));
        // These are the same ends as the path refused above because of the hole at (1, 0, 2).
        // Sight ignores the ground, so it passes.
        Assert.True(e.VisionLibre(V(0, 1, 2), V(4, 1, 2)));
        Assert.False(e.VisionLibre(V(2, 1, 3), V(4, 1, 5)));
        Assert.False(e.VisionLibre(V(2, 1, 3), V(2, 2, 3)));
    }

    /// <summary>
    /// Contact takes equal layers and a distance of exactly one step, adding the differences in x
    /// and z. The same cell gives 0, while a diagonal and a gap of one cell both give 2, so they
    /// fail.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Contactos => new()
    {
        { V(3, 1, 4), V(3, 1, 5), true },
        { V(3, 1, 5), V(3, 1, 4), true },
        { V(2, 1, 4), V(3, 1, 4), true },
        { V(3, 1, 4), V(3, 2, 4), false },
        { V(3, 1, 4), V(4, 1, 5), false },
        { V(3, 1, 4), V(3, 1, 4), false },
        { V(3, 1, 4), V(3, 1, 6), false },
    };

    [Theory]
    [MemberData(nameof(Contactos))]
    public void Contact_means_side_by_side_on_one_layer(Vector3 a, Vector3 b, bool contacto) =>
        Assert.Equal(contacto, SElementoMapa.EnContacto(a, b));

    /// <summary>
    /// Terreno has five rows and eight columns, so x must lie in 0..4 and z in 0..7. The rows with
    /// layers 9 and -2 pass although the level has three layers.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 3, true)] // the layer plays no part
    [InlineData(4, -2, 7, true)]
    [InlineData(-1, 1, 0, false)]
    [InlineData(5, 1, 0, false)]
    [InlineData(0, 1, 8, false)]
    public void Inside_the_map_looks_at_x_and_z_only(float x, float y, float z, bool dentro)
    {
        using var p = Partida.Con(Terreno);
        Assert.Equal(dentro, p.Elemento(1, 1, 1).PosicionDentroMapa(V(x, y, z)));
    }

    [Fact]
    public void Moving_a_reference_clears_the_old_cell_only_while_it_still_holds_the_mover()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("PD.."));
        var heroe = p.Elemento(0, 1, 0);
        var diamante = p.Elemento(0, 1, 1);

        // Assigning a cell changes the map's reference and leaves the element's own position
        // alone, so the diamond still reports (0, 1, 1).
        diamante.AsignarAPosicionEnMapa(V(0, 1, 0), diamante.Object); // the diamond takes the hero's cell
        Assert.Equal(V(0, 1, 1), diamante.GetPosition());
        // The hero's old cell now refers to the diamond, so leaving it must not clear it. The hero
        // then takes (0, 1, 1), where the diamond still has its position.
        heroe.MoverRefereniciaEnMapa(Direcciones.Adelante);
        Assert.Same(diamante.Object, p.En(0, 1, 0));
        Assert.Same(heroe.Object, p.En(0, 1, 1));
        Assert.Equal(V(0, 1, 1), heroe.GetPosition());

        // This time the cell being left does refer to the hero, so it becomes empty.
        heroe.MoverRefereniciaEnMapa(Direcciones.Adelante);
        Assert.Null(p.En(0, 1, 1));
        Assert.Same(heroe.Object, p.En(0, 1, 2));
    }

    [Fact]
    public void Moving_with_replacement_removes_the_occupant_after_the_delay()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("PD.."));
        var heroe = p.Elemento(0, 1, 0);
        var diamante = p.En(0, 1, 1)!;
        // The map changes at once: the old cell empties and the new one refers to the hero. The
        // diamond lives on outside the map until the 0.2 seconds are over, which the 0.25 seconds
        // below cover.
        heroe.MoverSustituir(Direcciones.Adelante, 0.2f);
        Assert.Null(p.En(0, 1, 0));
        Assert.Same(heroe.Object, p.En(0, 1, 1));
        Assert.True(diamante.IsAlive);
        p.Segundos(0.25f);
        Assert.False(diamante.IsAlive);

        // The target cell is empty here, so there is no occupant to remove. The call sets both the
        // hero's position and the cell's reference.
        heroe.SustituirObjetoEnPosicion(V(0, 1, 3), 0);
        Assert.Equal(V(0, 1, 3), heroe.GetPosition());
        Assert.Same(heroe.Object, p.En(0, 1, 3));
    }

    [Fact]
    public void Destroying_the_map_removes_every_element_without_erasing_a_cell_taken_by_another()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("PD."));
        var heroe = p.Elemento(0, 1, 0);
        var diamante = p.Elemento(0, 1, 1);
        // Puts the diamond in the hero's cell, so that destroying the hero must leave that cell as
        // it is.
        diamante.AsignarAPosicionEnMapa(V(0, 1, 0), diamante.Object);
        SGestorEventos.OnDestruirMapa += () => { };
        heroe.Destruir();
        Assert.Same(diamante.Object, p.En(0, 1, 0));
        p.Mapa.DestruirMapaNivel();
        // The search for leftover elements comes after one step of the game, not straight after
        // the call.
        p.Step();
        Assert.DoesNotContain(p.Runtime.Objects, o => o.GetComponent<SElementoMapa>() != null);
    }
}
