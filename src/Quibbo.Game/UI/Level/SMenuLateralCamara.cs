using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Player;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// The camera side menu: three mode buttons (map, free, hero) with a frame on the active one, the
/// quarter-turn buttons and the zoom buttons.
/// </summary>
public sealed class SMenuLateralCamara : Component, IStart, IUpdate
{
    public int trackerModoCamaraActivo;
    public SceneObject? modoMapaActivado;
    public SceneObject? modoLibreActivado;
    public SceneObject? modoJugadorActivado;
    public SGestorInput? input;

    public void Start()
    {
        input ??= Runtime.FindObjectOfType<SGestorInput>();
        // The frame shows the stored mode from the start, not only after the first press.
        if (trackerModoCamaraActivo == 0) trackerModoCamaraActivo = ClavesAjustes.ModoCamara.Leer(Runtime.Settings);
        MostrarIndicadores(trackerModoCamaraActivo);
    }

    public void Update()
    {
        // Keys "1" to "3" change the mode behind the menu's back: keep the frame on the real mode.
        var target = input?.targetTarget;
        if (target == null) return;
        int real = target.NumeroModo();
        if (real != trackerModoCamaraActivo)
        {
            trackerModoCamaraActivo = real;
            MostrarIndicadores(real);
        }
    }

    public void Iniciar() => MostrarIndicadores(trackerModoCamaraActivo);

    public void SetModoCamaraActivo(int n)
    {
        trackerModoCamaraActivo = n;
        MostrarIndicadores(n);
        input?.SetModoCamara(n);
    }

    /// <summary>A clockwise quarter turn; the view jumps to the new centre at once.</summary>
    public void RotarCamara()
    {
        input?.camara?.GirarCamaraHorario();
        ReiniciarObjetivos();
    }

    public void RotarCamaraAntihorario()
    {
        input?.camara?.GirarCamaraAntihorario();
        ReiniciarObjetivos();
    }

    public void AcercarZoom() => Zoom(-AjustesInput.PasoZoomBoton);

    public void AlejarZoom() => Zoom(AjustesInput.PasoZoomBoton);

    private void Zoom(float d)
    {
        input?.IncrementarZoom(d);
        SGestorEventos.HacerZoomCamara();
    }

    private void ReiniciarObjetivos()
    {
        input?.targetTarget?.Iniciar();
        Runtime.FindObjectOfType<StargetCamara>()?.Iniciar();
    }

    private void MostrarIndicadores(int n)
    {
        if (n < 1 || n > 3) return;
        modoMapaActivado?.SetActive(n == 1);
        modoLibreActivado?.SetActive(n == 2);
        modoJugadorActivado?.SetActive(n == 3);
    }
}
