/*
 * Resolves the contacts of an enemy bolt by tag. Enemies and the hero die. Blocks, pickups and
 * movable blocks matter only if they block; the first two halt the bolt through Parar, which lets
 * it linger briefly, and movable ones destroy it at once.
 */
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Player;

namespace Quibbo.Game.Spells;

/// <summary>The enemies' magic bolt: deadly to the hero and to enemies; it stops against blocks and fizzles out.</summary>
public sealed class SproyectilMagicoEnemigo : SProjectile
{
    public Animator? gestorAnimaciones;
    public AudioClip? sonidoImpacto;
    /// <summary>
    /// Seconds the bolt remains after hitting the hero or being halted, during which its animation
    /// plays.
    /// </summary>
    public float retardoDestruir = 0.6f;

    public override void Awake()
    {
        // The base call subscribes the bolt to pause and map destruction; without it the bolt
        // would ignore both.
        base.Awake();
        gestorAnimaciones ??= Object.GetComponentInChildren<Animator>();
    }

    public override void IniciarEfectoHechizo(SceneObject go)
    {
        // Zero speed marks a bolt halted by Parar: while it lingers, touching it must not kill
        // anyone.
        if (velocidadMovimientoDelProyectil == 0) return;
        switch (go.Tag)
        {
            case Tags.Enemigo:
            case Tags.EnemigoBloquea:
                go.GetComponent<SLogicaEnemigo>()?.Morir();
                Runtime.Destroy(Object);
                break;
            case Tags.Jugador:
                go.GetComponent<SJugador>()?.Morir();
                Runtime.Destroy(Object, retardoDestruir);
                gestorAnimaciones?.Play("Vibrate");
                Sonar(sonidoImpacto);
                break;
            case Tags.Obstaculo:
                if (!Bloquea(go)) return;
                Parar();
                Sonar(sonidoImpacto);
                break;
            case Tags.Recogible:
                if (!Bloquea(go)) return;
                Parar();
                EfectoImpacto();
                break;
            case Tags.ObstaculoMovil:
                if (!Bloquea(go)) return;
                Runtime.Destroy(Object);
                EfectoImpacto();
                break;
        }
    }

    private void Parar()
    {
        // Ends the movement in Update and also switches off later contacts.
        velocidadMovimientoDelProyectil = 0;
        Runtime.Destroy(Object, retardoDestruir);
        gestorAnimaciones?.Play("Vibrate");
    }
}
