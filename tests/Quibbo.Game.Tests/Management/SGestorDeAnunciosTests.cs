/*
 * Checks when finishing a level leads to a request for a store review, and how that request then
 * runs across frames. Each test builds a game with Preparada, ends a level through Terminar, and
 * counts the results in the log or in the review client. The desktop client serves the counting
 * tests, while ClienteManual leaves both steps of the flow pending so that a test can stop between
 * them. The level-finished event is static, so its subscribers are shared by the whole process and
 * not held by one game.
 */
using Quibbo.Desktop.Platform;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Management;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others that touch the same
/// static events and instances.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorDeAnunciosTests
{
    private static readonly DatosNivel Nivel = NivelDibujado.SobreSuelo("P.D");

    /// <summary>A review client whose two steps complete only when the test says so.</summary>
    private sealed class ClienteManual : IReviewClient
    {
        /// <summary>
        /// RequestReviewFlow replaces this source, so a test must read the property after the
        /// request was made; completing the initial one would reach nobody.
        /// </summary>
        public TaskCompletionSource<ReviewTicket> Solicitud { get; private set; } = new();
        public TaskCompletionSource Lanzamiento { get; private set; } = new();
        public int Solicitudes;
        public List<ReviewTicket> Lanzados { get; } = new();

        public Task<ReviewTicket> RequestReviewFlow()
        {
            Solicitudes++;
            Solicitud = new();
            return Solicitud.Task;
        }

        public Task LaunchReviewFlow(ReviewTicket info)
        {
            Lanzados.Add(info);
            // Replaced on each launch as above, so the task handed out belongs to this launch
            // alone.
            Lanzamiento = new();
            return Lanzamiento.Task;
        }
    }

    /// <summary>
    /// The defaults let level 25 qualify on the first load. The limits and the client are set in
    /// the hook that runs before the level loads, so that first load already counts under them.
    /// </summary>
    private static Partida Preparada(int nivelMinimo = 24, int cargas = 1, IReviewClient? cliente = null)
    {
        var p = Partida.Con(Nivel, antesDeCargar: q =>
        {
            q.Anuncios.nivelMinimoParaRating = nivelMinimo;
            q.Anuncios.frecuenciaCargasMinimaParaRating = cargas;
            if (cliente != null) q.Review.ClienteReview = cliente;
        });
        SGestorEventos.OnTerminarNivel += () => { };
        return p;
    }

    /// <summary>
    /// Three frames follow the event because the request and the launch are picked up on later
    /// frames, not inside the event call.
    /// </summary>
    private static void Terminar(Partida p, int nivel)
    {
        p.Juego.nivelSeleccionado = nivel;
        SGestorEventos.EventoTerminarNivel();
        p.Step(3);
    }

    /// <summary>
    /// Compares whole lines, so other log lines that merely mention a rating are not counted.
    /// </summary>
    private static int Peticiones(Partida p) => p.Log.Count(l => l == SGestorDeAnuncios.LineaRatingSolicitado);

    /// <summary>
    /// Works only with the desktop client; in a game built with ClienteManual the cast would throw.
    /// </summary>
    private static int Lanzamientos(Partida p) => ((DesktopReviewClient)p.Review.ClienteReview!).Launches;

    /// <summary>
    /// The comparison is strict: with a threshold of 24, level 24 asks for nothing and level 25
    /// asks once. A request also uses up the rating period, which is why availability is the
    /// reverse of the count.
    /// </summary>
    [Theory]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(3, 0)]
    [InlineData(90, 1)]
    public void Only_levels_above_the_threshold_lead_to_a_rating_request(int nivel, int peticiones)
    {
        using var p = Preparada(nivelMinimo: 24);
        Terminar(p, nivel);
        Assert.Equal(peticiones, Peticiones(p));
        Assert.Equal(peticiones, Lanzamientos(p));
        Assert.Equal(peticiones == 0, p.Juego.RatingDisponible());
    }

    [Fact]
    public void The_first_loads_of_a_run_never_lead_to_a_request_and_the_third_can()
    {
        // Building the game is load 1, so the two CargarNivel calls below bring the count to 2 and
        // then 3. Only the level finished at 3 meets the minimum.
        using var p = Preparada(nivelMinimo: 0, cargas: 3);
        Terminar(p, 30);
        p.Nivel.CargarNivel();
        Terminar(p, 30);
        Assert.Equal(0, Peticiones(p));
        p.Nivel.CargarNivel();
        Assert.Equal(3, p.Anuncios.contadorCargasMapaSesion);
        Terminar(p, 30);
        Assert.Equal(1, Peticiones(p));
    }

    [Fact]
    public void Two_finished_levels_in_one_rating_period_ask_once_and_the_next_period_asks_again()
    {
        using var p = Preparada(nivelMinimo: 0);
        Terminar(p, 30);
        Terminar(p, 31);
        Assert.Equal(1, Peticiones(p));
        Assert.Equal(1, Lanzamientos(p));

        // The extra second takes the clock past the stored date, since reaching it exactly is not
        // enough. The step afterwards lets the game notice the new time before another level ends.
        p.Reloj.Advance(TimeSpan.FromDays(p.Juego.diasEntreRating) + TimeSpan.FromSeconds(1));
        p.Step();
        Terminar(p, 32);
        Assert.Equal(2, Peticiones(p));
        Assert.Equal(2, Lanzamientos(p));
    }

    [Fact]
    public void The_review_flow_runs_across_frames_without_holding_the_game_up()
    {
        var cliente = new ClienteManual();
        using var p = Preparada(nivelMinimo: 0, cliente: cliente);
        Terminar(p, 30);
        Assert.Equal(1, cliente.Solicitudes);
        // The request is out but has no ticket yet, so no review counts as running.
        Assert.Null(p.Review.ReviewEnCurso);

        long antes = p.Runtime.Time.FrameCount;
        p.Step(10);
        Assert.Equal(antes + 10, p.Runtime.Time.FrameCount);
        Assert.Empty(cliente.Lanzados);

        var ticket = new ReviewTicket(7);
        cliente.Solicitud.SetResult(ticket);
        Assert.Empty(cliente.Lanzados); // looked at on the next frame
        p.Step();
        Assert.Same(ticket, Assert.Single(cliente.Lanzados));
        Assert.Same(ticket, p.Review.ReviewEnCurso);
        // The launch task is still pending, so the ticket stays in place however many frames go
        // by.
        p.Step(5);
        Assert.Same(ticket, p.Review.ReviewEnCurso);

        cliente.Lanzamiento.SetException(new InvalidOperationException("closed")); // the outcome is not looked at
        p.Step();
        Assert.Null(p.Review.ReviewEnCurso);
    }

    [Fact]
    public void A_failed_request_shows_nothing_and_still_uses_up_the_period()
    {
        var cliente = new ClienteManual();
        using var p = Preparada(nivelMinimo: 0, cliente: cliente);
        Terminar(p, 30);
        cliente.Solicitud.SetException(new InvalidOperationException("no store"));
        // The failure is seen by polling on a frame. No launch follows, and the period stays used,
        // so a store that is down is not asked again after each level.
        p.Step(2);
        Assert.Empty(cliente.Lanzados);
        Assert.Null(p.Review.ReviewEnCurso);
        Assert.Contains(p.Log, l => l.Contains("request failed", StringComparison.Ordinal));
        Assert.False(p.Juego.RatingDisponible());
    }

    [Fact]
    public void The_desktop_review_only_writes_a_log_line_and_opens_nothing()
    {
        using var p = Preparada(nivelMinimo: 0);
        // Counted before the level ends, so that a window opened by the review would show up as a
        // difference.
        int rectangulos = p.Runtime.FindObjectsOfType<UiRect>().Count;
        Terminar(p, 30);
        Assert.Equal(1, Lanzamientos(p));
        Assert.Contains(p.Log, l => l.Contains("nothing shown", StringComparison.Ordinal));
        Assert.Equal(rectangulos, p.Runtime.FindObjectsOfType<UiRect>().Count);
        Assert.Null(p.Review.ReviewEnCurso);
    }

    [Fact]
    public void The_decision_survives_a_scene_change_with_its_count()
    {
        using var p = Preparada(nivelMinimo: 0, cargas: 2);
        p.Runtime.Scenes.Load(Quibbo.Game.Scenes.NombresEscena.Juego);
        p.Step();
        // By the end of the next frame the count is 2, one load from each scene, which shows that
        // the counter was carried over the scene change.
        p.Nivel.contadorInicio = 0;
        p.Step();
        Assert.Equal(2, p.Anuncios.contadorCargasMapaSesion);
        SGestorEventos.OnTerminarNivel += () => { };
        Terminar(p, 30);
        Assert.Equal(1, Peticiones(p));
    }
}
