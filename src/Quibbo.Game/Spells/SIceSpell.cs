using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;

namespace Quibbo.Game.Spells;

/// <summary>The frost bolt: freezes an enemy into an ice cube; passes through the hero.</summary>
public sealed class SIceSpell : SProjectile
{
    public AudioClip? sonidoImpacto;
    public Vector3 poscionInstanciaCuboHielo;

    public override void IniciarEfectoHechizo(SceneObject go)
    {
        switch (go.Tag)
        {
            case Tags.Enemigo:
            case Tags.EnemigoBloquea:
                {
                    var enemigo = go.GetComponent<SLogicaEnemigo>();
                    var celda = enemigo?.elementoMapa?.GetPosition() ?? go.Transform.Position;
                    poscionInstanciaCuboHielo = PosicionCubo(direccionMovimientoDelProyectil, celda, Transform.Position);
                    enemigo?.Congelar(poscionInstanciaCuboHielo, duracionEfectoHechizo);
                    Runtime.Destroy(Object);
                    QuitarEfecto();
                    Sonar(sonidoImpacto);
                    break;
                }
            case Tags.Obstaculo:
            case Tags.Recogible:
                if (!Bloquea(go)) return;
                Runtime.Destroy(Object);
                QuitarEfecto();
                break;
        }
    }

    /// <summary>
    /// The cube goes on the enemy's layer, at the enemy's cell along the flight axis and at the
    /// projectile's own position across it.
    /// </summary>
    public static Vector3 PosicionCubo(Vector3 vuelo, Vector3 celdaEnemigo, Vector3 proyectil) =>
        Direcciones.Igual(vuelo, Direcciones.Derecha) || Direcciones.Igual(vuelo, Direcciones.Izquierda)
            ? new Vector3(celdaEnemigo.X, celdaEnemigo.Y, proyectil.Z)
            : new Vector3(proyectil.X, celdaEnemigo.Y, celdaEnemigo.Z);

    private void QuitarEfecto()
    {
        var efecto = EfectoImpacto();
        if (efecto != null) Runtime.Destroy(efecto, 3f);
    }
}
