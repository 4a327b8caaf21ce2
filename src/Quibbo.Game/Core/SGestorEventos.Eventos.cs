// Event declarations of the bus: each event has its subscribe/unsubscribe pair (+= and -=)
// and, unless it carries logic of its own (SGestorEventos.cs), a raise that only calls the handlers.
using Quibbo.Game.Spells;

namespace Quibbo.Game.Core;

public partial class SGestorEventos
{
    /// <summary>
    /// A raise fetches the handler array once and calls it in subscription order, on the caller's
    /// thread. If the first of three handlers removes the third, the third still runs this time and
    /// is gone from the next raise. An exception in a handler ends the raise, so later handlers are
    /// not called.
    /// </summary>
    private static readonly ListaManejadores<Action<SElementoMapa>> _onJugadorSaluda = new();
    public static event Action<SElementoMapa> OnJugadorSaluda { add => _onJugadorSaluda.Anadir(value); remove => _onJugadorSaluda.Quitar(value); }
    public static void EventoJugadorSaluda(SElementoMapa p) { foreach (var h in _onJugadorSaluda.Actuales) h(p); }

    /// <summary>
    /// Raised by EventoMuerte before OnNivelTerminadoMuerte, and also when that second event has no
    /// handlers.
    /// </summary>
    private static readonly ListaManejadores<Action> _onMuerte = new();
    public static event Action OnMuerte { add => _onMuerte.Anadir(value); remove => _onMuerte.Quitar(value); }

    private static readonly ListaManejadores<Action> _onEnemigoInvocado = new();
    public static event Action OnEnemigoInvocado { add => _onEnemigoInvocado.Anadir(value); remove => _onEnemigoInvocado.Quitar(value); }
    public static void EventoEnemigoInvocado() { foreach (var h in _onEnemigoInvocado.Actuales) h(); }

    /// <summary>
    /// Both EventoPausar overloads raise this, with a different flag: under the toggle EstaPausado
    /// is still false while the handlers run, under EventoPausar(true) it is already true. With no
    /// handler here neither overload can pause, as they return before touching the flag.
    /// </summary>
    private static readonly ListaManejadores<Action> _onPausa = new();
    public static event Action OnPausa { add => _onPausa.Anadir(value); remove => _onPausa.Quitar(value); }

    /// <summary>
    /// Besides resuming, EventoCargaDeMapaTerminada raises this after each load it announces,
    /// paused or not, so handlers must bear a call with no OnPausa before it. With no handler here
    /// EventoPausar cannot resume.
    /// </summary>
    private static readonly ListaManejadores<Action> _onSalirPausa = new();
    public static event Action OnSalirPausa { add => _onSalirPausa.Anadir(value); remove => _onSalirPausa.Quitar(value); }

