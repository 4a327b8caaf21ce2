using System.Numerics;
using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.Tutorial;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.Launch;

/// <summary>
/// Retry and next rebuild the level inside the frame of the click: the old level must not act on
/// the new one. Played as <c>--play</c> plays, on built-in levels, with the real buttons pressed
/// through the pointer.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class NivelReconstruidoTests
{
    private sealed class Corrida : HeadlessRun
    {
        public Corrida(int mundo, int nivel, string jugada)
        {
            var opciones = new LaunchOptions { World = mundo, Level = nivel, Play = jugada };
            Assert.Null(GameLauncher.Validate(opciones));
            Jugada = Lanzar(opciones)!;
        }

        public ScriptedPlay Jugada { get; }
        public SGestorMapa Mapa => Runtime.FindObjectOfType<SGestorMapa>()!;

        public string Jugar()
        {
            for (int i = 0; i < 60 * 60 * 10 && !Jugada.Done; i++)
            {
                Jugada.BeforeFrame(Runtime);
                if (!Jugada.Done) Step();
            }
            Assert.True(Jugada.Done, "the script never ended");
            return JsonDocument.Parse(Jugada.ResultJson).RootElement.GetProperty("result").GetString()!;
        }

        /// <summary>A player's click on the button of that name: pointer down one frame, up the next.</summary>
        public void Pulsar(string boton)
        {
            var b = Runtime.FindObjectsOfType<UiButton>().Find(x => x.Object.Name == boton && x.Object.ActiveInHierarchy)
                ?? throw new InvalidOperationException($"no button \"{boton}\" on screen");
            Runtime.Input.MousePosition = b.GetComponent<UiRect>()!.ScreenRect(Runtime.Input.ScreenSize).Center;
            Runtime.Input.SetMouseButton(true);
            Step();
            Runtime.Input.SetMouseButton(false);
            Step();
        }

        /// <summary>Every diamond and key of the level's data is there to take, the diamond count is 0 and the exit is closed.</summary>
        public void ComoRecienEmpezado(int mundo, int nivel)
        {
            var datos = LevelContent.Load(mundo, nivel)!;
            Assert.Equal(0, Runtime.FindObjectOfType<SGestorNivel>()!.diamantesRecogidos);
            var recogibles = Runtime.FindObjectsOfType<SLogicaRecogible>();
            Assert.Equal(datos.Contar((int)TiposBloque.DIAMOND), recogibles.Count(r => r.tipoDelRecogible == SLogicaRecogible.TiposRecogibles.DIAMANTE));
            Assert.Equal(datos.Contar((int)TiposBloque.LLAVE), recogibles.Count(r => r.tipoDelRecogible == SLogicaRecogible.TiposRecogibles.LLAVE));
            Assert.Equal(datos.Contar((int)TiposBloque.DESTINY), Runtime.FindObjectsOfType<SLogicaFinalNivel>().Count);
        }
    }

    [Theory]
    // Standing on the first diamond just taken; standing on the key just taken.
    [InlineData("UUUUUUU")]
    [InlineData("UUUUUUU RRR DD L DDDDD RR UUU R UUU R")]
    public void A_retry_on_a_pickup_just_taken_starts_the_first_tutorial_level_afresh(string hastaElRecogible)
    {
        using var c = new Corrida(1, 1, hastaElRecogible + " r");

        Assert.Equal("unfinished", c.Jugar());

        c.ComoRecienEmpezado(1, 1);
        Assert.Equal(SGestorTutorialJuego.estados.INICIAL, c.Runtime.FindObjectOfType<SGestorTutorialJuego>()!.estado);
    }

    [Theory]
    [InlineData(1, 23)]
    [InlineData(1, 25)]
    [InlineData(1, 47)]
    [InlineData(1, 87)]
    [InlineData(2, 3)]
    [InlineData(2, 18)]
    [InlineData(2, 22)]
    [InlineData(2, 25)]
    [InlineData(2, 43)]
    public void Next_after_finishing_a_level_starts_the_next_one_with_its_pickups_untaken_and_its_exit_closed(int mundo, int nivel)
    {
        using var c = new Corrida(mundo, nivel, LevelContent.Solution(mundo, nivel)!);
        Assert.Equal("finished", c.Jugar());

        c.Pulsar("Siguiente");

        Assert.Equal(nivel + 1, Quibbo.Game.Management.SGestorDeJuego.Instance!.nivelSeleccionado);
        c.ComoRecienEmpezado(mundo, nivel + 1);
    }
}
