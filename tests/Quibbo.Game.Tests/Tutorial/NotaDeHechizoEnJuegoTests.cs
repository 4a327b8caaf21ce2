using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.Tutorial;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tests.Tutorial;

/// <summary>
/// Each spell of the basic world is first met in the level whose one-time note explains it: the built-in
/// levels before it never hold it, and playing that level's stored solution shows the note as the spell
/// is picked up (and no pickup line beside it).
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class NotaDeHechizoEnJuegoTests
{
    public static TheoryData<TiposBloque, int, int> Presentaciones => new()
    {
        { TiposBloque.ICESPELL, 24, 21 },
        { TiposBloque.BREAKSPELL, 46, 22 },
        { TiposBloque.FIRESPELL, 66, 23 },
        { TiposBloque.SLEEPSPELL, 107, 24 },
    };

    [Theory]
    [MemberData(nameof(Presentaciones))]
    public void The_spell_is_first_met_where_its_note_is_shown_when_it_is_picked_up(TiposBloque hechizo, int nivel, int texto)
    {
        var antes = Enumerable.Range(1, nivel - 1).Where(n => LevelContent.Load(SGestorDeJuego.MUNDOBASICO, n)!.Contar((int)hechizo) > 0).ToList();
        Assert.True(antes.Count == 0, $"{hechizo} already lies in basic level(s) {string.Join(", ", antes)}");
        Assert.True(LevelContent.Load(SGestorDeJuego.MUNDOBASICO, nivel)!.Contar((int)hechizo) > 0, $"{hechizo} is not in basic level {nivel}");

        var vistos = TextosDelTutorialAlJugar(nivel, out string resultado, out bool linea);

        Assert.Equal("finished", resultado);
        Assert.Contains(SGestorDeIdiomas.GetTexto(texto), vistos);
        // The message says it all: no pickup line on top of it.
        Assert.False(linea, "the pickup line showed beside the explanation");
    }

    /// <summary>Plays a basic level with its stored solution, as <c>--play</c> does, and collects every tutorial text shown.</summary>
    private static HashSet<string> TextosDelTutorialAlJugar(int nivel, out string resultado, out bool linea)
    {
        using var run = new HeadlessRun();
        var runtime = run.Runtime;
        var vistos = new HashSet<string>();
        linea = false;
        var jugada = run.Lanzar(new LaunchOptions { World = SGestorDeJuego.MUNDOBASICO, Level = nivel, Play = LevelContent.Solution(SGestorDeJuego.MUNDOBASICO, nivel) })!;
        for (int i = 0; i < 60 * 60 * 10 && !jugada.Done; i++)
        {
            jugada.BeforeFrame(runtime);
            if (jugada.Done) break;
            run.Step();
            foreach (var m in runtime.FindObjectsOfType<SMensajeTutorial>())
                if (m.Object.IsAlive && m.textoMensajeTutorial?.Text is { Length: > 0 } t) vistos.Add(t);
            linea |= runtime.FindObjectOfType<SAvisoHechizo>()?.Object.ActiveInHierarchy == true;
        }
        resultado = jugada.Done ? System.Text.Json.JsonDocument.Parse(jugada.ResultJson).RootElement.GetProperty("result").GetString()! : "running";
        return vistos;
    }
}
