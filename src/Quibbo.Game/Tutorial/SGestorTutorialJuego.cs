using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Spells;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Tutorial;

/// <summary>
/// The guided tutorial of the basic world's first four levels: collecting (level 1), the camera
/// (level 2), pushing (level 3) and the buttons of the level interface (level 4), plus a note the
/// first time certain spells are picked up. It runs on bus events and one countdown; the state is
/// set anew on every map load.
/// </summary>
public sealed class SGestorTutorialJuego : Component, IUpdate
{
    // The game's own name for these states, lower case and all.
#pragma warning disable CS8981
    public enum estados
#pragma warning restore CS8981
    {
        INICIAL = 0,
        DIAMANTE = 1,
        LLAVE = 2,
        MOVERMAPA = 3,
        PANTALLAMOVER = 4,
        SLIDEMAPA = 5,
        PANTALLASLIDE = 6,
        ZOOMMAPA = 7,
        PANTALLAZOOM = 8,
        TILTMAPA = 9,
        FINALNIVEL2 = 10,
        EMPUJAR = 11,
        FINALNIVEL3 = 12,
        VELOCIDAD = 13,
        PREFERENCIAS = 14,
        PISTAS = 15,
        SALIR = 16,
        REINTENTAR = 17,
        DESPEDIDA = 18,
        FUERATUTORIAL = 19,
    }

    /// <summary>Seconds between the player's camera action and the next message.</summary>
    public const float Espera = 3f;

    // Scene-set (see UiTutorial).
    public Model? modeloMensajeTutorial;
    public Model? manoMover;
    public Model? manoSlide;
    public Model? manoZoom;
    public Model? manoNormal;

    public SceneObject? go;
    public SceneObject? manoObjeto;
    public sMano? manoscrip;
    public SMensajeTutorial? scriptMensajeTutorial;
    public estados estado = estados.FUERATUTORIAL;
    public float countdown;
    public bool mensajePublicado;

    private bool _suscrito;

    public override void Awake()
    {
        SGestorEventos.OnRecogerHechizo += AlRecogerHechizo;
        SGestorEventos.OnCargaMapaTerminada += AlCargarNivel;
        SGestorEventos.OnRecogerDiamante += AlRecogerDiamante;
        SGestorEventos.OnRecogerLlave += AlRecogerLlave;
        SGestorEventos.OnRocaEmpujada += AlMoverRoca;
        SGestorEventos.OnGirarCamaraHorario += AlGirarCamara;
        SGestorEventos.OnGirarCamaraAntihorario += AlGirarCamara;
        SGestorEventos.OnMovidoMapa += AlMoverMapa;
        SGestorEventos.OnHechoZoomCamara += AlHacerZoom;
        SGestorEventos.OnAcabadaFaseTutorial += AcabarFaseTutorial;
        _suscrito = true;
    }

    public override void OnDestroy()
    {
        if (!_suscrito) return;
        _suscrito = false;
        SGestorEventos.OnRecogerHechizo -= AlRecogerHechizo;
        SGestorEventos.OnCargaMapaTerminada -= AlCargarNivel;
        SGestorEventos.OnRecogerDiamante -= AlRecogerDiamante;
        SGestorEventos.OnRecogerLlave -= AlRecogerLlave;
        SGestorEventos.OnRocaEmpujada -= AlMoverRoca;
        SGestorEventos.OnGirarCamaraHorario -= AlGirarCamara;
        SGestorEventos.OnGirarCamaraAntihorario -= AlGirarCamara;
        SGestorEventos.OnMovidoMapa -= AlMoverMapa;
        SGestorEventos.OnHechoZoomCamara -= AlHacerZoom;
        SGestorEventos.OnAcabadaFaseTutorial -= AcabarFaseTutorial;
    }

    private static SGestorDeJuego? Juego => SGestorDeJuego.Instance;

    private static bool MundoBasico => Juego?.mundoSeleccionado == SGestorDeJuego.MUNDOBASICO;

