using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Level;

/// <summary>The level label: "Tutorial n" for the first twenty levels of the basic world, "Level n" after them and elsewhere.</summary>
public sealed class SLevelInfo : Component, IUpdate
{
    public UiText? nivel;
    public UiText? nivelSombra;
    public int numeroNivel;

    // The label is built again only when the level or the language changes, not every frame.
    private (int Mundo, int Nivel, SGestorDeIdiomas.Idiomas Idioma)? mostrado;

    public void Update()
    {
        var juego = SGestorDeJuego.Instance;
        if (juego == null) return;
        var ahora = (juego.mundoSeleccionado, juego.nivelSeleccionado, SGestorDeIdiomas.idioma);
        if (mostrado == ahora && nivel?.Text.Length > 0) return;
        mostrado = ahora;
        var texto = Etiqueta(juego.mundoSeleccionado, juego.nivelSeleccionado, out numeroNivel);
        if (nivel != null) nivel.Text = texto;
        if (nivelSombra != null) nivelSombra.Text = texto;
    }

    public static string Etiqueta(int mundo, int nivelSeleccionado, out int numero)
    {
        numero = nivelSeleccionado;
        if (mundo == SGestorDeJuego.MUNDOBASICO)
        {
            if (nivelSeleccionado <= 20) return SGestorDeIdiomas.GetTexto(40) + " " + nivelSeleccionado;
            numero = nivelSeleccionado - 20;
        }
        return SGestorDeIdiomas.GetTexto(34) + " " + numero;
    }
}
