using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.UI.Map;

/// <summary>
/// The smaller world maps: three areas joined by two routes, drawn from the Div Oroda progress
/// store as far as the selected slot has come. Each world names its own buttons.
/// </summary>
public abstract class SMapaTresAreas : Component, IStart
{
    public int ultimoNivelDesbloqueado;
    public int ultimoMundoDesbloqueado;
    public int ultimoNivelDesbloqueadoEnElMundo;
    public int numeroMundoSeleccionado;

    /// <summary>Normal and green buttons of areas 0, 1, 2.</summary>
    protected readonly UiButton?[] normales = new UiButton?[3];
    protected readonly UiButton?[] verdes = new UiButton?[3];
    protected readonly SceneObject?[] rutas = new SceneObject?[3];

    public SceneObject? ruta1
    {
        get => rutas[1];
        set => rutas[1] = value;
    }

    public SceneObject? ruta2
    {
        get => rutas[2];
        set => rutas[2] = value;
    }

    public Model? menuUnderConstruction;
    public SceneObject? go;

    /// <summary>The world its levels belong to.</summary>
    public abstract int Mundo { get; }

    /// <summary>The level panel of this map.</summary>
    protected abstract SceneObject? Panel { get; }

    public void Start()
    {
        ultimoNivelDesbloqueado = 0;
        ultimoMundoDesbloqueado = 0;
        ultimoNivelDesbloqueadoEnElMundo = 0;
        Panel?.SetActive(false);
        IniciarMapaMundo();
    }

    public void IniciarMapaMundo()
    {
        for (int k = 1; k <= 2; k++)
        {
            Mostrar(normales[k], false);
            Mostrar(verdes[k], false);
            rutas[k]?.SetActive(false);
        }
        ActualizarMapaMundo();
    }

    public void ActualizarMapaMundo()
    {
        var avance = sGestorAvanceExtras.Instance;
        if (avance == null) return;
        ultimoNivelDesbloqueado = avance.GetUltimoNivelDesbloqueado();
        ultimoMundoDesbloqueado = ultimoNivelDesbloqueado / MapaMundos.NivelesPorArea;
        ultimoNivelDesbloqueadoEnElMundo = ultimoNivelDesbloqueado % MapaMundos.NivelesPorArea;
        Area(avance, 0);
        switch (ultimoMundoDesbloqueado)
        {
            case 0:
                for (int k = 1; k <= 2; k++)
                {
                    Mostrar(normales[k], false);
                    Mostrar(verdes[k], false);
                    rutas[k]?.SetActive(false);
                }
                break;
            case 1:
                Area(avance, 1);
                rutas[1]?.SetActive(true);
                Mostrar(normales[2], false);
                Mostrar(verdes[2], false);
                rutas[2]?.SetActive(false);
                break;
            case 2:
                Area(avance, 1);
                Area(avance, 2);
                rutas[1]?.SetActive(true);
                rutas[2]?.SetActive(true);
                break;
        }
    }

    private void Area(sGestorAvanceExtras avance, int k)
    {
        bool completa = avance.MundoCompletado(k);
        Mostrar(verdes[k], completa);
        Mostrar(normales[k], !completa);
    }

    public void AbriMenuElegirNivel(int m)
    {
        SGestorDeJuego.Instance?.SeleccionarMundo(Mundo);
        numeroMundoSeleccionado = m;
        Panel?.SetActive(true);
        Panel?.GetComponent<sMenuNivelesDivOroda>()?.ActualizarMenuNiveles(m);
    }

    public void CerrarMenuElegirNivel() => Panel?.SetActive(false);

    /// <summary>
    /// Button <paramref name="n"/> of the open panel. A level that is not built into the game gets the
    /// same message as in the basic world instead of an empty level scene.
    /// </summary>
    public void CargarNivel(int n)
    {
        int numero = n + numeroMundoSeleccionado * MapaMundos.NivelesPorArea + 1;
        var juego = SGestorDeJuego.Instance;
        if (juego == null) return;
        if (!MapaMundos.NivelConstruido(Mundo, numero))
        {
            go = SMapaMundo.PublicarEnConstruccion(Runtime, menuUnderConstruction);
            return;
        }
        juego.SeleccionarNivel(numero);
        juego.CambiarEscena(NombresEscena.Juego);
    }

    private static void Mostrar(UiButton? b, bool visible) => b?.Object.SetActive(visible);
}
