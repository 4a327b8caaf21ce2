using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;

namespace Quibbo.Game.World;

/// <summary>One of the hero's friends: jumps for joy, again and again, once the key is taken.</summary>
public sealed class sQuibbies : Component, IStart, IUpdate
{
    public enum Estados
    {
        ESPERANDO = 0,
        SALTANDO = 1,
    }

    public Estados estado;
    public float tiempoEntreSaltos;
    public Vector3 direccionMirada;
    public Animator? gestorAnimaciones;
    public float cuentaAtras;

    /// <summary>Where the pace between jumps comes from; the game's own source when none is given.</summary>
    public RandomSource? azar;

    public override void Awake() => SGestorEventos.OnRecogerLlave += Saltar;

    public override void OnDestroy() => SGestorEventos.OnRecogerLlave -= Saltar;

    public void Start()
    {
        direccionMirada = Direcciones.Atras;
        estado = Estados.ESPERANDO;
        tiempoEntreSaltos = (azar ?? Runtime.Random).Range(0.5f, 1f);
        cuentaAtras = 0;
        gestorAnimaciones ??= Object.GetComponentInChildren<Animator>();
    }

    public void Saltar() => estado = Estados.SALTANDO;

    public void Update()
    {
        if (estado != Estados.SALTANDO) return;
        if (cuentaAtras > 0)
        {
            cuentaAtras -= Time.DeltaTime;
            return;
        }
        gestorAnimaciones?.Play("Mover");
        cuentaAtras = tiempoEntreSaltos;
    }
}
