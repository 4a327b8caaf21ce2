/*
 * Follows an enemy through the ice spell: it is hidden, a cube takes its cell, and it comes back
 * or dies depending on what happens to that cube. Most tests start from Nivel, a patrol boxed in
 * beside the hero, and call Helar, which returns with the cube already on the map. They then push,
 * shorten, blow up, pause or reload and look at both objects and at the map cell. The patrol's
 * component is fetched before freezing, because the tests go on checking that same object while it
 * is inactive.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Player;
using Quibbo.Game.Spells;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.Spells;

[Collection(EstadoDeClase.Nombre)]
public sealed class CongelarTests
{
    /// <summary>
    /// A patrol boxed in by two walls at (1, 1, 2), the hero beside it at (0, 1, 2); the cell past the
    /// patrol, (2, 1, 2), stands over <paramref name="debajo"/>.
    /// </summary>
    private static JuegoDePrueba Nivel(char debajo) => JuegoDePrueba.Con($"""
        _____
        _____
        __{debajo}__
        """, """
        ..P..
        .#v#.
        .....
        """);

    /// <summary>The hero turns to the patrol and casts the ice spell at it.</summary>
    private static void Helar(JuegoDePrueba j)
    {
        // The bolt leaves in the direction the hero faces, so the turn has to come before the
        // cast. The event takes the place of the button press, and two frames are enough for the
        // bolt to cover the one cell and the cube to appear.
        j.Unico<SJugador>().RotarModelo(Direcciones.Derecha);
        j.Unico<SGestorHechizos>().AnadirHechizo(Hechizos.Hielo);
        SGestorEventos.EventoUsarHechizo();
        j.Frames(2);
    }

    /// <summary>
    /// Here '_' is ground and '~' water, both at (2, 0, 2), one cell beyond and below the cube.
    /// That cell decides whether the enemy comes back or drowns.
    /// </summary>
    [Theory]
    [InlineData('_')]
    [InlineData('~')]
    public void A_frozen_enemy_is_a_pushable_cube_and_thaws_where_the_cube_stands_or_drowns_in_water(char debajo)
    {
        using var j = Nivel(debajo);
        var patrulla = j.Unico<SPatrullaIA>();
        var agua = j.En(2, 0, 2);
        Helar(j);
        var cubo = j.Unico<SLogicaCuboHielo>();
        Assert.False(patrulla.Object.ActiveSelf);
        Assert.Same(cubo.Object, j.En(1, 1, 2));
        Assert.True(cubo.GetComponent<SElementoMapa>()!.Moves());

        // The hero at (0, 1, 2) walks into the cube at (1, 1, 2) and pushes it to x = 2. On ground
        // it stays at height 1; over water it goes down to height 0, into the water's own cell.
        j.Unico<SJugador>().MoverRespuestaAComando(Direcciones.Derecha);
        j.Segundos(2);
        var celdaCubo = cubo.GetComponent<SElementoMapa>()!.GetPosition();
        Assert.Equal(debajo == '~' ? new Vector3(2, 0, 2) : new Vector3(2, 1, 2), celdaCubo);
        Assert.True(cubo.animated || cubo.countDown > 5);

        // Waits for the cube to end by itself; the 1200 frames just keep a cube that never thaws
        // from hanging the test.
        for (int i = 0; i < 20 * 60 && cubo.Object.IsAlive; i++) j.Frames(1);
        Assert.False(cubo.Object.IsAlive);
        if (debajo == '~')
        {
            Assert.False(patrulla.Object.IsAlive);
            // The cube shared this cell for a time, so the same water object must hold it again
            // afterwards and still count as liquid.
            Assert.Same(agua, j.En(2, 0, 2));
            Assert.True(agua!.GetComponent<SElementoMapa>()!.Liquid());
        }
        else
        {
            Assert.True(patrulla.Object.IsAlive);
            Assert.True(patrulla.Object.ActiveSelf);
            // The enemy reappears where the cube was pushed to, not where it was frozen.
            Assert.Equal(celdaCubo, patrulla.elementoMapa!.GetPosition());
            Assert.Same(patrulla.Object, j.En(2, 1, 2));
        }
    }

    [Fact]
    public void An_enemy_frozen_as_it_steps_onto_a_lift_rides_nothing_when_it_thaws_elsewhere()
    {
        // A patrol walks along x = 1 over a lift at (1, 0, 3); the hero at (3, 1, 3) faces that way.
        using var j = JuegoDePrueba.Con("""
            ______
            ___A__
            ______
            ______
            """, """
            ......
            v.....
            ......
            ...P..
            """, """
            ......
            ......
            ......
            ......
            """);
        var patrulla = j.Unico<SPatrullaIA>();
        var heroe = j.Unico<SJugador>();
        j.Frames(1);
        heroe.RotarModelo(Direcciones.Izquierda);
        j.Unico<SGestorHechizos>().AnadirHechizo(Hechizos.Hielo);
        // The lift asks its rider up as soon as the patrol's step onto it begins.
        for (int i = 0; i < 600 && patrulla.estadoSiguiente != SLogicaEnemigo.Estados.SUBIENDO; i++) j.Frames(1);
        // The patrol is still in its step while SUBIENDO waits as its next state. This is the
        // moment to freeze it, since that pending ride must not survive the thaw.
        Assert.Equal(SLogicaEnemigo.Estados.MOVIENDO, patrulla.estado);
        SGestorEventos.EventoUsarHechizo();
        // The bolt flies from x = 3 to x = 1, so the hit comes some frames after the cast. The
        // patrol turning inactive marks it.
        for (int i = 0; i < 30 && patrulla.Object.ActiveSelf; i++) j.Frames(1);
        var cubo = j.Unico<SLogicaCuboHielo>();
        Assert.Equal(new Vector3(1, 1, 3), cubo.GetComponent<SElementoMapa>()!.GetPosition());

        // Push the cube off the lift onto plain ground, then let it thaw there.
        heroe.MoverRespuestaAComando(Direcciones.Izquierda);
        // Each command gets half a second to finish. The first takes the hero from x = 3 to x = 2,
        // next to the cube; the second pushes the cube from x = 1 to x = 0.
        j.Segundos(0.5f);
        heroe.MoverRespuestaAComando(Direcciones.Izquierda);
        j.Segundos(0.5f);
        Assert.Equal(new Vector3(0, 1, 3), cubo.GetComponent<SElementoMapa>()!.GetPosition());
        cubo.SetCountDown(0.1f);
        for (int i = 0; i < 60 && cubo.Object.IsAlive; i++) j.Frames(1);
        j.Frames(3);

        Assert.True(patrulla.Object.ActiveSelf);
        Assert.NotEqual(SLogicaEnemigo.Estados.SUBIENDO, patrulla.estado);
        // Height 1 means the enemy was not carried up, and the next check has the map and the
        // enemy agree on the cell.
        Assert.Equal(1, patrulla.elementoMapa!.GetPosition().Y);
        Assert.Same(patrulla.Object, j.Mapa.Contenido(patrulla.elementoMapa.GetPosition()));
    }

    [Fact]
    public void The_cube_shakes_in_its_last_five_seconds()
    {
        using var j = Nivel('_');
        Helar(j);
        var cubo = j.Unico<SLogicaCuboHielo>();
        // From 8 seconds, 2.9 leave 5.1 and the cube is still; 0.2 more leave 4.9, under the limit
        // of five, and it shakes.
        cubo.SetCountDown(8);
        j.Segundos(2.9f);
        Assert.False(cubo.animated);
        j.Segundos(0.2f);
        Assert.True(cubo.animated);
        Assert.Equal("Vibrate", cubo.anim!.State);
        Assert.True(cubo.Object.IsAlive);
    }

    [Fact]
    public void Freezing_a_sleeping_enemy_removes_its_sleep_effect()
    {
        using var j = Nivel('_');
        var patrulla = j.Unico<SPatrullaIA>();
        // A patrol with walls on both sides has nowhere to go, and these frames are enough for it
        // to fall asleep.
        j.Frames(8);
        Assert.Equal(SLogicaEnemigo.Estados.DORMIDO, patrulla.estado);
        var efecto = patrulla.go!;
        Helar(j);
        Assert.False(efecto.IsAlive);
        Assert.Equal(SLogicaEnemigo.Estados.ESPERANDO, patrulla.estado);
        // The field go held the sleep effect before and now holds the cube, so the effect has to
        // be destroyed before the reference is replaced.
        Assert.Same(j.Unico<SLogicaCuboHielo>().Object, patrulla.go);
    }

    [Fact]
    public void A_blast_that_removes_the_ice_cube_kills_the_enemy_inside()
    {
        using var j = Nivel('_');
        var patrulla = j.Unico<SPatrullaIA>();
        Helar(j);
        var cubo = j.Unico<SLogicaCuboHielo>();
        // The bomb is placed diagonally to the cube at (1, 1, 2), beside it in both x and z.
        var celda = new Vector3(2, 1, 1);
        var o = j.R.Instantiate(Quibbo.Game.Models.ModelosTiradores.BombaRodante, celda, j.Mapa.Transform);
        // Instantiating gives the bomb a position in the scene; this call also enters it in the
        // map's cell.
        o.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(celda);
        j.Frames(1);
        o.GetComponent<SBombIA>()!.Destruir();
        j.Frames(2);
        Assert.False(cubo.Object.IsAlive);
        // Losing the cube to a blast differs from a thaw: the enemy is destroyed with it and the
        // cell is left empty.
        Assert.False(patrulla.Object.IsAlive);
        Assert.Null(j.En(1, 1, 2));
    }

    [Fact]
    public void A_retry_while_an_enemy_is_frozen_leaves_only_the_new_level()
    {
        using var j = Nivel('_');
        var patrulla = j.Unico<SPatrullaIA>();
        Helar(j);
        int muertes = 0;
        void Contar() => muertes++;
        SGestorEventos.OnMuerte += Contar;
        try
        {
            // Reloads while the old patrol is inactive inside its cube. Both must go, leaving a
            // single active patrol, and the clearing must not be reported as a death.
            j.Unico<SGestorNivel>().CargarNivel();
            j.Frames(3);
        }
        finally
        {
            SGestorEventos.OnMuerte -= Contar;
        }
        Assert.False(patrulla.Object.IsAlive);
        var nueva = Assert.Single(j.Todos<SPatrullaIA>());
        Assert.True(nueva.Object.ActiveSelf);
        Assert.Empty(j.Todos<SLogicaCuboHielo>());
        Assert.Equal(0, muertes);
    }

    [Fact]
    public void An_enemy_that_thaws_during_a_pause_stays_paused_until_the_game_resumes()
    {
        // The thaw countdown runs through a pause; the enemy it lets out must not.
        using var j = Nivel('_');
        var patrulla = j.Unico<SPatrullaIA>();
        Helar(j);
        var cubo = j.Unico<SLogicaCuboHielo>();
        cubo.SetCountDown(0.5f);
        SGestorEventos.EventoPausar(true);
        // Longer than the half second left on the cube, so the thaw falls within the pause.
        j.Segundos(2);
        Assert.False(cubo.Object.IsAlive);
        Assert.True(patrulla.Object.ActiveSelf);
        Assert.Equal(SLogicaEnemigo.Estados.PAUSADO, patrulla.estado);
        SGestorEventos.EventoPausar(false);
        // No frame runs between the resume event and this check: the handler itself puts the state
        // back.
        Assert.Equal(SLogicaEnemigo.Estados.ESPERANDO, patrulla.estado);
    }
}
