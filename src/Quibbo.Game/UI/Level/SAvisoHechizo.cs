using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Spells;
using Quibbo.Game.Tutorial;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// The line shown for a few seconds when a spell is picked up in a level that has no explanation
/// message for it: what the spell does, from its definition, in the language in use.
/// </summary>
public sealed class SAvisoHechizo : Component, IUpdate
{
    /// <summary>Seconds (game time) the line stays.</summary>
    public const float Duracion = 4f;

    public SceneObject? panel;
    public UiText? texto;
    public UiImage? icono;
    public float cuentaAtras;

    public override void Awake()
    {
        SGestorEventos.OnRecogerHechizo += AlRecogerHechizo;
        SGestorEventos.OnCargaMapaTerminada += Ocultar;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnRecogerHechizo -= AlRecogerHechizo;
        SGestorEventos.OnCargaMapaTerminada -= Ocultar;
    }

    public void AlRecogerHechizo(Hechizo hechizo)
    {
        var juego = SGestorDeJuego.Instance;
        // Where the tutorial explains the spell, its message says it all.
        if (juego != null && FasesTutorial.NotaHechizo(hechizo.name, juego.nivelSeleccionado, juego.mundoSeleccionado) != 0) return;
        if (texto != null) texto.Text = TextosInterfaz.Get(hechizo.description);
        if (icono != null) icono.Icon = hechizo.icon;
        cuentaAtras = Duracion;
        panel?.SetActive(true);
    }

    public void Ocultar()
    {
        cuentaAtras = 0;
        panel?.SetActive(false);
    }

    public void Update()
    {
        if (cuentaAtras <= 0) return;
        cuentaAtras -= Time.DeltaTime;
        if (cuentaAtras <= 0) Ocultar();
    }
}
