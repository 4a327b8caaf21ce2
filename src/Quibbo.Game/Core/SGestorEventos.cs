using Quibbo.Engine.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Core;

/// <summary>
/// The level's event bus. Events are class-level and live for the whole run; the component
/// placed in the game scene only resets the pause flag when it is created.
/// </summary>
public partial class SGestorEventos : Component
{
    private static bool pausado;

    private static readonly string[] NombresMundo = ["Div oroda", "Skarrow lands", "Viror urizi"];

    /// <summary>Read-only view of the pause flag, for tests and the debug overlay.</summary>
    public static bool EstaPausado => pausado;

    public override void Awake() => pausado = false;

    /// <summary>Resets the class-level state: no pause, no subscribers. Used when a game starts.</summary>
    public static void Reiniciar()
    {
        pausado = false;
        LimpiarSuscripciones();
    }

    /// <summary>The pause toggle of the pause button: the flag changes after the handlers ran.</summary>
    public static void EventoPausar()
    {
        var lista = pausado ? _onSalirPausa : _onPausa;
        if (lista.Vacia) return;
        Intentos.SGestorIntentos.Anotar(pausado ? Intentos.OrdenIntento.Reanudar : Intentos.OrdenIntento.Pausar);
        foreach (var h in lista.Actuales) h();
        pausado = !pausado;
    }

    /// <summary>Pauses or resumes explicitly; the flag changes before the handlers run.</summary>
    public static void EventoPausar(bool p)
    {
        if (p)
        {
            if (_onPausa.Vacia || pausado) return;
            pausado = true;
            Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.Pausar);
            foreach (var h in _onPausa.Actuales) h();
        }
        else
        {
            if (_onSalirPausa.Vacia || !pausado) return;
            pausado = false;
            Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.Reanudar);
            foreach (var h in _onSalirPausa.Actuales) h();
        }
    }

    public static void EventoCargaDeMapaTerminada()
    {
        if (_onCargaMapaTerminada.Vacia) return;
        var mundo = NombreMundo(MundoSeleccionado);
        Runtime.Current?.Log.Write("Evento. mundo: " + mundo + " Nivel: " + NivelSeleccionado);
        // An undo builds the level again to re-run its attempt: that is no new start of the level.
        if (!Intentos.SGestorIntentos.Rehaciendo) PlatformServices.Current.Analytics.NivelIniciado(mundo, NivelSeleccionado);
        foreach (var h in _onCargaMapaTerminada.Actuales) h();
        pausado = false;
        foreach (var h in _onSalirPausa.Actuales) h();
    }

    public static void EventoTerminarNivel()
    {
        if (_onTerminarNivel.Vacia) return;
        int d = ContadorDiamantes();
        int nivel = NivelSeleccionado;
        var estrella = EventoEstrellas(d);
        if (estrella != null)
        {
            PlatformServices.Current.Analytics.FinIntento(nivel, d, "superado");
            foreach (var h in estrella.Actuales) h(nivel);
        }
        SGestorDeAnuncios.Instance?.DecidirSiMostrarAnuncioYPeticionRating(nivel);
        foreach (var h in _onTerminarNivel.Actuales) h();
    }

    public static void EventoFinalFinal()
    {
        int d = ContadorDiamantes();
        int nivel = NivelSeleccionado;
        var estrella = EventoEstrellas(d);
        if (estrella != null && !estrella.Vacia)
        {
            foreach (var h in estrella.Actuales) h(nivel);
            PlatformServices.Current.Analytics.FinIntento(nivel, d, "superado");
        }
        foreach (var h in _onFinalFinal.Actuales) h();
    }

    public static void EventoMuerte()
    {
        foreach (var h in _onMuerte.Actuales) h();
        if (_onNivelTerminadoMuerte.Vacia) return;
        PlatformServices.Current.Analytics.FinIntento(NivelSeleccionado, 0, "muerte");
        int nivel = NivelSeleccionado;
        foreach (var h in _onNivelTerminadoMuerte.Actuales) h(nivel);
    }

    public static void ReintentarNivel()
    {
        if (_onNivelTerminadoReintentar.Vacia) return;
        PlatformServices.Current.Analytics.FinIntento(NivelSeleccionado, 0, "reintentar");
        int nivel = NivelSeleccionado;
        foreach (var h in _onNivelTerminadoReintentar.Actuales) h(nivel);
    }

    /// <summary>"Mundo basico" for worlds below 2 or above 4, else the name of world 2, 3 or 4.</summary>
    public static string NombreMundo(int mundo) => mundo < 2 || mundo > 4 ? "Mundo basico" : NombresMundo[mundo - 2];

    private static ListaManejadores<Action<int>>? EventoEstrellas(int d) => d switch
    {
        0 => _onNivelTerminadoCeroEstrellas,
        1 => _onNivelTerminadoUnaEstrella,
        2 => _onNivelTerminadoDosEstrellas,
        3 => _onNivelTerminadoTresEstrellas,
        _ => null,
    };

    private static int MundoSeleccionado => SGestorDeJuego.Instance?.mundoSeleccionado ?? 1;

    private static int NivelSeleccionado => SGestorDeJuego.Instance?.nivelSeleccionado ?? 1;

    private static int ContadorDiamantes()
    {
        var nivel = Runtime.Current?.FindObjectOfType<SGestorNivel>();
        return nivel?.ContadorDiamantes() ?? 0;
    }
}
