using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// The level overlay: the panels of normal play, and the level-finished and death panels that
/// replace them, with the buttons that retry, go on to the next level or back to the map.
/// </summary>
public sealed class SMenuInGame : Component
{
    public enum Estados
    {
        NORMAL = 0,
        FINNIVEL = 2,
        MUERTE = 3,
        PREFERENCIASJUGADOR = 4,
    }

    public Estados estado;
    public SceneObject? panelSuperior;
    public SceneObject? panelMandos;
    public SceneObject? panelHechizos;
    public SceneObject? finNivel;
    public SceneObject? muerte;
    public SceneObject? playerPreferences;
    public SMenuFinNivel? menuFinNivel;
    public SGestorNivel? gestorNivel;
    public Animator? anim;

    /// <summary>The hint menu's model, created under this menu by <see cref="MenuPistas"/>.</summary>
    public Model? menuPistas;

    /// <summary>The on-screen direction pad and joystick; exactly one is shown.</summary>
    public SceneObject? pad;
    public SceneObject? joystick;

    /// <summary>The preferences panel's choice of control: on = joystick, off = pad.</summary>
    public UiToggle? selectorJoystickPad;

    public override void Awake()
    {
        SGestorEventos.OnTerminarNivel += FinNivel;
        SGestorEventos.OnMuerte += Muerte;
        SGestorEventos.OnCargaMapaTerminada += Iniciar;
        SGestorEventos.OnFinalFinal += Celebrar;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnTerminarNivel -= FinNivel;
        SGestorEventos.OnMuerte -= Muerte;
        SGestorEventos.OnCargaMapaTerminada -= Iniciar;
        SGestorEventos.OnFinalFinal -= Celebrar;
    }

    private SGestorNivel? Nivel => gestorNivel ??= Runtime.FindObjectOfType<SGestorNivel>();

    public void Iniciar()
    {
        estado = Estados.NORMAL;
        anim?.Play("Idle");
        anim?.SetInteger("Estado", (int)estado);
        Paneles(normal: true, fin: false, muerto: false, preferencias: false);
        SGestorEventos.EventoPausar(false);
        JoystickActivo(ClavesAjustes.Joystick.Leer(Runtime.Settings) != 0);
    }

    /// <summary>Plays with the joystick (true) or the direction pad (false), and remembers the choice.</summary>
    public void JoystickActivo(bool j)
    {
        if (Runtime.FindObjectOfType<SGestorInput>() is { } input) input.joystickInput = j;
        joystick?.SetActive(j);
        pad?.SetActive(!j);
        ClavesAjustes.Joystick.Escribir(Runtime.Settings, j ? 1 : 0);
        selectorJoystickPad?.SetWithoutNotify(j);
    }

    // Whether the player had paused the game (the top bar's pause) before opening the preferences.
    private bool pausadoAntesDePreferencias;

    /// <summary>Back to play from the preferences; a pause the player had set stays in force.</summary>
    public void Normal()
    {
        if (!pausadoAntesDePreferencias) SGestorEventos.EventoPausar(false);
        pausadoAntesDePreferencias = false;
        Paneles(normal: true, fin: false, muerto: false, preferencias: false);
        anim?.Play("Idle");
    }

    public void FinNivel()
    {
        SGestorEventos.EventoPausar(true);
        menuFinNivel?.MostrarScoreDiamantes(Nivel?.ContadorDiamantes() ?? 0);
        Paneles(normal: false, fin: true, muerto: false, preferencias: false);
        anim?.Play("Fin Nivel");
    }

    public void Muerte()
    {
        SGestorEventos.EventoPausar(true);
        Paneles(normal: false, fin: false, muerto: true, preferencias: false);
        anim?.Play("Muerte");
    }

    public void PlayerPreferences()
    {
        pausadoAntesDePreferencias = SGestorEventos.EstaPausado;
        SGestorEventos.EventoPausar(true);
        Paneles(normal: false, fin: false, muerto: false, preferencias: true);
        anim?.Play("Player Preferences");
        Runtime.FindObjectOfType<SPreferenciasMapa>()?.ActualizarMenu();
        SGestorEventos.AcabarFaseTutorial();
    }

    /// <summary>Opens the hint menu (once: a second press while it is open does nothing).</summary>
    public void MenuPistas()
    {
        if (menuPistas == null || Runtime.FindObjectOfType<Quibbo.Game.Hints.sMenuPistas>() != null) return;
        // Above whatever came onto the interface since (a tutorial card or gesture).
        Object.Transform.SetAsLastSibling();
        Runtime.Instantiate(menuPistas, Vector3.Zero, Object.Transform);
    }

    public void Celebrar() => Paneles(normal: false, fin: false, muerto: false, preferencias: false);

    public void NivelSiguiente()
    {
        Runtime.Settings.SetInt("GirosCamara", 0);
        var juego = SGestorDeJuego.Instance;
        if (juego == null) return;
        int n = juego.NivelSeleccionado();
        if (n == juego.ultimoNivelCreado || n % 20 == 0 || !HaySiguiente(juego))
        {
            SalirAlMenu();
            return;
        }
        juego.SeleccionarNivel(n + 1);
        Iniciar();
        Nivel?.CargarNivel();
    }

    /// <summary>Whether the catalogue holds a next level (a level file played on its own has none).</summary>
    private bool HaySiguiente(SGestorDeJuego juego)
    {
        var nivel = Nivel;
        if (nivel == null || nivel.nivelSuelto != null) return false;
        var lista = nivel.ListaDelMundo(juego.MundoSeleccionado());
        return lista != null && juego.NivelSeleccionado() < lista.Count;
    }

    public void CargarNivelActual()
    {
        SGestorEventos.ReintentarNivel();
        Iniciar();
        Nivel?.CargarNivel();
    }

    /// <summary>Takes the last move back (the top bar's undo, and the death panel's); the attempt rebuilds itself.</summary>
    public void Deshacer() => Intentos.SGestorIntentos.Instance?.Deshacer();

    public void SalirAlMenu()
    {
        Runtime.Settings.SetInt("GirosCamara", 0);
        SGestorDeJuego.Instance?.ReproducirMusicaMenu();
        if (Runtime.Scenes.Has(NombresEscena.Menu))
        {
            Runtime.Scenes.Load(NombresEscena.Menu);
            return;
        }
        // Without a world map the way back is the level itself, from the start.
        CargarNivelActual();
    }

    /// <summary>Whether the map button has somewhere to go.</summary>
    public bool HayMapa => Runtime.Scenes.Has(NombresEscena.Menu);

    private void Paneles(bool normal, bool fin, bool muerto, bool preferencias)
    {
        panelMandos?.SetActive(normal);
        panelSuperior?.SetActive(normal);
        panelHechizos?.SetActive(normal);
        finNivel?.SetActive(fin);
        muerte?.SetActive(muerto);
        playerPreferences?.SetActive(preferencias);
    }
}
