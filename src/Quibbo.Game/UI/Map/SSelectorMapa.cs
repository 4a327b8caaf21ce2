using Quibbo.Engine.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Map;

/// <summary>
/// The world tabs of the map scene: one map is shown at a time, the one of the world played last
/// when the scene opens (a world without a map of its own shows the basic one).
/// </summary>
public sealed class SSelectorMapa : Component, IStart
{
    /// <summary>The worlds that have a map, in tab order.</summary>
    public static readonly int[] Mundos = [SGestorDeJuego.MUNDOBASICO, SGestorDeJuego.MUNDODIVORODA, SGestorDeJuego.MUNDOVIRORURIZI];

    public SceneObject?[] mapas = new SceneObject?[3];
    public SceneObject?[] indicadores = new SceneObject?[3];
    public int mundoMostrado;

    public void Start() => MostrarMapa(SGestorDeJuego.Instance?.MundoSeleccionado() ?? SGestorDeJuego.MUNDOBASICO);

    public void MostrarMapa(int mundo)
    {
        int i = Array.IndexOf(Mundos, mundo);
        if (i < 0) i = 0;
        mundoMostrado = Mundos[i];
        for (int k = 0; k < mapas.Length; k++)
        {
            mapas[k]?.SetActive(k == i);
            indicadores[k]?.SetActive(k == i);
        }
    }
}
