using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>A "Rate us" button: it opens the rating dialog under the scene's interface.</summary>
public sealed class SBotonRateUs : Component
{
    public const int IdTexto = 53;

    /// <summary>The rating dialog (scene-set; <see cref="SPleaseRateUs.Modelo"/> when not set).</summary>
    public Model? menuRateUs;

    public override void Awake() => GetComponent<UiButton>()?.Clicked += Rate;

    public void Rate() => VentanaDialogo.Abrir(Runtime, menuRateUs ?? SPleaseRateUs.Modelo);

    /// <summary>Puts a "Rate us" button on a menu, for the screens that offer one.</summary>
    public static SBotonRateUs Construir(SceneObject padre, Ancla ancla, Vector2 posicion, Vector2? tamano = null)
    {
        var b = UiFabrica.Boton(padre, "Boton rate us", ancla, posicion, tamano ?? new Vector2(220, 72), null, VentanaDialogo.Aceptar);
        var t = UiFabrica.Texto(b.Object, "Texto", SGestorDeIdiomas.GetTexto(IdTexto), Ancla.Estirar, Vector2.Zero, Vector2.Zero, 30);
        t.Object.AddComponent(new STexto { texto = t, idTexto = IdTexto });
        return b.Object.AddComponent(new SBotonRateUs { menuRateUs = SPleaseRateUs.Modelo });
    }
}
