using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Spells;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// The spell button's tooltip: while the mouse rests on the button, one line saying what the selected
/// spell does, from its definition, in the language in use.
/// </summary>
public sealed class SDescripcionHechizo : Component, IUpdate
{
    public SGestorHechizos? gestor;
    public UiButton? boton;
    public SceneObject? panel;
    public UiText? texto;

    public void Update()
    {
        var hechizo = Seleccionado();
        bool ver = hechizo != null && boton != null && boton.IsHovered && boton.Object.ActiveInHierarchy;
        if (ver && texto != null) texto.Text = TextosInterfaz.Get(hechizo!.description);
        if (panel != null && panel.ActiveSelf != ver) panel.SetActive(ver);
    }

    private Hechizo? Seleccionado()
    {
        if (gestor == null || gestor.slots.Count == 0) return null;
        int i = Math.Clamp(gestor.slotSeleccionado, 0, gestor.slots.Count - 1);
        return gestor.slots[i].hechizo;
    }
}
