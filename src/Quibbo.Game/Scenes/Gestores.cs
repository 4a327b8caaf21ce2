using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Hints;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Cloud;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Scenes;

/// <summary>Creates the managers that live for the whole run (they survive scene loads), with their scene-set values.</summary>
public static class Gestores
{
    /// <summary>The menus' music.</summary>
    public static readonly AudioClip MusicaMenu = Sonidos.Musica(SoundNames.MusicMenu);

    /// <summary>The basic world has 113 levels; the maps show the ones past the last built-in file as not built yet.</summary>
    public static int UltimoNivelIncluido()
    {
        int ultimo = 0;
        foreach (int n in LevelContent.Available(SGestorDeJuego.MUNDOBASICO))
        {
            if (n != ultimo + 1) break;
            ultimo = n;
        }
        return Math.Min(ultimo, 113);
    }

    public static void Crear(Runtime r)
    {
        var juego = r.CreateObject("Gestor de juego");
        var musica = juego.AddComponent(new AudioSource
        {
            Loop = true,
            MixerParameters = [SGestorDeJuego.ParametroVolumenMusica, SGestorDeJuego.ParametroMusicaOn],
        });
        var sfx = juego.AddComponent(new AudioSource
        {
            MixerParameters = [SGestorDeJuego.ParametroVolumenEfectos, SGestorDeJuego.ParametroEfectosOn],
        });
        juego.AddComponent(new SGestorDeJuego
        {
            musica = musica,
            sfx = sfx,
            master = r.Audio.Mixer,
            musicaMenu = MusicaMenu,
            sonidoBoton = Sonidos.Clip(SoundNames.UiClick),
            sonidoAtras = Sonidos.Clip(SoundNames.UiBack),
            sonidoInterruptor = Sonidos.Clip(SoundNames.UiToggle),
            menuConfirmacionSalir = SMenuSalir.Modelo,
            // Speed 4, the default, is the game as designed; 1 is the top bar's slow.
            escalaTiempo1 = 0.5f,
            escalaTiempo2 = 0.65f,
            escalaTiempo3 = 0.8f,
            escalaTiempo4 = 1f,
            ultimoNivelCreado = UltimoNivelIncluido(),
            diasEntreRating = 5,
        });

        juego.AddComponent(new SNavegacionTeclado());

        r.CreateObject("Gestor de anuncios").AddComponent(new SGestorDeAnuncios
        {
            // Past the tutorial and the first area, and not on the first levels of a run.
            nivelMinimoParaRating = 24,
            frecuenciaCargasMinimaParaRating = 4,
        });

        r.CreateObject("Review").AddComponent<sGooglePlayReview>();
        r.CreateObject("Gestor google play").AddComponent(new SGestorGooglePlaySaves
        {
            menuAceptarGooglePlay = SMenuAceptarGooglePlay.Modelo,
            menuMensaje = SMenuMensaje.Modelo,
            logingMensaje = SLoging.Modelo,
        });
        r.CreateObject("Gestor archivo pistas").AddComponent<sGestorArchivoPistas>();

        // Before any scene asks for a text: the labels read the table on their first frame.
        SGestorDeIdiomas.Crear(r, null);
    }
}
