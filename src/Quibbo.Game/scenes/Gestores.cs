/*
 * Builds two parentless objects: one holds the game manager beside its own music and effects
 * sources, the other holds SGestorDeAnuncios.
 */
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Game;

namespace Quibbo.Game.Scenes;

/// <summary>Creates the managers that live for the whole run (they survive scene loads).</summary>
public static class Gestores
{
    public static void Crear(Runtime r)
    {
        var juego = r.CreateObject("Gestor de juego");
        var musica = juego.AddComponent(new AudioSource { Loop = true, MixerParameters = ["VolumenMusica", "VolumenMusicaOn"] });
        var sfx = juego.AddComponent(new AudioSource { MixerParameters = ["VolumenEfectos", "VolumenEfectosOn"] });
        var gestor = juego.AddComponent<SGestorDeJuego>();
        // Both sources are handed over after the manager is attached, so nothing it runs while
        // attaching can count on them.
        gestor.musica = musica;
        gestor.sfx = sfx;

        var anuncios = r.CreateObject("Gestor de anuncios");
        anuncios.AddComponent<SGestorDeAnuncios>();
    }
}
