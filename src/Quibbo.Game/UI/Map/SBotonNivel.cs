using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Map;

/// <summary>One level button of a level panel: its label, the locked or unlocked look and up to three diamonds.</summary>
public sealed class SBotonNivel : Component
{
    public UiText? numeroNivel;
    public UiImage? bloqueado;
    public UiImage? desbloqueado;
    public UiImage? diamante1;
    public UiImage? diamante2;
    public UiImage? diamante3;
    public UiButton? boton;

    /// <summary>A small mark on open levels that are not built yet (pressing them says so).</summary>
    public UiImage? enConstruccion;

    public int nivelSeleccionado;

    /// <summary>
    /// Fills a level panel's buttons from progress positions <paramref name="inicio"/> to
    /// <paramref name="fin"/>; positions past the store's list leave their buttons as they are.
    /// Returns the number of positions walked (the panels' button counter).
    /// </summary>
    public static int Rellenar(SBotonNivel[] botones, int inicio, int fin, int cantidadNiveles, Func<int, Quibbo.Game.Management.NivelAvance> registro)
    {
        int contador = 0;
        for (int p = inicio; p <= fin; p++)
        {
            if (contador < botones.Length && p < cantidadNiveles)
            {
                var r = registro(p);
                botones[contador].ActualizarBoton(r.nivel, r.bloqueado, r.diamantes);
            }
            contador++;
        }
        MarcarSiguiente(botones);
        return contador;
    }

    /// <summary>
    /// The keyboard starts on the level to play next: the last open one (a new player's only one),
    /// never on the panel's close X.
    /// </summary>
    private static void MarcarSiguiente(SBotonNivel[] botones)
    {
        UiButton? siguiente = null;
        foreach (var b in botones)
        {
            if (b.boton == null) continue;
            b.boton.DefaultFocus = false;
            if (b.boton.Interactable && b.Object.ActiveSelf) siguiente = b.boton;
        }
        if (siguiente != null) siguiente.DefaultFocus = true;
    }

    /// <summary>Shows position <paramref name="nivel"/> of the selected world's progress list.</summary>
    public void ActualizarBoton(int nivel, bool bloq, int diamantes)
    {
        nivelSeleccionado = nivel;
        int mundo = SGestorDeJuego.Instance?.MundoSeleccionado() ?? SGestorDeJuego.MUNDOBASICO;
        if (numeroNivel != null) numeroNivel.Text = Etiqueta(mundo, nivel);
        if (bloq)
        {
            Mostrar(bloqueado, true);
            Mostrar(desbloqueado, false);
            if (boton != null) boton.Interactable = false;
            Mostrar(diamante1, false);
            Mostrar(diamante2, false);
            Mostrar(diamante3, false);
            Mostrar(numeroNivel, false);
            Mostrar(enConstruccion, false);
            return;
        }
        Mostrar(bloqueado, false);
        Mostrar(desbloqueado, true);
        if (boton != null) boton.Interactable = true;
        Mostrar(numeroNivel, true);
        Mostrar(enConstruccion, !MapaMundos.NivelConstruido(mundo, nivel + 1));
        // A slot saved before the score stopped at three may hold four for basic 74.
        switch (Math.Min(diamantes, SGestorNivel.MaximoEstrellas))
        {
            case 0:
                Diamantes(false, false, false);
                break;
            case 1:
                Diamantes(true, false, false);
                break;
            case 2:
                Diamantes(true, true, false);
                break;
            case 3:
                Diamantes(true, true, true);
                break;
        }
    }

    /// <summary>T1 … T20 for the tutorial positions of the basic world, then 1, 2, …; elsewhere the level number.</summary>
    public static string Etiqueta(int mundo, int nivel)
    {
        if (mundo != SGestorDeJuego.MUNDOBASICO) return (nivel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return nivel < 20
            ? "T" + (nivel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : (nivel - 19).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Diamantes(bool uno, bool dos, bool tres)
    {
        Mostrar(diamante1, uno);
        Mostrar(diamante2, dos);
        Mostrar(diamante3, tres);
    }

    private static void Mostrar(Component? c, bool visible) => c?.Object.SetActive(visible);
}
