using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;

namespace Quibbo.Game.Scenes;

/// <summary>The loading scene: the title screen while the save slots are read.</summary>
public static class EscenaCarga
{
    public const string TextoCargando = "Loading...";

    public static void Construir(Runtime r)
    {
        var canvas = r.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        EscenaInicio.PantallaTitulo(canvas, TextoCargando);
    }
}
