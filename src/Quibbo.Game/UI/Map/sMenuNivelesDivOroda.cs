/*
 * Fills one area's level buttons and heading from the sGestorAvanceExtras store.
 * ActualizarMenuNiveles works out the area's range of positions, hands it to SBotonNivel.Rellenar
 * and keeps the returned count.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Map;

/// <summary>The level panel of the smaller worlds: the twenty levels of one area from the Div Oroda store.</summary>
public sealed class sMenuNivelesDivOroda : Component
{
    public SBotonNivel[] botones = [];
    public int inicioContador;
    public int finContador;
    public int contadorBoton;
    public UiText? titulo;
    public UiText? tituloSombra;

    public void ActualizarMenuNiveles(int mundo)
    {
        // Here mundo is the area's index: with twenty levels per area, 2 gives positions 40 to 59,
        // both included.
        inicioContador = MapaMundos.NivelesPorArea * mundo;
        finContador = inicioContador + MapaMundos.NivelesPorArea - 1;
        var avance = sGestorAvanceExtras.Instance;
        // Without a store the count passed is 0, and avance! relies on Rellenar asking for no
        // level then.
        contadorBoton = SBotonNivel.Rellenar(botones, inicioContador, finContador, avance?.cantidadNiveles ?? 0, p => avance!.NivelEnPosicion(p));
        string texto = SGestorDeIdiomas.GetTexto(SMenuNiveles.IdTituloNiveles);
        if (titulo != null) titulo.Text = texto;
        if (tituloSombra != null) tituloSombra.Text = texto;
    }
}
