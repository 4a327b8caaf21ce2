/*
 * Resolves a fireball's contact by the touched object's tag: an enemy or the hero dies, while an
 * obstacle or pickup matters only if it blocks. Cases that break reach the shared ending, which
 * destroys the bolt and shows the impact; those that return leave it flying.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Player;

namespace Quibbo.Game.Spells;

/// <summary>The fireball: defeats the first enemy it meets, and burns the hero too.</summary>
public sealed class SFireSpell : SProjectile
{
    public override void IniciarEfectoHechizo(SceneObject go)
    {
        switch (go.Tag)
        {
            case Tags.Enemigo:
            case Tags.EnemigoBloquea:
                go.GetComponent<SLogicaEnemigo>()?.Morir();
                break;
            case Tags.Jugador:
                go.GetComponent<SJugador>()?.Morir();
                break;
            case Tags.Obstaculo:
            case Tags.Recogible:
                if (!Bloquea(go)) return;
                break;
            default:
                return;
        }
        Runtime.Destroy(Object);
        EfectoImpacto();
    }
}
