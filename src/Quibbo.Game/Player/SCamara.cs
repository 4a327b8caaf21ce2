using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Player;

/// <summary>
/// The orbiting level camera: it sits at the zoom distance from the smoothed target along an offset
/// direction and looks at it. The offset turns in eased quarter turns about the vertical axis and is
/// raised or lowered in tilt steps. Zoom and tilt are kept in the stored settings "Zoom" and
/// "ContadorTilt"; the quarter turns are counted by the input manager in "GirosCamara".
/// </summary>
/// <remarks>
/// Scripted play turns the camera with <see cref="GirarCamaraHorario"/> (">") and
/// <see cref="GirarCamaraAntihorario"/> ("&lt;"), and waits while <see cref="Girando"/> is true.
/// </remarks>
public sealed class SCamara : Component, IStart, IUpdate
{
    public SceneObject? targetCamara;
    public Vector3 inicialOffset = AjustesCamara.InicialOffset;
    public Vector3 vectorOffset = AjustesCamara.InicialOffset;
    public Vector3 vectorOffsetNormalizado;
    public Vector3 vectorOffsetProyeccion;
    public Vector3 vectorOffsetDestino;
    public Vector3 posicion;
    public float distanciaZoom = AjustesCamara.ZoomInicial;
    public float valorMinZoom = AjustesCamara.MinZoom;
    public float valorMaxZoom = AjustesCamara.MaxZoom;
    public float incrementoYTilt = AjustesCamara.IncrementoYTilt;
    public int contadorTilt = AjustesCamara.TiltInicial;
    public int minTilt = AjustesCamara.MinTilt;
    public int maxTilt = AjustesCamara.MaxTilt;
    public bool incrementandoTilt;
    public bool reduciendoTilt;
    public bool girando;
    public bool girandoHorario;
    public bool girandoAntihorario;
    public float reductorVelocidadGiro = AjustesCamara.ReductorVelocidadGiro;
    public float limiteUltimoGiro = AjustesCamara.LimiteUltimoGiro;
    public SceneObject? confetti;
    public SceneObject? confetti2;
    public SceneObject? confetti3;

    /// <summary>A quarter turn is running; new turn requests are dropped until it ends.</summary>
    public bool Girando => girando;

    public override void Awake()
    {
        SGestorEventos.OnCargaMapaTerminada += IniciarCamara;
        SGestorEventos.OnSetZoom += SetZoom;
        SGestorEventos.OnFinalFinal += Celebrar;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnCargaMapaTerminada -= IniciarCamara;
        SGestorEventos.OnSetZoom -= SetZoom;
        SGestorEventos.OnFinalFinal -= Celebrar;
    }

    public void Start()
    {
        // The level starts as the player left the camera: stored zoom, tilt and quarter turns.
        distanciaZoom = Math.Clamp(ClavesAjustes.Zoom.Leer(Runtime.Settings, distanciaZoom), valorMinZoom, valorMaxZoom);
        IniciarCamara();
        SeguirATargetCamara();
    }

    public void Update()
    {
        if (girandoAntihorario) PasoDeGiro(Vector3.UnitY);
        else if (girandoHorario) PasoDeGiro(-Vector3.UnitY);
        SeguirATargetCamara();
        if (incrementandoTilt) IncrementarTilt();
        if (reduciendoTilt) ReducirTilt();
    }

    private void PasoDeGiro(Vector3 eje)
    {
        float a = AnguloGrados(vectorOffset, vectorOffsetDestino);
        if (a < limiteUltimoGiro)
        {
            vectorOffset = vectorOffsetDestino;
            girando = false;
            girandoHorario = false;
            girandoAntihorario = false;
            return;
        }
        var giro = Quaternion.CreateFromAxisAngle(eje, a / reductorVelocidadGiro * MathF.PI / 180f);
        vectorOffset = Vector3.Transform(vectorOffset, giro);
    }

    private static float AnguloGrados(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return 0f;
        float c = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(c) * 180f / MathF.PI;
    }

    /// <summary>Places the camera at the zoom distance along the offset and turns it to the smoothed target.</summary>
    public void SeguirATargetCamara()
    {
        vectorOffsetNormalizado = vectorOffset.Length() > 1e-5f ? Vector3.Normalize(vectorOffset) : Vector3.Zero;
        var centro = targetCamara?.Transform.Position ?? Vector3.Zero;
        posicion = centro + vectorOffsetNormalizado * distanciaZoom;
        Transform.Position = posicion;
        Transform.LookAt(centro);
    }

    public static readonly Quibbo.Engine.Audio.AudioClip SonidoGiro = Quibbo.Game.Assets.Sonidos.Clip(Quibbo.Game.Assets.SoundNames.CameraTurn);

