using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Launch;

/// <summary>The one door from a front end into the game: registers the scenes and starts the first one.</summary>
public static class GameLauncher
{
    /// <summary>Checks the options against the game's content; returns a message for the player, or null when they are fine.</summary>
    public static string? Validate(LaunchOptions options)
    {
        if (options.World is int w && (w < 1 || w > 4)) return $"there is no world {w} (worlds are 1 to 4)";
        if (options.Slot < 1 || options.Slot > 3) return $"there is no save slot {options.Slot} (slots are 1 to 3)";
        if (options.Level is int n && n < 1) return $"there is no level {n} (levels count from 1)";
        if (options.Level != null && options.World == null && options.LevelFile == null) return "--level needs --world";
        if (options.World != null && options.Level == null) return "--world needs --level";
        if (options.Play != null && ScriptedPlay.Validar(options.Play) is string jugada) return jugada;
        if (options.LevelFile != null && options.LevelData == null)
        {
            try
            {
                LevelContent.LoadFile(options.LevelFile);
            }
            catch (LevelFormatException e)
            {
                return e.Message;
            }
        }
        else if (options.World is int mundo && options.Level is int nivel)
        {
            int cantidad = SGestorNivel.Fuente(mundo).Count;
            if (nivel > cantidad) return $"there is no level {nivel} in world {mundo} (it has {cantidad})";
        }
        return null;
    }

    /// <summary>Registers every scene and loads the first one. Returns the scripted play when one was asked for.</summary>
    public static ScriptedPlay? Start(Runtime runtime, LaunchOptions options) => StartRun(runtime, options) as ScriptedPlay;

    /// <summary>Like <see cref="Start"/>; the run that plays by itself is the scripted play or the replay of a recorded attempt.</summary>
    public static IScriptedRun? StartRun(Runtime runtime, LaunchOptions options)
    {
        ResetClassLevelState(options.Platform?.Invoke(runtime) ?? new PlatformServices());
        if (options.Play != null)
        {
            foreach (var clave in ScriptedPlay.AjustesPropios) runtime.Settings.KeepForThisRun(clave);
        }
        Intentos.SGestorIntentos.ArchivoGrabacion = options.Record;
        Intentos.SGestorIntentos.Repeticion = options.Replay;
        Intentos.SGestorIntentos.ArchivoNivel = options.LevelFile != null ? Path.GetFullPath(options.LevelFile) : null;
        RegistrarEscenas(runtime, conMenus: options.LevelFile == null && options.LevelData == null && options.Edit == null);
        Gestores.Crear(runtime);
        SGestorAvance.CrearAlmacenes(runtime);
        bool directo = options.LevelFile != null || options.LevelData != null || options.World != null || options.Play != null;
        if (directo && SGestorGooglePlaySaves.Instance is { } nube) nube.preguntarSiNoSeSabe = false;
        if (options.Edit != null)
        {
            // Opened from the command line: Back has no map to go to, so it asks whether to quit.
            Editor.EscenaEditor.Pedido = options.Edit;
            Editor.EscenaEditor.Vuelta = null;
            if (SGestorGooglePlaySaves.Instance is { } n) n.preguntarSiNoSeSabe = false;
            runtime.Scenes.LoadNow(NombresEscena.Editor);
        }
        else if (options.LevelFile != null || options.LevelData != null)
        {
            // A level played from a file belongs to no world, so no save slot records it.
            var juego = SGestorDeJuego.Instance!;
            juego.mundoSeleccionado = 0;
            juego.nivelSeleccionado = 1;
            EscenaJuego.NivelSuelto = options.LevelData ?? LevelContent.LoadFile(options.LevelFile!);
            runtime.Scenes.LoadNow(NombresEscena.Juego);
        }
        else if (options.World is int mundo && options.Level is int nivel)
        {
            SGestorAvance.Instance!.PrepararPartidaDirecta(options.Slot);
            var juego = SGestorDeJuego.Instance!;
            juego.mundoSeleccionado = mundo;
            juego.nivelSeleccionado = nivel;
            EscenaJuego.NivelSuelto = null;
            runtime.Scenes.LoadNow(NombresEscena.Juego);
            // A player's first start may come straight into a level: the privacy notice comes first
            // there too. A scripted or replayed run plays by itself and answers nothing.
            if (options.Play == null && options.Replay == null) sPrivacyPolicy.AbrirEncima(runtime);
        }
        else if (options.Play != null)
        {
            runtime.Scenes.LoadNow(NombresEscena.Juego);
        }
        else
        {
            // As a player starts: the start-up sequence leads through the loading scene to the slot menu.
            runtime.Scenes.LoadNow(NombresEscena.Inicio);
        }
        if (options.Replay != null) return new RecordedReplay(options.Replay);
        return options.Play != null ? new ScriptedPlay(options.Play) : null;
    }

    /// <summary>
    /// A level played from a file belongs to no world and no save slot, so its run has no menus:
    /// its result panel offers retry, and next leads back to its start.
    /// </summary>
    private static void RegistrarEscenas(Runtime r, bool conMenus)
    {
        r.Scenes.Register(NombresEscena.Juego, EscenaJuego.Construir);
        r.Scenes.Register(NombresEscena.Editor, Editor.EscenaEditor.Construir);
        if (!conMenus) return;
        r.Scenes.Register(NombresEscena.Inicio, rt => EscenaInicio.Construir(rt));
        r.Scenes.Register(NombresEscena.Carga, EscenaCarga.Construir);
        r.Scenes.Register(NombresEscena.MenuSlots, rt => EscenaMenuSlots.Construir(rt));
        r.Scenes.Register(NombresEscena.Menu, rt => EscenaMenu.Construir(rt));
        r.Scenes.Register(NombresEscena.Celebracion, rt => EscenaCelebracion.Construir(rt));
    }

    /// <summary>
    /// The bus, the chosen language, the loose level, the recording slots and the platform facilities
    /// are class-level: a new game starts them afresh. The tests' base harness calls this too.
    /// </summary>
    public static void ResetClassLevelState(PlatformServices platform)
    {
        SGestorEventos.Reiniciar();
        // The managers' Awake reads the stored language; until then a game speaks the default one.
        SGestorDeIdiomas.idioma = SGestorDeIdiomas.Idiomas.Ingles;
        EscenaJuego.NivelSuelto = null;
        Editor.EscenaEditor.Reiniciar();
        Intentos.SGestorIntentos.ArchivoGrabacion = null;
        Intentos.SGestorIntentos.Repeticion = null;
        Intentos.SGestorIntentos.ArchivoNivel = null;
        PlatformServices.Install(platform);
    }
}
