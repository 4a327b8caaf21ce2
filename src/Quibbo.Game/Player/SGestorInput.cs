using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Player;

/// <summary>
/// The level's one input manager. It turns keys, the on-screen pad, the joystick and mouse and touch
/// gestures into a held move direction for the hero, camera commands and spell casts, and counts the
/// camera's quarter turns (stored in "GirosCamara"), because a screen direction means another grid
/// direction after every turn.
/// </summary>
/// <remarks>
/// What others use:
/// <list type="bullet">
/// <item>The hero reads <see cref="Mover"/> (a direction is held) and <see cref="DireccionMover"/>
/// (the held screen direction already turned into grid axes) every frame.</item>
/// <item>The on-screen pad, and scripted play holding a screen direction "as the pad would", call
/// <see cref="PulsarPad"/> (or the four <c>SetMover…</c> operations) with true on press and false on release.</item>
/// <item>The in-level menu chooses the joystick over the pad with <see cref="SetJoystickInput"/> (or the
/// <see cref="joystickInput"/> flag); only the chosen control is shown.</item>
/// <item>Keys, by name: "up" "down" "left" "right" (the arrow keys on the desktop), "space" casts,
/// "a" / "d" turn the camera, "1" to "3" choose the camera mode.</item>
/// </list>
/// </remarks>
public sealed class SGestorInput : Component, IStart, IUpdate
{
    private static readonly Vector3 Arriba = new(0, 0, 1);
    private static readonly Vector3 Abajo = new(0, 0, -1);
    private static readonly Vector3 Derecha = new(1, 0, 0);
    private static readonly Vector3 Izquierda = new(-1, 0, 0);

    public bool pausa;
    public bool moverArriba, moverAbajo, moverDerecha, moverIzquierda;
    public bool mover;
    public Vector3 direccionMovimientoSolicitada;
    public int cantidadGirosCamara;
    public float escalaMouseZoom = AjustesInput.EscalaMouseZoom;
    public float escalaTouchZoom = AjustesInput.EscalaTouchZoom;
    public float velocidadMoverMapaRaton = AjustesInput.VelocidadMoverMapaRaton;
    public float velocidadMoverMapaTouch = AjustesInput.VelocidadMoverMapaTouch;
    public Vector3 posicionPreviaInput;
    public Vector3 offset;
    public Vector3 vectorMovimiento;
    public int idDedoMoviendoMapa = -1;
    public bool frameAnteriorEnZoom;
    public Touch toque;
    public Vector2[] poscionesAnterioresDedosZoom = new Vector2[2];
    public int valorMinPixelsParaSwipe = AjustesInput.ValorMinPixelsParaSwipe;
    public float porcentajeHorizontalPantallaPadOJoystick = AjustesInput.PorcentajeHorizontalPantallaPadOJoystick;
    public float areaDchaNoResponsiva = AjustesInput.AreaDchaNoResponsiva;
    public bool joystickInput;
    public UiJoystick? refAJoystick;
    public SCamara? camara;
    public STargetTarget? targetTarget;

    /// <summary>The on-screen pad and joystick objects; only the one in use (<see cref="joystickInput"/>) is shown.</summary>
    public SceneObject? pad;
    public SceneObject? joystick;

    /// <summary>
    /// The one move kept for the hero: a screen direction pressed while the hero cannot take it (in
    /// the middle of a step or a fall) is carried out as soon as it can, even when the key is already
    /// up again. It is spent when the hero answers a move command after the press.
    /// </summary>
    public Vector3? movimientoPendiente;
    private int comandosAlPulsar;
    private SJugador? jugador;

    // A mouse drag pans only when it began in the gesture band and not on a control.
    private bool arrastreRaton;
    private bool arrastreConRaton = true;

    public override void Awake()
    {
        SGestorEventos.OnGirarCamaraHorario += IncrementarGirosCamara;
        SGestorEventos.OnGirarCamaraAntihorario += DecrementarGirosCamara;
        SGestorEventos.OnCargaMapaTerminada += IniciarGestorInput;
        SGestorEventos.OnPausa += Pausar;
        SGestorEventos.OnSalirPausa += Depausar;
        SGestorEventos.OnJugadorSaluda += ConocerJugador;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnGirarCamaraHorario -= IncrementarGirosCamara;
        SGestorEventos.OnGirarCamaraAntihorario -= DecrementarGirosCamara;
        SGestorEventos.OnCargaMapaTerminada -= IniciarGestorInput;
        SGestorEventos.OnPausa -= Pausar;
        SGestorEventos.OnSalirPausa -= Depausar;
        SGestorEventos.OnJugadorSaluda -= ConocerJugador;
    }

