using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Player;
using Quibbo.Game.Tutorial;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Tests.Tutorial;

/// <summary>A drawn level played as a numbered level of a world, with what the tutorial shows on the canvas.</summary>
public sealed class TutorialEnNivel : IDisposable
{
    private readonly NivelPrueba _nivel;

    public TutorialEnNivel(int numero, int mundo = SGestorDeJuego.MUNDOBASICO, params string[] capas)
    {
        _nivel = new NivelPrueba(NivelPrueba.Dibujar(capas.Length > 0 ? capas : ["___", "P.."]), mundo, numero);
    }

    public NivelPrueba Nivel => _nivel;

    public Runtime R => _nivel.Runtime;

    public SGestorTutorialJuego Gestor => R.FindObjectOfType<SGestorTutorialJuego>()!;

    public SGestorTutorialJuego.estados Estado => Gestor.estado;

    /// <summary>The messages on the screen (not on their way out).</summary>
    public List<SMensajeTutorial> Mensajes =>
        R.FindObjectsOfType<SMensajeTutorial>().Where(m => m.Object.IsAlive && !m.Object.IsDestroyPending).ToList();

    public List<SAnimacionMano> Animaciones =>
        R.FindObjectsOfType<SAnimacionMano>().Where(m => m.Object.IsAlive && !m.Object.IsDestroyPending).ToList();

    /// <summary>The text of the one message on the screen, or null when there is none; fails on more than one.</summary>
    public string? Texto => Mensajes.SingleOrDefault()?.textoMensajeTutorial?.Text;

    /// <summary>What a tutorial card shows for a language-table id (the desktop words for the camera steps).</summary>
    public static string T(int id) => Quibbo.Game.Tutorial.DesktopTutorialTexts.Texto(id);

    /// <summary>Presses the close button of the message on the screen, then lets a frame pass.</summary>
    public void Cerrar()
    {
        Mensajes.Single().botonOk!.Click();
        _nivel.Step();
    }

    /// <summary>The hand of the message on the screen, or null.</summary>
    public sMano? Mano => Mensajes.SingleOrDefault()?.Object.GetComponentInChildren<sMano>();

    /// <summary>Where the fingertip is on the screen.</summary>
    public Vector2 Punta(sMano m) => m.mano!.ScreenRect(R.Input.ScreenSize).Center;

    public ScreenRect Rect(SceneObject o) => o.GetComponent<UiRect>()!.ScreenRect(R.Input.ScreenSize);

    public SceneObject Canvas => R.FindWithTag(Tags.Canvas)!;

    public void Step(int frames = 1) => _nivel.Step(frames);

    public void Dispose() => _nivel.Dispose();
}
