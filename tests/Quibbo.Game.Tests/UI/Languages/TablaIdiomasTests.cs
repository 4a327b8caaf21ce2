/*
 * Checks the language table without starting a game. Construir returns a grid indexed by language
 * number and text id, and the tests hold each translated row against the English one: which ids
 * have a text, how many line breaks it has and which script it uses. The last two tests give
 * LeerArchivo small in-memory files, where a line is an id, a tab and a text, and check its
 * results and its errors.
 */
using Quibbo.Game.UI.Languages;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Game.Tests.UI.Languages;

/// <summary>The built-in language table: its shape, the English texts, the gaps and the translations' line breaks.</summary>
public sealed class TablaIdiomasTests
{
    /// <summary>
    /// Static, so the table is built once for the class and then only read. The first index is the
    /// enum value cast to int, the second the text id.
    /// </summary>
    private static readonly string[,] Tabla = SGestorDeIdiomas.Construir();

    /// <summary>English-only ids: notes for the developers' level menus.</summary>
    private static readonly int[] SoloIngles = [71, 72, 73, 74, 75, 76, 77, 78, 80, 81];

    /// <summary>
    /// Nine languages: the eleven rows less English, which is the yardstick, and Arabic, whose row
    /// is empty and has its own test.
    /// </summary>
    private static readonly Idioma[] Traducidos =
    [
        Idioma.Español, Idioma.Aleman, Idioma.Chino, Idioma.Frances, Idioma.Italiano,
        Idioma.Portugues, Idioma.Ruso, Idioma.Hindi, Idioma.Japones,
    ];

    public static TheoryData<Idioma> IdiomasTraducidos() => new(Traducidos);

    [Fact]
    public void EveryRowHoldsAStringForEveryId()
    {
        Assert.Equal(11, Tabla.GetLength(0));
        Assert.Equal(100, Tabla.GetLength(1));
        // Cells of a new string array start as null, so this proves each one was filled, with an
        // empty string where there is no text.
        for (int fila = 0; fila < 11; fila++)
            for (int id = 0; id < 100; id++)
                Assert.NotNull(Tabla[fila, id]);
    }

    /// <summary>
    /// Texts are compared exactly, including the space before the line break in id 0. Ids 71 and 81
    /// hold Spanish notes although they stand in the English row.
    /// </summary>
    [Theory]
    [InlineData(0, "This is quibbo island. \nYou will have to cross different areas to rescue your friends from the skarrows.")]
    [InlineData(7, "Good job!\nNow that we know how to advance in this adventure, let's focus on a different topic:\nTry to move the map by moving one finger on the screen.")]
    [InlineData(16, "Press this icon if you need a hint. There are 3 types of hints available:\nFinal position of the rocks, spell usage and diamond order.")]
    [InlineData(34, "Level")]
    [InlineData(40, "Tutorial")]
    [InlineData(71, "Si ultimo nivel desbloqueado es 21, al pulsar menu niveles")]
    [InlineData(79, "Congratulations, you saved your friends.\nBut don't get too comfortable, there are still other quibbies that need your help.")]
    [InlineData(81, "Al iniciar viror urizi")]
    [InlineData(90, "Quibbo island")]
    [InlineData(93, "Viror Urizi")]
    public void EnglishTextsAreTheGamesOwn(int id, string texto) => Assert.Equal(texto, Tabla[(int)Idioma.Ingles, id]);

    [Fact]
    public void UnusedAndReservedIdsAreEmptyInEveryLanguage()
    {
        // The second argument of Range is a count: 82 with 8 gives ids 82 to 89, and 94 with 6
        // gives 94 to 99.
        int[] vacios = [1, 2, 3, 20, 27, 28, 29, 30, 32, 61, 66, 67, 68, 69, .. Enumerable.Range(82, 8), .. Enumerable.Range(94, 6)];
        foreach (var id in vacios)
            for (int fila = 0; fila < 11; fila++)
                Assert.True(Tabla[fila, id] == "", $"id {id} of {(Idioma)fila} should be empty");
    }

    [Fact]
    public void ArabicRowIsEmpty()
    {
        for (int id = 0; id < 100; id++) Assert.Equal("", Tabla[(int)Idioma.Arabe, id]);
    }

