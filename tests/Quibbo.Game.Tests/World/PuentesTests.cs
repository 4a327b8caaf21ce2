/*
 * Checks that a bridge loses a life when the hero leaves it, changes its model on the last life
 * and disappears at zero, and that enemies do not wear it. Ver reduces the bridge to one of three
 * looks, and Andar moves the hero one cell and waits for the step to end. The crossing test calls
 * Andar twice per crossing, once onto the bridge and once off it, and checks the lives in between.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.World;

[Collection(EstadoDeClase.Nombre)]
public sealed class PuentesTests
{
    /// <summary>
    /// Private, so the public theory cannot take it as a parameter type; the cases pass names that
    /// are parsed.
    /// </summary>
    private enum Aspecto { Entero, Roto, Ido }

    /// <summary>
    /// Life is tested first, so the models are only read on a living bridge.
    /// </summary>
    private static Aspecto Ver(sLogicaPuente p) =>
        !p.Object.IsAlive ? Aspecto.Ido
        : p.modeloEntero!.ActiveSelf && !p.modeloRoto!.ActiveSelf ? Aspecto.Entero
        : !p.modeloEntero.ActiveSelf && p.modeloRoto!.ActiveSelf ? Aspecto.Roto
        : throw new InvalidOperationException("both or neither bridge models shown");

    private static void Andar(JuegoDePrueba j, SJugador heroe, System.Numerics.Vector3 d)
    {
        heroe.MoverRespuestaAComando(d);
        j.Segundos(0.4f);
    }

    [Theory]
    [InlineData(1, "Roto", "Ido")]
    [InlineData(2, "Entero", "Roto,Ido")]
    [InlineData(3, "Entero", "Entero,Roto,Ido")]
    public void A_bridge_wears_out_each_time_the_hero_leaves_it_and_vanishes_after_its_last_crossing(int cruces, string alEmpezar, string trasCadaCruce)
    {
        // Floor, bridge, floor; the hero walks over the bridge and back as often as it takes.
        using var j = JuegoDePrueba.Con("""
            _=_
            """, """
            P..
            """);
        var puente = j.Unico<sLogicaPuente>();
        puente.vidasMaximas = cruces;
        // Run by hand once vidasMaximas is changed, as the lives and model checked below must
        // match the new maximum.
        puente.Start();
        var heroe = j.Unico<SJugador>();
        Assert.Equal(Enum.Parse<Aspecto>(alEmpezar), Ver(puente));

        var esperado = trasCadaCruce.Split(',').Select(Enum.Parse<Aspecto>).ToArray();
        for (int i = 0; i < esperado.Length; i++)
        {
            var ida = i % 2 == 0 ? Direcciones.Adelante : Direcciones.Atras;
            Andar(j, heroe, ida);
            // Standing on it does not count.
            j.Segundos(1);
            Assert.True(puente.pisado);
            // Lives drop on leaving, not on stepping on. With 3 crossings the hero stands on 3, 2
            // and then 1 lives, and the looks after leaving are Entero, Roto and Ido.
            Assert.Equal(cruces - i, puente.vidas);
            Andar(j, heroe, ida);
            Assert.Equal(esperado[i], Ver(puente));
        }
        // The last crossing leaves a hole where the bridge was.
        Assert.Null(j.En(0, 0, 1));
        Assert.True(heroe.Object.IsAlive);
    }

    [Fact]
    public void Enemies_crossing_a_bridge_do_not_wear_it()
    {
        using var j = JuegoDePrueba.Con("_=_\n___", "v..\n..P");
        var puente = j.Unico<sLogicaPuente>();
        var patrulla = j.Unico<Quibbo.Game.Enemies.SPatrullaIA>();
        var cruzadas = new HashSet<float>();
        for (int i = 0; i < 5 * 60; i++)
        {
            j.Frames(1);
            cruzadas.Add(patrulla.elementoMapa!.GetPosition().Z);
        }
        // The map is three cells wide in z, so three values show that the patrol went from end to
        // end; one that stood still would prove nothing about wear.
        Assert.Equal(3, cruzadas.Count);
        Assert.Equal(puente.vidasMaximas, puente.vidas);
        Assert.Equal(Aspecto.Entero, Ver(puente));
    }
}