    public void GirarCamaraHorario()
    {
        if (girando) return;
        vectorOffsetProyeccion = new Vector3(vectorOffset.X, 0, vectorOffset.Z);
        vectorOffsetDestino = new Vector3(-vectorOffsetProyeccion.Z, vectorOffset.Y, vectorOffsetProyeccion.X);
        girando = true;
        girandoHorario = true;
        SGestorDeJuego.Instance?.ReproducirSFX(SonidoGiro);
        Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.GirarHorario);
        SGestorEventos.EventoOnGirarCamaraHorario();
    }

    public void GirarCamaraAntihorario()
    {
        if (girando) return;
        vectorOffsetProyeccion = new Vector3(vectorOffset.X, 0, vectorOffset.Z);
        vectorOffsetDestino = new Vector3(vectorOffsetProyeccion.Z, vectorOffset.Y, -vectorOffsetProyeccion.X);
        girando = true;
        girandoAntihorario = true;
        SGestorDeJuego.Instance?.ReproducirSFX(SonidoGiro);
        Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.GirarAntihorario);
        SGestorEventos.EventoOnGirarCamaraAntihorario();
    }

    public void SetZoom(float d)
    {
        distanciaZoom = Math.Clamp(d, valorMinZoom, valorMaxZoom);
        ClavesAjustes.Zoom.Escribir(Runtime.Settings, distanciaZoom);
    }

    public void IncrementarZoom(float d) => SetZoom(distanciaZoom + d);

    /// <summary>The stored zoom (the current distance when none is stored), kept within the bounds.</summary>
    public float GetZoom()
    {
        distanciaZoom = Math.Clamp(ClavesAjustes.Zoom.Leer(Runtime.Settings, distanciaZoom), valorMinZoom, valorMaxZoom);
        return distanciaZoom;
    }

    /// <summary>Rebuilds the offset from the stored tilt and quarter turns (after each map load).</summary>
    public void IniciarCamara()
    {
        contadorTilt = GetTilt();
        vectorOffset = inicialOffset + new Vector3(0, incrementoYTilt * contadorTilt, 0);
        int giros = ClavesAjustes.LeerGirosCamara(Runtime.Settings);
        for (int i = 0; i < giros; i++) vectorOffset = new Vector3(-vectorOffset.Z, vectorOffset.Y, vectorOffset.X);
        // A turn still running from the last level would now end on a stale direction.
        girando = girandoHorario = girandoAntihorario = false;
    }

    /// <summary>Sets the tilt step directly (the slider); not held to the stepping bounds.</summary>
    public void SetTilt(int t)
    {
        contadorTilt = t;
        ClavesAjustes.ContadorTilt.Escribir(Runtime.Settings, contadorTilt);
        CambiarAltura(inicialOffset.Y + incrementoYTilt * t);
        SGestorEventos.CambiarTilt();
    }

    /// <summary>The stored tilt step (the camera's default when none is stored, so the slider matches the view).</summary>
    public int GetTilt() => ClavesAjustes.ContadorTilt.Leer(Runtime.Settings, AjustesCamara.TiltInicial);

    public void IncrementarTilt()
    {
        if (contadorTilt >= maxTilt) return;
        contadorTilt++;
        ClavesAjustes.ContadorTilt.Escribir(Runtime.Settings, contadorTilt);
        CambiarAltura(vectorOffset.Y + incrementoYTilt);
    }

    public void ReducirTilt()
    {
        if (contadorTilt <= minTilt) return;
        contadorTilt--;
        ClavesAjustes.ContadorTilt.Escribir(Runtime.Settings, contadorTilt);
        CambiarAltura(vectorOffset.Y - incrementoYTilt);
    }

    public void IncrementarTilt(int n)
    {
        for (int i = 0; i < n; i++) IncrementarTilt();
    }

    public void ReducirTilt(int n)
    {
        for (int i = 0; i < n; i++) ReducirTilt();
    }

    public void IncrementandoTilt(bool b) => incrementandoTilt = b;

    public void ReduciendoTilt(bool b) => reduciendoTilt = b;

    private void CambiarAltura(float y)
    {
        vectorOffset.Y = y;
        // A turn in progress ends at the new height, or its angle would never close.
        if (girando) vectorOffsetDestino.Y = y;
        SeguirATargetCamara();
    }

    /// <summary>The game's final pickup: the confetti starts.</summary>
    public void Celebrar()
    {
        confetti?.SetActive(true);
        confetti2?.SetActive(true);
        confetti3?.SetActive(true);
    }
}
