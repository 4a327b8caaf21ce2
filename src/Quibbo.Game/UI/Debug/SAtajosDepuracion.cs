using Quibbo.Engine.Core;
using Quibbo.Game.Assets;

namespace Quibbo.Game.UI.Debug;

/// <summary>
/// Keys of the developers' menus in the level scene: "z" shows or hides the level stepper, "x" the
/// start menu. Built only for runs started with --editor; a player's run never has it.
/// </summary>
public sealed class SAtajosDepuracion : Component, IUpdate
{
    public const string TeclaMenuJuego = KeyNames.Z;
    public const string TeclaMenuInicio = KeyNames.X;

    public SceneObject? menuJuego;
    public SceneObject? menuInicio;

    public void Update()
    {
        var teclas = Runtime.Input;
        if (teclas.GetKeyDown(TeclaMenuJuego)) Alternar(menuJuego);
        if (teclas.GetKeyDown(TeclaMenuInicio)) Alternar(menuInicio);
    }

    private static void Alternar(SceneObject? menu)
    {
        if (menu is { IsAlive: true }) menu.SetActive(!menu.ActiveSelf);
    }
}
