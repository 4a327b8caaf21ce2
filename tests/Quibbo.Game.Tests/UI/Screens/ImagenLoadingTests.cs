using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Tests.UI.Screens;

/// <summary>The loading picture of the level scene: over the interface while the level is built, then gone.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class ImagenLoadingTests
{
    [Fact]
    public void The_loading_picture_covers_the_first_frames_of_a_level_takes_no_touch_and_hides_itself()
    {
        var carpeta = Directory.CreateTempSubdirectory("quibbo-carga-");
        var r = new Runtime(new RuntimeOptions { DataFolder = carpeta.FullName, Seed = 1, Headless = true, Clock = new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0)), LogSink = _ => { } });
        try
        {
            // The privacy notice was accepted on an earlier run, so it covers nothing here.
            r.Settings.SetInt("PoliticaAceptada", 1);
            GameLauncher.Start(r, new LaunchOptions { World = 1, Level = 5, Headless = true });
            r.Step(1f / 60);
            var imagen = r.FindObjectOfType<SImagenLoading>()!;
            Assert.True(imagen.Object.ActiveInHierarchy);
            var orden = r.Ui.DrawOrder;
            int indice = orden.ToList().FindIndex(x => x.Object == imagen.Object);
            var pausa = r.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == "Pausa");
            Assert.True(orden.ToList().FindIndex(x => x.Object == pausa.Object) < indice, "the picture is drawn under the buttons");
            // It covers the buttons but a press still reaches them.
            var centro = pausa.GetComponent<UiRect>()!.ScreenRect(r.Input.ScreenSize).Center;
            Assert.Same(pausa, r.Ui.ControlAt(centro, out _));

            for (int i = 0; i < (int)(EscenaJuego.TiempoImagenCarga * 60) + 2; i++) r.Step(1f / 60);
            Assert.False(imagen.Object.ActiveSelf);
            Assert.Equal(imagen.countdown, imagen.count);
            Assert.True(r.FindObjectOfType<SGestorMapa>()!.TieneMapa);
        }
        finally
        {
            r.Shutdown();
            SGestorEventos.Reiniciar();
            EscenaJuego.NivelSuelto = null;
            Quibbo.Game.Platform.PlatformServices.Install(new Quibbo.Game.Platform.PlatformServices());
            carpeta.Delete(recursive: true);
        }
    }
}
