/*
 * Checks the world map's layout from rectangles and sibling order. Each test starts the game, goes
 * to the slot menu and opens the map for slot 1. The first then works out where the fixed buttons
 * would lie on several screen sizes, and the second compares positions among the canvas's
 * children.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Management;

namespace Quibbo.Game.Tests.UI.Map;

/// <summary>The world map's fixed buttons keep clear of each other on common window shapes, and the level panels cover them.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class DisposicionMapaTests
{
    /// <summary>
    /// These are object names used for the lookup, so renaming a button on the map means changing
    /// it here too.
    /// </summary>
    private static readonly string[] Fijos = ["Volver", "Preferencias", "Boton rate us", "Pestana Quibbo island", "Pestana Div Oroda", "Pestana Viror Urizi"];

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 100 and one starting at 100 are clear of each other.
    /// </summary>
    private static bool Solapan(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void No_two_fixed_buttons_overlap(int ancho, int alto)
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        a.AbrirMapa(1);
        // The size is only passed to ScreenRect; the running game keeps its own screen size.
        var pantalla = new Vector2(ancho, alto);
        var rects = Fijos.Select(n => (n, r: a.Boton(n).GetComponent<UiRect>()!.ScreenRect(pantalla))).ToList();
        // Starting j at i + 1 compares each pair once and no button with itself: 15 pairs for six
        // buttons.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Solapan(rects[i].r, rects[j].r), $"{rects[i].n} overlaps {rects[j].n} at {ancho}x{alto}");
    }

    [Fact]
    public void The_rate_button_lies_under_the_level_panels()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        a.AbrirMapa(1);
        var canvas = a.Runtime.FindWithTag(Tags.Canvas)!.Transform;
        int Indice(string nombre) => canvas.Children.ToList().FindIndex(t => t.Object.Name == nombre);
        // Later children cover earlier ones, so the button needs the lower index. A button that is
        // not found gives -1, which the lower bound 0 rejects.
        Assert.InRange(Indice("Boton rate us"), 0, Indice("Mapa Quibbo island") - 1);
    }
}
