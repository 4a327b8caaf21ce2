/*
 * Checks the top dressing of map cells by building the same 8 by 8 level twice and reading its
 * renderers after one frame. Suelo is layer 0 and Encima layer 1; text rows run along x and
 * characters along z. Pieza finds a named renderer in a cell, and AdornosVisibles uses it to list
 * the ornaments on show, so that the lists of the two games can be compared.
 */
using System.Numerics;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.World;

[Collection(EstadoDeClase.Nombre)]
public sealed class AdornoCeldaTests
{
    private const string Suelo = """
        ##______
        ##______
        ________
        ________
        ________
        ________
        ________
        ________
        """;

    private const string Encima = """
        #.######
        ..######
        ..P.....
        ........
        ........
        ........
        ........
        ........
        """;

    private static MeshRenderer Pieza(JuegoDePrueba j, int x, int y, int z, string nombre)
    {
        var renderers = new List<MeshRenderer>();
        j.En(x, y, z)!.GetComponentsInChildren(renderers);
        // Single throws unless the cell holds exactly one renderer of that name, so a hidden piece
        // must still exist to be found.
        return renderers.Single(r => r.Object.Name == nombre);
    }

    private static List<(int X, int Z, Vector3 Pos)> AdornosVisibles(JuegoDePrueba j)
    {
        var vistos = new List<(int, int, Vector3)>();
        for (int x = 0; x < 8; x++)
            for (int z = 0; z < 8; z++)
            {
                var r = Pieza(j, x, 0, z, x < 2 && z < 2 ? "capa" : "adorno");
                if (r.Object.Name == "adorno" && r.Visible) vistos.Add((x, z, r.Transform.LocalPosition));
            }
        return vistos;
    }

    [Fact]
    public void Top_dressing_shows_only_on_open_tops_and_ornaments_land_on_the_same_cells_every_load()
    {
        List<(int X, int Z, Vector3 Pos)> primera;
        using (var j = JuegoDePrueba.Con(Suelo, Encima))
        {
            j.Frames(1);
            // A wall under a wall keeps its moss hidden; open walls show it, on either layer.
            Assert.False(Pieza(j, 0, 0, 0, "capa").Visible);
            Assert.True(Pieza(j, 0, 1, 0, "capa").Visible);
            Assert.True(Pieza(j, 1, 0, 1, "capa").Visible);
            primera = AdornosVisibles(j);
        }
        // Never under a wall; on some open floors but far from all of them.
        Assert.DoesNotContain(primera, a => a.X < 2 && a.Z >= 2);
        // Of 64 cells, 4 are walls in layer 0 and 12 are floor under the walls of layer 1 (two
        // rows, z 2 to 7). That leaves 48, so at most 32 may show an ornament.
        int abiertos = 8 * 8 - 4 - 12;
        Assert.InRange(primera.Count, 2, abiertos * 2 / 3);
        foreach (var a in primera) Assert.True(MathF.Abs(a.Pos.X) <= 0.3f && MathF.Abs(a.Pos.Z) <= 0.3f, "an ornament left its cell");

        using var otra = JuegoDePrueba.Con(Suelo, Encima);
        otra.Frames(1);
        Assert.Equal(primera, AdornosVisibles(otra));
    }
}
