using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Models;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Screens;

/// <summary>
/// The picture in a slot's row: the island's areas as a little route of tiles in the looks of their
/// levels, lit as far as the slot has come, each with a bar of the diamonds won in it and a tick once
/// completed, and the hero standing over the area it has reached.
/// </summary>
public sealed class SRecorridoSlot : Component
{
    public const float Lado = 46f;
    public const float Paso = 62f;
    public const float AltoBarra = 8f;

    public static readonly Color Apagado = Color.FromHex(0x3a4152, 0.85f);
    public static readonly Color TramoEncendido = Color.FromHex(0xe3c77d);
    public static readonly Color TramoApagado = Color.FromHex(0x3a4152, 0.7f);
    public static readonly Color Marca = Color.FromHex(0x3fae5e);

    public readonly UiImage?[] areas = new UiImage?[SlotJourney.Areas];
    public readonly UiImage?[] barras = new UiImage?[SlotJourney.Areas];
    public readonly UiImage?[] completas = new UiImage?[SlotJourney.Areas];
    public readonly UiImage?[] tramos = new UiImage?[SlotJourney.Areas - 1];
    public UiImage? heroe;

    /// <summary>The journey drawn last (read again at every refresh).</summary>
    public readonly SlotJourney recorrido = new();

    /// <summary>Where tile <paramref name="area"/> sits in the picture, left to right.</summary>
    public static float X(int area) => area * Paso;

    /// <summary>Builds the picture under <paramref name="padre"/>; the tiles sit low, the hero above them.</summary>
    public static SRecorridoSlot Construir(SceneObject padre, Vector2 posicion)
    {
        var ancho = X(SlotJourney.Areas - 1) + Lado;
        var grupo = UiFabrica.Panel(padre, "Recorrido", Kit.Ancla.Izquierda, posicion, new Vector2(ancho, 116), Color.Clear);
        grupo.BlocksPointer = false;
        var o = grupo.Object;
        var dibujo = new SRecorridoSlot();
        for (int i = 0; i < SlotJourney.Areas - 1; i++)
        {
            var t = UiFabrica.Panel(o, "Tramo " + i, Kit.Ancla.Izquierda, new Vector2(X(i) + Lado - 4, -22), new Vector2(Paso - Lado + 8, 8), TramoApagado);
            t.Roundness = 0.5f;
            t.BlocksPointer = false;
            dibujo.tramos[i] = t;
        }
        for (int i = 0; i < SlotJourney.Areas; i++)
        {
            var a = UiFabrica.Panel(o, "Area " + i, Kit.Ancla.Izquierda, new Vector2(X(i), -22), new Vector2(Lado, Lado), Apagado);
            a.Roundness = 0.3f;
            a.BlocksPointer = false;
            dibujo.areas[i] = a;
            var marca = UiFabrica.Panel(a.Object, "Completa", Kit.Ancla.Centro, Vector2.Zero, new Vector2(30, 30), Color.Clear, IconNames.Check);
            marca.IconColor = Color.White;
            marca.BlocksPointer = false;
            marca.Object.SetActive(false);
            dibujo.completas[i] = marca;
            var fondo = UiFabrica.Panel(o, "Fondo barra " + i, Kit.Ancla.Izquierda, new Vector2(X(i), -54), new Vector2(Lado, AltoBarra), TramoApagado);
            fondo.Roundness = 0.5f;
            fondo.BlocksPointer = false;
            var barra = UiFabrica.Panel(fondo.Object, "Diamantes", Kit.Ancla.Estirar, Vector2.Zero, Vector2.Zero, Scenes.EscenaMenuSlots.Diamante);
            barra.Roundness = 0.5f;
            barra.Fill = 0;
            barra.BlocksPointer = false;
            dibujo.barras[i] = barra;
        }
        var h = UiFabrica.Panel(o, "Heroe", Kit.Ancla.Izquierda, new Vector2(X(0), 26), new Vector2(Lado, 56), Color.Clear, IconNames.Quibbo);
        h.BlocksPointer = false;
        dibujo.heroe = h;
        o.AddComponent(dibujo);
        return dibujo;
    }

    /// <summary>Draws the selected slot of <paramref name="avance"/>: opened areas in their look, completed ones green with a tick, the hero over its area.</summary>
    public void Pintar(Management.SGestorAvance avance)
    {
        var j = recorrido.Read(avance);
        for (int i = 0; i < SlotJourney.Areas; i++)
        {
            bool abierta = j.Opened(i);
            if (areas[i] is { } a)
            {
                a.Color = j.Completed[i] ? Marca : abierta ? ColorArea(i) : Apagado;
                a.Outline = abierta && i == j.HeroArea;
            }
            completas[i]?.Object.SetActive(j.Completed[i]);
            if (barras[i] is { } b) b.Fill = j.Possible[i] > 0 ? Math.Clamp(j.Diamonds[i] / (float)j.Possible[i], 0f, 1f) : 0f;
            if (i > 0 && tramos[i - 1] is { } t) t.Color = abierta ? TramoEncendido : TramoApagado;
        }
        if (heroe != null)
        {
            var rect = heroe.Object.GetComponent<UiRect>()!;
            rect.AnchoredPosition = new Vector2(X(j.HeroArea), rect.AnchoredPosition.Y);
        }
    }

    /// <summary>An area's tile colour: the ground of its levels' look.</summary>
    public static Color ColorArea(int area) => Paleta.De(SlotJourney.AreaLooks[area]).Suelo;
}
