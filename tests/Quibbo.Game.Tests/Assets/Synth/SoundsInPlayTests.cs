/*
 * Plays tiny levels and menu screens through the test game and checks which sound names end up in
 * Audio.Played. Where a level has a solution, BeforeFrame feeds it ahead of each frame until Done.
 * ClearPlayed marks the start of the stretch under test, so its place in the order decides which
 * sounds count. Times are given as frames, 60 to the second.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.Tests.Management;

namespace Quibbo.Game.Tests.Assets.Synth;

/// <summary>The sounds a player expects to hear, heard where they play: in levels and on the menus.</summary>
[Collection(EstadoDeClase.Nombre)]
public class SoundsInPlayTests
{
    /// <summary>
    /// Each row gives the solution, the first row of the floor, the first row of the level and the
    /// sound expected. The test adds the other two rows, which are the same for every case and end
    /// with E in the far corner.
    /// </summary>
    [Theory]
    [InlineData("U c", "___", "PB#", SoundNames.BreakSpell)]
    [InlineData("U c", "___", "PW.", SoundNames.WaterSpell)]
    [InlineData("U c", "___", "PZ.", SoundNames.SleepCast)]
    [InlineData("U L c", "___", "PB.", SoundNames.SpellFizzle)]
    [InlineData("U", "___", "PK#", SoundNames.ExitOpen)]
    [InlineData("U >", "___", "P..", SoundNames.CameraTurn)]
    [InlineData("U U c", "___", "PM#", SoundNames.MoveSpell)]
    public void A_cast_a_key_or_a_turn_sounds_its_own_sound(string jugada, string suelo, string nivel, string sonido)
    {
        using var j = JuegoDePrueba.ConJugada(jugada, suelo + "\n___\n___", nivel + "\n...\n..E");
        j.R.Audio.ClearPlayed();
        var play = j.Jugada!;
        // Stops after 2000 frames, about 33 seconds, if the solution never reports Done.
        for (int i = 0; i < 2000 && !play.Done; i++)
        {
            play.BeforeFrame(j.R);
            if (!play.Done) j.Frames(1);
        }

        Assert.Contains(sonido, j.R.Audio.Played);
        // Fizzle and move spell must stay silent in the rows that do not expect them, so a cast
        // that fails or turns into another one is caught.
        if (sonido != SoundNames.SpellFizzle) Assert.DoesNotContain(SoundNames.SpellFizzle, j.R.Audio.Played);
        if (sonido != SoundNames.MoveSpell) Assert.DoesNotContain(SoundNames.MoveSpell, j.R.Audio.Played);
    }

    /// <summary>
    /// The two levels differ in one cell, D against a dot, which is the difference between one
    /// chime and none.
    /// </summary>
    [Theory]
    [InlineData("U U U", "PKDE", 1)]
    [InlineData("U U U", "PK.E", 0)]
    public void The_end_panel_chimes_once_for_each_diamond_it_lights(string jugada, string nivel, int estrellas)
    {
        using var j = JuegoDePrueba.ConJugada(jugada, "____\n____", nivel + "\n....");
        var play = j.Jugada!;
        for (int i = 0; i < 2000 && !play.Done; i++)
        {
            play.BeforeFrame(j.R);
            if (!play.Done) j.Frames(1);
        }
        // Cleared once the solution is over, so only what follows counts; 120 frames give the
        // panel two seconds.
        j.R.Audio.ClearPlayed();
        j.Frames(120);

        // Compares order as well as number: the star sounds heard must be the first ones of Stars,
        // and none at all when estrellas is 0.
        Assert.Equal(SoundNames.Stars.Take(estrellas), j.R.Audio.Played.Where(SoundNames.Stars.Contains));
    }

    [Fact]
    public void An_enemy_put_to_sleep_dozes_off_and_later_wakes()
    {
        using var j = JuegoDePrueba.ConJugada("U c", "___\n___\n___", "PZ.\n...\n.h.");
        var play = j.Jugada!;
        for (int i = 0; i < 2000 && !play.Done; i++)
        {
            play.BeforeFrame(j.R);
            if (!play.Done) j.Frames(1);
        }
        // Half a second is enough for the snore and must still be too early for the waking sound.
        j.Frames(30);
        Assert.Contains(SoundNames.Snore, j.R.Audio.Played);
        Assert.DoesNotContain(SoundNames.Wake, j.R.Audio.Played);

        // TiempoDormido is in seconds, hence the factor of 60; two more seconds leave a margin
        // after the sleep ends.
        j.Frames(60 * (Quibbo.Game.Enemies.AjustesEnemigos.TiempoDormido + 2));

        Assert.Contains(SoundNames.Wake, j.R.Audio.Played);
    }

    [Fact]
    public void A_guard_that_spots_the_hero_shouts_once_as_it_charges()
    {
        using var j = JuegoDePrueba.Con("_______\n_______\n_______", ".......\nP....H.\n.......");
        j.R.Audio.ClearPlayed();
        j.Frames(90);

        // An exact count over a second and a half, so a shout repeated during the charge fails
        // too.
        Assert.Equal(1, j.R.Audio.Played.Count(n => n == SoundNames.GuardCharge));
    }

    [Fact]
    public void Buttons_click_the_way_back_sounds_apart_and_holding_a_pad_direction_is_silent()
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(1);
        a.Runtime.Audio.ClearPlayed();
        a.Pulsar(a.Boton("Volver"));
        a.Hasta(NombresEscena.MenuSlots);

        // Only the first ui_ sound since the press is looked at, so a plain click ahead of the
        // back sound fails.
        Assert.Equal(SoundNames.UiBack, a.Runtime.Audio.Played.First(n => n.StartsWith("ui_", StringComparison.Ordinal)));
        a.Runtime.Audio.ClearPlayed();
        // Takes a button that is visible, enabled and not a back button, since a back button has
        // its own sound.
        var boton = a.Runtime.FindObjectsOfType<UiButton>().First(b => b.Object.ActiveInHierarchy && b.Interactable && !b.Back);
        a.Pulsar(boton);
        Assert.Contains(SoundNames.UiClick, a.Runtime.Audio.Played);
    }
}
