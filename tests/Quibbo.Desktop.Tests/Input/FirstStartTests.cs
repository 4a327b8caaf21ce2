/*
 * Plays the questions a fresh data folder brings up by scripted key presses, and checks the open
 * window, the focus and the stored settings after each answer. Each test builds its own
 * DesktopGame with its own temporary folder, so an acceptance saved in one does not reach the
 * next. FocusOn brings the focus to a button, Press runs the frames in which the game reacts, and
 * Open tells whether a window still stands. Steps within a test build on the state the earlier
 * ones left, so their order matters. The collection keeps these tests from running beside others
 * that share the game's static state.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Cloud;
using Quibbo.Game.Platform;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Dialogs;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>A new player's first start, from the keyboard: the privacy notice first, then the copies question, one at a time.</summary>
[Collection(GameInProcess.Name)]
public class FirstStartTests
{
    /// <summary>
    /// An object already marked for destruction counts as closed, even if the search still returns
    /// it.
    /// </summary>
    private static bool Open<T>(DesktopGame g) where T : Quibbo.Engine.Core.Component =>
        g.Runtime.FindObjectsOfType<T>().Any(c => c.Object.IsAlive && !c.Object.IsDestroyPending);

    private static void FocusOn(DesktopGame g, string name)
    {
        // Tries at most 8 Tabs of three frames each, and none if the button already has the focus;
        // the assertion after the loop reports where the focus ended.
        for (int i = 0; i < 8 && g.FocusedName != name; i++) g.Press(KeyboardKey.Tab);
        Assert.Equal(name, g.FocusedName);
    }

    [Fact]
    public void The_privacy_notice_comes_alone_and_the_copies_question_only_after_it_is_accepted_starting_on_No()
    {
        using var g = DesktopGame.AsAPlayer();
        Assert.True(g.Runtime.Find(sPrivacyPolicy.NombreBotonAceptar) != null, "no privacy notice on a first start");
        Assert.False(Open<SMenuAceptarGooglePlay>(g), "the copies question came before the privacy notice was accepted");

        // The policy is read in the game; Escape closes it and the notice stays.
        FocusOn(g, sPrivacyPolicy.NombreBotonPolitica);
        g.Press(KeyboardKey.Enter, 5);
        var policy = g.Runtime.FindObjectOfType<SVentanaPolitica>() ?? throw new InvalidOperationException("the policy did not open");
        Assert.Contains("analytics.jsonl", policy.texto!.Text);
        Assert.Equal(SVentanaPolitica.NombreBotonCerrar, g.FocusedName);
        g.Press(KeyboardKey.Escape, 5);
        Assert.False(Open<SVentanaPolitica>(g));
        // HasKey tells a missing answer from a stored 0: closing the policy must write nothing.
        Assert.False(g.Runtime.Settings.HasKey("PoliticaAceptada"));

        FocusOn(g, sPrivacyPolicy.NombreBotonAceptar);
        g.Press(KeyboardKey.Enter, 5);
        Assert.Equal(1, g.Runtime.Settings.GetInt("PoliticaAceptada"));
        Assert.True(Open<SMenuAceptarGooglePlay>(g), "the copies question never came");
        Assert.Equal(SMenuAceptarGooglePlay.NombreBotonRechazar, g.FocusedName);
        var question = g.Runtime.FindObjectOfType<SMenuAceptarGooglePlay>()!;
        Assert.DoesNotContain("Google", question.texto!.Text);
        Assert.Contains("sync folder", question.texto.Text);

        // Escape answers No: nothing is copied, nothing else opens.
        g.Press(KeyboardKey.Escape, 5);
        Assert.False(Open<SMenuAceptarGooglePlay>(g));
        Assert.Equal(SGestorGooglePlaySaves.NoConectado, ClavesAjustes.GooglePlay.Leer(g.Runtime.Settings));
        // With no window up, Escape on the slot menu asks to quit, so an empty list shows that the
        // copies question consumed the key.
        Assert.Empty(g.Runtime.FindObjectsOfType<SMenuSalir>());
        Assert.Equal(NombresEscena.MenuSlots, g.Scene);
    }

    [Fact]
    public void Without_a_browser_the_terms_button_says_so_and_shows_the_address()
    {
        using var g = DesktopGame.AsAPlayer();
        FocusOn(g, sPrivacyPolicy.NombreBotonTerminos);
        g.Press(KeyboardKey.Enter, 5);
        var message = g.Runtime.FindObjectOfType<SMenuMensaje>() ?? throw new InvalidOperationException("the terms button did nothing visible");
        Assert.Contains(GameLinks.TermsOfService, message.textoMensaje!.Text);
        g.Press(KeyboardKey.Enter, 5);
        Assert.False(Open<SMenuMensaje>(g));
        Assert.True(g.Runtime.Find(sPrivacyPolicy.NombreBotonAceptar) != null);
    }

    [Fact]
    public void A_level_started_from_the_command_line_on_a_fresh_data_folder_shows_the_privacy_notice_over_it()
    {
        using var g = DesktopGame.Level(1, 3, firstStart: true);
        // Vector3 is a value, so this keeps the starting cell for the comparison after the key
        // press.
        var before = g.HeroCell;
        Assert.True(g.Runtime.Find(sPrivacyPolicy.NombreBotonAceptar) != null, "the level skipped the privacy notice");
        // The notice is on top: the hero stays put while it is read.
        g.Press(KeyboardKey.Up, 30);
        Assert.Equal(before, g.HeroCell);
        // Its policy opens above it, over the level's own cards.
        FocusOn(g, sPrivacyPolicy.NombreBotonPolitica);
        g.Press(KeyboardKey.Enter, 5);
        Assert.Equal(SVentanaPolitica.NombreBotonCerrar, g.FocusedName);
        // The policy's close button has the focus, so Enter closes it; the notice beneath must
        // then take Tab again for FocusOn to succeed.
        g.Press(KeyboardKey.Enter, 5);
        FocusOn(g, sPrivacyPolicy.NombreBotonAceptar);
        g.Press(KeyboardKey.Enter, 5);
        Assert.Equal(1, g.Runtime.Settings.GetInt("PoliticaAceptada"));
        Assert.Null(g.Runtime.Find(sPrivacyPolicy.NombreBotonAceptar));
        Assert.Equal(NombresEscena.Juego, g.Scene);
    }
}
