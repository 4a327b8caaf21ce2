using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Management;

namespace Quibbo.Game.World;

/// <summary>The ice cube holding a frozen enemy: counts down, shakes in its last 5 seconds, then lets the enemy out.</summary>
public sealed class SLogicaCuboHielo : Component, IStart, IUpdate
{
    public SceneObject? refEnemy;
    public float countDown;
    public Animator? anim;
    public bool animated;
    public SElementoMapa? element;
    public SLogicaObstaculo? logicaDeObstaculo;
    public AudioClip? sonidoRoturaHielo;

    public void SetCountDown(float c) => countDown = c;

    public void Start()
    {
        element = GetComponent<SElementoMapa>();
        logicaDeObstaculo = GetComponent<SLogicaObstaculo>();
        anim ??= Object.GetComponentInChildren<Animator>();
    }

    public void Update()
    {
        if (countDown > 5)
        {
        }
        else if (countDown > 0)
        {
            if (!animated)
            {
                anim?.Play("Vibrate");
                animated = true;
            }
        }
        else
        {
            Liberar();
            return;
        }
        countDown -= Time.DeltaTime;
    }

    /// <summary>
    /// A cube removed before its thaw (a blast, say) would leave its enemy hidden for good, and a
    /// frozen boss could then never hand over the key: the enemy takes the hit instead. When the
    /// whole map goes, the enemy is already on its way out and nothing happens.
    /// </summary>
    public override void OnDestroy()
    {
        if (_liberado || refEnemy == null || !refEnemy.IsAlive || refEnemy.IsDestroyPending) return;
        _liberado = true;
        var enemigo = refEnemy.GetComponent<SLogicaEnemigo>();
        refEnemy.SetActive(true);
        enemigo?.Descongelar(element?.GetPosition() ?? Transform.Position);
        enemigo?.Morir();
    }

    private bool _liberado;

    private void Liberar()
    {
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        _liberado = true;
        var pos = element?.GetPosition() ?? Transform.Position;
        var enemigo = refEnemy?.GetComponent<SLogicaEnemigo>();
        if (refEnemy != null && refEnemy.IsAlive)
        {
            refEnemy.SetActive(true);
            enemigo?.Descongelar(pos);
            if (logicaDeObstaculo != null && logicaDeObstaculo.caidoEnAgua)
            {
                element?.AsignarAPosicionEnMapa(pos, logicaDeObstaculo.referenciaBloqueAgua);
                enemigo?.Morir();
            }
        }
        SGestorDeJuego.Instance?.ReproducirSFX(sonidoRoturaHielo);
        Runtime.Destroy(Object);
    }
}
