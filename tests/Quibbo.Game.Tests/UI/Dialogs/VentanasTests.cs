/*
 * Tests the small windows opened over a level and the buttons that leave it for a menu. Windows
 * are created through VentanaDialogo.Abrir from a model and hang from the object tagged as canvas,
 * so each test starts from a level that has one. Closing a window and changing scene both wait for
 * the end of the frame, which is why tests check the state before and after Step.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Map;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Tests.UI.Dialogs;

/// <summary>
/// The language changed below is static, so this class shares a collection with others to keep them
/// from running in parallel.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class VentanasTests
{
    [Fact]
    public void The_message_window_shows_the_posted_text_and_OK_removes_it()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."));
        var ventana = VentanaDialogo.Abrir(p.Runtime, SMenuMensaje.Modelo).GetComponent<SMenuMensaje>()!;
        ventana.PublicarMensaje("Under construction");
        p.Step();
        Assert.Equal("Under construction", ventana.textoMensaje!.Text);
        Assert.Same(p.Runtime.FindWithTag(Tags.Canvas)!.Transform, ventana.Transform.Parent);

        UiFabrica.BuscarBoton(ventana.Object, SMenuMensaje.NombreBotonOk)!.Click();
        Assert.True(ventana.Object.IsAlive); // gone at the end of the frame
        p.Step();
        Assert.False(ventana.Object.IsAlive);
    }

    [Theory]
    [InlineData(typeof(SBotonSalir), NombresEscena.MenuSlots)]
    [InlineData(typeof(sBotonVolver), NombresEscena.Menu)]
    public void The_scene_buttons_lead_to_their_menu(Type boton, string escena)
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."));
        // Records each scene as it is built. The final comparison with a single name shows that
        // the right menu was built once and the other not at all.
        var construidas = new List<string>();
        foreach (var n in new[] { NombresEscena.MenuSlots, NombresEscena.Menu })
        {
            // Registers a stub holding only a tagged canvas under each menu name, so the test
            // checks where the button leads without building the real menus.
            p.Runtime.Scenes.Register(n, r =>
            {
                construidas.Add(n);
                r.CreateObject("Canvas").Tag = Tags.Canvas;
            });
        }
        var b = UiFabrica.Boton(p.Runtime.FindWithTag(Tags.Canvas)!, "Boton", Ancla.Centro, default, new(80, 80), "map");
        // Attribute arguments can carry a type but not an instance, so the component is created
        // here by reflection and needs a parameterless constructor.
        b.Object.AddComponent((Component)Activator.CreateInstance(boton)!);
        b.Click();
        Assert.Equal(NombresEscena.Juego, p.Runtime.Scenes.ActiveScene); // the load waits for the end of the frame
        p.Step();
        Assert.Equal([escena], construidas);
        Assert.Equal(escena, p.Runtime.Scenes.ActiveScene);
        // The map manager must have gone with the level scene, not lingered in the menu.
        Assert.Null(p.Runtime.FindObjectOfType<SGestorMapa>());
    }

    [Fact]
    public void The_exit_window_follows_a_change_of_language()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."));
        var salir = VentanaDialogo.Abrir(p.Runtime, SMenuSalir.Modelo);
        p.Step();
        var textos = new List<UiText>();
        salir.GetComponentsInChildren(textos);
        var gestor = p.Buscar<SGestorDeIdiomas>();
        var anterior = SGestorDeIdiomas.idioma;
        try
        {
            // Two languages in a row show that the open window follows each change. English comes
            // last, so the literal "Yes" can be checked after the loop.
            foreach (var idioma in new[] { SGestorDeIdiomas.Idiomas.Aleman, SGestorDeIdiomas.Idiomas.Ingles })
            {
                SGestorDeIdiomas.idioma = idioma;
                gestor.CambiarIdioma();
                foreach (var id in new[] { SMenuSalir.IdTitulo, SMenuSalir.IdPregunta, SMenuSalir.IdSi, SMenuSalir.IdNo })
                {
                    Assert.Contains(textos, t => t.Text == SGestorDeIdiomas.GetTexto(id) && t.Text.Length > 0);
                }
            }
            Assert.Contains(textos, t => t.Text == "Yes");
        }
        finally
        {
            // Restores the static language and applies it, even after a failed assertion, so later
            // tests do not inherit it.
            SGestorDeIdiomas.idioma = anterior;
            gestor.CambiarIdioma();
        }
    }
}
