using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Map;

/// <summary>The level panel of the basic world: the twenty levels of one area from the selected slot.</summary>
public sealed class SMenuNiveles : Component
{
    public const int IdTituloTutorial = 40;
    public const int IdTituloNiveles = 41;

    public SBotonNivel[] botones = [];
    public int inicioContador;
    public int finContador;
    public int contadorBoton;
    public UiText? titulo;
    public UiText? tituloSombra;

    /// <summary>Kept for the scene's wiring; the store's single instance is the one read.</summary>
    public SGestorAvance? gestorAvance;

    public void ActualizarMenuNiveles(int mundo)
    {
        inicioContador = MapaMundos.NivelesPorArea * mundo;
        finContador = inicioContador + MapaMundos.NivelesPorArea - 1;
        var avance = SGestorAvance.Instance;
        contadorBoton = SBotonNivel.Rellenar(botones, inicioContador, finContador, avance?.cantidadNiveles ?? 0, p => avance!.NivelEnPosicion(p));
        string texto = SGestorDeIdiomas.GetTexto(mundo == 0 ? IdTituloTutorial : IdTituloNiveles);
        if (titulo != null) titulo.Text = texto;
        if (tituloSombra != null) tituloSombra.Text = texto;
    }
}
