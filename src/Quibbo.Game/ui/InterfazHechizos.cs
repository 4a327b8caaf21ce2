/*
 * Assembles the spell interface under the canvas and connects it to a new SGestorHechizos.
 * Construir makes the manager first, then the cast button with its icon and charge count, then the
 * next-spell button, and finally hands these parts to the manager and attaches it. A click on the
 * cast button goes to the input or, without one, to the spell event; a click on the other goes
 * straight to the manager.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Content;
using Quibbo.Game.Models;
using Quibbo.Game.Spells;

namespace Quibbo.Game.Ui;

/// <summary>Builds the spell manager and its two buttons (cast, next spell) in the bottom right corner.</summary>
public static class InterfazHechizos
{
    public const string NombreBotonSiguiente = "Boton siguiente hechizo";

    public static SGestorHechizos Construir(Runtime r, Transform canvas)
    {
        var gestorObj = r.CreateObject("Gestor hechizos", canvas);
        var gestor = new SGestorHechizos
        {
            particulasObjetoMovil = ModelosEfectos.BrilloMovil,
            sonidoHechizoContacto = Sonidos.Clip(SoundNames.MoveSpell),
        };

        var boton = r.CreateObject("Boton hechizo", canvas);
        boton.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-36, 200), SizeDelta = new Vector2(128, 128) });
        boton.AddComponent(new UiImage { Color = Color.FromHex(0x2b2f4a, 0.85f), Roundness = 0.5f, Outline = true });
        var pulsar = boton.AddComponent(new UiButton());
        // Casting goes through the input, which casts nothing while the game is paused.
        pulsar.Clicked += () =>
        {
            // Looked up at each click, so an input created after this interface is still found.
            // Without one the event is raised directly, and that path has to check the pause
            // itself.
            var input = r.FindObjectOfType<Quibbo.Game.Player.SGestorInput>();
            if (input != null) input.LanzarHechizo();
            else if (!Quibbo.Game.Core.SGestorEventos.EstaPausado) Quibbo.Game.Core.SGestorEventos.EventoUsarHechizo();
        };

        var icono = r.CreateObject("Icono", boton.Transform);
        icono.AddComponent(new UiRect().Stretch(18));
        var imagen = icono.AddComponent(new UiImage { Color = Color.Clear, IconColor = Color.White });

        // A dark copy of the charge count, 2 units right of the white one and 2 lower (-6 against
        // -8, 2 against 4). The two are separate texts, so a new count must be written to both.
        var sombra = r.CreateObject("Cargas sombra", boton.Transform);
        sombra.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-6, 2), SizeDelta = new Vector2(56, 44) });
        var textoSombra = sombra.AddComponent(new UiText { FontSize = 34, Color = Color.Black.WithAlpha(0.6f), Align = TextAlign.Right });
        var cargas = r.CreateObject("Cargas", boton.Transform);
        cargas.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-8, 4), SizeDelta = new Vector2(56, 44) });
        var texto = cargas.AddComponent(new UiText { FontSize = 34, Color = Color.White, Align = TextAlign.Right });

        var siguiente = r.CreateObject(NombreBotonSiguiente, canvas);
        // The cast button covers 36 to 164 units from the right edge, so starting at 176 leaves a
        // gap of 12.
        siguiente.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-176, 208), SizeDelta = new Vector2(72, 72) });
        siguiente.AddComponent(new UiImage { Color = Color.FromHex(0x2b2f4a, 0.85f), Roundness = 0.5f, Icon = "next", IconColor = Color.White });
        var pulsarSiguiente = siguiente.AddComponent(new UiButton());
        pulsarSiguiente.Clicked += gestor.SiguienteHechizo;

        gestor.botonHechizo = boton;
        gestor.botonSiguiente = siguiente;
        gestor.imagenHechizo = imagen;
        gestor.cargasHechizo = texto;
        gestor.cargasHechizoSombra = textoSombra;
        // Attached only after its references are set, so code run on attaching can already use
        // them. Hiding the buttons comes last, so both start hidden whatever attaching did to
        // them.
        gestorObj.AddComponent(gestor);
        boton.SetActive(false);
        siguiente.SetActive(false);
        return gestor;
    }
}
