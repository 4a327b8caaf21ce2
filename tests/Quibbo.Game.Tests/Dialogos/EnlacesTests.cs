/*
 * Checks which addresses the desktop may hand to another program. XdgUrlOpener.DesktopTarget makes
 * the decision, returning the address to open or null to refuse, and LoggedUrlOpener is expected
 * to follow it while only recording.
 */
using Quibbo.Game.Platform;

namespace Quibbo.Game.Tests.Dialogos;

public sealed class EnlacesTests
{
    [Theory]
    [InlineData(GameLinks.StorePage, GameLinks.StorePage)]
    [InlineData(GameLinks.PrivacyPolicy, GameLinks.PrivacyPolicy)]
    [InlineData(GameLinks.TermsOfService, GameLinks.TermsOfService)]
    [InlineData(GameLinks.StoreApp, GameLinks.StorePage)] // no store app on a desktop: its web page instead
    [InlineData("--help", null)]                         // never read as an option of the opener
    [InlineData("-x https://quibbo.example", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://quibbo.example/a b", null)]
    [InlineData("https://quibbo.example/a\nrm", null)]
    [InlineData("quibbo.example/privacy", null)]
    [InlineData("", null)]
    public void The_desktop_opens_only_web_and_store_addresses(string url, string? abre)
    {
        // The result can differ from the input: the store app link comes back as the store's web
        // page.
        Assert.Equal(abre, XdgUrlOpener.DesktopTarget(url));
        var registro = new List<string>();
        var abridor = new LoggedUrlOpener(registro.Add);
        abridor.Open(url);
        Assert.Equal(abre != null, abridor.Opened.Count == 1);
        // Exactly one line is logged whether the address was opened or refused, so a refusal
        // always leaves a trace.
        Assert.Single(registro);
    }

    [Fact]
    public void A_refused_address_never_starts_a_program()
    {
        var registro = new List<string>();
        new XdgUrlOpener(registro.Add).Open("file:///etc/passwd");
        // The refusal message must be the whole log; a second entry would fail the comparison.
        Assert.Equal(["not opening file:///etc/passwd: not a web or store address"], registro);
    }
}
