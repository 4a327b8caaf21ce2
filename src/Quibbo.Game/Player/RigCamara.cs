using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.Player;

/// <summary>
/// Builds the level's input manager and camera rig: target point → smoothed target → orbiting
/// camera, with the celebration confetti waiting under the camera.
/// </summary>
public static class RigCamara
{
    public sealed record Piezas(SGestorInput Input, STargetTarget TargetTarget, StargetCamara TargetCamara, SCamara Camara);

    public static Piezas Construir(Runtime r)
    {
        // The input manager is created first: it counts a quarter turn before the target point
        // re-centres for it, so the centre always matches the new angle.
        var input = r.CreateObject("Gestor input").AddComponent<SGestorInput>();

        var targetTarget = r.CreateObject("TargetTarget").AddComponent<STargetTarget>();
        targetTarget.input = input;

        var targetCamara = r.CreateObject("TargetCamara").AddComponent<StargetCamara>();
        targetCamara.targetTarget = targetTarget.Object;

        var camObj = r.CreateObject("Main Camera");
        camObj.Tag = Tags.MainCamera;
        camObj.AddComponent(new Camera { FieldOfView = AjustesCamara.CampoDeVision });
        var camara = camObj.AddComponent<SCamara>();
        camara.targetCamara = targetCamara.Object;
        camara.confetti = Confetti(r, camObj, "Confetti", new Vector3(-4f, 1f, 7f));
        camara.confetti2 = Confetti(r, camObj, "Confetti2", new Vector3(0f, 1.5f, 8f));
        camara.confetti3 = Confetti(r, camObj, "Confetti3", new Vector3(4f, 1f, 7f));

        input.camara = camara;
        input.targetTarget = targetTarget;
        return new Piezas(input, targetTarget, targetCamara, camara);
    }

    private static SceneObject Confetti(Runtime r, SceneObject camara, string nombre, Vector3 posicionLocal)
    {
        var o = r.CreateObject(nombre, camara.Transform);
        o.Transform.LocalPosition = posicionLocal;
        o.AddComponent<SConfetti>();
        o.SetActive(false);
        return o;
    }
}
