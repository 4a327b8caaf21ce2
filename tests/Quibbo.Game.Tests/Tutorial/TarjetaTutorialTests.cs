/*
 * Checks how a tutorial card fits its text: UiTutorial cuts words too wide for a line, tested
 * without a level, and a live message resizes its card and shadow when its text changes.
 */
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tests.Tutorial;

[Collection(EstadoDeClase.Nombre)]
public sealed class TarjetaTutorialTests
{
    private const float Ancho = 400f;
    private const float Letra = UiTutorial.TamanoLetra;

    [Theory]
    [InlineData("很好！现在我来介绍一下屏幕上的按钮。点击这个图标可以改变游戏速度。别忘了这个按钮，以后它会非常有用。")]
    [InlineData("Short words stay whole and a Donaudampfschifffahrtsgesellschaftskapitänsmützenabzeichen is cut")]
    [InlineData("Good!\nNow pick some more diamonds and get the key")]
    public void Text_without_room_to_break_is_cut_into_lines_that_fit_and_loses_nothing(string texto)
    {
        var partido = UiTutorial.PartirPalabrasLargas(texto, Ancho, Letra);
        foreach (var palabra in partido.Split('\n').SelectMany(l => l.Split(' ')))
            Assert.True(UiTutorial.AnchoTexto(palabra, Letra) <= Ancho, $"'{palabra}' is wider than the card");
        // Line breaks are dropped from both sides because the cuts add some and the last text has
        // its own; a lost letter or space still fails.
        Assert.Equal(texto.Replace("\n", "", StringComparison.Ordinal), partido.Replace("\n", "", StringComparison.Ordinal));
    }

    [Fact]
    public void The_card_grows_with_its_text_and_its_shadow_follows()
    {
        using var t = new TutorialEnNivel(4);
        var m = t.Mensajes.Single();
        float largo = m.tarjeta!.SizeDelta.Y;
        // The same message gets a shorter text than level 4's opening one, so its card has to
        // shrink.
        m.ActivarTextoTutorial(TutorialEnNivel.T(11));
        float corto = m.tarjeta.SizeDelta.Y;
        Assert.True(largo > corto);
        Assert.Equal(m.tarjeta.SizeDelta, m.sombra!.SizeDelta);
    }
}
