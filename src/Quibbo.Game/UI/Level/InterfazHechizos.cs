using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Models;
using Quibbo.Game.Spells;

namespace Quibbo.Game.UI.Level;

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
            sonidoHechizoRomper = Sonidos.Clip(SoundNames.BreakSpell),
            sonidoHechizoAgua = Sonidos.Clip(SoundNames.WaterSpell),
            sonidoHechizoDormir = Sonidos.Clip(SoundNames.SleepCast),
            sonidoHechizoFallido = Sonidos.Clip(SoundNames.SpellFizzle),
        };

        var boton = r.CreateObject("Boton hechizo", canvas);
        boton.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-36, 200), SizeDelta = new Vector2(128, 128) });
        boton.AddComponent(new UiImage { Color = Color.FromHex(0x2b2f4a, 0.85f), Roundness = 0.5f, Outline = true });
        var pulsar = boton.AddComponent(new UiButton { Quiet = true });
        // Casting goes through the input, which casts nothing while the game is paused.
        pulsar.Clicked += () =>
        {
            var input = r.FindObjectOfType<Quibbo.Game.Player.SGestorInput>();
            if (input != null) input.LanzarHechizo();
            else if (!Quibbo.Game.Core.SGestorEventos.EstaPausado) Quibbo.Game.Core.SGestorEventos.EventoUsarHechizo();
        };

        var icono = r.CreateObject("Icono", boton.Transform);
        icono.AddComponent(new UiRect().Stretch(18));
        var imagen = icono.AddComponent(new UiImage { Color = Color.Clear, IconColor = Color.White });

        var sombra = r.CreateObject("Cargas sombra", boton.Transform);
        sombra.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-6, 2), SizeDelta = new Vector2(56, 44) });
        var textoSombra = sombra.AddComponent(new UiText { FontSize = 34, Color = Color.Black.WithAlpha(0.6f), Align = TextAlign.Right });
        var cargas = r.CreateObject("Cargas", boton.Transform);
        cargas.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-8, 4), SizeDelta = new Vector2(56, 44) });
        var texto = cargas.AddComponent(new UiText { FontSize = 34, Color = Color.White, Align = TextAlign.Right });

        var siguiente = r.CreateObject(NombreBotonSiguiente, canvas);
        siguiente.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), AnchoredPosition = new Vector2(-176, 208), SizeDelta = new Vector2(72, 72) });
        siguiente.AddComponent(new UiImage { Color = Color.FromHex(0x2b2f4a, 0.85f), Roundness = 0.5f, Icon = IconNames.Next, IconColor = Color.White });
        var pulsarSiguiente = siguiente.AddComponent(new UiButton());
        pulsarSiguiente.Clicked += gestor.SiguienteHechizo;

        // The tooltip sits left of the next-spell button, level with the spell button's middle.
        var descripcion = r.CreateObject("Descripcion hechizo", canvas);
        descripcion.AddComponent(new UiRect { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0.5f), AnchoredPosition = new Vector2(-264, 264), SizeDelta = new Vector2(500, 84) });
        descripcion.AddComponent(new UiImage { Color = Color.FromHex(0x2b2f4a, 0.92f), Roundness = 0.4f, BlocksPointer = false });
        var textoDescripcion = Linea(r, descripcion.Transform, 16);
        textoDescripcion.Wrap = true;
        boton.AddComponent(new SDescripcionHechizo { gestor = gestor, boton = pulsar, panel = descripcion, texto = textoDescripcion });
        descripcion.SetActive(false);

        // The line shown on a pickup, under the top bar, with the spell's icon.
        var aviso = r.CreateObject("Aviso hechizo", canvas);
        aviso.AddComponent(new UiRect { AnchorMin = new Vector2(0.5f, 1), AnchorMax = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -112), SizeDelta = new Vector2(700, 64) });
        aviso.AddComponent(new UiImage { Color = Color.FromHex(0x2b2f4a, 0.92f), Roundness = 0.4f, BlocksPointer = false });
        var iconoAviso = r.CreateObject("Icono", aviso.Transform);
        iconoAviso.AddComponent(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), AnchoredPosition = new Vector2(10, 0), SizeDelta = new Vector2(48, 48) });
        var imagenAviso = iconoAviso.AddComponent(new UiImage { Color = Color.Clear, IconColor = Color.White, BlocksPointer = false });
        var textoAviso = Linea(r, aviso.Transform, 66);
        aviso.AddComponent(new SAvisoHechizo { panel = aviso, texto = textoAviso, icono = imagenAviso });
        aviso.SetActive(false);

        gestor.botonHechizo = boton;
        gestor.botonSiguiente = siguiente;
        gestor.imagenHechizo = imagen;
        gestor.cargasHechizo = texto;
        gestor.cargasHechizoSombra = textoSombra;
        gestorObj.AddComponent(gestor);
        boton.SetActive(false);
        siguiente.SetActive(false);
        return gestor;
    }

    /// <summary>One line of text filling its panel, from a left margin in.</summary>
    private static UiText Linea(Runtime r, Transform panel, float izquierda)
    {
        var o = r.CreateObject("Texto", panel);
        const float derecha = 16;
        o.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-(izquierda + derecha), -12), AnchoredPosition = new Vector2((izquierda - derecha) / 2, 0) });
        return o.AddComponent(new UiText { FontSize = 24, Color = Color.White, Align = TextAlign.Left, ShrinkToFit = true });
    }
}
