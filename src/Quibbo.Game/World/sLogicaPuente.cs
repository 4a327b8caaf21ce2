/*
 * Counts crossings by watching the cell above: the hero's presence sets pisado, and the first
 * update without the hero there takes one life, so the bridge wears when it is left, however long
 * the hero stood on it.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.World;

/// <summary>A bridge that wears out under the hero: it breaks, then vanishes after its last crossing.</summary>
public sealed class sLogicaPuente : Component, IStart, IUpdate
{
    public SElementoMapa? elementoMapa;
    public int vidasMaximas = 2;
    public int vidas;
    public SceneObject? modeloEntero;
    public SceneObject? modeloRoto;
    public bool pisado;
    public AudioClip? sonidoRomper;

    /// <summary>The worn bridge cracking under the hero, one step before it gives way.</summary>
    public AudioClip? sonidoCrujir;

    public void Start()
    {
        elementoMapa = GetComponent<SElementoMapa>();
        vidas = vidasMaximas;
        if (vidasMaximas >= 2)
        {
            modeloEntero?.SetActive(true);
            modeloRoto?.SetActive(false);
        }
        else if (vidasMaximas == 1)
        {
            modeloEntero?.SetActive(false);
            modeloRoto?.SetActive(true);
        }
    }

    public void Update()
    {
        if (elementoMapa == null) return;
        var encima = elementoMapa.ObjetoEnLaPosicion(elementoMapa.GetPosition() + Vector3.UnitY);
        // Other objects on the bridge cause no wear, but one that takes the hero's place counts as
        // the hero leaving.
        if (encima != null && encima.CompareTag(Tags.Jugador))
        {
            pisado = true;
            return;
        }
        if (!pisado) return;
        pisado = false;
        int antes = vidas;
        vidas--;
        // From two lives, the first departure (2 to 1) swaps in the broken model and the second (1
        // to 0) destroys the bridge; from three, the first departure shows no change.
        if (antes == 2)
        {
            modeloEntero?.SetActive(false);
            modeloRoto?.SetActive(true);
            SGestorDeJuego.Instance?.ReproducirSFX(sonidoCrujir ?? sonidoRomper);
        }
        if (vidas == 0)
        {
            SGestorDeJuego.Instance?.ReproducirSFX(sonidoRomper);
            Runtime.Destroy(Object);
        }
    }
}