    private void ConocerJugador(SElementoMapa heroe) => jugador = heroe.GetComponent<SJugador>();

    public void Start()
    {
        camara ??= Runtime.FindObjectOfType<SCamara>();
        targetTarget ??= Runtime.FindObjectOfType<STargetTarget>();
        refAJoystick ??= joystick?.GetComponent<UiJoystick>();
        IniciarGestorInput();
        MostrarControles();
    }

    public void Update()
    {
        // The in-level menu may set joystickInput directly: show the control that matches it.
        if (pad != null && pad.ActiveSelf == joystickInput) SetJoystickInput(joystickInput);
        // Undo (Z, Backspace) also answers on the death panel, where play is paused.
        if (Runtime.Input.GetKeyDown(KeyNames.Undo)) Intentos.SGestorIntentos.Instance?.Deshacer();
        // A recorded attempt being played again gives this step's keys instead of the window's.
        if (Intentos.SGestorIntentos.Reproduciendo)
        {
            Intentos.SGestorIntentos.Instance!.AplicarTeclas();
            return;
        }
        bool teclaDeDireccion = Teclas();
        // The keyboard keeps working with the joystick chosen: a stick at rest must not undo a held key.
        if (joystickInput && !teclaDeDireccion) Joystick();
        var input = Runtime.Input;
        if (pausa) return;
        if (input.TouchCount == 0 && input.MousePresent) Raton();
        Tactil();
    }

    // ------------------------------------------------------------------ directions

    public void IniciarGestorInput()
    {
        mover = false;
        direccionMovimientoSolicitada = Vector3.Zero;
        moverArriba = moverAbajo = moverDerecha = moverIzquierda = false;
        movimientoPendiente = null;
        cantidadGirosCamara = ClavesAjustes.LeerGirosCamara(Runtime.Settings);
    }

    public void SetMoverArriba(bool m) => Pulsar(ref moverArriba, m, Arriba, moverAbajo || moverDerecha || moverIzquierda);

    public void SetMoverAbajo(bool m) => Pulsar(ref moverAbajo, m, Abajo, moverArriba || moverDerecha || moverIzquierda);

    public void SetMoverDerecha(bool m) => Pulsar(ref moverDerecha, m, Derecha, moverArriba || moverAbajo || moverIzquierda);

    public void SetMoverIzquierda(bool m) => Pulsar(ref moverIzquierda, m, Izquierda, moverArriba || moverAbajo || moverDerecha);

    /// <summary>Presses (true) or releases (false) a screen direction as the on-screen pad does: (0,0,1) up, (0,0,−1) down, (1,0,0) right, (−1,0,0) left.</summary>
    public void PulsarPad(Vector3 direccionPantalla, bool pulsado)
    {
        if (Direcciones.Igual(direccionPantalla, Arriba)) SetMoverArriba(pulsado);
        else if (Direcciones.Igual(direccionPantalla, Abajo)) SetMoverAbajo(pulsado);
        else if (Direcciones.Igual(direccionPantalla, Derecha)) SetMoverDerecha(pulsado);
        else if (Direcciones.Igual(direccionPantalla, Izquierda)) SetMoverIzquierda(pulsado);
    }

