using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Tutorial;

/// <summary>
/// The pointing hand: an element whose origin is the fingertip, drawn from a few parts laid out
/// pointing up and turned in quarter turns. It can follow a control on the screen (the tip rests
/// against the control's near edge) and nods towards what it points at.
/// </summary>
public sealed class sMano : Component, IUpdate
{
    /// <summary>One drawn part of the hand, placed relative to the fingertip while pointing up.</summary>
    public sealed record Parte(UiRect Rect, Vector2 Centro, Vector2 Tamano);

    public UiRect? mano;
    public List<Parte> partes = new();

    /// <summary>The control pointed at, followed every frame; null keeps the position set.</summary>
    public UiRect? objetivo;

    /// <summary>Nod towards the target: distance (interface units) and cycles per second.</summary>
    public float amplitud = 10f;
    public float frecuencia = 1.4f;
    public bool latir = true;

    /// <summary>Room left between the fingertip and the control.</summary>
    public float separacion = 6f;

    private Vector2 _posicion;
    private float _giro;
    private float _tiempo;

    /// <summary>Where the fingertip points, as a unit vector on the screen (y up).</summary>
    public Vector2 Direccion => Girar(Vector2.UnitY, _giro);

    public float Giro => _giro;

    public Vector2 Posicion => _posicion;

    public void SetPosicion(Vector3 posicion)
    {
        _posicion = new Vector2(posicion.X, posicion.Y);
        Colocar();
    }

    public void SetAnclas(Vector2 min, Vector2 max)
    {
        if (mano == null) return;
        mano.AnchorMin = min;
        mano.AnchorMax = max;
    }

    /// <summary>Degrees; only z turns the flat hand, in quarter turns (−90 points right).</summary>
    public void SetGiro(Vector3 giro)
    {
        _giro = MathF.Round(giro.Z / 90f) * 90f;
        foreach (var p in partes)
        {
            p.Rect.AnchoredPosition = Girar(p.Centro, _giro);
            bool cruzado = MathF.Abs(_giro % 180f) > 1f;
            p.Rect.SizeDelta = cruzado ? new Vector2(p.Tamano.Y, p.Tamano.X) : p.Tamano;
        }
    }

    /// <summary>Points at a control: the hand turns and rests against it from now on.</summary>
    public void Apuntar(UiRect control, float giro)
    {
        objetivo = control;
        SetGiro(new Vector3(0, 0, giro));
        SetAnclas(Vector2.Zero, Vector2.Zero);
        Seguir();
    }

    public void Update()
    {
        _tiempo += Time.UnscaledDeltaTime;
        Seguir();
        Colocar();
    }

    private void Seguir()
    {
        if (objetivo == null || mano == null) return;
        if (!objetivo.Object.IsAlive)
        {
            objetivo = null;
            return;
        }
        var padre = mano.Transform.Parent?.Object.GetComponent<UiRect>();
        if (padre == null) return;
        var pantalla = Runtime.Input.ScreenSize;
        float escala = mano.Canvas?.ScaleFactor(pantalla) ?? 1f;
        if (escala <= 0) return;
        var r = objetivo.ScreenRect(pantalla);
        var d = Direccion;
        // The edge of the control that faces the hand, then a little room.
        var borde = r.Center - new Vector2(d.X * r.Width, d.Y * r.Height) / 2 - d * separacion * escala;
        var origen = padre.ScreenRect(pantalla);
        _posicion = (borde - new Vector2(origen.X, origen.Y)) / escala;
    }

    private void Colocar()
    {
        if (mano == null) return;
        float vaiven = latir ? amplitud * (0.5f + 0.5f * MathF.Sin(_tiempo * frecuencia * MathF.Tau)) : 0f;
        mano.AnchoredPosition = _posicion - Direccion * vaiven;
    }

    /// <summary>Turns a vector by degrees, counter-clockwise.</summary>
    public static Vector2 Girar(Vector2 v, float grados)
    {
        float a = grados * MathF.PI / 180f;
        float c = MathF.Round(MathF.Cos(a), 5), s = MathF.Round(MathF.Sin(a), 5);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
