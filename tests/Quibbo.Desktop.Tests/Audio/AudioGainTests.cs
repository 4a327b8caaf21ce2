/*
 * Checks how RaylibAudioBackend.Gain combines a source's volume with mixer levels in decibels, and
 * that PlaceholderSoundBank renders a sound that depends only on the name.
 */
using Quibbo.Desktop.Audio;
using Quibbo.Engine.Audio;

namespace Quibbo.Desktop.Tests.Audio;

public class AudioGainTests
{
    /// <summary>
    /// A level in decibels becomes the factor 10^(dB/20), so -6.0206 halves: 0.8 × 0.5 × 0.5 = 0.2.
    /// At -80 the factor is 0.0001, which equals 0 at the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, -6.0206f, 0f, 0.5f)]
    [InlineData(0.8f, -6.0206f, -6.0206f, 0.2f)]
    [InlineData(1f, -80f, 0f, 0f)]
    [InlineData(1f, 0f, -100f, 0f)]
    public void A_source_plays_at_its_volume_times_the_gain_of_each_of_its_mixer_parameters(float volume, float musicDb, float switchDb, float expected)
    {
        var source = new AudioSource { Volume = volume, MixerParameters = ["VolumenMusica", "VolumenMusicaOn"] };
        // The source does not list VolumenSonidos; if Gain applied it anyway, the audible cases
        // would drop to nearly 0.
        var mixer = new Dictionary<string, float> { ["VolumenMusica"] = musicDb, ["VolumenMusicaOn"] = switchDb, ["VolumenSonidos"] = -80f };
        Assert.Equal(expected, RaylibAudioBackend.Gain(source, mixer), 3);
    }

    [Fact]
    public void Parameters_the_mixer_has_not_set_leave_the_volume_alone()
    {
        // A listed name that the mixer lacks must count as a factor of 1, not as silence or an
        // error.
        var source = new AudioSource { Volume = 0.7f, MixerParameters = ["NotSetYet"] };
        Assert.Equal(0.7f, RaylibAudioBackend.Gain(source, new Dictionary<string, float>()), 3);
    }

    [Fact]
    public void The_placeholder_bank_gives_each_name_its_own_sound_and_the_same_sound_every_time()
    {
        var bank = new PlaceholderSoundBank();
        var jump = bank.Render("salto", out int rate);
        Assert.True(rate > 0 && jump.Length > 0);
        Assert.Equal(jump, bank.Render("salto", out _));
        Assert.NotEqual(jump, bank.Render("diamante", out _));
    }
}
