using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Management;

/// <summary>
/// A headless run with the game manager and both progress stores on a fresh data folder, as the
/// start-up scene holds them. Level ends go through the real bus.
/// </summary>
public sealed class EntornoAvance : HeadlessRun
{
    public EntornoAvance(bool editor = false, string? carpeta = null, bool leer = true, Action<string>? antesDeCrear = null)
        : base(carpeta, semilla: null, editor: editor, antesDeCrear: antesDeCrear)
    {
        Juego = Runtime.CreateObject("Gestor de juego").AddComponent<SGestorDeJuego>();
        Juego.mundoSeleccionado = SGestorDeJuego.MUNDOBASICO;
        Juego.nivelSeleccionado = 1;
        Avance = Runtime.CreateObject("Gestor de avance").AddComponent<SGestorAvance>();
        Extras = Runtime.CreateObject("Gestor de avance Div Oroda").AddComponent<sGestorAvanceExtras>();
        Step();
        if (leer) Avance.LeerInicialArchivo();
    }

    public SGestorDeJuego Juego { get; }
    public SGestorAvance Avance { get; }
    public sGestorAvanceExtras Extras { get; }

    public string Ruta(string nombre) => Path.Combine(Carpeta, nombre);

    /// <summary>Plays the end of a level as the game does: diamonds picked up one by one, then the exit.</summary>
    public void TerminarNivel(int mundo, int nivel, int diamantes, bool finalFinal = false)
    {
        Juego.mundoSeleccionado = mundo;
        Juego.nivelSeleccionado = nivel;
        var catalogo = Runtime.FindObjectOfType<SGestorNivel>() ?? CrearCatalogo();
        catalogo.diamantesRecogidos = 0;
        for (int i = 0; i < diamantes; i++) SGestorEventos.EventoRecogerDiamante();
        if (finalFinal) SGestorEventos.EventoFinalFinal();
        else SGestorEventos.EventoTerminarNivel();
    }

    private SGestorNivel CrearCatalogo()
    {
        // Already started: the test drives the level's end, not its loading.
        var c = Runtime.CreateObject("Catalogo").AddComponent(new SGestorNivel { mapaIniciado = true });
        return c;
    }
}
