using Quibbo.Engine.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Decorations;

/// <summary>
/// Shows the seasonal decorations on its first frame: those of Christmas, Halloween and summer
/// whose season the game manager found at start-up. Decorations start hidden in the scene and
/// nothing here ever hides one; a decoration left unset is skipped.
/// </summary>
public sealed class sEspecialFestivo : Component, IStart
{
    public SceneObject? extraNavidad1;
    public SceneObject? extraNavidad2;
    public SceneObject? extraNavidad3;
    public SceneObject? extraHalloween1;
    public SceneObject? extraHalloween2;
    public SceneObject? extraHalloween3;
    public SceneObject? extraVerano1;
    public SceneObject? extraVerano2;
    public SceneObject? extraVerano3;

    public void Start()
    {
        var juego = SGestorDeJuego.Instance;
        if (juego == null) return;
        Mostrar(juego.navidad, extraNavidad1, extraNavidad2, extraNavidad3);
        Mostrar(juego.halloween, extraHalloween1, extraHalloween2, extraHalloween3);
        Mostrar(juego.verano, extraVerano1, extraVerano2, extraVerano3);
    }

    private static void Mostrar(bool temporada, params SceneObject?[] extras)
    {
        if (!temporada) return;
        foreach (var extra in extras)
        {
            if (extra != null && extra.IsAlive) extra.SetActive(true);
        }
    }
}
