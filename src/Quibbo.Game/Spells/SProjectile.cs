using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Spells;

/// <summary>
/// A projectile: flies straight at constant speed from where it was made, ages, obeys the pause, goes
/// with the map, and hands every trigger contact to its kind's effect.
/// </summary>
public abstract class SProjectile : Component, IUpdate, ITriggerEnter
{
    public enum Estados
    {
        NORMAL = 0,
        PAUSADO = 1,
    }

    public int duracionEfectoHechizo = 10;
    public float velocidadMovimientoDelProyectil = 6f;
    public Vector3 direccionMovimientoDelProyectil;
    public Model? particulasImpacto;
    public SceneObject? modelo;
    public float tiempoVidaProyectil = 3f;
    public AudioClip? sonidoProyectil;
    public Estados estado;

    public override void Awake()
    {
        estado = Estados.NORMAL;
        SGestorEventos.OnPausa += Pausar;
        SGestorEventos.OnSalirPausa += Despausar;
        SGestorEventos.OnDestruirMapa += Destruir;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnPausa -= Pausar;
        SGestorEventos.OnSalirPausa -= Despausar;
        SGestorEventos.OnDestruirMapa -= Destruir;
    }

    public void LanzarProyectil(Vector3 d)
    {
        Sonar(sonidoProyectil);
        direccionMovimientoDelProyectil = d;
        if (modelo == null) return;
        float grados = Direcciones.Igual(d, Direcciones.Derecha) ? 180
            : Direcciones.Igual(d, Direcciones.Adelante) ? 90
            : Direcciones.Igual(d, Direcciones.Atras) ? 270
            : 0;
        // The models point along -x; these turns (the same sense as the enemies' turns, +90 takes
        // -x to +z) bring them round to the flight direction.
        modelo.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, grados * MathF.PI / 180f) * modelo.Transform.LocalRotation;
    }

    public void Update()
    {
        if (estado != Estados.NORMAL) return;
        Transform.Position += velocidadMovimientoDelProyectil * direccionMovimientoDelProyectil * Time.DeltaTime;
        tiempoVidaProyectil -= Time.DeltaTime;
        if (tiempoVidaProyectil < 0) Runtime.Destroy(Object);
    }

    public void OnTriggerEnter(TriggerVolume other)
    {
        if (Object.IsDestroyPending) return;
        IniciarEfectoHechizo(other.Object);
    }

    /// <summary>The effect of touching an object; each kind decides by the object's tag and flags.</summary>
    public virtual void IniciarEfectoHechizo(SceneObject go) { }

    public void Pausar() => estado = Estados.PAUSADO;

    public void Despausar() => estado = Estados.NORMAL;

    public void Destruir() => Runtime.Destroy(Object);

    protected SceneObject? EfectoImpacto()
    {
        if (particulasImpacto == null) return null;
        return Runtime.Instantiate(particulasImpacto, Transform.Position, Quaternion.Identity);
    }

    protected static bool Bloquea(SceneObject go) => go.GetComponent<SElementoMapa>()?.Blocks() ?? false;

    protected static void Sonar(AudioClip? clip)
    {
        if (clip != null) SGestorDeJuego.Instance?.ReproducirSFX(clip);
    }
}
