namespace Quibbo.Game.Player;

/// <summary>Every tuning number of the in-level input and its on-screen controls, in one place.</summary>
public static class AjustesInput
{
    /// <summary>Horizontal pixels within one frame that make a one-finger drag a swipe (a camera turn).</summary>
    public const int ValorMinPixelsParaSwipe = 40;

    /// <summary>Left part of the screen width kept for the pad or joystick; no camera gestures there.</summary>
    public const float PorcentajeHorizontalPantallaPadOJoystick = 0.27f;

    /// <summary>Right part of the screen width (side menu and tilt slider) where camera gestures are ignored.</summary>
    public const float AreaDchaNoResponsiva = 0.13f;

    /// <summary>Zoom distance per wheel step; negative, so scrolling up brings the camera closer.</summary>
    public const float EscalaMouseZoom = -1f;

    /// <summary>Zoom distance per pixel of pinch; negative, so spreading the fingers brings the camera closer.</summary>
    public const float EscalaTouchZoom = -0.03f;

    /// <summary>Map units per screen fraction dragged, with the mouse and with a finger.</summary>
    public const float VelocidadMoverMapaRaton = 20f;
    public const float VelocidadMoverMapaTouch = 20f;

    /// <summary>Joystick deflection (length) below which the stick counts as at rest.</summary>
    public const float ZonaMuertaJoystick = 0.25f;

    /// <summary>Zoom distance of one press of a zoom button of the side menu.</summary>
    public const float PasoZoomBoton = 2f;
}
