/*
 * Polls the level manager's diamond count on each update and switches the three diamond images on
 * or off to match, after Start has found the manager and cleared them.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;

namespace Quibbo.Game.UI.Level;

/// <summary>The diamond counter of normal play: one lit diamond (and its shadow) per diamond taken.</summary>
public sealed class SMenuDiamantes : Component, IStart, IUpdate
{
    public SGestorNivel? gestorDeNivel;
    public UiImage? diamante1;
    public UiImage? diamante2;
    public UiImage? diamante3;
    public UiImage? diamante1Sombra;
    public UiImage? diamante2Sombra;
    public UiImage? diamante3Sombra;

    public void Start()
    {
        gestorDeNivel ??= Runtime.FindObjectOfType<SGestorNivel>();
        Mostrar(0);
    }

    public void Update()
    {
        if (gestorDeNivel == null) return;
        int n = gestorDeNivel.ContadorDiamantes();
        // A count outside 0 to 3 leaves the last valid display in place.
        if (n is >= 0 and <= 3) Mostrar(n);
    }

    private void Mostrar(int n)
    {
        // The thresholds are cumulative: n = 2 lights the first and second and turns the third
        // off, so a falling count also clears diamonds.
        Poner(diamante1, diamante1Sombra, n >= 1);
        Poner(diamante2, diamante2Sombra, n >= 2);
        Poner(diamante3, diamante3Sombra, n >= 3);
    }

    private static void Poner(UiImage? diamante, UiImage? sombra, bool activo)
    {
        diamante?.Object.SetActive(activo);
        sombra?.Object.SetActive(activo);
    }
}
