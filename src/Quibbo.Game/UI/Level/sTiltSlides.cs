using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Player;

namespace Quibbo.Game.UI.Level;

/// <summary>The tilt slider: shows the stored tilt step and sets the camera's tilt when moved.</summary>
public sealed class sTiltSlides : Component, IStart
{
    public UiSlider? slider;
    public SCamara? camara;

    public override void Awake()
    {
        slider ??= GetComponent<UiSlider>();
        if (slider != null) slider.ValueChanged += AlCambiar;
    }

    public override void OnDestroy()
    {
        if (slider != null) slider.ValueChanged -= AlCambiar;
    }

    public void Start()
    {
        camara ??= Runtime.FindObjectOfType<SCamara>();
        if (camara != null) slider?.SetWithoutNotify(camara.GetTilt());
    }

    private void AlCambiar(float _) => SetTilt();

    /// <summary>The slider's change handler: its value as a whole tilt step.</summary>
    public void SetTilt()
    {
        if (slider == null || camara == null) return;
        camara.SetTilt((int)MathF.Round(slider.Value));
    }
}
