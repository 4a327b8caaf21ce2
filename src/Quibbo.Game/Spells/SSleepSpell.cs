using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;

namespace Quibbo.Game.Spells;

/// <summary>The sleep bolt: the enemy it hits falls asleep at its next idle moment; passes through the hero.</summary>
public sealed class SSleepSpell : SProjectile
{
    public AudioClip? sonidoImpacto;

    public override void IniciarEfectoHechizo(SceneObject go)
    {
        switch (go.Tag)
        {
            case Tags.Enemigo:
            case Tags.EnemigoBloquea:
                go.GetComponent<SLogicaEnemigo>()?.SolicitarCambioEstado(SLogicaEnemigo.Estados.DORMIDO, duracionEfectoHechizo);
                Runtime.Destroy(Object);
                EfectoImpacto();
                Sonar(sonidoImpacto);
                break;
            case Tags.Obstaculo:
            case Tags.Recogible:
                if (!Bloquea(go)) return;
                Runtime.Destroy(Object);
                EfectoImpacto();
                break;
        }
    }
}
