using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Models;

namespace Quibbo.Game.Hints;

/// <summary>
/// The hint manager of the level scene: knows each level's hints, places their markers on request,
/// tracks which kinds are shown, records a shown hint as taken and clears the markers when another
/// level is loaded.
/// </summary>
public sealed class sGestorPistas : Component, IStart
{
    public List<PistasNivel> listaPistasMundoBasico = [];
    public List<PistasNivel> listaPistasDivOroda = [];
    public Model? flecha;
    public Model? cuboHechizo;
    public Model? cuboMovil;
    public Model? panelOrdinalDiamante;

    public int nivel;
    public int cuantasPistas;
    public bool cubosActiva;
    public bool hechizosActiva;
    public bool diamantesActiva;

    // The world whose hints are in play: a level number alone does not tell two worlds apart.
    private int _mundo;

    /// <summary>Creates the manager in the level scene with the built-in hints and the marker models.</summary>
    public static sGestorPistas Crear(Runtime r) => r.CreateObject("Gestor pistas").AddComponent(new sGestorPistas
    {
        listaPistasMundoBasico = ContenidoPistas.Mundo(SGestorDeJuego.MUNDOBASICO),
        listaPistasDivOroda = ContenidoPistas.Mundo(SGestorDeJuego.MUNDODIVORODA),
        flecha = ModelosPistas.Flecha,
        cuboHechizo = ModelosPistas.CuboHechizo,
        cuboMovil = ModelosPistas.CuboMovil,
        panelOrdinalDiamante = ModelosPistas.PanelOrdinalDiamante,
    });

    public override void Awake()
    {
        SGestorEventos.OnPistaCubos += AdquirirPistaCubos;
        SGestorEventos.OnPistaHechizos += AdquirirPistaHechizos;
        SGestorEventos.OnPistaDiamantes += AdquirirPistaOrdenDiamantes;
        SGestorEventos.OnPistaCubosOcultar += OcultarPistaCubos;
        SGestorEventos.OnPistaHechizosOcultar += OcultarPistaHechizos;
        SGestorEventos.OnPistaDiamantesOcultar += OcultarPistaOrdenDiamantes;
        SGestorEventos.OnCargaMapaTerminada += ResetearEstadoPistas;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnPistaCubos -= AdquirirPistaCubos;
        SGestorEventos.OnPistaHechizos -= AdquirirPistaHechizos;
        SGestorEventos.OnPistaDiamantes -= AdquirirPistaOrdenDiamantes;
        SGestorEventos.OnPistaCubosOcultar -= OcultarPistaCubos;
        SGestorEventos.OnPistaHechizosOcultar -= OcultarPistaHechizos;
        SGestorEventos.OnPistaDiamantesOcultar -= OcultarPistaOrdenDiamantes;
        SGestorEventos.OnCargaMapaTerminada -= ResetearEstadoPistas;
    }

    public void Start()
    {
        cubosActiva = hechizosActiva = diamantesActiva = false;
        (_mundo, nivel) = (MundoSeleccionado, NivelSeleccionado - 1);
    }

    // ------------------------------------------------------------------ queries

    public bool HayPistaCubos() => Hay(RegistroActual()?.lugarCubos.Count);

    public bool HayPistaHechizos() => Hay(RegistroActual()?.lugarHechizos.Count);

    public bool HayPistaOrdenDiamantes() => Hay(RegistroActual()?.ordenDiamantes.Count);

    public bool HayPista(TipoPista tipo) => tipo switch
    {
        TipoPista.CUBOS => HayPistaCubos(),
        TipoPista.HECHIZOS => HayPistaHechizos(),
        _ => HayPistaOrdenDiamantes(),
    };

    public bool Activa(TipoPista tipo) => tipo switch
    {
        TipoPista.CUBOS => cubosActiva,
        TipoPista.HECHIZOS => hechizosActiva,
        _ => diamantesActiva,
    };

    public bool Adquirida(TipoPista tipo) => tipo switch
    {
        TipoPista.CUBOS => PistaCubosAdquirida(),
        TipoPista.HECHIZOS => PistaHechizosAdquirida(),
        _ => PistaOrdenDiamantesAdquirida(),
    };

    public bool PistaCubosAdquirida() => Archivo?.DesbloqueadaPistaCubos() ?? false;

    public bool PistaHechizosAdquirida() => Archivo?.DesbloqueadaPistaHechizos() ?? false;

    public bool PistaOrdenDiamantesAdquirida() => Archivo?.DesbloqueadaPistaDiamantes() ?? false;

    private bool Hay(int? cuantas)
    {
        cuantasPistas = cuantas ?? 0;
        return cuantasPistas > 0;
    }

    // ------------------------------------------------------------------ show, hide, take

    public void MostrarPistaCubos()
    {
        if (RegistroActual() is { } r && cuboMovil != null)
        {
            foreach (var p in r.lugarCubos)
            {
                var m = Marcador(cuboMovil, p);
                // A rock that ends where a wall stands now (one to break first): the ghost wraps the wall.
                if (Solida(p)) m.Transform.LocalScale = new Vector3(EscalaEnvolvente);
            }
        }
        cubosActiva = true;
    }

    public void MostrarPistaHechizos()
    {
        if (RegistroActual() is { } r)
        {
            foreach (var registrada in r.lugarHechizos)
            {
                var h = Visible(registrada);
                if (h.simbolo == TipoSimbolo.FLECHA && flecha != null) Marcador(flecha, h.posicion).Transform.LookAt(h.posicion + h.direccion);
                else if (h.simbolo == TipoSimbolo.CUBO && cuboHechizo != null) Marcador(cuboHechizo, h.posicion);
            }
        }
        hechizosActiva = true;
    }

