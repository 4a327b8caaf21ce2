/*
 * Checks the start-up sequence that reads both progress stores, migrates old settings, watches for
 * a network and leads to the slot menu. ArranquePrueba runs the whole start-up, while Secuencia
 * builds only the managers, the stores and the sequence over empty scenes, so a test can leave a
 * store out or script the network. The sequence moves on by frames through CARGAINICIAL,
 * CARGAAVANCE, CARGAMENUSLOTS and CARGATERMINADA, and the tests step it and look at its state in
 * between. Its instance is static and outlives scene changes.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Management;

/// <summary>
/// SGestorDeCarga.Instance is shared by the process, so these tests must not overlap with others
/// that start the game.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorDeCargaTests
{
    [Fact]
    public void A_plain_start_reads_every_slot_then_goes_through_the_loading_scene_to_the_slot_menu()
    {
        using var a = new ArranquePrueba();
        Assert.Equal([NombresEscena.Inicio], a.Escenas);
        var carga = SGestorDeCarga.Instance!;
        Assert.Equal(SGestorDeCarga.Estados.CARGAINICIAL, carga.estado);
        Assert.False(a.Avance.lecturaInicialTerminada);

        // The first frame readies the game manager and enters the loading scene, but reads no
        // progress yet. The second reads all three slots of both stores and asks for the menu, and
        // the third marks the sequence as finished.
        a.Paso();
        Assert.True(a.Juego.Listo);
        Assert.Equal(SGestorDeCarga.Estados.CARGAAVANCE, carga.estado);
        Assert.Equal(NombresEscena.Carga, a.Escena);
        Assert.False(a.Avance.lecturaInicialTerminada);

        a.Paso();
        Assert.True(carga.cargaAvanceTerminada && carga.cargaAvanceDivOrodaTerminada);
        Assert.Equal([true, true, true], a.Avance.datosLeidos);
        Assert.Equal([true, true, true], a.AvanceDivOroda.datosLeidos);
        Assert.Equal(NombresEscena.MenuSlots, a.Escena);
        Assert.Equal(SGestorDeCarga.Estados.CARGAMENUSLOTS, carga.estado);

        a.Paso();
        Assert.Equal(SGestorDeCarga.Estados.CARGATERMINADA, carga.estado);
        Assert.Equal([NombresEscena.Inicio, NombresEscena.Carga, NombresEscena.MenuSlots], a.Escenas);
        // The managers and the sequence came along; a missing slot file was written from the new slot.
        Assert.Same(carga, SGestorDeCarga.Instance);
        Assert.True(File.Exists(Path.Combine(a.Carpeta, "AdvLevs2.gd")));
        Assert.True(File.Exists(Path.Combine(a.Carpeta, "FC3.gd")));
    }

    [Fact]
    public void Stored_progress_is_read_at_start_and_not_replaced_by_a_new_slot()
    {
        // The test owns this folder and passes it to both runs; that is how the second one finds
        // what the first stored.
        string carpeta = Directory.CreateTempSubdirectory("quibbo-arranque-").FullName;
        try
        {
            // Disposed before the second run opens the same folder, so two games do not hold its
            // files at once.
            using (var primera = new ArranquePrueba(carpeta: carpeta))
            {
                primera.Hasta(NombresEscena.MenuSlots);
                primera.Progreso(slot: 2, ultimo: 23, diamantes: 2);
            }
            using var a = new ArranquePrueba(carpeta: carpeta);
            a.Hasta(NombresEscena.MenuSlots);
            a.Avance.SeleccionarSlot(2);
            Assert.Equal(23, a.Avance.GetUltimoNivelDesbloqueado());
            // Positions count from 0 while levels count from 1, so level 23 is looked up at
            // position 22.
            Assert.Equal(2, a.Avance.DiamantesNivelEnPosicion(22));
            Assert.Equal("4", a.Unico<Quibbo.Game.UI.Screens.SMenuSlotsPartida>().level2!.Text);
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    /// <summary>The start-up sequence on its own, with scenes that stand in for the real ones.</summary>
    private sealed class Secuencia : HeadlessRun
    {
        public Secuencia(bool almacenBasico, bool almacenDivOroda, Func<bool>? red = null, int frecuencia = 60) : base(semilla: null)
        {
            // Both target scenes are registered empty before the sequence exists, so its scene
            // changes succeed without building any real interface.
            foreach (var n in new[] { NombresEscena.Carga, NombresEscena.MenuSlots }) R.Scenes.Register(n, _ => { });
            R.Scenes.Loaded += Escenas.Add;
            Gestores.Crear(R);
            if (almacenDivOroda) R.CreateObject("Div Oroda").AddComponent<sGestorAvanceExtras>();
            if (almacenBasico) R.CreateObject("Avance").AddComponent<SGestorAvance>();
            // Added last, after the managers and whichever stores were requested. The settings are
            // given in the initializer, so they are in place before the component runs its first
            // frame.
            Carga = R.CreateObject("Carga").AddComponent(new SGestorDeCarga { frecuenciaChequeoRed = frecuencia, redDisponible = red ?? (() => true) });
        }

        public Runtime R => Runtime;
        public SGestorDeCarga Carga { get; }
        public List<string> Escenas { get; } = new();

        public void Paso(int n = 1) => Step(n);
    }

    /// <summary>
    /// With one store absent the sequence stays in CARGAAVANCE for all 120 frames. The version key
    /// is still missing then, so a start that was cut short does not count as migrated.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_slot_menu_waits_for_both_progress_stores(bool basico, bool divOroda)
    {
        using var s = new Secuencia(basico, divOroda);
        s.Paso(120);
        Assert.Equal(SGestorDeCarga.Estados.CARGAAVANCE, s.Carga.estado);
        Assert.Equal([NombresEscena.Carga], s.Escenas);
        Assert.False(s.R.Settings.HasKey(ClavesAjustes.Version.Nombre));
    }

    /// <summary>
    /// The limit is 122 itself: a stored 121 with speed 3 gets the migration speed, while 122 with
    /// speed 2 keeps its 2. No stored version is treated as 0 and so migrates too.
    /// </summary>
    [Theory]
    [InlineData(null, 2, SGestorDeCarga.VelocidadTrasMigracion)]
    [InlineData(0, 1, SGestorDeCarga.VelocidadTrasMigracion)]
    [InlineData(121, 3, SGestorDeCarga.VelocidadTrasMigracion)]
    [InlineData(122, 2, 2)]
    [InlineData(123, 1, 1)]
    [InlineData(124, 3, 3)]
    public void Versions_before_122_get_the_default_speed_back_and_every_start_stores_124(int? version, int velocidad, int esperada)
    {
        // The callback writes the old settings before the start-up reads them. With a null version
        // the key is left absent, which is a different case from a stored 0.
        using var a = new ArranquePrueba(r =>
        {
            if (version is int v) ClavesAjustes.Version.Escribir(r.Settings, v);
            ClavesAjustes.Velocidad.Escribir(r.Settings, velocidad);
        });
        a.Hasta(NombresEscena.MenuSlots);
        Assert.Equal(124, ClavesAjustes.Version.Leer(a.Runtime.Settings));
        Assert.Equal(esperada, ClavesAjustes.Velocidad.Leer(a.Runtime.Settings));
        // Keeps the version found at start even though the settings already hold 124 by now.
        Assert.Equal(version ?? 0, SGestorDeCarga.Instance!.ultimaVersionJugada);
    }

    [Fact]
    public void A_first_start_stores_the_default_speed()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        // Literal key names are used here, so renaming a stored key would fail this test. The
        // fallback of -1 tells an absent key from a stored value.
        Assert.Equal(4, a.Runtime.Settings.GetInt("Velocidad", -1));
        Assert.Equal(124, a.Runtime.Settings.GetInt("Version", -1));
        // An absent tilt is read as 0 and left absent.
        Assert.False(a.Runtime.Settings.HasKey("ContadorTilt"));
    }

    /// <summary>
    /// Only values above 70 change: 71 and 250 both become 70, while 70 and 3 are kept as stored.
    /// </summary>
    [Theory]
    [InlineData(71, 70)]
    [InlineData(250, 70)]
    [InlineData(70, 70)]
    [InlineData(3, 3)]
    public void A_camera_tilt_beyond_70_is_brought_back_to_70(int tilt, int esperado)
    {
        using var a = new ArranquePrueba(r => ClavesAjustes.ContadorTilt.Escribir(r.Settings, tilt));
        a.Hasta(NombresEscena.MenuSlots);
        Assert.Equal(esperado, ClavesAjustes.ContadorTilt.Leer(a.Runtime.Settings));
    }

    [Fact]
    public void With_a_network_at_start_the_watch_never_asks_again()
    {
        int preguntas = 0;
        using var s = new Secuencia(true, true, () => { preguntas++; return true; });
        // 400 frames span more than six intervals of 61, enough for a repeated question to show.
        s.Paso(400);
        Assert.Equal(SGestorDeCarga.Estados.CARGATERMINADA, s.Carga.estado);
        Assert.Equal(1, preguntas);
        Assert.True(s.Carga.conectadoARed && s.Carga.conectadoAInternet && s.Carga.comprobacionInternetTerminada);
    }

    [Fact]
    public void Without_a_network_it_looks_every_61_frames_until_it_finds_one_then_stops()
    {
        bool hayRed = false;
        int preguntas = 0;
        // The lambda captures the variables, so setting hayRed later changes the answer to the
        // next question.
        using var s = new Secuencia(true, true, () => { preguntas++; return hayRed; }, frecuencia: 60);
        Assert.False(s.Carga.conectadoARed || s.Carga.conectadoAInternet);
        while (s.Carga.estado != SGestorDeCarga.Estados.CARGATERMINADA) s.Paso();
        Assert.Equal(1, preguntas);
        // The counter has to pass the frequency of 60, so 60 frames bring no question and the 61st
        // brings the second. The following ones come after 61 more frames each.
        s.Paso(60);
        Assert.Equal(1, preguntas);
        s.Paso();
        Assert.Equal(2, preguntas);
        s.Paso(61);
        Assert.Equal(3, preguntas);

        hayRed = true;
        s.Paso(61);
        Assert.Equal(4, preguntas);
        Assert.True(s.Carga.conectadoARed && s.Carga.conectadoAInternet);
        // Nearly five more intervals go by without a question, so finding a network ends the
        // watch.
        s.Paso(300);
        Assert.Equal(4, preguntas);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_internet_probe_answers_on_the_frame_loop(bool responde)
    {
        using var s = new Secuencia(true, true);
        var peticion = new TaskCompletionSource<bool>();
        s.Carga.sondaInternet = () => peticion.Task;
        s.Paso();
        // Reset by hand so that the flag can only become true again through the probe started
        // below.
        s.Carga.comprobacionInternetTerminada = false;
        s.Carga.ComprobarConexionAInternet();
        s.Paso(5);
        Assert.False(s.Carga.comprobacionInternetTerminada);
        // A failed probe ends the check just as an answer does, but leaves the game marked as
        // offline. Either outcome is taken up on the next frame, not at the moment the task
        // completes.
        if (responde) peticion.SetResult(true);
        else peticion.SetException(new HttpRequestException("no route"));
        s.Paso();
        Assert.True(s.Carga.comprobacionInternetTerminada);
        Assert.Equal(responde, s.Carga.conectadoAInternet);
    }

    [Fact]
    public void A_second_sequence_removes_itself()
    {
        using var a = new ArranquePrueba();
        var primera = SGestorDeCarga.Instance;
        var otra = a.Runtime.CreateObject("Otra").AddComponent(new SGestorDeCarga());
        // The duplicate is gone after one frame and the static instance still points at the first,
        // so the running sequence keeps its state.
        a.Paso();
        Assert.Same(primera, SGestorDeCarga.Instance);
        Assert.False(otra.Object.IsAlive);
    }
}
