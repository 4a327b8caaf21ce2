using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Scenes;

/// <summary>
/// The start-up scene: it holds the managers that live for the whole run (the launcher creates them
/// before the first scene) and the start-up sequence, over a plain title screen.
/// </summary>
public static class EscenaInicio
{
    /// <summary>Frames between two looks for a network while the game runs offline.</summary>
    public const int FrecuenciaChequeoRed = 600;

    public static SGestorDeCarga Construir(Runtime r)
    {
        var canvas = r.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        PantallaTitulo(canvas, "");
        return r.CreateObject("Gestor de carga").AddComponent(new SGestorDeCarga { frecuenciaChequeoRed = FrecuenciaChequeoRed });
    }

    /// <summary>The background and the game's name, shared with the loading scene.</summary>
    public static void PantallaTitulo(SceneObject canvas, string pie)
    {
        UiFabrica.Panel(canvas, "Fondo", Ancla.Estirar, Vector2.Zero, Vector2.Zero, EscenaMenuSlots.Fondo).Roundness = 0;
        UiFabrica.Texto(canvas, "Titulo", "Quibbo", Ancla.Centro, new Vector2(0, 40), new Vector2(800, 140), 110, color: UiFabrica.ColorIndicador);
        if (pie.Length > 0) TextosInterfaz.Enlazar(UiFabrica.Texto(canvas, "Pie", pie, Ancla.Centro, new Vector2(0, -90), new Vector2(600, 60), 32));
    }
}
