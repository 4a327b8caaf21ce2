using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Hints;
using Quibbo.Game.Models;
using Quibbo.Game.Player;
using Quibbo.Game.UI.Debug;
using Quibbo.Game.UI.Decorations;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Scenes;

/// <summary>Builds the level scene: the bus, the block library, the grid map, the catalogue, camera, light and the in-level interface.</summary>
public static class EscenaJuego
{
    /// <summary>A level file to play instead of the catalogue's selection (set by the launcher).</summary>
    public static DatosNivel? NivelSuelto { get; set; }

    /// <summary>Seconds the loading picture covers the scene while the first level is built and first drawn.</summary>
    public const float TiempoImagenCarga = 0.4f;

    public static void Construir(Runtime r)
    {
        var bus = r.CreateObject("Gestor eventos");
        bus.AddComponent<SGestorEventos>();
        // Right after the bus: the attempt hears of the level's end before the menus do.
        r.CreateObject("Gestor intentos").AddComponent<Intentos.SGestorIntentos>();

        var libObj = r.CreateObject("Libreria objetos");
        var lib = libObj.AddComponent<SLibreriaObjetos>();
        BibliotecaModelos.Configurar(lib);

        var mapaObj = r.CreateObject("Mapa");
        var mapa = mapaObj.AddComponent<SGestorMapa>();
        mapa.libreria = lib;
        mapa.luzForest = ModelosLuz.Forest;
        mapa.luzDesert = ModelosLuz.Desert;
        mapa.luzCave = ModelosLuz.Cave;
        mapa.musicaForest = Sonidos.Musica(SoundNames.MusicForest);
        mapa.musicaDesert = Sonidos.Musica(SoundNames.MusicDesert);
        mapa.musicaCave = Sonidos.Musica(SoundNames.MusicCave);
        ModelosProyectiles.AsignarAHechizos();

        var rig = RigCamara.Construir(r);
        r.CreateObject("Gestor velocidad").AddComponent<SGestorDeVelocidad>();

        var canvas = r.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        ControlesNivel.Construir(r, canvas, rig.Input);
        InterfazHechizos.Construir(r, canvas.Transform);
        InterfazNivel.Construir(r, canvas);
        UiTutorial.Construir(r);
        canvas.AddComponent<SAtajosNivel>();

        sGestorPistas.Crear(r);
        ImagenCarga(canvas);

        var nivelObj = r.CreateObject("Gestor nivel");
        var nivel = nivelObj.AddComponent<SGestorNivel>();
        nivel.nivelSuelto = NivelSuelto;

        // The hero's friends wait by the exit of every level.
        r.CreateObject("Amigos").AddComponent<Quibbo.Game.World.SAmigosNivel>();
        DecoracionesFestivas.Construir(r);
        // Developers' level menus: only in runs started with --editor.
        MenusDepuracion.ConstruirEnJuego(r, canvas, nivel);
        // A test play of the level editor: the way back, and the win kept as the level's solution.
        if (Editor.EscenaEditor.EnPrueba) Editor.SPruebaEditor.Construir(r);
    }

    /// <summary>The game's title over the whole screen while the level is built; it takes no touches and hides itself.</summary>
    private static void ImagenCarga(SceneObject canvas)
    {
        var fondo = UiFabrica.Panel(canvas, "Imagen loading", Ancla.Estirar, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, EscenaMenuSlots.Fondo);
        fondo.Roundness = 0;
        fondo.BlocksPointer = false;
        UiFabrica.Texto(fondo.Object, "Titulo", "Quibbo", Ancla.Centro, new System.Numerics.Vector2(0, 40), new System.Numerics.Vector2(800, 140), 110, color: UiFabrica.ColorIndicador);
        TextosInterfaz.Enlazar(UiFabrica.Texto(fondo.Object, "Pie", EscenaCarga.TextoCargando, Ancla.Centro, new System.Numerics.Vector2(0, -90), new System.Numerics.Vector2(600, 60), 32));
        fondo.Object.AddComponent(new SImagenLoading { countdown = TiempoImagenCarga });
    }
}
