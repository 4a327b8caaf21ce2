using Quibbo.Engine.Core;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Ui;

/// <summary>The three score diamonds of the level-finished panel.</summary>
public sealed class SMenuFinNivel : Component
{
    public UiImage? diamante1;
    public UiImage? diamante2;
    public UiImage? diamante3;

    /// <summary>Lights one diamond per diamond taken; a count outside 0..3 changes nothing.</summary>
    public void MostrarScoreDiamantes(int n)
    {
        if (n < 0 || n > 3) return;
        diamante1?.Object.SetActive(n >= 1);
        diamante2?.Object.SetActive(n >= 2);
        diamante3?.Object.SetActive(n >= 3);
    }
}
