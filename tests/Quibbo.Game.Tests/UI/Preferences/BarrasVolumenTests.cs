using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Management;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.Tests.UI.Preferences;

/// <summary>The volume bars of the world map's preferences: a press sets the volume, and an opened panel shows the game manager's positions.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class BarrasVolumenTests
{
    [Fact]
    public void A_press_on_the_music_bar_sets_and_stores_the_volume_and_a_reopened_panel_shows_the_managers_positions()
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(1);
        a.Pulsar(a.Boton("Preferencias"));
        var panel = a.Runtime.FindObjectOfType<SPreferenciasMapa>()!;
        var musica = panel.barraVolumenMusica!;
        var efectos = panel.barraVolumenEfectos!;
        Assert.NotNull(musica.GetComponent<SBarraVolumenMusica>());
        Assert.NotNull(efectos.GetComponent<SBarraVolumenEfectos>());

        // Four fifths along the music bar.
        var rect = musica.GetComponent<UiRect>()!.ScreenRect(a.Runtime.Input.ScreenSize);
        a.Runtime.Input.MousePosition = new Vector2(rect.X + rect.Width * 0.8f, rect.Center.Y);
        a.Runtime.Input.SetMouseButton(true);
        a.Paso();
        a.Runtime.Input.SetMouseButton(false);
        a.Paso();
        Assert.InRange(a.Juego.LeerSliderVolumenMusica(), 0.75f, 0.85f);
        Assert.Equal(a.Juego.LeerSliderVolumenMusica(), ClavesAjustes.ValorSliderMusica.Leer(a.Runtime.Settings));
        Assert.Equal(SGestorDeJuego.Decibelios(a.Juego.LeerSliderVolumenMusica()), a.Juego.volumenMusica, 3);

        // Closed, the effects volume changes elsewhere; opened again, the bar shows it.
        a.Pulsar(a.Runtime.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == "Cerrar" && b.Object.ActiveInHierarchy && b.Transform.Parent?.Parent?.Object == panel.Object));
        a.Juego.SetVolumenSFX(0.25f);
        a.Pulsar(a.Boton("Preferencias"));
        Assert.Equal(0.25f, efectos.Value, 3);
        Assert.InRange(musica.Value, 0.75f, 0.85f);
    }
}
