using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Management;

namespace Quibbo.Game.Tests.UI.Decorations;

/// <summary>The Christmas snow of the menus, in the real slot menu and world map: it falls, behind every control.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class NieveMenusTests
{
    [Theory]
    [InlineData(NombresEscena.MenuSlots)]
    [InlineData(NombresEscena.Menu)]
    public void The_snow_falls_behind_every_button_text_and_dialog_of_the_menu(string escena)
    {
        using var a = new ArranquePrueba(fecha: new DateTime(2026, 12, 24, 18, 0, 0));
        if (escena == NombresEscena.Menu) a.AbrirMapa(1);
        else a.Hasta(escena);
        // Open the dialog each menu has, so it too must lie over the snow.
        if (escena == NombresEscena.MenuSlots) a.Pulsar(a.Boton("Borrar"));
        a.Paso();

        var orden = a.Runtime.Ui.DrawOrder;
        var copos = orden.Where(r => r.Object.Name == "Copo" && r.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(copos);
        int ultimoCopo = copos.Max(c => IndexOf(orden, c));
        var delante = orden.Where(r => r.Object.ActiveInHierarchy && (r.GetComponent<UiButton>() != null || r.GetComponent<UiText>() != null)).ToList();
        Assert.NotEmpty(delante);
        Assert.All(delante, r => Assert.True(IndexOf(orden, r) > ultimoCopo, $"{r.Object.Name} is drawn under the snow"));

        // Each flake falls: a second later it is lower, or it has started again at the top.
        foreach (var c in copos)
        {
            var d = c.GetComponent<Drift>()!;
            float y0 = d.LocalPositionAt(10).Y, y1 = d.LocalPositionAt(10.5).Y;
            Assert.True(y1 < y0 || y1 > y0 + 300, $"a flake at {y0} stays put or rises to {y1}");
        }
    }

    private static int IndexOf(IReadOnlyList<UiRect> orden, UiRect r)
    {
        for (int i = 0; i < orden.Count; i++) if (ReferenceEquals(orden[i], r)) return i;
        return -1;
    }
}
