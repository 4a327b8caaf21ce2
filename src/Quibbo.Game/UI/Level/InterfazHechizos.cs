/*
 * Builds the level's spell interface in one pass: a round cast button with icon and charge count,
 * a smaller next-spell button, a tooltip strip and a pickup notice. Construir creates the spell
 * manager first, hands it the widgets it drives, and only then attaches it to its own object under
 * the canvas. Cast clicks go through the level's input or, failing that, the global event, while
 * next-spell clicks call the manager directly. Both buttons and both strips start inactive.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Models;
using Quibbo.Game.Spells;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Level;

/// <summary>Builds the spell manager and its two buttons (cast, next spell) in the bottom right corner.</summary>
public static class InterfazHechizos
{
    /// <summary>
    /// InterfazNivel gathers this button into the spell panel by searching the canvas for the same
    /// name written as a literal, so the two must change together.
    /// </summary>
    public const string NombreBotonSiguiente = "Boton siguiente hechizo";

    private static readonly Color FondoBotones = Color.FromHex(0x2b2f4a, 0.85f);

    public static SGestorHechizos Construir(Runtime r, Transform canvas)
    {
        var gestorObj = r.CreateObject("Gestor hechizos", canvas);
        // Kept as a plain object until the widgets below exist; it joins the scene only at the
        // AddComponent near the end.
        var gestor = new SGestorHechizos
        {
            particulasObjetoMovil = ModelosEfectos.BrilloMovil,
            sonidoHechizoContacto = Sonidos.Clip(SoundNames.MoveSpell),
            sonidoHechizoRomper = Sonidos.Clip(SoundNames.BreakSpell),
            sonidoHechizoAgua = Sonidos.Clip(SoundNames.WaterSpell),
            sonidoHechizoDormir = Sonidos.Clip(SoundNames.SleepCast),
            sonidoHechizoFallido = Sonidos.Clip(SoundNames.SpellFizzle),
        };

        var pulsar = UiFabrica.Boton(canvas.Object, "Boton hechizo", Ancla.AbajoDerecha, new Vector2(-36, 200), new Vector2(128, 128), null, FondoBotones);
        pulsar.Quiet = true;
        var boton = pulsar.Object;
        var fondoBoton = boton.GetComponent<UiImage>()!;
        fondoBoton.Roundness = 0.5f;
        fondoBoton.Outline = true;
        // Casting goes through the input, which casts nothing while the game is paused.
        pulsar.Clicked += () =>
        {
            // Looked up on each click, so the input need not exist when the interface is built.
            // Without one, the fallback raises the cast event itself and has to check the pause
            // here.
            var input = r.FindObjectOfType<Quibbo.Game.Player.SGestorInput>();
            if (input != null) input.LanzarHechizo();
            else if (!Quibbo.Game.Core.SGestorEventos.EstaPausado) Quibbo.Game.Core.SGestorEventos.EventoUsarHechizo();
        };

        // Stretched over the button with a negative size, the icon is inset 18 on each side: 128 -
        // 36 leaves 92.
        var imagen = UiFabrica.Panel(boton, "Icono", Ancla.Estirar, Vector2.Zero, new Vector2(-36, -36), Color.Clear);
        imagen.IconColor = Color.White;

        // The shadow is a second text, 2 right of and 2 below the white one, created first so that
        // it lies underneath. The manager receives both, since each holds its own string.
        var textoSombra = UiFabrica.Texto(boton, "Cargas sombra", "", Ancla.AbajoDerecha, new Vector2(-6, 2), new Vector2(56, 44), 34, TextAlign.Right, Color.Black.WithAlpha(0.6f), sombra: false);
        var texto = UiFabrica.Texto(boton, "Cargas", "", Ancla.AbajoDerecha, new Vector2(-8, 4), new Vector2(56, 44), 34, TextAlign.Right, Color.White, sombra: false);

        var pulsarSiguiente = UiFabrica.Boton(canvas.Object, NombreBotonSiguiente, Ancla.AbajoDerecha, new Vector2(-176, 208), new Vector2(72, 72), IconNames.Next, FondoBotones);
        var siguiente = pulsarSiguiente.Object;
        var fondoSiguiente = siguiente.GetComponent<UiImage>()!;
        fondoSiguiente.Roundness = 0.5f;
        fondoSiguiente.IconColor = Color.White;
        pulsarSiguiente.Clicked += gestor.SiguienteHechizo;

        // The tooltip sits left of the next-spell button, level with the spell button's middle.
        var descripcion = Cartel(canvas.Object, "Descripcion hechizo", new Ancla(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0.5f)), new Vector2(-264, 264), new Vector2(500, 84));
        var textoDescripcion = Linea(descripcion, 16);
        textoDescripcion.Wrap = true;
        boton.AddComponent(new SDescripcionHechizo { gestor = gestor, boton = pulsar, panel = descripcion, texto = textoDescripcion });
        descripcion.SetActive(false);

        // The line shown on a pickup, under the top bar, with the spell's icon.
        var aviso = Cartel(canvas.Object, "Aviso hechizo", Ancla.ArribaCentro, new Vector2(0, -112), new Vector2(700, 64));
        var imagenAviso = UiFabrica.Panel(aviso, "Icono", Ancla.Izquierda, new Vector2(10, 0), new Vector2(48, 48), Color.Clear);
        imagenAviso.IconColor = Color.White;
        imagenAviso.BlocksPointer = false;
        // The icon ends at 10 + 48 = 58, so a margin of 66 leaves a gap of 8 before the text.
        var textoAviso = Linea(aviso, 66);
        aviso.AddComponent(new SAvisoHechizo { panel = aviso, texto = textoAviso, icono = imagenAviso });
        aviso.SetActive(false);

        gestor.botonHechizo = boton;
        gestor.botonSiguiente = siguiente;
        gestor.imagenHechizo = imagen;
        gestor.cargasHechizo = texto;
        gestor.cargasHechizoSombra = textoSombra;
        // Attached after its references are filled in, so the component never enters the scene
        // without its buttons, icon and texts.
        gestorObj.AddComponent(gestor);
        boton.SetActive(false);
        siguiente.SetActive(false);
        return gestor;
    }

    /// <summary>A see-through strip that lets every touch through, for a line shown over the play.</summary>
    private static SceneObject Cartel(SceneObject canvas, string nombre, Ancla ancla, Vector2 posicion, Vector2 tamano)
    {
        var panel = UiFabrica.Panel(canvas, nombre, ancla, posicion, tamano, Color.FromHex(0x2b2f4a, 0.92f));
        panel.Roundness = 0.4f;
        panel.BlocksPointer = false;
        return panel.Object;
    }

    /// <summary>One line of text filling its panel, from a left margin in.</summary>
    private static UiText Linea(SceneObject panel, float izquierda)
    {
        const float derecha = 16;
        // The text stretches with its panel, so its size is a reduction and its offset shifts the
        // centre by half the difference of the margins. With a left margin of 66 in the 700-wide
        // notice, the width is 700 - 82 = 618 and the shift 25, so the text runs from 66 to 684.
        var t = UiFabrica.Texto(panel, "Texto", "", Ancla.Estirar, new Vector2((izquierda - derecha) / 2, 0), new Vector2(-(izquierda + derecha), -12), 24,
            TextAlign.Left, Color.White, sombra: false);
        t.ShrinkToFit = true;
        return t;
    }
}
