using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Hints;

/// <summary>A control shown only in levels that have a hint of its kind (or, with <see cref="cualquierTipo"/>, any hint).</summary>
public sealed class sBotonPista : Component
{
    public TipoPista tipoPista;

    /// <summary>The hint menu's button: shown when the level offers at least one kind.</summary>
    public bool cualquierTipo;

    public sGestorPistas? gestorPistas;

    public override void Awake()
    {
        gestorPistas = Runtime.FindObjectOfType<sGestorPistas>();
        SGestorEventos.OnCargaMapaTerminada += RevisarEstadoBoton;
    }

    public override void OnDestroy() => SGestorEventos.OnCargaMapaTerminada -= RevisarEstadoBoton;

    public void RevisarEstadoBoton()
    {
        gestorPistas ??= Runtime.FindObjectOfType<sGestorPistas>();
        bool hay = gestorPistas != null &&
                   (cualquierTipo
                       ? gestorPistas.HayPistaCubos() | gestorPistas.HayPistaHechizos() | gestorPistas.HayPistaOrdenDiamantes()
                       : gestorPistas.HayPista(tipoPista));
        Object.SetActive(hay);
    }
}
