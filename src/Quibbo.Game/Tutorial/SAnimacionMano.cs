using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;

namespace Quibbo.Game.Tutorial;

/// <summary>
/// The looping gesture shown during the camera lesson: a finger dragging across the screen, a fast
/// swipe, or two fingers pinching. It lets every touch through and goes away with the map.
/// </summary>
public sealed class SAnimacionMano : Component, IUpdate
{
    public FaseTutorial.Animaciones tipo;
    public sMano? mano1;
    public sMano? mano2;

    /// <summary>The marks where the fingertips touch the screen.</summary>
    public UiImage? toque1;
    public UiImage? toque2;

    /// <summary>Fading marks left behind by the fast swipe.</summary>
    public List<UiImage> estela = new();

    /// <summary>Leaves the tutorial, as on the messages.</summary>
    public UiButton? botonSaltar;

    public float tiempo;
    private bool _suscrito;

    // Gesture sizes and timings, in interface units and seconds.
    public const float Recorrido = 200f;
    public const float AlturaGesto = -40f;
    public const float CicloArrastre = 2.6f;
    public const float CicloDeslizar = 1.6f;
    public const float CicloPellizco = 2.4f;

    public override void Awake()
    {
        SGestorEventos.OnDestruirMapa += Destruir;
        _suscrito = true;
        Colocar();
    }

    public override void OnDestroy()
    {
        if (!_suscrito) return;
        _suscrito = false;
        SGestorEventos.OnDestruirMapa -= Destruir;
    }

    public void Destruir() => Runtime.Destroy(Object);

    public void Update()
    {
        tiempo += Time.UnscaledDeltaTime;
        // A window or panel over the level (the death panel, the end of the level, the preferences)
        // hides the gesture: its hand would point at that panel's buttons.
        bool tapada = Runtime.Ui.Focus.Layer() != null;
        if (tapada != _tapada)
        {
            _tapada = tapada;
            var hijos = Transform.Children;
            for (int i = 0; i < hijos.Count; i++) hijos[i].Object.SetActive(!tapada);
        }
        if (!tapada) Colocar();
    }

    private bool _tapada;

    private void Colocar()
    {
        switch (tipo)
        {
            case FaseTutorial.Animaciones.MOVER: Arrastre(); break;
            case FaseTutorial.Animaciones.SLIDE: Deslizar(); break;
            default: Pellizco(); break;
        }
    }

    // Press, drag slowly from left to right, lift, come back.
    private void Arrastre()
    {
        float t = tiempo % CicloArrastre;
        float x;
        bool tocando = t is > 0.3f and < 1.9f;
        if (t < 0.3f) x = -Recorrido;
        else if (t < 1.9f) x = -Recorrido + 2 * Recorrido * Suave((t - 0.3f) / 1.6f);
        else x = Recorrido - 2 * Recorrido * Suave((t - 1.9f) / (CicloArrastre - 1.9f));
        Dedo(mano1, toque1, new Vector2(x, AlturaGesto), tocando);
    }

    // A quick flick from right to left, then a rest so the eye can follow.
    private void Deslizar()
    {
        float t = tiempo % CicloDeslizar;
        const float duracion = 0.3f;
        float k = Math.Clamp(t / duracion, 0, 1);
        float x = Recorrido * 1.2f - 2.4f * Recorrido * Suave(k);
        bool tocando = t < duracion;
        Dedo(mano1, toque1, new Vector2(x, AlturaGesto), tocando);
        for (int i = 0; i < estela.Count; i++)
        {
            float atras = (i + 1) * 0.05f;
            float ki = Math.Clamp((t - atras) / duracion, 0, 1);
            var m = estela[i];
            m.Object.SetActive(t < duracion + atras && t > atras);
            if (m.Object.GetComponent<UiRect>() is UiRect r) r.AnchoredPosition = new Vector2(Recorrido * 1.2f - 2.4f * Recorrido * Suave(ki), AlturaGesto);
        }
    }

    // Two fingers meeting and parting again.
    private void Pellizco()
    {
        float t = tiempo % CicloPellizco;
        float abierto = 0.5f - 0.5f * MathF.Cos(t / CicloPellizco * MathF.Tau);
        float d = 40f + (Recorrido - 60f) * abierto;
        Dedo(mano1, toque1, new Vector2(-d, AlturaGesto), true);
        Dedo(mano2, toque2, new Vector2(d, AlturaGesto), true);
    }

    private static void Dedo(sMano? mano, UiImage? toque, Vector2 punta, bool tocando)
    {
        mano?.SetPosicion(new Vector3(punta, 0));
        if (toque == null) return;
        toque.Object.SetActive(tocando);
        if (toque.Object.GetComponent<UiRect>() is UiRect r) r.AnchoredPosition = punta;
    }

    private static float Suave(float k)
    {
        k = Math.Clamp(k, 0, 1);
        return k * k * (3 - 2 * k);
    }
}