    private static int Nivel => Juego?.nivelSeleccionado ?? 0;

    public void AlCargarNivel()
    {
        if (!MundoBasico) return;
        var fase = Juego!.tutorialSkiped ? null : FasesTutorial.AlCargar(Nivel);
        if (fase == null)
        {
            estado = estados.FUERATUTORIAL;
            return;
        }
        estado = fase.Hacia;
        Mostrar(fase, conSaltar: true);
    }

    public void AlRecogerDiamante()
    {
        if (!MundoBasico || estado != estados.INICIAL) return;
        estado = estados.DIAMANTE;
        SGestorEventos.AcabarFaseTutorial();
        MostrarMensaje(5, conSaltar: true);
    }

    public void AlRecogerLlave()
    {
        if (!MundoBasico || estado != estados.DIAMANTE) return;
        estado = estados.LLAVE;
        SGestorEventos.AcabarFaseTutorial();
        MostrarMensaje(6, conSaltar: true);
    }

    public void AlMoverRoca()
    {
        if (!MundoBasico || estado != estados.EMPUJAR) return;
        estado = estados.FINALNIVEL3;
        SGestorEventos.AcabarFaseTutorial();
        MostrarMensaje(13, conSaltar: true);
    }

    public void AlMoverMapa() => TrasGesto(estados.PANTALLAMOVER, estados.SLIDEMAPA);

    public void AlGirarCamara() => TrasGesto(estados.PANTALLASLIDE, estados.ZOOMMAPA);

    public void AlHacerZoom() => TrasGesto(estados.PANTALLAZOOM, estados.TILTMAPA);

    private void TrasGesto(estados esperado, estados siguiente)
    {
        if (!MundoBasico) return;
        // The card that asks for the gesture is still up: the gesture answers it as OK would, and counts.
        if (estado == TarjetaDe(esperado) && (estado == estados.MOVERMAPA || mensajePublicado))
            SGestorEventos.AcabarFaseTutorial();
        if (estado != esperado) return;
        estado = siguiente;
        countdown = Espera;
        mensajePublicado = false;
        if (go != null) Runtime.Destroy(go);
    }

    /// <summary>The state whose card asks for the gesture that state <paramref name="espera"/> waits for.</summary>
    private static estados? TarjetaDe(estados espera) => espera switch
    {
        estados.PANTALLAMOVER => estados.MOVERMAPA,
        estados.PANTALLASLIDE => estados.SLIDEMAPA,
        estados.PANTALLAZOOM => estados.ZOOMMAPA,
        _ => null,
    };

    /// <summary>A message was closed (or a lesson step done): the lesson moves on. No world check, as the close can only come from a message.</summary>
    public void AcabarFaseTutorial()
    {
        if (!FasesTutorial.AlAcabar.TryGetValue(estado, out var fase)) return;
        estado = fase.Hacia;
        // A step that points at a control the interface does not have is passed over.
        while (fase.Mano != null && BuscarControl(fase.Mano) == null && FasesTutorial.AlAcabar.TryGetValue(estado, out var saltada))
        {
            fase = saltada;
            estado = fase.Hacia;
        }
        EjecutarFaseTutorial(fase);
    }

    private void EjecutarFaseTutorial(FaseTutorial fase)
    {
        if (fase.Animacion is FaseTutorial.Animaciones a)
        {
            var modelo = a switch
            {
                FaseTutorial.Animaciones.MOVER => manoMover,
                FaseTutorial.Animaciones.SLIDE => manoSlide,
                _ => manoZoom,
            };
            MostrarAnimacion(modelo);
            return;
        }
        Mostrar(fase, conSaltar: true);
    }

    public void Update()
    {
        if (!MundoBasico) return;
        if (estado is not (estados.SLIDEMAPA or estados.ZOOMMAPA or estados.TILTMAPA)) return;
        if (countdown > 0)
        {
            countdown -= Time.DeltaTime;
            return;
        }
        if (mensajePublicado) return;
        if (FasesTutorial.TrasCuentaAtras(estado) is FaseTutorial fase) Mostrar(fase, conSaltar: true);
        mensajePublicado = true;
    }

