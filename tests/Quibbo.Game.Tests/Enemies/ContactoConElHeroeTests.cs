using Quibbo.Game.Core;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Enemies;

[Collection(EstadoDeClase.Nombre)]
public sealed class ContactoConElHeroeTests
{
    [Theory]
    [InlineData('v')]   // a patrol walks into the hero
    [InlineData('V')]   // a guard charges into the hero
    public void A_walker_stepping_into_the_hero_kills_it(char enemigo)
    {
        using var j = JuegoDePrueba.Con("""
            _____
            """, $"""
            {enemigo}...P
            """);
        var heroe = j.Unico<SJugador>();
        int muertes = 0;
        void Contar() => muertes++;
        SGestorEventos.OnMuerte += Contar;
        try
        {
            j.Segundos(3);
            Assert.False(heroe.Object.IsAlive);
            Assert.Equal(1, muertes);
        }
        finally
        {
            SGestorEventos.OnMuerte -= Contar;
        }
    }

    [Theory]
    [InlineData("kP...")]   // released straight into the hero's cell
    [InlineData("k...P")]   // rolled along the row
    public void A_rolling_rock_from_a_launcher_kills_the_hero_it_rolls_into(string fila)
    {
        using var j = JuegoDePrueba.Con("_____", fila);
        var heroe = j.Unico<SJugador>();
        j.Segundos(2);
        Assert.False(heroe.Object.IsAlive);
        // The launcher stops once the hero is gone: one rock, not one per frame.
        Assert.Single(j.Todos<SElementoMapa>(), e => e.Object.IsAlive && e.Object.Name.StartsWith("Roca", StringComparison.Ordinal));
    }
}
