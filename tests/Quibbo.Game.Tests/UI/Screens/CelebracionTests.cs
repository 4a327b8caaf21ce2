using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Map;
using Quibbo.Game.UI.Screens;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.UI.Screens;

/// <summary>The end of the game as a player reaches it: the last level of the basic world played to its final exit.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class CelebracionTests : IDisposable
{
    private readonly ScriptedRun _run = new(new LaunchOptions { World = 1, Level = SLogicaFinalNivel.UltimoNivelMundoBasico, Slot = 2, Play = LevelContent.Solution(1, SLogicaFinalNivel.UltimoNivelMundoBasico)! });
    private Runtime _r => _run.Runtime;
    private ScriptedPlay _jugada => _run.Jugada;

    public void Dispose() => _run.Dispose();

    private void Paso(int n = 1)
    {
        _run.Step(n);
    }

    /// <summary>Plays the stored solution to the final exit, then waits for the scene that follows.</summary>
    private void HastaLaCelebracion()
    {
        for (int i = 0; i < 20_000 && !_jugada.Done; i++)
        {
            _jugada.BeforeFrame(_r);
            if (!_jugada.Done) _r.Step(HeadlessRun.Dt);
        }
        Assert.Contains("\"result\":\"finished\"", _jugada.ResultJson, StringComparison.Ordinal);
        // Five seconds of game time at the slow speed, then the scene change at the end of a frame.
        for (int i = 0; i < 900 && _r.Scenes.ActiveScene != NombresEscena.Celebracion; i++) Paso();
        Assert.Equal(NombresEscena.Celebracion, _r.Scenes.ActiveScene);
        Paso(2);
    }

    private void Pulsar(UiControl control)
    {
        var centro = control.GetComponent<UiRect>()!.ScreenRect(_r.Input.ScreenSize).Center;
        _r.Input.MousePosition = centro;
        _r.Input.SetMouseButton(true);
        Paso();
        _r.Input.SetMouseButton(false);
        Paso();
    }

    [Fact]
    public void The_final_exit_of_the_last_level_leads_to_the_celebration_and_its_button_back_to_the_map()
    {
        HastaLaCelebracion();

        Assert.DoesNotContain(_run.Log, l => l.Contains("does not exist", StringComparison.Ordinal));
        // The party runs at the game's own pace again, with its music.
        Assert.Equal(1f, _r.Time.TimeScale);
        Assert.Equal(Gestores.MusicaMenu, SGestorDeJuego.Instance!.musica!.Clip);
        // The hero and its friends jump, and the confetti falls.
        var amigos = _r.FindObjectsOfType<sQuibbies>();
        Assert.Equal(EscenaCelebracion.Amigos + 1, amigos.Count);
        Paso(60);
        Assert.All(amigos, a => Assert.True(a.gestorAnimaciones!.Restarts >= 2, $"{a.Object.Name} does not jump"));
        Assert.Equal(3, _r.FindObjectsOfType<SConfetti>().Count(c => c.Object.ActiveInHierarchy));

        // The slot's totals include the last level, just won with every diamond of its solution.
        var c = _r.FindObjectOfType<SCelebracion>()!;
        int diamantes = SGestorAvance.Instance!.DiamantesNivelEnPosicion(SLogicaFinalNivel.UltimoNivelMundoBasico - 1);
        Assert.Equal(3, diamantes);
        int total = SGestorDeJuego.Instance!.ultimoNivelCreado;
        Assert.Equal($"3 / {3 * total}", c.diamantes!.Text);
        Assert.Equal($"1 / {total}", c.niveles!.Text);
        Assert.Equal(SGestorDeIdiomas.GetTexto(EscenaCelebracion.IdTextoFinal), _r.FindObjectsOfType<UiText>().Single(t => t.Object.Name == "Texto" && t.Object.Transform.Parent?.Object.Name == "Cartel").Text);

        Pulsar(_r.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == "Mapa"));
        Paso();
        Assert.Equal(NombresEscena.Menu, _r.Scenes.ActiveScene);
        Paso();
        Assert.NotNull(_r.FindObjectOfType<SMapaMundo>());
    }
}
