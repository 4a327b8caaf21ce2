/*
 * Checks the text form of a recorded attempt in both directions. TextoIntento.Leer turns the text
 * into an object and TextoIntento.Escribir turns it back, so the round trip pins the layout
 * exactly. Malformed texts must raise InvalidDataException with a message that begins with the
 * file name given to Leer. The tests work on strings alone, with no runtime or files.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Intentos;

namespace Quibbo.Game.Tests.Intentos;

public sealed class TextoIntentoTests
{
    private const string Grabado = """
        quibbo-attempt 1
        world 2
        level 14
        seed 99
        camera 3
        start interface
        0 before press U
        12 update release U
        12 interface cast
        40 update speed 1
        end died 77 diamonds 2
        """;

    [Fact]
    public void An_attempt_reads_back_as_it_was_written()
    {
        var intento = TextoIntento.Leer(Grabado, "a.txt");
        Assert.Equal((2, 14, 99, 3, FramePhase.Interface), (intento.Mundo, intento.Nivel, intento.Semilla, intento.GirosCamara, intento.FaseInicio));
        // Index 2 is the second of the two inputs at step 12: steps may repeat, and file order is
        // kept within a step.
        Assert.Equal(new EntradaIntento(12, FaseEntrada.Interfaz, OrdenIntento.Lanzar), intento.Entradas[2]);
        Assert.Equal(("died", 77, 2), (intento.Resultado, intento.Pasos, intento.Diamantes));
        // The literal takes its line breaks from the source file and has none after its last line,
        // while the writer ends every line with \n.
        Assert.Equal(Grabado.Replace("\r\n", "\n") + "\n", TextoIntento.Escribir(intento));
    }

    [Fact]
    public void A_level_file_attempt_names_its_file()
    {
        // The path contains a space, so the rest of the line has to be read as one value.
        var texto = "quibbo-attempt 1\nlevel-file /tmp/my level.txt\nseed 5\n";
        var intento = TextoIntento.Leer(texto, "b.txt");
        Assert.Equal("/tmp/my level.txt", intento.ArchivoNivel);
        Assert.Contains("level-file /tmp/my level.txt\n", TextoIntento.Escribir(intento));
    }

    /// <summary>
    /// Line numbers count from 1 and include the header. A missing seed or level has no line to
    /// point at, so those messages carry none.
    /// </summary>
    [Theory]
    [InlineData("quibbo-level 1\n", "line 1: not a recorded attempt")]
    [InlineData("", "empty file")]
    [InlineData("quibbo-attempt 1\nworld 9\n", "line 2: there is no world 9")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\n", "no 'seed' line")]
    [InlineData("quibbo-attempt 1\nseed 1\n", "names no level")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\nseed x\n", "line 4: 'x' is not a whole number")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\nseed 1\n5 update jump\n", "line 5: unknown input 'jump'")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\nseed 1\n5 update press X\n", "line 5: 'X' is not an argument of 'press'")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\nseed 1\n5 later cast\n", "line 5: unknown phase 'later'")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\nseed 1\n5 update cast\n3 update cast\n", "line 6: step 3 comes after step 5")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\nseed 1\nend won 5 diamonds 1\n", "line 5: unknown result 'won'")]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 2\nseed 1\nend died 5 diamonds 1\n6 update cast\n", "line 6: nothing may follow")]
    public void A_malformed_attempt_is_refused_with_its_line(string texto, string mensaje)
    {
        var e = Assert.Throws<InvalidDataException>(() => TextoIntento.Leer(texto, "bad.txt"));
        Assert.Contains(mensaje, e.Message);
        Assert.StartsWith("bad.txt", e.Message);
    }
}
