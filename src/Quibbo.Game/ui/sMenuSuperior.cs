using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Ui;

/// <summary>The top bar: slow, fast and pause, with a frame on the one in force.</summary>
public sealed class sMenuSuperior : Component, IStart
{
    public SceneObject? rapido;
    public SceneObject? lento;
    public SceneObject? pausado;
    public int velocidad;
    public SGestorDeVelocidad? gestorVelocidad;

    public void Start()
    {
        gestorVelocidad ??= Runtime.FindObjectOfType<SGestorDeVelocidad>();
        if (gestorVelocidad == null) return;
        velocidad = gestorVelocidad.GetVelocidad();
        if (velocidad == SGestorDeVelocidad.Lento) Mostrar(rapido: false, lento: true, pausado: false);
        else if (velocidad == SGestorDeVelocidad.Rapido) Mostrar(rapido: true, lento: false, pausado: false);
    }

    /// <summary>Slow speed; a pause in force stays in force.</summary>
    public void PasarALento()
    {
        Mostrar(rapido: false, lento: true, pausado: false);
        gestorVelocidad?.SetVelocidad(SGestorDeVelocidad.Lento);
    }

    /// <summary>Fast speed, and the end of a pause.</summary>
    public void PasarARapido()
    {
        Mostrar(rapido: true, lento: false, pausado: false);
        gestorVelocidad?.SetVelocidad(SGestorDeVelocidad.Rapido);
        SGestorEventos.EventoPausar(false);
    }

    public void PasarAPausa()
    {
        SGestorEventos.EventoPausar(true);
        Mostrar(rapido: false, lento: false, pausado: true);
    }

    private void Mostrar(bool rapido, bool lento, bool pausado)
    {
        this.rapido?.SetActive(rapido);
        this.lento?.SetActive(lento);
        this.pausado?.SetActive(pausado);
    }
}
