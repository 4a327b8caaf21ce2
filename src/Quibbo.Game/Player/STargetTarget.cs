using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Player;

/// <summary>
/// The point the camera rig aims at: the map's centre, a freely panned point or the hero, always
/// kept inside the map's rectangle. The mode is remembered in the stored setting "ModoCamara".
/// </summary>
public sealed class STargetTarget : Component, IStart, IUpdate
{
    public enum Modos
    {
        MAPA = 0,
        LIBRE = 1,
        JUGADOR = 2,
    }

    public Modos modo = Modos.MAPA;
    public SGestorMapa? mapa;
    public SGestorInput? input;
    public Vector3 centroMapa;
    public SElementoMapa? jugador;
    public Vector3 posicionJugador;
    public Vector3 posicionLibre;
    public float limiteMinX, limiteMaxX, limiteMinZ, limiteMaxZ;
    public Vector3 offsetInicioCamara = AjustesCamara.OffsetInicioCamara[0];

    public override void Awake()
    {
        SGestorEventos.OnJugadorSaluda += AsignarJugador;
        SGestorEventos.OnMuerte += EliminarReferenciaJugador;
        SGestorEventos.OnCargaMapaTerminada += Iniciar;
        SGestorEventos.OnGirarCamaraHorario += AlGirarCamara;
        SGestorEventos.OnGirarCamaraAntihorario += AlGirarCamara;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnJugadorSaluda -= AsignarJugador;
        SGestorEventos.OnMuerte -= EliminarReferenciaJugador;
        SGestorEventos.OnCargaMapaTerminada -= Iniciar;
        SGestorEventos.OnGirarCamaraHorario -= AlGirarCamara;
        SGestorEventos.OnGirarCamaraAntihorario -= AlGirarCamara;
    }

    public void Start() => BuscarReferencias();

    private void BuscarReferencias()
    {
        mapa ??= Runtime.FindObjectOfType<SGestorMapa>();
        input ??= Runtime.FindObjectOfType<SGestorInput>();
    }

    public void Update()
    {
        switch (modo)
        {
            case Modos.MAPA:
                Colocar(centroMapa);
                break;
            case Modos.LIBRE:
                Colocar(posicionLibre);
                break;
            case Modos.JUGADOR:
                if (jugador != null && jugador.Object.IsAlive)
                {
                    posicionJugador = jugador.Transform.Position;
                    Colocar(posicionJugador);
                }
                break;
        }
    }

    /// <summary>Re-centres on the map for the current quarter turn and takes the stored mode (after each map load).</summary>
    public void Iniciar()
    {
        BuscarReferencias();
        int giros = input?.GetCantidadGirosCamara() ?? 0;
        if (giros >= 0 && giros < AjustesCamara.OffsetInicioCamara.Length) offsetInicioCamara = AjustesCamara.OffsetInicioCamara[giros];
        var tamano = mapa?.TamanoMapa() ?? Vector3.Zero;
        limiteMinX = 0;
        limiteMaxX = tamano.X;
        limiteMinZ = 0;
        limiteMaxZ = tamano.Z;
        centroMapa = new Vector3(tamano.X * 0.5f + offsetInicioCamara.X, offsetInicioCamara.Y, tamano.Z * 0.5f + offsetInicioCamara.Z);
        Colocar(centroMapa);
        posicionLibre = centroMapa;
        SetMode(ClavesAjustes.ModoCamara.Leer(Runtime.Settings));
    }

    /// <summary>1 whole map, 2 free (starting from the map centre), 3 the hero; other values keep the mode. Always stored.</summary>
    public void SetMode(int m)
    {
        switch (m)
        {
            case 3:
                modo = Modos.JUGADOR;
                break;
            case 2:
                modo = Modos.LIBRE;
                posicionLibre = centroMapa;
                break;
            case 1:
                modo = Modos.MAPA;
                break;
        }
        ClavesAjustes.ModoCamara.Escribir(Runtime.Settings, m);
    }

    /// <summary>The mode as the keys and the side menu number it: 1 map, 2 free, 3 hero.</summary>
    public int NumeroModo() => modo switch
    {
        Modos.LIBRE => 2,
        Modos.JUGADOR => 3,
        _ => 1,
    };

    /// <summary>
    /// A mouse drag moves the view whatever the mode: in the map and hero modes the view goes free
    /// from where it is (as key 2 would, without going back to the map's centre), so the drag is seen.
    /// </summary>
    public void SoltarDesdeAqui()
    {
        if (modo == Modos.LIBRE) return;
        modo = Modos.LIBRE;
        posicionLibre = Transform.Position;
        ClavesAjustes.ModoCamara.Escribir(Runtime.Settings, 2);
    }

    /// <summary>Pans the free point by a step in map units; other modes ignore it.</summary>
    public void MoverModoLibre(Vector3 v)
    {
        if (modo != Modos.LIBRE) return;
        posicionLibre = Transform.Position + v;
    }

    public void AsignarJugador(SElementoMapa j) => jugador = j;

    public void EliminarReferenciaJugador() => jugador = null;

    /// <summary>In map mode the view re-centres for the new angle (the input manager has already counted the turn).</summary>
    public void AlGirarCamara()
    {
        if (modo == Modos.MAPA) Iniciar();
    }

    private void Colocar(Vector3 p)
    {
        p.X = MathF.Min(MathF.Max(p.X, limiteMinX), limiteMaxX);
        p.Z = MathF.Min(MathF.Max(p.Z, limiteMinZ), limiteMaxZ);
        Transform.Position = p;
    }
}
