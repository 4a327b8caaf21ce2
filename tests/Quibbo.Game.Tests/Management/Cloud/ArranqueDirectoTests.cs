/*
 * Starts a drawn level directly and checks that the cloud-save question neither appears nor gets
 * an answer stored, although the cloud-save manager exists.
 */
using Quibbo.Game.Management;
using Quibbo.Game.Management.Cloud;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Management.Cloud;

[Collection(EstadoDeClase.Nombre)]
public sealed class ArranqueDirectoTests
{
    [Fact]
    public void A_level_started_straight_from_the_command_line_asks_nothing_and_stores_no_answer()
    {
        using var j = JuegoDePrueba.Con("""
            ___
            ___
            """, """
            P..
            ...
            """);
        j.Frames(10);
        Assert.Empty(j.Todos<SMenuAceptarGooglePlay>());
        // Tests for the key itself, since reading its value could return a default.
        Assert.False(j.R.Settings.HasKey("GooglePlay"));
        Assert.NotNull(SGestorGooglePlaySaves.Instance);
    }
}
