using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Tests.UI.Screens;

/// <summary>The loading picture of the level scene: over the interface while the level is built, then gone.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class ImagenLoadingTests
{
    [Fact]
    public void The_loading_picture_covers_the_first_frames_of_a_level_takes_no_touch_and_hides_itself()
    {
        using var run = new HeadlessRun();
        var r = run.Runtime;
        // The privacy notice was accepted on an earlier run, so it covers nothing here.
        r.Settings.SetInt("PoliticaAceptada", 1);
        run.Lanzar(new LaunchOptions { World = 1, Level = 5 });
        run.Step();
        var imagen = r.FindObjectOfType<SImagenLoading>()!;
        Assert.True(imagen.Object.ActiveInHierarchy);
        var orden = r.Ui.DrawOrder;
        int indice = orden.ToList().FindIndex(x => x.Object == imagen.Object);
        var pausa = r.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == "Pausa");
        Assert.True(orden.ToList().FindIndex(x => x.Object == pausa.Object) < indice, "the picture is drawn under the buttons");
        // It covers the buttons but a press still reaches them.
        var centro = pausa.GetComponent<UiRect>()!.ScreenRect(r.Input.ScreenSize).Center;
        Assert.Same(pausa, r.Ui.ControlAt(centro, out _));

        for (int i = 0; i < (int)(EscenaJuego.TiempoImagenCarga * 60) + 2; i++) run.Step();
        Assert.False(imagen.Object.ActiveSelf);
        Assert.Equal(imagen.countdown, imagen.count);
        Assert.True(r.FindObjectOfType<SGestorMapa>()!.TieneMapa);
    }
}