    public void AlRecogerHechizo(Hechizo hechizo)
    {
        int texto = FasesTutorial.NotaHechizo(hechizo.name, Nivel, Juego?.mundoSeleccionado ?? 0);
        if (texto == 0) return;
        MostrarMensaje(texto, conSaltar: false);
        scriptMensajeTutorial?.ActivarImagenTutorial(hechizo.icon);
    }

    /// <summary>
    /// The skip button: this level's lesson is over and whatever it shows goes away. Later levels
    /// (and a replay of this one) teach their own lessons, as every map load sets the lesson anew.
    /// </summary>
    public void SaltarTutorial()
    {
        estado = estados.FUERATUTORIAL;
        if (go != null && go.GetComponent<SAnimacionMano>() != null) Runtime.Destroy(go);
        SGestorEventos.AcabarFaseTutorial();
    }

    private void Mostrar(FaseTutorial fase, bool conSaltar)
    {
        if (fase.Texto == 0) return;
        MostrarMensaje(fase.Texto, conSaltar);
        if (fase.Mano != null && BuscarControl(fase.Mano) is UiRect control) MostrarMano(control, fase.Mano.Giro);
    }

    private void MostrarMensaje(int texto, bool conSaltar)
    {
        var canvas = Runtime.FindWithTag(Tags.Canvas);
        if (modeloMensajeTutorial == null || canvas == null) return;
        go = Runtime.Instantiate(modeloMensajeTutorial, Vector3.Zero, canvas.Transform);
        scriptMensajeTutorial = go.GetComponent<SMensajeTutorial>();
        if (scriptMensajeTutorial == null) return;
        scriptMensajeTutorial.ActivarTextoTutorial(DesktopTutorialTexts.Texto(texto));
        scriptMensajeTutorial.MostrarSaltar(conSaltar);
        if (conSaltar && scriptMensajeTutorial.botonSaltar != null) scriptMensajeTutorial.botonSaltar.Clicked += SaltarTutorial;
    }

    private void MostrarMano(UiRect control, float giro)
    {
        if (manoNormal == null || go == null) return;
        manoObjeto = Runtime.Instantiate(manoNormal, Vector3.Zero, go.Transform);
        manoscrip = manoObjeto.GetComponent<sMano>();
        manoscrip?.Apuntar(control, giro);
    }

    private void MostrarAnimacion(Model? modelo)
    {
        var canvas = Runtime.FindWithTag(Tags.Canvas);
        if (modelo == null || canvas == null) return;
        go = Runtime.Instantiate(modelo, Vector3.Zero, canvas.Transform);
        if (go.GetComponent<SAnimacionMano>()?.botonSaltar is UiButton saltar) saltar.Clicked += SaltarTutorial;
    }

    /// <summary>The first live, visible control under the canvas carrying one of the target's names.</summary>
    public UiRect? BuscarControl(ObjetivoMano objetivo)
    {
        var canvas = Runtime.FindWithTag(Tags.Canvas);
        if (canvas == null) return null;
        foreach (var nombre in objetivo.Nombres)
        {
            var r = Buscar(canvas.Transform, nombre);
            if (r != null) return r;
        }
        return null;
    }

    private static UiRect? Buscar(Transform t, string nombre)
    {
        foreach (var hijo in t.Children)
        {
            var o = hijo.Object;
            // Hidden panels (the level-finished card's buttons, a closed menu) are not on the screen.
            if (!o.IsAlive || o.IsDestroyPending || !o.ActiveSelf) continue;
            if (o.Name == nombre && o.GetComponent<UiRect>() is UiRect r) return r;
            var dentro = Buscar(hijo, nombre);
            if (dentro != null) return dentro;
        }
        return null;
    }
}
