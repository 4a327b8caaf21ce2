/*
 * Drives the developers' menus through a headless run, pressing keys and clicking buttons the way
 * a person would. A test calls Arrancar first, because that fills the run which the other helpers
 * read. Frames must pass after most actions, since scene loads and newly shown text are checked
 * only after a step. The tests compare menu text, the active scene, the level held by the map
 * manager and the save files on disk.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Debug;

namespace Quibbo.Game.Tests.UI.Debug;

/// <summary>The developers' menus in a run of the built-in levels, started as the command line would.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class MenusDepuracionTests : IDisposable
{
    /// <summary>
    /// Null until Arrancar runs. xUnit builds a new instance of the class for each test, so a run
    /// is not carried from one test to the next.
    /// </summary>
    private HeadlessRun? _corrida;

    private IReadOnlyList<string> Log => _corrida!.Log;

    private Runtime R => _corrida!.Runtime;

    /// <summary>
    /// Starts world 1 at the given level and lets 20 frames pass, so the scene is up before the
    /// test looks for objects. The editor flag decides whether the developers' shortcuts and menus
    /// exist at all.
    /// </summary>
    private Runtime Arrancar(bool editor, int nivel = 1)
    {
        _corrida = new HeadlessRun(editor: editor);
        _corrida.Lanzar(new LaunchOptions { World = 1, Level = nivel });
        Frames(20);
        return _corrida.Runtime;
    }

    private void Frames(int n) => _corrida!.Step(n);

    /// <summary>
    /// Holds the key for one frame and leaves it up for another. Without the second frame, pressing
    /// the same key again, as the tests do to close a menu, would not be seen as a new press.
    /// </summary>
    private void Pulsar(string tecla)
    {
        R.Input.SetKey(tecla, true);
        Frames(1);
        R.Input.SetKey(tecla, false);
        Frames(1);
    }

    /// <summary>
    /// Reads the .gd files in the run's folder into memory, keyed by path, so a later call can be
    /// compared byte by byte with an earlier one.
    /// </summary>
    private Dictionary<string, byte[]> Archivos() =>
        Directory.GetFiles(_corrida!.Carpeta).Where(f => f.EndsWith(".gd")).ToDictionary(f => f, File.ReadAllBytes);

    [Fact]
    public void A_players_run_has_no_developer_menus_and_the_keys_do_nothing()
    {
        var r = Arrancar(editor: false);
        Pulsar(SAtajosDepuracion.TeclaMenuJuego);
        Pulsar(SAtajosDepuracion.TeclaMenuInicio);
        // The shortcut component itself must be missing, not merely idle, and no menu may exist
        // even as a hidden object.
        Assert.Null(r.FindObjectOfType<SAtajosDepuracion>());
        Assert.Empty(r.FindObjectsOfType<SMenuMierderEscenaJuego>());
        Assert.Empty(r.FindObjectsOfType<SMenuMierder>());
        // The level editor is there for players too, without the developers' level selector and console.
        r.Scenes.Load(NombresEscena.Editor);
        Frames(2);
        Assert.NotNull(r.FindObjectOfType<Quibbo.Game.Editor.SEditorNivel>());
        Assert.Empty(r.FindObjectsOfType<SMenuMierderEscenaEditor>());
        Assert.Null(r.FindObjectOfType<SBotonConsola>());
    }

    [Fact]
    public void Stepping_to_a_level_and_reloading_rebuilds_that_level_in_place_without_touching_the_progress_store()
    {
        var r = Arrancar(editor: true);
        var menuObj = r.FindObjectsOfType<SMenuMierderEscenaJuego>().Single().Object;
        Assert.False(menuObj.ActiveSelf);
        Pulsar(SAtajosDepuracion.TeclaMenuJuego);
        Assert.True(menuObj.ActiveInHierarchy);
        var menu = menuObj.GetComponent<SMenuMierderEscenaJuego>()!;
        Assert.Equal("1", menu.nivelActual!.Text);

        // Both snapshots are taken before any click. ToArray copies the records; keeping the list
        // itself would compare it with itself later and prove nothing.
        var avance = Archivos();
        var registros = SGestorAvance.Instance!.estadoNiveles1.ToArray();
        menu.nivelAnterior!.Click();
        Frames(1);
        Assert.Equal("1", menu.nivelActual.Text); // never below 1
        // Two steps from level 1 give 3, which also shows that the earlier press on the previous
        // button left no hidden 0 behind.
        for (int i = 0; i < 2; i++) menu.nivelSiguiente!.Click();
        Frames(1);
        Assert.Equal("3", menu.nivelActual.Text);
        var escena = r.Scenes.ActiveScene;
        menu.recargarNivel!.Click();
        Frames(3);

        var gestor = r.FindObjectOfType<SGestorNivel>()!;
        // Levels are numbered from 1 and the list is indexed from 0, so level 3 is
        // listaNiveles[2].
        Assert.Same(gestor.listaNiveles[2], r.FindObjectOfType<SGestorMapa>()!.NivelActual);
        Assert.Equal(escena, r.Scenes.ActiveScene);
        Assert.Equal(1, SGestorDeJuego.Instance!.MundoSeleccionado());
        Assert.Equal(registros, SGestorAvance.Instance!.estadoNiveles1);
        Assert.Equal(avance.Keys, Archivos().Keys);
        Assert.All(avance, a => Assert.Equal(a.Value, File.ReadAllBytes(a.Key)));

        // A number past the catalogue builds nothing and keeps the level on screen.
        SGestorDeJuego.Instance.SeleccionarNivel(10_000);
        menu.recargarNivel.Click();
        Frames(2);
        Assert.Same(gestor.listaNiveles[2], r.FindObjectOfType<SGestorMapa>()!.NivelActual);

        menu.pausar!.Click();
        Assert.True(SGestorEventos.EstaPausado);
        menu.pausar.Click();
        Assert.False(SGestorEventos.EstaPausado);
        Pulsar(SAtajosDepuracion.TeclaMenuJuego);
        Assert.False(menuObj.ActiveSelf);

        // Leaving goes to the map with the menus' music.
        menu.salirMenu!.Click();
        Frames(1);
        Assert.Equal(NombresEscena.Menu, r.Scenes.ActiveScene);
        // The last sound played must be the menu music; earlier entries belong to the level.
        Assert.Equal(Gestores.MusicaMenu.Name, r.Audio.Played[^1]);
    }

    [Fact]
    public void The_start_menu_opens_the_level_editor_whose_selector_opens_the_game_and_whose_title_hides_a_console()
    {
        var r = Arrancar(editor: true, nivel: 2);
        Pulsar(SAtajosDepuracion.TeclaMenuInicio);
        var inicio = r.FindObjectsOfType<SMenuMierder>().Single();
        Assert.True(inicio.Object.ActiveInHierarchy);
        Assert.Equal("2", inicio.nivelSeleccionado!.Text);
        inicio.editor!.Click();
        Frames(2);
        Assert.Equal(NombresEscena.Editor, r.Scenes.ActiveScene);
        Assert.NotNull(r.FindObjectOfType<SMenuLibreria>());

        var titulo = r.FindObjectOfType<SBotonConsola>()!;
        var consola = titulo.consola!;
        var boton = titulo.GetComponent<UiButton>()!;
        // Exactly PulsacionesParaConsola clicks still leave the console hidden; the next one opens
        // it. This pins the threshold as "more than", not "at least".
        for (int i = 0; i < SBotonConsola.PulsacionesParaConsola; i++) boton.Click();
        Frames(1);
        Assert.False(consola.ActiveSelf);
        boton.Click();
        Frames(2);
        Assert.True(consola.ActiveSelf);
        Assert.Contains("level 2", consola.GetComponentInChildren<UiText>()!.Text);

        var editor = r.FindObjectOfType<SMenuMierderEscenaEditor>()!;
        // The run started at level 2, so one step selects level 3, found at index 2 below. Loading
        // then leaves the editor for the game scene.
        editor.nivelSiguiente!.Click();
        editor.nivelCargar!.Click();
        Frames(20);
        Assert.Equal(NombresEscena.Juego, r.Scenes.ActiveScene);
        Assert.Same(r.FindObjectOfType<SGestorNivel>()!.listaNiveles[2], r.FindObjectOfType<SGestorMapa>()!.NivelActual);
    }

    /// <summary>
    /// The null check covers a test that fails before its run was created.
    /// </summary>
    public void Dispose() => _corrida?.Dispose();
}
