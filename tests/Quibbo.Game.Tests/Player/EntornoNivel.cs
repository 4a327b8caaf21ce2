using System.Numerics;
using System.Text;
using Quibbo.Engine.Core;
using Quibbo.Engine.Input;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tests.Player;

/// <summary>
/// The real level scene on the headless runtime, with a level drawn as text (or a plain walled
/// square of a given size), settings stored beforehand if asked, and helpers to play input frames.
/// </summary>
public sealed class EntornoNivel : HeadlessRun
{
    public EntornoNivel(string? nivel = null, int tamano = 10, Action<Runtime>? ajustes = null, Vector2? pantalla = null)
        : base(semilla: 3)
    {
        Runtime.Input.ScreenSize = pantalla ?? new Vector2(1280, 720);
        ajustes?.Invoke(Runtime);
        var juego = Runtime.CreateObject("Gestor de juego").AddComponent<SGestorDeJuego>();
        juego.mundoSeleccionado = 0;
        juego.nivelSeleccionado = 1;
        EscenaJuego.NivelSuelto = LevelText.Parse(nivel ?? Cuadrado(tamano), "prueba.txt");
        EscenaJuego.Construir(Runtime);
        for (int i = 0; i < 30 && !Mapa.TieneMapa; i++) Paso();
        Assert.True(Mapa.TieneMapa, "the level did not load");
        Paso();
    }

    public InputState Entrada => Runtime.Input;

    public SGestorMapa Mapa => Runtime.FindObjectOfType<SGestorMapa>()!;
    public SGestorInput Input => Runtime.FindObjectOfType<SGestorInput>()!;
    public SCamara Camara => Runtime.FindObjectOfType<SCamara>()!;
    public STargetTarget Target => Runtime.FindObjectOfType<STargetTarget>()!;
    public StargetCamara TargetCamara => Runtime.FindObjectOfType<StargetCamara>()!;
    public SMenuLateralCamara MenuLateral => Runtime.FindObjectOfType<SMenuLateralCamara>()!;

    /// <summary>A square floor of n × n cells with a wall ring on layer 1 and the hero at (1, 1, 1).</summary>
    public static string Cuadrado(int n, int alto = 2)
    {
        var sb = new StringBuilder($"look FOREST\nsize {n} {alto} {n}\nlayer 0\n");
        for (int x = 0; x < n; x++) sb.AppendLine(string.Join(' ', Enumerable.Repeat(1, n)));
        for (int y = 1; y < alto; y++)
        {
            sb.AppendLine($"layer {y}");
            for (int x = 0; x < n; x++)
            {
                var fila = new int[n];
                for (int z = 0; z < n; z++)
                {
                    bool borde = x == 0 || z == 0 || x == n - 1 || z == n - 1;
                    fila[z] = y > 1 ? 0 : borde ? 2 : x == 1 && z == 1 ? 9 : 0;
                }
                sb.AppendLine(string.Join(' ', fila));
            }
        }
        return sb.ToString();
    }

    public void Paso(int frames = 1) => Step(frames);

    /// <summary>Sets the keys down for the next frame and runs it; every other key seen before is up.</summary>
    public void Teclas(params string[] abajo)
    {
        foreach (var k in TodasLasTeclas) Entrada.SetKey(k, abajo.Contains(k));
        Paso();
    }

    public static readonly string[] TodasLasTeclas = ["up", "down", "left", "right", "space", "tab", "a", "d", "+", "-", "enter", "1", "2", "3"];

    public void Raton(Vector2 p, bool pulsado, float rueda = 0)
    {
        Entrada.MousePosition = p;
        Entrada.SetMouseButton(pulsado);
        Entrada.MouseWheel = rueda;
        Paso();
    }

    public void Toques(params Touch[] toques)
    {
        Entrada.SetTouches(toques);
        Paso();
    }

    /// <summary>Runs frames until the camera's quarter turn has ended.</summary>
    public void EsperarGiro()
    {
        for (int i = 0; i < 200 && Camara.Girando; i++) Paso();
        Assert.False(Camara.Girando, "the quarter turn never ended");
    }
}
