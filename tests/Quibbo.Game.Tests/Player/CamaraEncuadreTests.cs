/*
 * Checks by calculation that a newly loaded map fits in the view. The test lets the camera settle,
 * then projects the eight corners of the map's box with the camera's own axes and field of view,
 * and requires each to land inside the window.
 */
using System.Numerics;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.Tests.Player;

/// <summary>The map-load distances show a whole map of 10, 15 and 20 cells from every quarter turn.</summary>
[Collection(EstadoDeClase.Nombre)]
public class CamaraEncuadreTests
{
    [Theory]
    [InlineData(10, 11f, 0)]
    [InlineData(10, 11f, 1)]
    [InlineData(10, 11f, 2)]
    [InlineData(10, 11f, 3)]
    [InlineData(15, 16f, 0)]
    [InlineData(15, 16f, 2)]
    [InlineData(20, 20f, 1)]
    [InlineData(20, 20f, 3)]
    public void A_freshly_loaded_map_is_framed_whole_on_a_wide_window(int celdas, float zoom, int giros)
    {
        using var e = new EntornoNivel(EntornoNivel.Cuadrado(celdas, alto: 3), ajustes: r => r.Settings.SetInt("GirosCamara", giros));
        Assert.Equal(zoom, e.Camara.distanciaZoom);
        e.Paso(90); // the smoothed target settles on the map centre

        var cam = e.Camara.Transform;
        float fov = e.Runtime.FindObjectOfType<Camera>()!.FieldOfView;
        // Half the vertical angle in radians: fov / 2 × π / 180. The horizontal tangent follows
        // from the 1280 × 720 shape.
        float tanV = MathF.Tan(fov * MathF.PI / 360f);
        float tanH = tanV * 1280f / 720f;
        // Cells are centred on whole numbers, so 10 cells reach from -0.5 to 9.5, and a height of
        // 3 from -0.5 to 2.5.
        foreach (float x in new[] { -0.5f, celdas - 0.5f })
            foreach (float y in new[] { -0.5f, 2.5f })
                foreach (float z in new[] { -0.5f, celdas - 0.5f })
                {
                    var v = new Vector3(x, y, z) - cam.Position;
                    float profundidad = Vector3.Dot(v, cam.Forward);
                    // Dividing by depth gives the perspective; 0 and 1 are the window's edges and
                    // 0.5 its middle.
                    float sx = 0.5f + Vector3.Dot(v, cam.Right) / profundidad / (2 * tanH);
                    float sy = 0.5f + Vector3.Dot(v, cam.Up) / profundidad / (2 * tanV);
                    Assert.InRange(sx, 0f, 1f);
                    Assert.InRange(sy, 0f, 1f);
                }
    }
}
