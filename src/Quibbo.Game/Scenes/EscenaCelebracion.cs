/*
 * Sets out the closing scene in one pass through Construir: the island, the hero and friends, the
 * light, the camera with its confetti, and last the canvas. Interfaz then draws the closing words
 * and the totals, and creates the SCelebracion that receives the two empty total labels and the
 * music. That component is what the caller gets back, already linked to the map button. The
 * island's shape lives in a static Model whose pieces share the static materials, so a changed
 * material shows on each piece that uses it.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Time;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Models;
using Quibbo.Game.Player;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Scenes;

/// <summary>
/// Builds the celebration at the end of the game: on a little grass island the hero jumps for joy in
/// a ring of the friends it rescued, confetti falls before the camera, and over them the closing
/// words, the slot's totals and the way back to the world map.
/// </summary>
public static class EscenaCelebracion
{
    /// <summary>The closing words of the story.</summary>
    public const int IdTextoFinal = 79;

    /// <summary>
    /// Must stay at 2 or more: the ring divides by Amigos - 1, and with one friend that would be 0
    /// / 0 in floats, which gives a NaN position.
    /// </summary>
    public const int Amigos = 5;
    /// <summary>
    /// Half the width of the ring; its depth is squashed to 0.7 of this, about 1.33.
    /// </summary>
    public const float RadioCorro = 1.9f;

    public static readonly AudioClip Fanfarria = Sonidos.Clip(SoundNames.Celebration);

    private static readonly Material Hierba = new("celebracion hierba", Paleta.Forest.Suelo) { Gloss = 0.1f };
    private static readonly Material Tierra = new("celebracion tierra", Paleta.Forest.Tierra);
    private static readonly Material Hojas = new("celebracion hojas", Paleta.Forest.Decorado);
    private static readonly Material Tronco = new("celebracion tronco", Paleta.Forest.DecoradoSegundo);
    private static readonly Material Flor = new("celebracion flor", Paleta.Forest.Adorno) { Emission = 0.2f };

    public static SCelebracion Construir(Runtime r)
    {
        Isla(r);
        // One generator with a fixed seed goes to the hero and then to the friends in turn, so
        // reordering these calls can change what each of them draws from it.
        var azar = new RandomSource(79);
        // Faces look along +z: everyone turns round to the camera.
        var deFrente = Models.Construir.GiroY(180);
        r.Instantiate(ModelosAmigos.HeroeFestejando(azar), new Vector3(0, 0, 0.2f), deFrente);
        for (int i = 0; i < Amigos; i++)
        {
            // A half ring behind the hero, every friend turned to the camera.
            float a = MathF.PI * (0.15f + 0.7f * i / (Amigos - 1));
            // The angle runs from 27 to 153 degrees: friend 0 stands at about (1.69, 1.20) in x
            // and z, friend 2 at (0, 1.93) straight behind the hero, and friend 4 mirrors friend
            // 0.
            var p = new Vector3(MathF.Cos(a) * RadioCorro, 0, 0.6f + MathF.Sin(a) * RadioCorro * 0.7f);
            // On top of the half turn, the friends fan out by 24, 12, 0, -12 and -24 degrees, so
            // the middle one has no extra turn.
            r.Instantiate(ModelosAmigos.Amigo(i, azar), p, deFrente * Models.Construir.GiroY(((Amigos - 1) / 2f - i) * 12f));
        }

        var luz = r.CreateObject("Luz");
        // The direction points down and towards +z, away from the camera, so the light falls on
        // the sides that the figures show to it.
        luz.Transform.LocalRotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        luz.AddComponent(new Light { Color = Color.FromHex(0xfff3dc), Intensity = 1f, Ambient = new Color(0.5f, 0.52f, 0.58f) });

        var camObj = r.CreateObject("Main Camera");
        camObj.Tag = Tags.MainCamera;
        camObj.AddComponent(new Camera { FieldOfView = 40f, Background = Paleta.Forest.Cielo });
        camObj.Transform.Position = new Vector3(0, 3.2f, -6.8f);
        // The aim drops 2.5 units over 7.4 of depth, so the view tilts down by about 19 degrees.
        camObj.Transform.LookAt(new Vector3(0, 0.7f, 0.6f));
        foreach (var x in new[] { -3f, 0f, 3f })
        {
            // A child of the camera, so the position below is in the camera's own space: 7 units
            // ahead of it, wherever it is moved or turned.
            var c = r.CreateObject("Confetti", camObj.Transform);
            c.Transform.LocalPosition = new Vector3(x, 1f, 7f);
            c.AddComponent(new SConfetti());
        }

        var canvas = r.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        var celebracion = Interfaz(canvas);
        return celebracion;
    }

    /// <summary>A round grass island with a few trees and flowers around the ring.</summary>
    private static void Isla(Runtime r) => r.Instantiate(ModeloIsla, Vector3.Zero);

    private static readonly Model ModeloIsla = new("Isla", () =>
    {
        var isla = new SceneObject("Isla");
        Models.Construir.Pieza(isla, "tierra", MeshShape.Cylinder, Tierra, new Vector3(0, -1.1f, 1f), new Vector3(9f, 1f, 7f));
        Models.Construir.Pieza(isla, "hierba", MeshShape.Cylinder, Hierba, new Vector3(0, -0.12f, 1f), new Vector3(9.2f, 0.12f, 7.2f));
        // The trees stand at z 2.6 and beyond, behind the farthest friend at 1.93.
        foreach (var (x, z, s) in new[] { (-3.4f, 2.6f, 1f), (3.2f, 2.9f, 1.2f), (-1.2f, 3.6f, 0.8f), (1.4f, 3.8f, 0.9f) })
        {
            // Height and size are both multiplied by s, so a tree grows from the ground and its
            // crown stays on the trunk: for s = 1.2 the trunk sits at y 0.42 and the crown at
            // 1.56.
            Models.Construir.Pieza(isla, "tronco", MeshShape.Cylinder, Tronco, new Vector3(x, 0.35f * s, z), new Vector3(0.22f, 0.7f, 0.22f) * s);
            Models.Construir.Pieza(isla, "copa", MeshShape.Cone, Hojas, new Vector3(x, 0.7f * s + 0.6f * s, z), new Vector3(1.1f, 1.3f, 1.1f) * s);
        }
        foreach (var (x, z) in new[] { (-2.6f, -0.6f), (2.4f, -0.9f), (-0.9f, -1.4f), (1.3f, -1.6f), (3.6f, 0.8f), (-3.8f, 0.5f) })
        {
            Models.Construir.Pieza(isla, "flor", MeshShape.Sphere, Flor, new Vector3(x, 0.06f, z), new Vector3(0.16f));
        }
        return isla;
    });

    private static SCelebracion Interfaz(SceneObject canvas)
    {
        var cartel = UiFabrica.Panel(canvas, "Cartel", Ancla.ArribaCentro, new Vector2(0, -24), new Vector2(1000, 150), UiFabrica.FondoPanel);
        cartel.Roundness = 0.3f;
        cartel.BlocksPointer = false;
        var texto = UiFabrica.Texto(cartel.Object, "Texto", SGestorDeIdiomas.GetTexto(IdTextoFinal), Ancla.Estirar, Vector2.Zero, new Vector2(-40, -20), 32);
        texto.Wrap = true;
        texto.Object.AddComponent(new STexto { texto = texto, idTexto = IdTextoFinal });

        // The row is packed by hand: icon from 18 to 74, count from 80 to 250, icon from 250 to
        // 302, count from 308 to 468, inside a width of 470. Widening one piece means moving those
        // after it.
        var totales = UiFabrica.Panel(canvas, "Totales", Ancla.AbajoIzquierda, new Vector2(24, 24), new Vector2(470, 96), UiFabrica.FondoPanel);
        totales.Roundness = 0.4f;
        totales.BlocksPointer = false;
        UiFabrica.Panel(totales.Object, "Icono diamante", Ancla.Izquierda, new Vector2(18, 0), new Vector2(56, 56), Color.Clear, IconNames.Diamond).IconColor = EscenaMenu.Diamante;
        var diamantes = UiFabrica.Texto(totales.Object, "Diamantes", "", Ancla.Izquierda, new Vector2(80, 0), new Vector2(170, 60), 36, TextAlign.Left);
        UiFabrica.Panel(totales.Object, "Icono niveles", Ancla.Izquierda, new Vector2(250, 0), new Vector2(52, 52), Color.Clear, IconNames.Star).IconColor = UiFabrica.ColorIndicador;
        var niveles = UiFabrica.Texto(totales.Object, "Niveles", "", Ancla.Izquierda, new Vector2(308, 0), new Vector2(160, 60), 36, TextAlign.Left);

        var mapa = UiFabrica.Boton(canvas, "Mapa", Ancla.AbajoDerecha, new Vector2(-24, 24), new Vector2(120, 96), IconNames.Map, EscenaMenuSlots.Jugar);
        var obj = canvas.Runtime!.CreateObject("Celebracion");
        // The initializer fills the fields before AddComponent runs, so the component is attached
        // with its labels and clips in place.
        var celebracion = obj.AddComponent(new SCelebracion
        {
            diamantes = diamantes,
            niveles = niveles,
            musica = Gestores.MusicaMenu,
            fanfarria = Fanfarria,
        });
        // Linked last because the button is made before the component that handles its click
        // exists.
        mapa.Clicked += celebracion.VolverAlMapa;
        return celebracion;
    }
}
