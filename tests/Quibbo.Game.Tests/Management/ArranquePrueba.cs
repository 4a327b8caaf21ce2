using Quibbo.Desktop.Platform;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Management;

/// <summary>
/// The game started as a player starts it (no level on the command line), on the headless runtime
/// with a fresh data folder. It notes every scene load, steps frames and presses buttons through
/// the pointer. Tests using it belong to the <see cref="EstadoDeClase"/> collection.
/// </summary>
public sealed class ArranquePrueba : HeadlessRun
{

    /// <param name="politicaAceptada">Whether the privacy policy was accepted on an earlier run (so its panel does not cover the menus).</param>
    public ArranquePrueba(Action<Runtime>? antesDeEmpezar = null, string? carpeta = null, bool politicaAceptada = true, DateTime? fecha = null)
        : base(carpeta, fecha)
    {
        Runtime.Scenes.Loaded += Escenas.Add;
        if (politicaAceptada) ClavesAjustes.PoliticaAceptada.Escribir(Runtime.Settings, 1);
        // As if the cloud question had been answered no on an earlier run; a test that wants it removes the key.
        if (!Runtime.Settings.HasKey(ClavesAjustes.GooglePlay.Nombre)) ClavesAjustes.GooglePlay.Escribir(Runtime.Settings, 0);
        antesDeEmpezar?.Invoke(Runtime);
        GameLauncher.Start(Runtime, Opciones());
    }

    /// <summary>Every scene built so far, in order (the start-up scene first).</summary>
    public List<string> Escenas { get; } = new();

    public string Escena => Runtime.Scenes.ActiveScene;
    public SGestorAvance Avance => SGestorAvance.Instance!;
    public sGestorAvanceExtras AvanceDivOroda => sGestorAvanceExtras.Instance!;
    public SGestorDeJuego Juego => SGestorDeJuego.Instance!;

    public void Paso(int frames = 1) => Step(frames);

    public void Segundos(float s) => Paso((int)MathF.Ceiling(s / Dt - 1e-3f));

    /// <summary>Steps until the scene is active (and its objects have had their first frame).</summary>
    public void Hasta(string escena, int maximo = 30)
    {
        for (int i = 0; i < maximo && Escena != escena; i++) Paso();
        if (Escena != escena) throw new InvalidOperationException($"still in \"{Escena}\" after {maximo} frames, waiting for \"{escena}\"");
        Paso();
    }

    /// <summary>Chooses a slot and opens the world map straight away (as the slot menu does for a slot with progress).</summary>
    public void AbrirMapa(int slot)
    {
        Hasta(NombresEscena.MenuSlots);
        Avance.SeleccionarSlot(slot);
        Avance.UltimoNivelDesbloqueado();
        Runtime.Scenes.LoadNow(NombresEscena.Menu);
        Paso();
    }

    public T Unico<T>() where T : class => Runtime.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    /// <summary>Presses and releases the pointer on the centre of a control, as a player's click.</summary>
    public void Pulsar(UiControl control)
    {
        var rect = control.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{control.Object.Name} has no rectangle");
        var centro = rect.ScreenRect(Runtime.Input.ScreenSize).Center;
        Runtime.Input.MousePosition = centro;
        Runtime.Input.SetMouseButton(true);
        Paso();
        Runtime.Input.SetMouseButton(false);
        Paso();
    }

    /// <summary>The button of that name in the scene (active or not).</summary>
    public UiButton Boton(string nombre) =>
        Runtime.FindObjectsOfType<UiButton>().Find(b => b.Object.Name == nombre) ?? throw new InvalidOperationException($"no button \"{nombre}\"");

    /// <summary>Opens records 1 … <paramref name="ultimo"/> of the selected slot and gives each of them <paramref name="diamantes"/>.</summary>
    public void Progreso(int slot, int ultimo, int diamantes = 0)
    {
        Avance.SeleccionarSlot(slot);
        for (int i = 0; i <= ultimo; i++)
        {
            Avance.SetBloqueadoNivelEnPosicion(i, false);
            if (i < ultimo) Avance.SetDiamantesNivelEnPosicion(i, diamantes);
        }
        Avance.GuardarEstadoNiveles();
        Avance.UltimoNivelDesbloqueado();
    }
}
