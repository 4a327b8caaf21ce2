/*
 * Drives the cloud manager frame by frame through its question, sign-in, load and save. The tests
 * set the stored answer or the fake client's replies, step the run, and then check the manager's
 * flags, the log and the windows on screen. A request starts at the call, but its result is seen
 * only after some frames, hence the steps between an action and its checks. The last test uses the
 * desktop client and real files instead of the fake.
 */
using Quibbo.Desktop.Platform;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Cloud;
using Quibbo.Game.Platform;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.Tests.Management;
using Quibbo.Game.UI.Dialogs;

namespace Quibbo.Game.Tests.Management.Cloud;

/// <summary>
/// The tests reach the manager through a static instance, so they share a collection, which keeps
/// xUnit from running them in parallel.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorGooglePlaySavesTests
{
    /// <summary>
    /// Looked up at each use, so after a reopen the same name reaches the manager of the new run.
    /// </summary>
    private static SGestorGooglePlaySaves Nube => SGestorGooglePlaySaves.Instance ?? throw new InvalidOperationException("no cloud manager");

    private static SMenuAceptarGooglePlay? Pregunta(Partida p) => p.Runtime.FindObjectOfType<SMenuAceptarGooglePlay>();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void First_start_asks_once_stores_the_answer_and_later_starts_follow_it(bool acepta, int guardado)
    {
        var p = Partida.SoloGestores(preguntarNube: true);
        try
        {
            // Nothing is asked about the player's data before the privacy notice is accepted.
            p.Step(2);
            Assert.Null(Pregunta(p));
            ClavesAjustes.PoliticaAceptada.Escribir(p.Runtime.Settings, 1);
            p.Step(2);
            var pregunta = Pregunta(p) ?? throw new InvalidOperationException("the question was not shown");
            Assert.Equal(SMenuAceptarGooglePlay.TextoPregunta, pregunta.texto!.Text);
            Assert.Contains("GP ??", p.Log);
            // The manager does not count as finished while the question is open; an answer of
            // either kind finishes it.
            Assert.False(Nube.terminado);

            if (acepta) pregunta.Aceptar();
            else pregunta.Rechazar();
            p.Step(3);

            Assert.Null(Pregunta(p));
            Assert.Equal(guardado, ClavesAjustes.GooglePlay.Leer(p.Runtime.Settings));
            Assert.Equal(acepta, Nube.isAuthenticated);
            Assert.Equal(acepta, Nube.autentificado);
            Assert.True(Nube.terminado);

            var otra = p.Reabrir();
            // From here p is the reopened run, so the helpers, the checks and the final Dispose
            // work on that one.
            p = otra;
            Assert.False(Nube.autentificado);
            p.Step(3);
            Assert.Null(Pregunta(p));
            Assert.Contains(acepta ? "GP SI" : "GP NO", p.Log);
            Assert.Equal(acepta, Nube.isAuthenticated);
            // The stored yes signs in by itself, exactly once, and the stored no leaves no sign-in
            // line at all.
            Assert.Equal(acepta ? 1 : 0, p.Log.Count(l => l == "autentificado en google play"));
            Assert.True(Nube.terminado);
        }
        finally
        {
            p.Dispose();
        }
    }

    [Fact]
    public void The_question_stays_over_the_start_up_scenes_until_answered_and_the_sequence_hears_the_answer()
    {
        using var a = new ArranquePrueba(r => r.Settings.DeleteKey(ClavesAjustes.GooglePlay.Nombre));
        a.Hasta(NombresEscena.MenuSlots);
        var pregunta = a.Runtime.FindObjectOfType<SMenuAceptarGooglePlay>() ?? throw new InvalidOperationException("the question is gone");
        // The slot menu was reached with the question still open, so the scenes move on while this
        // flag waits for the answer.
        Assert.False(SGestorDeCarga.Instance!.cargaGooglePlayTerminada);

        pregunta.Rechazar();
        a.Paso(2);
        Assert.Null(a.Runtime.FindObjectOfType<SMenuAceptarGooglePlay>());
        Assert.True(SGestorDeCarga.Instance!.cargaGooglePlayTerminada);
    }

    [Fact]
    public void Sign_in_takes_frames_and_a_failure_reports_only_when_its_window_is_closed()
    {
        using var p = Partida.SoloGestores();
        ClavesAjustes.GooglePlay.Escribir(p.Runtime.Settings, 1);
        var cliente = new ClienteNubeFalso { RespuestaLogin = new SignInResult(false, "SIGN_IN_REQUIRED") };
        Nube.Cliente = cliente;
        p.Step();
        // The login is requested within the first frame, but its failure window is not there yet,
        // although the fake's task is already complete.
        Assert.Equal(1, cliente.Logins);
        Assert.Null(p.Runtime.FindObjectOfType<SLoging>());

        p.Step(2);
        var ventana = p.Runtime.FindObjectOfType<SLoging>() ?? throw new InvalidOperationException("no failure window");
        Assert.Equal("Google play login: False! \nError code: SIGN_IN_REQUIRED.\nGame saves will be local and not shared between devices!",
            ventana.texto!.Text);
        Assert.False(Nube.autentificado);
        // A failed sign-in is finished only when the player closes the window; until then the
        // manager still counts as busy starting.
        Assert.False(Nube.terminado);

        ventana.Cerrar();
        p.Step();
        Assert.True(Nube.terminado);
        Assert.Null(p.Runtime.FindObjectOfType<SLoging>());
    }

    [Theory]
    [InlineData(CloudRequestStatus.TimeoutError)]
    [InlineData(CloudRequestStatus.BadInputError)]
    public void A_save_whose_open_fails_shows_the_message_with_the_status_name(CloudRequestStatus estado)
    {
        using var p = Partida.SoloGestores();
        var cliente = new ClienteNubeFalso { EstadoApertura = estado };
        Nube.Cliente = cliente;
        p.Step();
        // The service is started and signed in by hand, because a save made while signed out would
        // try to sign in and never reach the open that has to fail.
        Nube.IniciarServicioPlayGames();
        Nube.Login();
        p.Step(3);

        Nube.SaveToCloud([1, 2, 3]);
        // Set by the call itself, before any frame has run, and cleared again once the failure has
        // been handled.
        Assert.True(Nube.isProcessing);
        p.Step(3);

        Assert.False(Nube.isProcessing);
        var mensaje = p.Runtime.FindObjectOfType<SMenuMensaje>() ?? throw new InvalidOperationException("no message");
        // The status name follows the text with no space between, as in "Error opening Saved
        // GameTimeoutError".
        Assert.Equal("Error opening Saved Game" + estado, mensaje.textoMensaje!.Text);
        Assert.Contains("warning: Error opening Saved Game" + estado, p.Log);
    }

    [Fact]
    public void Requests_while_signed_out_or_during_a_load_sign_in_instead_and_never_call_back()
    {
        using var p = Partida.SoloGestores();
        var cliente = new ClienteNubeFalso { RespuestaLogin = new SignInResult(false, "NO_ACCOUNT") };
        Nube.Cliente = cliente;
        p.Step();
        Nube.IniciarServicioPlayGames();
        int llamadas = 0;

        // Signed out, the load and the save each turn into a login attempt: two logins, no open
        // and no callback.
        Nube.LoadFromCloud(_ => llamadas++);
        Nube.SaveToCloud([9]);
        p.Step(3);
        Assert.Equal(2, cliente.Logins);
        Assert.Equal(0, cliente.Aperturas);
        Assert.Empty(Nube.loadedData);

        cliente.RespuestaLogin = new SignInResult(true, "");
        Nube.Login();
        p.Step(3);
        Assert.True(Nube.isAuthenticated);
        // Holds the open unanswered, so the first load is still running when the second one
        // arrives.
        cliente.AperturaPendiente = new TaskCompletionSource<SavedGameResult>();
        Nube.LoadFromCloud(_ => llamadas++);
        // Adds 100 rather than 1, so the final count tells which callback ran: 1 means only the
        // first load's. The refused load costs a login, which makes four: two while signed out,
        // one by hand and this one.
        Nube.LoadFromCloud(_ => llamadas += 100);
        p.Step(3);
        Assert.Equal(4, cliente.Logins);
        Assert.True(Nube.isProcessing);

        // Answering the open lets the first load go on to the read, which yields the fake's byte
        // 7.
        cliente.AperturaPendiente.SetResult(new SavedGameResult(CloudRequestStatus.Success, new SavedGameMetadata("x", TimeSpan.Zero, "", 1)));
        p.Step(4);
        Assert.False(Nube.isProcessing);
        Assert.Equal(1, llamadas);
        Assert.Equal(new byte[] { 7 }, Nube.loadedData);
    }

    [Fact]
    public async Task Saved_game_round_trip_through_the_desktop_cloud_folder_across_runs()
    {
        var p = Partida.SoloGestores();
        try
        {
            ClavesAjustes.GooglePlay.Escribir(p.Runtime.Settings, 1);
            p.Step(3);
            Assert.True(Nube.isAuthenticated);
            p.Segundos(2.5f);
            Nube.SaveToCloud([1, 2, 3, 250]);
            p.Step(3);
            Assert.False(Nube.isProcessing);
            Assert.Null(p.Runtime.FindObjectOfType<SMenuMensaje>());
            string archivo = Path.Combine(p.Carpeta, DesktopCloudGamesClient.FolderName, Nube.nombreArchivo + DesktopCloudGamesClient.Extension);
            Assert.True(File.Exists(archivo));
            // A finished save leaves no temporary file beside the real one.
            Assert.False(File.Exists(archivo + ".tmp"));

            p = p.Reabrir();
            // The reopened run signs in from the stored yes, so the load can follow without a
            // login by hand.
            p.Step(3);
            byte[]? leido = null;
            Nube.LoadFromCloud(b => leido = b);
            p.Step(4);
            Assert.Equal(new byte[] { 1, 2, 3, 250 }, leido);

            // A second client on the same folder reads the metadata from disk, independently of
            // the manager.
            var cliente = new DesktopCloudGamesClient(p.Carpeta, _ => { });
            cliente.Configure(new CloudClientConfig(true, false));
            await cliente.Authenticate();
            var meta = (await cliente.Open(Nube.nombreArchivo)).Metadata!;
            // Two seconds of real time in the first run (whole seconds only), stamped with the run's clock.
            Assert.Equal(TimeSpan.FromSeconds(2), meta.TotalPlayedTime);
            Assert.StartsWith("Saved at ", meta.Description);
            Assert.Contains(Partida.FechaInicial.Year.ToString(System.Globalization.CultureInfo.InvariantCulture), meta.Description);
        }
        finally
        {
            p.Dispose();
        }
    }
}
