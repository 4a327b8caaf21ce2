using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.Tutorial;

namespace Quibbo.Game.Tests.Tutorial;

/// <summary>
/// The tutorial's cards and hands in the real first levels, on common window shapes: they leave the
/// hero, what lies in the level and every control they do not mean in sight.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class TarjetaALaVistaTests : IDisposable
{
    private HeadlessRun? _run;

    public void Dispose() => _run?.Dispose();

    private Runtime Nivel(int nivel, Vector2 pantalla)
    {
        _run = new HeadlessRun();
        var r = _run.Runtime;
        r.Input.ScreenSize = pantalla;
        // The privacy notice was accepted on an earlier run, so it covers nothing here.
        r.Settings.SetInt("PoliticaAceptada", 1);
        _run.Lanzar(new LaunchOptions { World = 1, Level = nivel });
        _run.Step(90);
        return r;
    }

    private static SMensajeTutorial Mensaje(Runtime r) =>
        r.FindObjectsOfType<SMensajeTutorial>().Single(m => m.Object.IsAlive && !m.Object.IsDestroyPending);

    private static Vector2 EnPantalla(Runtime r, SceneObject o)
    {
        var s = Camera.Main(r)!.WorldToScreen(o.Transform.Position, r.Input.ScreenSize);
        return new Vector2(s.X, s.Y);
    }

    private static bool EsDe(Transform t, Transform raiz)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == raiz) return true;
        return false;
    }

    /// <summary>The card covers neither the hero nor (when the message is about them) the pickups, nor the centre of any control but its own.</summary>
    private static void DejaVer(Runtime r, SMensajeTutorial m, string cuando, bool recogibles)
    {
        var pantalla = r.Input.ScreenSize;
        var tarjeta = m.tarjeta!.ScreenRect(pantalla);
        var heroe = r.FindObjectOfType<SGestorMapa>()!.jugador!.Object;
        Assert.False(tarjeta.Contains(EnPantalla(r, heroe)), $"{cuando}: the card covers the hero at {EnPantalla(r, heroe)}");
        foreach (var e in r.FindObjectsOfType<SElementoMapa>().Where(e => recogibles && e.Object.IsAlive && e.Object.CompareTag(Tags.Recogible)))
            Assert.False(tarjeta.Contains(EnPantalla(r, e.Object)), $"{cuando}: the card covers {e.Object.Name} at {EnPantalla(r, e.Object)}");
        foreach (var c in r.FindObjectsOfType<UiControl>().Where(c => c.Object.ActiveInHierarchy && !EsDe(c.Transform, m.Transform)))
            Assert.False(tarjeta.Contains(c.GetComponent<UiRect>()!.ScreenRect(pantalla).Center), $"{cuando}: the card covers {c.Object.Name}");
    }

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 1024, 768)]
    [InlineData(1, 1920, 1080)]
    [InlineData(3, 1280, 720)]
    [InlineData(3, 1024, 768)]
    [InlineData(4, 1280, 720)]
    public void The_first_card_of_a_tutorial_level_leaves_the_hero_the_diamonds_and_the_controls_in_sight(int nivel, int ancho, int alto)
    {
        var r = Nivel(nivel, new Vector2(ancho, alto));
        // Level 4's messages are about the interface: its cards must leave the hero and the controls in sight.
        DejaVer(r, Mensaje(r), $"level {nivel} at {ancho}x{alto}", recogibles: nivel != 4);
    }

    /// <summary>The hand rests against its control covering no other, or a frame goes round the control and the hand is hidden.</summary>
    private static void Senala(Runtime r, sMano mano, string nombre)
    {
        var pantalla = r.Input.ScreenSize;
        var control = r.FindObjectsOfType<UiRect>().Single(x => x.Object.Name == nombre && x.Object.ActiveInHierarchy);
        var objetivo = control.ScreenRect(pantalla);
        if (mano.Enmarcado)
        {
            Assert.All(mano.partes, p => Assert.False(p.Rect.Object.ActiveInHierarchy));
            var m = mano.marco!.GetComponent<UiRect>()!.ScreenRect(pantalla);
            Assert.True(m.Contains(new Vector2(objetivo.X, objetivo.Y)) && m.Contains(new Vector2(objetivo.X + objetivo.Width, objetivo.Y + objetivo.Height)), $"the frame misses {nombre}");
            return;
        }
        var punta = mano.mano!.ScreenRect(pantalla).Center;
        Assert.True(objetivo.Contains(punta + mano.Direccion * 25), $"the hand at {punta} does not reach {nombre}");
        var caja = mano.Caja(pantalla);
        foreach (var otro in r.FindObjectsOfType<UiControl>().Where(c => c.Object.ActiveInHierarchy && c.Object != control.Object))
        {
            var o = otro.GetComponent<UiRect>()!.ScreenRect(pantalla);
            // Its soft shadow may touch a neighbour by a few pixels; the centre of another control is never under it.
            Assert.False(caja.Contains(o.Center), $"the hand pointing at {nombre} covers {otro.Object.Name}");
            float dx = MathF.Min(caja.X + caja.Width, o.X + o.Width) - MathF.Max(caja.X, o.X);
            float dy = MathF.Min(caja.Y + caja.Height, o.Y + o.Height) - MathF.Max(caja.Y, o.Y);
            Assert.False(dx > 12 && dy > 12, $"the hand pointing at {nombre} lies over {otro.Object.Name}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void In_level_four_each_hand_marks_its_own_button_only_and_no_card_hides_the_hero_or_a_control(int ancho, int alto)
    {
        var r = Nivel(4, new Vector2(ancho, alto));
        string[] paradas = ["Boton preferencias", "Boton pistas", "Boton mapa", "Boton reintentar"];
        foreach (var parada in paradas)
        {
            Mensaje(r).botonOk!.Click();
            for (int i = 0; i < 40; i++) r.Step(1f / 60);
            var m = Mensaje(r);
            DejaVer(r, m, $"the card about {parada}", recogibles: false);
            Senala(r, m.Object.GetComponentInChildren<sMano>()!, parada);
        }
    }
}
