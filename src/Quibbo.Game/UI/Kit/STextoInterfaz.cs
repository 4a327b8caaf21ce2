using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Kit;

/// <summary>A label holding one of our own captions, rewritten in the language in use.</summary>
public sealed class STextoInterfaz : Component
{
    public UiText? texto;

    /// <summary>The caption in English.</summary>
    public string clave = "";

    public override void Awake()
    {
        texto ??= GetComponent<UiText>();
        SGestorDeIdiomas.OnIdiomaCambiado += Actualizar;
        Actualizar();
    }

    public override void OnDestroy() => SGestorDeIdiomas.OnIdiomaCambiado -= Actualizar;

    public void Actualizar()
    {
        if (texto != null) texto.Text = TextosInterfaz.Get(clave);
    }
}
