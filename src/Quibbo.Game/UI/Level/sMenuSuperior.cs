using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.UI.Level;

/// <summary>The top bar: slow, fast and pause, with a frame on the one in force.</summary>
public sealed class sMenuSuperior : Component, IStart, IUpdate
{
    public SceneObject? rapido;
    public SceneObject? lento;
    public SceneObject? pausado;

    /// <summary>The dimmed play with a pause sign, shown while the pause button holds the game.</summary>
    public SceneObject? avisoPausa;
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

    /// <summary>
    /// Slow speed, and the end of a pause: the frame moves to slow, so the game must run slow, not
    /// stay paused under an indicator that says otherwise.
    /// </summary>
    public void PasarALento()
    {
        Mostrar(rapido: false, lento: true, pausado: false);
        gestorVelocidad?.SetVelocidad(SGestorDeVelocidad.Lento);
        SGestorEventos.EventoPausar(false);
    }

    /// <summary>Fast speed, and the end of a pause.</summary>
    public void PasarARapido()
    {
        Mostrar(rapido: true, lento: false, pausado: false);
        gestorVelocidad?.SetVelocidad(SGestorDeVelocidad.Rapido);
        SGestorEventos.EventoPausar(false);
    }

    public static readonly Quibbo.Engine.Audio.AudioClip SonidoPausa = Quibbo.Game.Assets.Sonidos.Clip(Quibbo.Game.Assets.SoundNames.Pause);

    /// <summary>Pauses; pressed again while paused, resumes at the speed in force.</summary>
    public void PasarAPausa()
    {
        if (SGestorEventos.EstaPausado)
        {
            SGestorEventos.EventoPausar(false);
            bool lento = gestorVelocidad?.GetVelocidad() == SGestorDeVelocidad.Lento;
            Mostrar(rapido: !lento, lento: lento, pausado: false);
            return;
        }
        SGestorEventos.EventoPausar(true);
        Quibbo.Game.Management.SGestorDeJuego.Instance?.ReproducirSFX(SonidoPausa);
        Mostrar(rapido: false, lento: false, pausado: true);
    }

    /// <summary>
    /// The pause frame and sign follow the game: a pause lifted elsewhere (a restart, the next
    /// level) puts the frame back on the speed in force, so the bar never shows a pause that is over.
    /// </summary>
    public void Update()
    {
        bool marcado = pausado != null && pausado.ActiveSelf;
        if (marcado && !SGestorEventos.EstaPausado)
        {
            bool lentoAhora = gestorVelocidad?.GetVelocidad() == SGestorDeVelocidad.Lento;
            Mostrar(rapido: !lentoAhora, lento: lentoAhora, pausado: false);
            marcado = false;
        }
        if (avisoPausa != null && avisoPausa.ActiveSelf != marcado) avisoPausa.SetActive(marcado);
    }

    private void Mostrar(bool rapido, bool lento, bool pausado)
    {
        this.rapido?.SetActive(rapido);
        this.lento?.SetActive(lento);
        this.pausado?.SetActive(pausado);
    }
}
