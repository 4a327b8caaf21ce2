using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.World;

/// <summary>
/// Paints the sky behind the level in its world's colour. It rides on the level light, which the
/// grid map creates with every level, so the sky changes with the look without the camera knowing.
/// </summary>
public sealed class SCieloNivel : Component, IStart
{
    public void Start()
    {
        var mapa = Runtime.FindObjectOfType<SGestorMapa>();
        var camara = Camera.Main(Runtime);
        if (mapa?.NivelActual == null || camara == null) return;
        camara.Background = Paleta.De(mapa.NivelActual.tipoMundo).Cielo;
    }
}
