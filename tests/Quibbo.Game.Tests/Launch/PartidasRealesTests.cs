using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Launch;

/// <summary>Built-in levels played as <c>--play</c> plays them, for what a player meets on the way.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class PartidasRealesTests
{
    private static JsonElement Jugar(int mundo, int nivel, string jugada, Action<Runtime>? antes = null, Action<Runtime>? despues = null)
    {
        using var run = new ScriptedRun(new LaunchOptions { World = mundo, Level = nivel, Play = jugada }, antes);
        var r = run.Jugar();
        despues?.Invoke(run.Runtime);
        return r;
    }

    [Theory]
    // Right in front of the bomb launcher, and one cell further along its lane.
    [InlineData("UUU")]
    [InlineData("UUUD")]
    public void Standing_by_the_bomb_launcher_of_basic_85_is_deadly(string jugada)
    {
        var r = Jugar(1, 85, jugada + new string('.', 100));
        Assert.Equal("died", r.GetProperty("result").GetString());
    }

    [Fact]
    public void A_scripted_run_plays_from_the_default_input_and_camera_and_stores_none_of_its_changes()
    {
        // A player's stored choices: joystick, a quarter turn, a camera mode, tilt, zoom and the slow speed.
        var guardados = new Dictionary<string, int>
        {
            [ClavesAjustes.Joystick.Nombre] = 1,
            [ClavesAjustes.GirosCamara.Nombre] = 1,
            [ClavesAjustes.ModoCamara.Nombre] = 3,
            [ClavesAjustes.ContadorTilt.Nombre] = 4,
            [ClavesAjustes.Velocidad.Nombre] = 1,
        };
        using var previo = new HeadlessRun();
        foreach (var (clave, valor) in guardados) previo.Runtime.Settings.SetInt(clave, valor);
        previo.Runtime.Settings.SetFloat(ClavesAjustes.Zoom.Nombre, 9f);
        previo.Cerrar();

        // Two turns that cancel out, then the level's own solution.
        using (var run = new ScriptedRun(new LaunchOptions { World = 1, Level = 1, Play = "><" + LevelContent.Solution(1, 1) }, carpeta: previo.Carpeta))
        {
            var r = run.Jugar(60 * 60 * 5);
            Assert.Equal("finished", r.GetProperty("result").GetString());
            Assert.Equal(3, r.GetProperty("diamonds").GetInt32());
        }

        using var despues = new HeadlessRun(carpeta: previo.Carpeta);
        foreach (var (clave, valor) in guardados) Assert.Equal(valor, despues.Runtime.Settings.GetInt(clave, -100));
        Assert.Equal(9f, despues.Runtime.Settings.GetFloat(ClavesAjustes.Zoom.Nombre));
    }
}
