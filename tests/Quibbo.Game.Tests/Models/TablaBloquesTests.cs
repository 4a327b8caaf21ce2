/*
 * Pins down the table that gives each cell code its tag and its eight grid flags. The first test
 * fixes the values of chosen codes by hand, the second checks that objects built by `Construir`
 * carry their row unchanged, and the third that a code without a row is refused. Together they tie
 * the written rules to the table and the table to the built models, so a changed flag shows up as
 * a named code.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.Tests.Models;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other; the other test classes
/// that carry this name are thus kept from running beside this one.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class TablaBloquesTests
{
    // The puzzles rest on these: what can be pushed, stood on, seen through, sunk into, broken or blown up.
    // Flags in declaration order: moves, blocks, walkable, liquid, falls, breakable, ascensor, explodes.
    [Theory]
    [InlineData(TiposBloque.FLOOR, "Obstaculo", "-BW-----")]
    [InlineData(TiposBloque.OBSTACLE, "Obstaculo", "-BW--R-X")]
    [InlineData(TiposBloque.LIQUID, "Agua", "---L----")]
    [InlineData(TiposBloque.MOVING, "Obstaculo", "MBW-FR-X")]
    [InlineData(TiposBloque.DECORATIVE, "Decorado", "-BW----X")]
    [InlineData(TiposBloque.DESTINY, "Salida", "-BW-----")]
    [InlineData(TiposBloque.LIFT, "Obstaculo", "-BW---A-")]
    [InlineData(TiposBloque.DIAMOND, "Recogible", "----F--X")]
    [InlineData(TiposBloque.PLAYER, "Jugador", "-------X")]
    [InlineData(TiposBloque.ARENA, "Obstaculo", "-BW-----")]
    [InlineData(TiposBloque.LLAVE, "Recogible", "----F---")]
    [InlineData(TiposBloque.FIRESPELL, "Recogible", "----F--X")]
    [InlineData(TiposBloque.SLEEPSPELL, "Recogible", "----F--X")]
    [InlineData(TiposBloque.ICESPELL, "Recogible", "----F--X")]
    [InlineData(TiposBloque.MOVABLESPELL, "Recogible", "----F--X")]
    [InlineData(TiposBloque.BREAKSPELL, "Recogible", "----F--X")]
    [InlineData(TiposBloque.WATERSPELL, "Recogible", "----F--X")]
    [InlineData(TiposBloque.PUENTEH, "Puente", "--W-----")]
    [InlineData(TiposBloque.PUENTEV, "Puente", "--W-----")]
    [InlineData(TiposBloque.VERTICALPATROL, "Enemigo", "-------X")]
    [InlineData(TiposBloque.CAVEPATROL, "Enemigo", "-------X")]
    [InlineData(TiposBloque.HORIZONTALGUARD, "EnemigoBloquea", "-------X")]
    [InlineData(TiposBloque.JEFEGUARDIAV, "EnemigoBloquea", "-------X")]
    [InlineData(TiposBloque.RIGHTSORCERER, "Enemigo", "-------X")]
    [InlineData(TiposBloque.CREEDPLAYFULL, "EnemigoBloquea", "-------X")]
    [InlineData(TiposBloque.MARAUDER, "Enemigo", "-------X")]
    [InlineData(TiposBloque.PALMERAMOVIL, "EnemigoBloquea", "-------X")]
    [InlineData(TiposBloque.SENTINEL, "EnemigoBloquea", "-------X")]
    [InlineData(TiposBloque.ROTATINGROCK, "ObstaculoMovil", "-B-----X")]
    [InlineData(TiposBloque.MAGICTRAP, "Trampa", "-BW----X")]
    [InlineData(TiposBloque.SUMMONTRAP, "Trampa", "-BW----X")]
    public void Each_cell_code_starts_with_its_tag_and_grid_flags(TiposBloque code, string tag, string banderas)
    {
        var f = TablaBloques.Fila(code);
        // Rebuilds the row as text, one character per flag and a dash for false, in the order used
        // by the expected strings. MOVING gives "MBW-FR-X": it moves, blocks, can be walked on,
        // falls, breaks and explodes, but is neither liquid nor an ascensor. A new flag needs its
        // place both here and in the strings above.
        string real = string.Concat(
            f.Moves ? 'M' : '-', f.Blocks ? 'B' : '-', f.Walkable ? 'W' : '-', f.Liquid ? 'L' : '-',
            f.Falls ? 'F' : '-', f.Breakable ? 'R' : '-', f.Ascensor ? 'A' : '-', f.Explodes ? 'X' : '-');
        // Tag and flags are compared as one pair, so a failure shows both at once.
        Assert.Equal((tag, banderas), (f.Tag, real));
    }

    [Fact]
    public void A_model_built_from_the_table_carries_exactly_its_row()
    {
        // Goes through the whole table, so a new row is covered here without being listed, even if
        // the theory above has no case for it.
        foreach (var (code, fila) in TablaBloques.Todas)
        {
            var o = Construir.ObjetoDeRejilla("prueba", code);
            var e = o.GetComponent<SElementoMapa>()!;
            Assert.Equal(fila.Tag, o.Tag);
            // The two tuples must list the flags in the same order. They are all booleans, so the
            // compiler would accept a swapped pair and the test would compare the wrong ones.
            Assert.Equal(
                (fila.Moves, fila.Blocks, fila.Walkable, fila.Liquid, fila.Falls, fila.Breakable, fila.Ascensor, fila.Explodes),
                (e.moves, e.blocks, e.walkable, e.liquid, e.falls, e.breakable, e.ascensor, e.explodes));
        }
    }

    [Fact]
    public void A_code_without_a_row_is_refused_by_name()
    {
        // A missing row must throw and not yield a default one, which would pass for a cell with
        // no flags set. The message has to contain the code's name so that the faulty cell can be
        // found.
        var e = Assert.Throws<KeyNotFoundException>(() => TablaBloques.Fila(TiposBloque.EMPTY));
        Assert.Contains("EMPTY", e.Message);
    }
}
