using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Map;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Tests.Management;

/// <summary>The way a player goes, by clicks only: slot menu, story, map, a level, and back to the map.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class RecorridoJugadorTests
{
    private static UiButton BotonDeFila(ArranquePrueba a, int slot, string nombre) =>
        a.Unico<SMenuSlotsPartida>().Object.Transform.Find("Slot " + slot)!.Find(nombre)!.Object.GetComponent<UiButton>()!;

    [Fact]
    public void From_the_slot_menu_to_the_first_tutorial_level_and_back_to_the_map_with_the_next_one_open()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        a.Pulsar(BotonDeFila(a, 2, "Jugar"));
        a.Pulsar(a.Boton(SImagenHistoria.NombreBotonSaltar));
        Assert.Equal(NombresEscena.Menu, a.Escena);
        a.Paso();

        var mapa = a.Unico<SMapaMundo>();
        a.Pulsar(mapa.mundo!);
        a.Pulsar(mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!.botones[0].boton!);
        a.Hasta(NombresEscena.Juego);
        Assert.Equal((SGestorDeJuego.MUNDOBASICO, 1), (a.Juego.MundoSeleccionado(), a.Juego.NivelSeleccionado()));

        // The level ends with two diamonds; the overlay's map button leads back.
        a.Paso(30);
        a.Unico<SGestorNivel>().SetContadorDiamantes(2);
        SGestorEventos.EventoTerminarNivel();
        a.Paso();
        a.Pulsar(a.Boton("Mapa"));
        a.Hasta(NombresEscena.Menu);

        mapa = a.Unico<SMapaMundo>();
        mapa.AbriMenuElegirNivel(0);
        var botones = mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!.botones;
        Assert.True(botones[1].boton!.Interactable);
        Assert.True(botones[0].diamante2!.Object.ActiveSelf);
        Assert.False(botones[0].diamante3!.Object.ActiveSelf);

        // Back to the slots: slot 2 now has diamonds, so it goes straight to the map next time.
        a.Pulsar(mapa.menuElegirNivel.Transform.Find("Tarjeta")!.Find("Cerrar")!.Object.GetComponent<UiButton>()!);
        Assert.False(mapa.menuElegirNivel.ActiveSelf);
        a.Pulsar(a.Boton("Volver"));
        a.Hasta(NombresEscena.MenuSlots);
        Assert.Equal(("1", "2/60"), (a.Unico<SMenuSlotsPartida>().level2!.Text, a.Unico<SMenuSlotsPartida>().diamantes2!.Text));
        a.Pulsar(BotonDeFila(a, 2, "Jugar"));
        Assert.Empty(a.Runtime.FindObjectsOfType<SImagenHistoria>());
        Assert.Equal(NombresEscena.Menu, a.Escena);
    }
}