    private void Pulsar(ref bool flag, bool m, Vector3 dir, bool otraPulsada)
    {
        if (pausa) return;
        if (m)
        {
            if (otraPulsada) return;
            if (!flag)
            {
                Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.Pulsar, Letra(dir));
                Recordar(dir);
            }
            flag = true;
            mover = true;
            direccionMovimientoSolicitada = dir;
        }
        else if (flag)
        {
            Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.Soltar, Letra(dir));
            flag = false;
            mover = false;
            direccionMovimientoSolicitada = Vector3.Zero;
        }
    }

    /// <summary>The play letter of a screen direction (U D L R), as attempts record it.</summary>
    private static char Letra(Vector3 dir) =>
        Direcciones.Igual(dir, Arriba) ? 'U' : Direcciones.Igual(dir, Abajo) ? 'D' : Direcciones.Igual(dir, Derecha) ? 'R' : 'L';

    public bool Mover() => mover || PendienteVigente();

    public Vector3 DireccionMover() =>
        DireccionMovimientoReal(mover ? direccionMovimientoSolicitada : PendienteVigente() ? movimientoPendiente!.Value : Vector3.Zero);

    private void Recordar(Vector3 dir)
    {
        jugador ??= Runtime.FindObjectOfType<SJugador>();
        if (jugador == null) return;
        movimientoPendiente = dir;
        comandosAlPulsar = jugador.comandosRecibidos;
    }

    /// <summary>True while a remembered press waits for the hero; checked on every read, so the order of the frame's steps does not matter.</summary>
    private bool PendienteVigente()
    {
        if (movimientoPendiente == null) return false;
        if (jugador == null || !jugador.Object.IsAlive || jugador.comandosRecibidos != comandosAlPulsar) movimientoPendiente = null;
        return movimientoPendiente != null;
    }

    /// <summary>A screen-axis vector turned into map axes for the camera's quarter turns: one cross product with up per turn.</summary>
    public Vector3 DireccionMovimientoReal(Vector3 dir)
    {
        for (int i = 0; i < cantidadGirosCamara; i++) dir = Vector3.Cross(dir, Vector3.UnitY);
        return dir;
    }

    public int GetCantidadGirosCamara() => cantidadGirosCamara;

    public void IncrementarGirosCamara()
    {
        cantidadGirosCamara = cantidadGirosCamara >= 3 ? 0 : cantidadGirosCamara + 1;
        ClavesAjustes.GirosCamara.Escribir(Runtime.Settings, cantidadGirosCamara);
    }

    public void DecrementarGirosCamara()
    {
        cantidadGirosCamara = cantidadGirosCamara <= 0 ? 3 : cantidadGirosCamara - 1;
        ClavesAjustes.GirosCamara.Escribir(Runtime.Settings, cantidadGirosCamara);
    }

    public void Pausar()
    {
        pausa = true;
        // A pause is a break: a move pressed before it must not spring on the hero when play resumes.
        movimientoPendiente = null;
    }

    public void Depausar() => pausa = false;

    // ------------------------------------------------------------------ requests

    public void LanzarHechizo()
    {
        if (!pausa) SGestorEventos.EventoUsarHechizo();
    }

    public void GirarCamaraHorario() => camara?.GirarCamaraHorario();

    public void GirarCamaraAntihorario() => camara?.GirarCamaraAntihorario();

    public void IncrementarZoom(float z) => camara?.IncrementarZoom(z);

    public void SetZoom(float z) => camara?.SetZoom(z);

    public void SetModoCamara(int m) => targetTarget?.SetMode(m);

    public void IncrementarTilt() => camara?.IncrementarTilt();

    public void ReducirTilt() => camara?.ReducirTilt();

    public void IncrementarTilt(bool b) => camara?.IncrementandoTilt(b);

    public void ReducirTilt(bool b) => camara?.ReduciendoTilt(b);

    public void SetVolumentMusica(float v) => SGestorDeJuego.Instance?.SetVolumenMusica(v);

    public void SetVolumenEfectos(float v) => SGestorDeJuego.Instance?.SetVolumenSFX(v);

    public void SetMusicaOn(bool on) => SGestorDeJuego.Instance?.SetMusicaOn(on);

    public void SetEfectosOn(bool on) => SGestorDeJuego.Instance?.SetEfectosOn(on);

    /// <summary>Switches between the on-screen pad and the joystick (the in-level menu sets it from "Joystick").</summary>
    public void SetJoystickInput(bool usar)
    {
        joystickInput = usar;
        MostrarControles();
        if (!usar) SoltarTodas();
    }

    private void MostrarControles()
    {
        pad?.SetActive(!joystickInput);
        joystick?.SetActive(joystickInput);
    }

    private void SoltarTodas()
    {
        SetMoverDerecha(false);
        SetMoverIzquierda(false);
        SetMoverArriba(false);
        SetMoverAbajo(false);
    }

    // ------------------------------------------------------------------ stage 1: keys

    /// <summary>One branch of the key chain per frame; returns true when a direction key took it.</summary>
    private bool Teclas()
    {
        var k = Runtime.Input;
        // A window over the level (the exit question) takes the keys: they move its focus, not the hero.
        var foco = Runtime.Ui.Focus;
        if (foco.ModalOpen()) return false;
        // A held direction whose key goes up is let go even when an earlier key of the chain is
        // down; otherwise rolling from one arrow to another leaves the first one stuck.
        if (moverArriba && k.GetKeyUp(KeyNames.Up)) SetMoverArriba(false);
        else if (moverAbajo && k.GetKeyUp(KeyNames.Down)) SetMoverAbajo(false);
        else if (moverDerecha && k.GetKeyUp(KeyNames.Right)) SetMoverDerecha(false);
        else if (moverIzquierda && k.GetKeyUp(KeyNames.Left)) SetMoverIzquierda(false);
        // A card over the play (a tutorial message) takes the arrows, Space and Enter for its
        // buttons; the hero stands still under it, and the camera keys stay the player's.
        if (foco.Layer() != null)
        {
            SoltarTodas();
            TeclasCamara(k);
            return false;
        }

        // A key that went down counts even when it is up again (a tap shorter than a frame): it is
        // pressed and let go at once, and the press stays remembered for the hero.
        if (TeclaDireccion(k, KeyNames.Down, Abajo)) { }
        else if (k.GetKeyUp(KeyNames.Down)) SetMoverAbajo(false);
        else if (TeclaDireccion(k, KeyNames.Up, Arriba)) { }
        else if (k.GetKeyUp(KeyNames.Up)) SetMoverArriba(false);
        else if (TeclaDireccion(k, KeyNames.Right, Derecha)) { }
        else if (k.GetKeyUp(KeyNames.Right)) SetMoverDerecha(false);
        else if (TeclaDireccion(k, KeyNames.Left, Izquierda)) { }
        else if (k.GetKeyUp(KeyNames.Left)) SetMoverIzquierda(false);
        else
        {
            if (k.GetKeyDown(KeyNames.Space)) LanzarHechizo();
            else if (k.GetKeyDown(KeyNames.Tab)) { }
            else TeclasCamara(k);
            return false;
        }
        return true;
    }

    /// <summary>The camera's branches of the key chain: A/D turn, 1–3 choose what it follows; +, − and Enter do nothing.</summary>
    private void TeclasCamara(InputState k)
    {
        if (k.GetKeyDown(KeyNames.D)) camara?.GirarCamaraAntihorario();
        else if (k.GetKeyDown(KeyNames.A)) camara?.GirarCamaraHorario();
        else if (k.GetKeyDown(KeyNames.Plus) || k.GetKeyDown(KeyNames.Minus) || k.GetKeyDown(KeyNames.Enter)) { }
        else if (k.GetKeyDown(KeyNames.One)) targetTarget?.SetMode(1);
        else if (k.GetKeyDown(KeyNames.Two)) targetTarget?.SetMode(2);
        else if (k.GetKeyDown(KeyNames.Three)) targetTarget?.SetMode(3);
    }

    /// <summary>Presses the direction while its key is down or went down this frame; a key already up again is let go at once.</summary>
    private bool TeclaDireccion(InputState k, string tecla, Vector3 direccionPantalla)
    {
        bool retenida = k.GetKey(tecla);
        if (!retenida && !k.GetKeyDown(tecla)) return false;
        PulsarPad(direccionPantalla, true);
        if (!retenida) PulsarPad(direccionPantalla, false);
        return true;
    }

    // ------------------------------------------------------------------ stage 2: joystick

    private void Joystick()
    {
        if (refAJoystick == null) return;
        float h = refAJoystick.Horizontal, v = refAJoystick.Vertical;
        if (h * h + v * v < AjustesInput.ZonaMuertaJoystick * AjustesInput.ZonaMuertaJoystick) h = v = 0;
        float ah = MathF.Abs(h), av = MathF.Abs(v);
        if (ah > av)
        {
            if (h > 0)
            {
                SetMoverIzquierda(false);
                SetMoverArriba(false);
                SetMoverAbajo(false);
                SetMoverDerecha(true);
            }
            else
            {
                SetMoverDerecha(false);
                SetMoverArriba(false);
                SetMoverAbajo(false);
                SetMoverIzquierda(true);
            }
        }
        else if (ah < av)
        {
            SetMoverDerecha(false);
            SetMoverIzquierda(false);
            if (v > 0)
            {
                SetMoverAbajo(false);
                SetMoverArriba(true);
            }
            else
            {
                SetMoverArriba(false);
                SetMoverAbajo(true);
            }
        }
        else SoltarTodas();
    }

    // ------------------------------------------------------------------ stage 3: mouse

    private void Raton()
    {
        var input = Runtime.Input;
        if (input.MouseWheel != 0)
        {
            camara?.IncrementarZoom(input.MouseWheel * escalaMouseZoom);
            SGestorEventos.HacerZoomCamara();
        }
        var p = input.MousePosition;
        if (!input.MouseHeld)
        {
            arrastreRaton = false;
            return;
        }
        if (!EnBandaDeGestos(p.X))
        {
            arrastreRaton = false;
            return;
        }
        if (input.MousePressed)
        {
            arrastreRaton = !Runtime.Ui.PointerCaptured;
            posicionPreviaInput = new Vector3(p.X, p.Y, 0);
        }
        else if (arrastreRaton && !Runtime.Ui.PointerCaptured)
        {
            arrastreConRaton = true;
            PosicionarTargetTarget(new Vector3(p.X, p.Y, 0));
            SGestorEventos.MoverMapa();
        }
    }

    // ------------------------------------------------------------------ stage 4: touch

    private void Tactil()
    {
        var input = Runtime.Input;
        if (input.TouchCount == 2)
        {
            var p0 = input.Touches[0].Position;
            var p1 = input.Touches[1].Position;
            if (!EnBandaDeGestos(p0.X) || !EnBandaDeGestos(p1.X)) return;
            if (frameAnteriorEnZoom)
            {
                var q0 = poscionesAnterioresDedosZoom[0];
                var q1 = poscionesAnterioresDedosZoom[1];
                camara?.IncrementarZoom((Vector2.Distance(p0, p1) - Vector2.Distance(q0, q1)) * escalaTouchZoom);
                SGestorEventos.HacerZoomCamara();
            }
            poscionesAnterioresDedosZoom[0] = p0;
            poscionesAnterioresDedosZoom[1] = p1;
            frameAnteriorEnZoom = true;
            return;
        }
        frameAnteriorEnZoom = false;
        if (input.TouchCount == 0) return;
        toque = input.Touches[0];
        var pos = new Vector3(toque.Position.X, toque.Position.Y, 0);
        if (!EnBandaDeGestos(pos.X))
        {
            // A finger that came down on the pad must not later pass for the one moving the map.
            if (toque.Phase == TouchPhase.Began) idDedoMoviendoMapa = -1;
            return;
        }
        if (toque.Phase == TouchPhase.Began)
        {
            posicionPreviaInput = pos;
            idDedoMoviendoMapa = Runtime.Ui.PointerCaptured ? -1 : toque.FingerId;
        }
        else if (toque.Phase == TouchPhase.Moved && toque.FingerId == idDedoMoviendoMapa)
        {
            float dx = pos.X - posicionPreviaInput.X;
            if (dx > valorMinPixelsParaSwipe) camara?.GirarCamaraAntihorario();
            else if (dx < -valorMinPixelsParaSwipe) camara?.GirarCamaraHorario();
            else
            {
                arrastreConRaton = false;
                PosicionarTargetTarget(pos);
                SGestorEventos.MoverMapa();
            }
        }
    }

    /// <summary>True when a pixel column lies between the pad strip on the left and the menu strip on the right.</summary>
    public bool EnBandaDeGestos(float x)
    {
        float w = Runtime.Input.ScreenSize.X;
        return x > porcentajeHorizontalPantallaPadOJoystick * w && x < w - areaDchaNoResponsiva * w;
    }

    /// <summary>Pans the free camera point by the drag from <see cref="posicionPreviaInput"/> to a pixel position.</summary>
    public void PosicionarTargetTarget(Vector3 pos)
    {
        var d = posicionPreviaInput - pos;
        var vp = Runtime.Input.ScreenToViewport(new Vector2(d.X, d.Y));
        offset = new Vector3(vp.X, vp.Y, 0);
        float s = arrastreConRaton ? velocidadMoverMapaRaton : velocidadMoverMapaTouch;
        vectorMovimiento = DireccionMovimientoReal(new Vector3(offset.X * s, 0, offset.Y * s));
        posicionPreviaInput = pos;
        if (arrastreConRaton && (d.X != 0 || d.Y != 0)) targetTarget?.SoltarDesdeAqui();
        targetTarget?.MoverModoLibre(vectorMovimiento);
    }
}
