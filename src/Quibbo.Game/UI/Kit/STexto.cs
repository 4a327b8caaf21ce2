using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Kit;

/// <summary>A label bound to one text id: it shows the text in the language in use and rewrites itself when the language changes.</summary>
public sealed class STexto : Component, IStart
{
    /// <summary>The text control it fills; the one on its own object when not set.</summary>
    public UiText? texto;

    public int idTexto;

    public override void Awake()
    {
        texto ??= GetComponent<UiText>();
        SGestorDeIdiomas.OnIdiomaCambiado += SeleccionarTexto;
    }

    public void Start() => SeleccionarTexto();

    public override void OnDestroy() => SGestorDeIdiomas.OnIdiomaCambiado -= SeleccionarTexto;

    public void SeleccionarTexto()
    {
        if (texto != null) texto.Text = SGestorDeIdiomas.GetTexto(idTexto);
    }
}