    /// <summary>How much larger than a cell a rock ghost is drawn round a block standing in its cell.</summary>
    public const float EscalaEnvolvente = 1.12f;

    /// <summary>
    /// A spell marker as it can be seen. A spell cast at a block (a break) is recorded in the block's
    /// own cell, where the marker would be hidden: it becomes an arrow in the cell the hero casts
    /// from, pointing at the block. Any marker still inside something solid goes up the column to
    /// the first open cell.
    /// </summary>
    public PistaHechizo Visible(PistaHechizo h)
    {
        if (!Solida(h.posicion)) return h;
        var desde = h.posicion - h.direccion;
        if (h.direccion != Vector3.Zero && (Mapa?.DentroDelMapa(desde) ?? false) && !Solida(desde))
            return new PistaHechizo(TipoSimbolo.FLECHA, desde, h.direccion);
        var arriba = h.posicion + Direcciones.Arriba;
        while (Solida(arriba)) arriba += Direcciones.Arriba;
        return h with { posicion = arriba };
    }

    /// <summary>Something one stands on and cannot see through (floor, wall, rock, lift, a launcher) fills the cell.</summary>
    private bool Solida(Vector3 celda) =>
        Mapa?.Contenido(celda)?.GetComponent<SElementoMapa>() is { } em && em.Blocks() && em.Walkable();

    private SGestorMapa? _mapa;

    private SGestorMapa? Mapa => _mapa != null && _mapa.Object.IsAlive ? _mapa : _mapa = Runtime.FindObjectOfType<SGestorMapa>();

    public void MostrarPistaOrdenDiamantes()
    {
        if (RegistroActual() is { } r && panelOrdinalDiamante != null)
        {
            foreach (var o in r.ordenDiamantes)
            {
                // A diamond already taken needs no number (its cell is empty once one was taken).
                var diamante = Mapa?.Contenido(o.posicion);
                if (diamante?.GetComponent<World.SLogicaRecogible>() == null)
                {
                    diamante = null;
                    if (Runtime.FindObjectOfType<SGestorNivel>() is { diamantesRecogidos: > 0 }) continue;
                }
                var numero = Marcador(panelOrdinalDiamante, o.posicion).GetComponentInChildren<sOrdenDiamantes>();
                numero?.SetNumero(o.ordinal);
                if (numero != null) numero.diamante = diamante;
                // A diamond in a tunnel: over it the number would be buried in the block above.
                if (numero != null && Solida(o.posicion + Direcciones.Arriba))
                    numero.Transform.LocalPosition = new Vector3(0, ModelosPistas.AlturaNumeroBajoTecho, 0);
            }
        }
        diamantesActiva = true;
    }

    public void OcultarPistaCubos() => cubosActiva = false;

    public void OcultarPistaHechizos() => hechizosActiva = false;

    public void OcultarPistaOrdenDiamantes() => diamantesActiva = false;

    public void AdquirirPistaCubos()
    {
        Archivo?.DesbloquearPistaCubos();
        MostrarPistaCubos();
    }

    public void AdquirirPistaHechizos()
    {
        Archivo?.DesbloquearPistaHechizos();
        MostrarPistaHechizos();
    }

    public void AdquirirPistaOrdenDiamantes()
    {
        Archivo?.DesbloquearPistaDiamantes();
        MostrarPistaOrdenDiamantes();
    }

    /// <summary>
    /// After every map load: a retry of the same level keeps its hints; any other level removes
    /// every marker and starts with all kinds hidden.
    /// </summary>
    public void ResetearEstadoPistas()
    {
        if (NivelSeleccionado == nivel + 1 && MundoSeleccionado == _mundo) return;
        SGestorEventos.SolicitarOcultarPistaCubo();
        SGestorEventos.SolicitarOcultarPistaDiamantes();
        SGestorEventos.SolicitarOcultarPistaHechizos();
        cubosActiva = hechizosActiva = diamantesActiva = false;
        (_mundo, nivel) = (MundoSeleccionado, NivelSeleccionado - 1);
    }

    // ------------------------------------------------------------------ helpers

    /// <summary>
    /// The selected level's record, or null for worlds without hints and levels past the list. It
    /// leaves <see cref="nivel"/> alone: only a map load moves it, or a query made before the reset
    /// of a new level would make that reset think the level was retried and keep the old markers.
    /// </summary>
    private PistasNivel? RegistroActual()
    {
        int indice = NivelSeleccionado - 1;
        var lista = MundoSeleccionado switch
        {
            SGestorDeJuego.MUNDOBASICO => listaPistasMundoBasico,
            SGestorDeJuego.MUNDODIVORODA => listaPistasDivOroda,
            _ => null,
        };
        return lista != null && indice >= 0 && indice < lista.Count ? lista[indice] : null;
    }

    /// <summary>Markers have no parent: they are not part of the map and outlive a rebuild of it.</summary>
    private SceneObject Marcador(Model modelo, Vector3 posicion)
    {
        var o = Runtime.Instantiate(modelo, posicion);
        if (o.GetComponent<sPista>() is { } pista) pista.nivel = NivelSeleccionado;
        return o;
    }

    private static sGestorArchivoPistas? Archivo => sGestorArchivoPistas.Instance;

    private static int MundoSeleccionado => SGestorDeJuego.Instance?.mundoSeleccionado ?? 0;

    private static int NivelSeleccionado => SGestorDeJuego.Instance?.nivelSeleccionado ?? 1;
}
