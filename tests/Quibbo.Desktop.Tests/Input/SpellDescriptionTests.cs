using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Spells;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;
using Raylib_cs;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>
/// What a spell does is told where a desktop player looks: a line when it is picked up in a level that
/// has no explanation message for it, and the spell button's tooltip while the mouse rests on it.
/// </summary>
[Collection(GameInProcess.Name)]
public sealed class SpellDescriptionTests : IDisposable
{
    // The yard with a fire spell one step up from the hero.
    private static readonly string Yard = MoveInputTests.Yard.Replace("2 0 0 9 0 0 2", "2 0 0 9 40 0 2");

    public void Dispose() => SGestorDeIdiomas.idioma = Idioma.Ingles;

    private static string? Shown(DesktopGame g, string panel)
    {
        var o = g.Runtime.Find(panel);
        return o != null && o.ActiveInHierarchy ? o.Transform.Find("Texto")!.Object.GetComponent<UiText>()!.Text : null;
    }

    [Theory]
    [InlineData(Idioma.Ingles, "Throws a fireball straight ahead that defeats the first enemy it meets.")]
    [InlineData(Idioma.Español, "Lanza una bola de fuego hacia delante que derrota al primer enemigo que encuentra.")]
    public void Picking_up_a_spell_tells_in_one_line_what_it_does_then_the_line_goes(Idioma idioma, string linea)
    {
        using var g = DesktopGame.LevelText(Yard);
        SGestorDeIdiomas.idioma = idioma;
        Assert.Null(Shown(g, "Aviso hechizo"));

        g.Device.Tap(KeyboardKey.Up);
        g.UntilHeroRests();

        Assert.Equal(linea, Shown(g, "Aviso hechizo"));
        g.Frames((int)(SAvisoHechizo.Duracion * 60) + 10);
        Assert.Null(Shown(g, "Aviso hechizo"));
    }

    [Fact]
    public void The_spell_button_tells_what_the_selected_spell_does_while_the_mouse_rests_on_it()
    {
        using var g = DesktopGame.LevelText(Yard);
        g.Device.Tap(KeyboardKey.Up);
        g.UntilHeroRests();

        g.Device.MoveMouse(g.WindowCentreOf("Boton hechizo"));
        g.Frames(2);
        Assert.Equal(Hechizos.Fuego.description, Shown(g, "Descripcion hechizo"));

        SGestorDeIdiomas.idioma = Idioma.Español;
        g.Frames(1);
        Assert.Equal(TextosInterfaz.De(Idioma.Español)[Hechizos.Fuego.description], Shown(g, "Descripcion hechizo"));

        g.Device.MoveMouse(new Vector2(640, 360));
        g.Frames(2);
        Assert.Null(Shown(g, "Descripcion hechizo"));
    }

    [Fact]
    public void Without_a_spell_the_button_and_its_tooltip_stay_hidden()
    {
        using var g = DesktopGame.LevelText(MoveInputTests.Yard);
        // Where the button shows once there is a spell.
        var r = g.Runtime.FindObjectOfType<SDescripcionHechizo>()!.boton!.GetComponent<UiRect>()!.ScreenRect(g.Device.ScreenSize);
        g.Device.MoveMouse(new Vector2(r.X + r.Width / 2, g.Device.ScreenSize.Y - (r.Y + r.Height / 2)));
        g.Frames(2);
        Assert.Null(Shown(g, "Descripcion hechizo"));
    }
}
