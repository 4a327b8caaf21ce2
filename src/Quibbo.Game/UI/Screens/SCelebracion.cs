using System.Globalization;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Map;
using Quibbo.Game.World;

namespace Quibbo.Game.UI.Screens;

/// <summary>
/// The end of the game: the hero dances with the friends it rescued under confetti, the music plays,
/// the save slot's totals are shown, and a button leads back to the world map.
/// </summary>
public sealed class SCelebracion : Component, IStart
{
    public UiText? diamantes;
    public UiText? niveles;
    public AudioClip? musica;
    public AudioClip? fanfarria;

    public void Start()
    {
        // The last seconds of the level ran slow; the party runs at the game's own pace.
        SGestorDeJuego.Instance?.SetVelocidadJuego(SGestorDeVelocidad.Rapido);
        foreach (var amigo in Runtime.FindObjectsOfType<sQuibbies>()) amigo.Saltar();
        if (SGestorDeJuego.Instance is { } juego)
        {
            juego.ReproducirMusica(musica);
            juego.ReproducirSFX(fanfarria);
        }
        Actualizar();
    }

    /// <summary>The totals of the selected slot in the basic world: diamonds out of all there are, and levels won with all three.</summary>
    public void Actualizar()
    {
        var (conseguidos, perfectos, total) = Totales();
        if (diamantes != null) diamantes.Text = Fraccion(conseguidos, 3 * total);
        if (niveles != null) niveles.Text = Fraccion(perfectos, total);
    }

    public static (int Diamantes, int Perfectos, int Niveles) Totales()
    {
        int total = SGestorDeJuego.Instance?.ultimoNivelCreado ?? MapaMundos.UltimoIncluido(SGestorDeJuego.MUNDOBASICO);
        var avance = SGestorAvance.Instance;
        if (avance == null) return (0, 0, total);
        int diamantes = 0, perfectos = 0;
        for (int p = 0; p < Math.Min(total, avance.cantidadNiveles); p++)
        {
            int d = avance.DiamantesNivelEnPosicion(p);
            diamantes += d;
            if (d >= 3) perfectos++;
        }
        return (diamantes, perfectos, total);
    }

    private static string Fraccion(int a, int b) =>
        a.ToString(CultureInfo.InvariantCulture) + " / " + b.ToString(CultureInfo.InvariantCulture);

    /// <summary>The map button.</summary>
    public void VolverAlMapa()
    {
        var juego = SGestorDeJuego.Instance;
        juego?.ReproducirMusicaMenu();
        if (juego != null) juego.CambiarEscena(NombresEscena.Menu);
        else Runtime.Scenes.Load(NombresEscena.Menu);
    }
}