    private static readonly ListaManejadores<Action> _onRecogerDiamante = new();
    public static event Action OnRecogerDiamante { add => _onRecogerDiamante.Anadir(value); remove => _onRecogerDiamante.Quitar(value); }
    /// <summary>
    /// Carries no count. The number that picks the star event is read from SGestorNivel when the
    /// level ends, not added up from these raises.
    /// </summary>
    public static void EventoRecogerDiamante() { foreach (var h in _onRecogerDiamante.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onRecogerLlave = new();
    public static event Action OnRecogerLlave { add => _onRecogerLlave.Anadir(value); remove => _onRecogerLlave.Quitar(value); }
    public static void EventoRecogerLlave() { foreach (var h in _onRecogerLlave.Actuales) h(); }

    /// <summary>
    /// Its handlers run last in EventoTerminarNivel, after the star event and the advert decision.
    /// With no handler here that whole method does nothing, so the star events and the analytics
    /// entry depend on this subscription too.
    /// </summary>
    private static readonly ListaManejadores<Action> _onTerminarNivel = new();
    public static event Action OnTerminarNivel { add => _onTerminarNivel.Anadir(value); remove => _onTerminarNivel.Quitar(value); }

    private static readonly ListaManejadores<Action<Hechizo>> _onRecogerHechizo = new();
    public static event Action<Hechizo> OnRecogerHechizo { add => _onRecogerHechizo.Anadir(value); remove => _onRecogerHechizo.Quitar(value); }
    public static void EventoRecogerHechizo(Hechizo p) { foreach (var h in _onRecogerHechizo.Actuales) h(p); }

    /// <summary>
    /// Also raised last, after the star event, but an empty list here does not hold back the star
    /// event as it does for OnTerminarNivel.
    /// </summary>
    private static readonly ListaManejadores<Action> _onFinalFinal = new();
    public static event Action OnFinalFinal { add => _onFinalFinal.Anadir(value); remove => _onFinalFinal.Quitar(value); }

    private static readonly ListaManejadores<Action<DatosNivel>> _onSolicitarCargaMapa = new();
    public static event Action<DatosNivel> OnSolicitarCargaMapa { add => _onSolicitarCargaMapa.Anadir(value); remove => _onSolicitarCargaMapa.Quitar(value); }
    /// <summary>
    /// The handlers run before this returns, but the end of a load is announced separately, through
    /// OnCargaMapaTerminada.
    /// </summary>
    public static void EventoCargaMapaSolicitada(DatosNivel p) { foreach (var h in _onSolicitarCargaMapa.Actuales) h(p); }

    /// <summary>
    /// Raised by EventoCargaDeMapaTerminada, which returns at once when this list is empty: no log
    /// line, no analytics, and the pause flag stays as it was. The flag is cleared only after these
    /// handlers, so EstaPausado can still be true inside them; OnSalirPausa follows.
    /// </summary>
    private static readonly ListaManejadores<Action> _onCargaMapaTerminada = new();
    public static event Action OnCargaMapaTerminada { add => _onCargaMapaTerminada.Anadir(value); remove => _onCargaMapaTerminada.Quitar(value); }

    /// <summary>
    /// Each SElementoMapa joins in Awake and leaves in OnDestroy, so this list grows with the
    /// level.
    /// </summary>
    private static readonly ListaManejadores<Action> _onDestruirMapa = new();
    public static event Action OnDestruirMapa { add => _onDestruirMapa.Anadir(value); remove => _onDestruirMapa.Quitar(value); }
    /// <summary>
    /// Elements may leave while this runs, because the walked array is never changed in place.
    /// Leaving is a dictionary lookup and the array is rebuilt only at the next raise: 500 elements
    /// leaving cost 500 lookups, not 500 copies of the list.
    /// </summary>
    public static void EventoDestruirMapa() { foreach (var h in _onDestruirMapa.Actuales) h(); }

    /// <summary>
    /// The direction is told only by which of the two turning events is raised; neither carries an
    /// angle.
    /// </summary>
    private static readonly ListaManejadores<Action> _onGirarCamaraHorario = new();
    public static event Action OnGirarCamaraHorario { add => _onGirarCamaraHorario.Anadir(value); remove => _onGirarCamaraHorario.Quitar(value); }
    public static void EventoOnGirarCamaraHorario() { foreach (var h in _onGirarCamaraHorario.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onGirarCamaraAntihorario = new();
    public static event Action OnGirarCamaraAntihorario { add => _onGirarCamaraAntihorario.Anadir(value); remove => _onGirarCamaraAntihorario.Quitar(value); }
    public static void EventoOnGirarCamaraAntihorario() { foreach (var h in _onGirarCamaraAntihorario.Actuales) h(); }

    private static readonly ListaManejadores<Action<float>> _onSetZoom = new();
    public static event Action<float> OnSetZoom { add => _onSetZoom.Anadir(value); remove => _onSetZoom.Quitar(value); }
    /// <summary>
    /// Stores nothing, despite its name: the value goes to the current handlers unclamped, and one
    /// that subscribes later does not learn it.
    /// </summary>
    public static void SetZoom(float p) { foreach (var h in _onSetZoom.Actuales) h(p); }

    private static readonly ListaManejadores<Action> _onUsarHechizo = new();
    public static event Action OnUsarHechizo { add => _onUsarHechizo.Anadir(value); remove => _onUsarHechizo.Quitar(value); }
    public static void EventoUsarHechizo() { foreach (var h in _onUsarHechizo.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onLanzarDormir = new();
    public static event Action OnLanzarDormir { add => _onLanzarDormir.Anadir(value); remove => _onLanzarDormir.Quitar(value); }
    public static void EventoLanzarDormir() { foreach (var h in _onLanzarDormir.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onLanzarAgua = new();
    public static event Action OnLanzarAgua { add => _onLanzarAgua.Anadir(value); remove => _onLanzarAgua.Quitar(value); }
    public static void EventoLanzarAgua() { foreach (var h in _onLanzarAgua.Actuales) h(); }

    /// <summary>
    /// EventoEstrellas picks one of the four star events by the diamond count, and the int passed
    /// is the level number, not the stars: 2 diamonds in level 7 call OnNivelTerminadoDosEstrellas
    /// with 7. This one also serves when no SGestorNivel is found, since the count is then 0.
    /// </summary>
    private static readonly ListaManejadores<Action<int>> _onNivelTerminadoCeroEstrellas = new();
    public static event Action<int> OnNivelTerminadoCeroEstrellas { add => _onNivelTerminadoCeroEstrellas.Anadir(value); remove => _onNivelTerminadoCeroEstrellas.Quitar(value); }

    /// <summary>
    /// The order against analytics differs by caller: EventoTerminarNivel records the attempt
    /// before these handlers, EventoFinalFinal after them and only if the chosen list has any.
    /// </summary>
    private static readonly ListaManejadores<Action<int>> _onNivelTerminadoUnaEstrella = new();
    public static event Action<int> OnNivelTerminadoUnaEstrella { add => _onNivelTerminadoUnaEstrella.Anadir(value); remove => _onNivelTerminadoUnaEstrella.Quitar(value); }

    private static readonly ListaManejadores<Action<int>> _onNivelTerminadoDosEstrellas = new();
    public static event Action<int> OnNivelTerminadoDosEstrellas { add => _onNivelTerminadoDosEstrellas.Anadir(value); remove => _onNivelTerminadoDosEstrellas.Quitar(value); }

    /// <summary>
    /// The highest case: a count outside 0 to 3 selects no list, so neither a star event nor an
    /// analytics entry follows.
    /// </summary>
    private static readonly ListaManejadores<Action<int>> _onNivelTerminadoTresEstrellas = new();
    public static event Action<int> OnNivelTerminadoTresEstrellas { add => _onNivelTerminadoTresEstrellas.Anadir(value); remove => _onNivelTerminadoTresEstrellas.Quitar(value); }

    /// <summary>
    /// Second step of EventoMuerte. The level number is read after the OnMuerte handlers, so a
    /// selection they change is the one passed here, and it is read once, so each handler gets the
    /// same number. The analytics entry is written only if this list has handlers.
    /// </summary>
    private static readonly ListaManejadores<Action<int>> _onNivelTerminadoMuerte = new();
    public static event Action<int> OnNivelTerminadoMuerte { add => _onNivelTerminadoMuerte.Anadir(value); remove => _onNivelTerminadoMuerte.Quitar(value); }

    /// <summary>
    /// With no handler here ReintentarNivel does nothing and the attempt is not recorded as
    /// retried.
    /// </summary>
    private static readonly ListaManejadores<Action<int>> _onNivelTerminadoReintentar = new();
    public static event Action<int> OnNivelTerminadoReintentar { add => _onNivelTerminadoReintentar.Anadir(value); remove => _onNivelTerminadoReintentar.Quitar(value); }

    private static readonly ListaManejadores<Action> _onHechoZoomCamara = new();
    public static event Action OnHechoZoomCamara { add => _onHechoZoomCamara.Anadir(value); remove => _onHechoZoomCamara.Quitar(value); }
    /// <summary>
    /// Separate from SetZoom: no value is passed and OnSetZoom is not raised.
    /// </summary>
    public static void HacerZoomCamara() { foreach (var h in _onHechoZoomCamara.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onMovidoMapa = new();
    public static event Action OnMovidoMapa { add => _onMovidoMapa.Anadir(value); remove => _onMovidoMapa.Quitar(value); }
    public static void MoverMapa() { foreach (var h in _onMovidoMapa.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onRocaEmpujada = new();
    public static event Action OnRocaEmpujada { add => _onRocaEmpujada.Anadir(value); remove => _onRocaEmpujada.Quitar(value); }
    /// <summary>
    /// Only tells the handlers; the grid changes through the moving methods of SElementoMapa, not
    /// through this call.
    /// </summary>
    public static void EmpujarRoca() { foreach (var h in _onRocaEmpujada.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onAcabadaFaseTutorial = new();
    public static event Action OnAcabadaFaseTutorial { add => _onAcabadaFaseTutorial.Anadir(value); remove => _onAcabadaFaseTutorial.Quitar(value); }
    public static void AcabarFaseTutorial() { foreach (var h in _onAcabadaFaseTutorial.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onTilt = new();
    public static event Action OnTilt { add => _onTilt.Anadir(value); remove => _onTilt.Quitar(value); }
    public static void CambiarTilt() { foreach (var h in _onTilt.Actuales) h(); }

    /// <summary>
    /// Showing and hiding a hint are two events, and the bus keeps no record of which came last.
    /// Two requests to show in a row both reach the handlers, and a request to hide can come with
    /// nothing shown.
    /// </summary>
    private static readonly ListaManejadores<Action> _onPistaCubos = new();
    public static event Action OnPistaCubos { add => _onPistaCubos.Anadir(value); remove => _onPistaCubos.Quitar(value); }
    public static void SolicitarPistaCubo() { foreach (var h in _onPistaCubos.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onPistaHechizos = new();
    public static event Action OnPistaHechizos { add => _onPistaHechizos.Anadir(value); remove => _onPistaHechizos.Quitar(value); }
    public static void SolicitarPistaHechizos() { foreach (var h in _onPistaHechizos.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onPistaDiamantes = new();
    public static event Action OnPistaDiamantes { add => _onPistaDiamantes.Anadir(value); remove => _onPistaDiamantes.Quitar(value); }
    public static void SolicitarPistaDiamantes() { foreach (var h in _onPistaDiamantes.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onPistaCubosOcultar = new();
    public static event Action OnPistaCubosOcultar { add => _onPistaCubosOcultar.Anadir(value); remove => _onPistaCubosOcultar.Quitar(value); }
    public static void SolicitarOcultarPistaCubo() { foreach (var h in _onPistaCubosOcultar.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onPistaHechizosOcultar = new();
    public static event Action OnPistaHechizosOcultar { add => _onPistaHechizosOcultar.Anadir(value); remove => _onPistaHechizosOcultar.Quitar(value); }
    public static void SolicitarOcultarPistaHechizos() { foreach (var h in _onPistaHechizosOcultar.Actuales) h(); }

    private static readonly ListaManejadores<Action> _onPistaDiamantesOcultar = new();
    public static event Action OnPistaDiamantesOcultar { add => _onPistaDiamantesOcultar.Anadir(value); remove => _onPistaDiamantesOcultar.Quitar(value); }
    public static void SolicitarOcultarPistaDiamantes() { foreach (var h in _onPistaDiamantesOcultar.Actuales) h(); }

    /// <summary>Drops every subscription (a new game in the same process, and tests).</summary>
    internal static void LimpiarSuscripciones()
    {
        // Called by Reiniciar. The lists are static and outlive the scene, so each new event needs
        // its line here; without it, old handlers would stay reachable and be called in the next
        // game. A raise already under way still finishes its own array.
        _onJugadorSaluda.Limpiar();
        _onMuerte.Limpiar();
        _onEnemigoInvocado.Limpiar();
        _onPausa.Limpiar();
        _onSalirPausa.Limpiar();
        _onRecogerDiamante.Limpiar();
        _onRecogerLlave.Limpiar();
        _onTerminarNivel.Limpiar();
        _onRecogerHechizo.Limpiar();
        _onFinalFinal.Limpiar();
        _onSolicitarCargaMapa.Limpiar();
        _onCargaMapaTerminada.Limpiar();
        // Elements subscribe only in Awake, so any alive at this point are no longer reached by
        // EventoDestruirMapa. Their later unsubscribe finds no entry and changes nothing.
        _onDestruirMapa.Limpiar();
        _onGirarCamaraHorario.Limpiar();
        _onGirarCamaraAntihorario.Limpiar();
        _onSetZoom.Limpiar();
        _onUsarHechizo.Limpiar();
        _onLanzarDormir.Limpiar();
        _onLanzarAgua.Limpiar();
        _onNivelTerminadoCeroEstrellas.Limpiar();
        _onNivelTerminadoUnaEstrella.Limpiar();
        _onNivelTerminadoDosEstrellas.Limpiar();
        _onNivelTerminadoTresEstrellas.Limpiar();
        _onNivelTerminadoMuerte.Limpiar();
        _onNivelTerminadoReintentar.Limpiar();
        _onHechoZoomCamara.Limpiar();
        _onMovidoMapa.Limpiar();
        _onRocaEmpujada.Limpiar();
        _onAcabadaFaseTutorial.Limpiar();
        _onTilt.Limpiar();
        _onPistaCubos.Limpiar();
        _onPistaHechizos.Limpiar();
        _onPistaDiamantes.Limpiar();
        _onPistaCubosOcultar.Limpiar();
        _onPistaHechizosOcultar.Limpiar();
        _onPistaDiamantesOcultar.Limpiar();
    }
}