    [Theory]
    [MemberData(nameof(IdiomasTraducidos))]
    public void TranslationHasEveryEnglishTextButTheDeveloperNotes(Idioma idioma)
    {
        for (int id = 0; id < 100; id++)
        {
            // The comparison fails both ways: for a text that is missing and for one that should
            // not be there. Trim keeps a text of blanks from passing as a translation.
            bool espera = Tabla[(int)Idioma.Ingles, id] != "" && !SoloIngles.Contains(id);
            Assert.True(espera == (Tabla[(int)idioma, id].Trim() != ""), $"id {id} of {idioma}: {(espera ? "missing" : "should be empty")}");
        }
    }

    [Theory]
    [MemberData(nameof(IdiomasTraducidos))]
    public void TranslationKeepsTheEnglishLineBreaks(Idioma idioma)
    {
        for (int id = 0; id < 100; id++)
        {
            int ingles = Tabla[(int)Idioma.Ingles, id].Count(c => c == '\n');
            // These ids are empty in the translations, so their English line breaks have nothing
            // to match. Ids that are empty in both rows compare 0 with 0 and pass.
            if (SoloIngles.Contains(id)) continue;
            Assert.True(ingles == Tabla[(int)idioma, id].Count(c => c == '\n'), $"id {id} of {idioma} breaks into a different number of lines");
        }
    }

    [Theory]
    [MemberData(nameof(IdiomasTraducidos))]
    public void TranslationIsWrittenInItsOwnScript(Idioma idioma)
    {
        // A file copied into the wrong language would pass every count above.
        Func<char, bool> escritura = idioma switch
        {
            Idioma.Ruso => c => c is >= '\u0400' and <= '\u04ff',
            Idioma.Hindi => c => c is >= '\u0900' and <= '\u097f',
            Idioma.Chino => c => c is >= '\u4e00' and <= '\u9fff',
            Idioma.Japones => c => c is >= '\u3040' and <= '\u30ff',
            _ => c => char.IsAsciiLetter(c),
        };
        // Only the first letter of id 37, the "Yes" text, is tested, after any punctuation. For
        // Japanese it must be kana, as the range leaves out kanji.
        Assert.True(escritura(Tabla[(int)idioma, 37].First(char.IsLetter)), $"\"{Tabla[(int)idioma, 37]}\" is not {idioma}");
        // Latin letters cannot tell Spanish from English, so id 36 must also differ from its
        // English text.
        Assert.NotEqual(Tabla[(int)Idioma.Ingles, 36], Tabla[(int)idioma, 36]);
    }

    [Theory]
    [InlineData("5 no tab", "line 1")]
    [InlineData("x\ttext", "line 1")]
    [InlineData("-1\ttext", "line 1")]
    [InlineData("100\ttext", "outside")]
    [InlineData("# comment\n\n4\ta\n4\tb", "line 4: text id 4 appears twice")]
    public void MalformedFileStopsWithItsLine(string contenido, string mensaje)
    {
        // The path only labels the message, as the text comes from the reader. The callback drops
        // what it gets, so LeerArchivo itself has to notice the repeated id.
        var e = Assert.Throws<InvalidDataException>(() =>
            SGestorDeIdiomas.LeerArchivo("idiomas/Prueba.txt", new StringReader(contenido), (_, _) => { }));
        Assert.Contains("idiomas/Prueba.txt", e.Message);
        Assert.Contains(mensaje, e.Message);
    }

    [Fact]
    public void FileLinesBecomeTextsWithTheirLineBreaks()
    {
        var leidos = new Dictionary<int, string>();
        // The file holds a backslash and an n, which become a real line break. The space after
        // "Dos" is kept, the comment line is skipped, and id 99 with nothing after its tab gives
        // an empty text.
        SGestorDeIdiomas.LeerArchivo("x", new StringReader("# c\n0\tUno\\nDos \n99\t\n"), (id, t) => leidos[id] = t);
        Assert.Equal(new Dictionary<int, string> { [0] = "Uno\nDos ", [99] = "" }, leidos);
    }
}
