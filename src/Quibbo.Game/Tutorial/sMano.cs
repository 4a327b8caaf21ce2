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

    /// <summary>A frame round the control, shown instead of the hand when no side of the control has room for it.</summary>
    public UiImage? marco;

    /// <summary>How far (interface units) the hand's box may touch another control before it counts as covering it.</summary>
    public const float Holgura = 5f;

    /// <summary>The hand found no side from which it covers no other control, so the frame marks the control instead.</summary>
    public bool Enmarcado { get; private set; }

    /// <summary>
    /// Points at a control: the hand comes from the side asked for, or else from the first other side
    /// (below, left, right, above) where it covers no other control and stays on the screen, and rests
    /// against it from now on. With no such side the hand hides and a frame marks the control.
    /// </summary>
    public void Apuntar(UiRect control, float giro)
    {
        objetivo = control;
        SetAnclas(Vector2.Zero, Vector2.Zero);
        Enmarcado = true;
        foreach (float g in new[] { giro, 0f, -90f, 90f, 180f }.Distinct())
        {
            SetGiro(new Vector3(0, 0, g));
            Seguir();
            Colocar();
            if (Tapa(control)) continue;
            Enmarcado = false;
            break;
        }
        if (Enmarcado)
        {
            SetGiro(new Vector3(0, 0, giro));
            Seguir();
        }
        foreach (var p in partes) p.Rect.Object.SetActive(!Enmarcado);
        marco?.Object.SetActive(Enmarcado);
        Colocar();
    }

    /// <summary>Whether the hand, nodding, leaves the screen or lies over a control other than <paramref name="control"/>.</summary>
    private bool Tapa(UiRect control)
    {
        var pantalla = Runtime.Input.ScreenSize;
        // The soft shadow and the last pixels of the nod may touch a neighbour: only a real overlap counts.
        float holgura = Holgura * (mano?.Canvas?.ScaleFactor(pantalla) ?? 1f);
        var c0 = Caja(pantalla);
        var caja = new ScreenRect(c0.X + holgura, c0.Y + holgura, c0.Width - 2 * holgura, c0.Height - 2 * holgura);
        if (caja.X < 0 || caja.Y < 0 || caja.X + caja.Width > pantalla.X || caja.Y + caja.Height > pantalla.Y) return true;
        foreach (var c in Runtime.FindObjectsOfType<UiControl>())
        {
            if (!c.Object.ActiveInHierarchy || c.Object == control.Object || c.GetComponent<UiRect>() is not { } r) continue;
            var otro = r.ScreenRect(pantalla);
            if (otro.Width <= 0 || otro.Height <= 0 || otro.Width >= pantalla.X * 0.9f) continue;
            if (caja.X < otro.X + otro.Width && otro.X < caja.X + caja.Width && caja.Y < otro.Y + otro.Height && otro.Y < caja.Y + caja.Height) return true;
        }
        return false;
    }

    /// <summary>The screen box of the hand's parts, stretched by its nod.</summary>
    public ScreenRect Caja(Vector2 pantalla)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in partes)
        {
            var r = p.Rect.ScreenRect(pantalla);
            (x0, y0) = (MathF.Min(x0, r.X), MathF.Min(y0, r.Y));
            (x1, y1) = (MathF.Max(x1, r.X + r.Width), MathF.Max(y1, r.Y + r.Height));
        }
        if (x0 > x1) return default;
        float escala = mano?.Canvas?.ScaleFactor(pantalla) ?? 1f;
        var d = -Direccion * amplitud * escala;
        return new ScreenRect(MathF.Min(x0, x0 + d.X), MathF.Min(y0, y0 + d.Y), x1 - x0 + MathF.Abs(d.X), y1 - y0 + MathF.Abs(d.Y));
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
        if (Enmarcado) Enmarcar(vaiven);
    }

    /// <summary>The frame over the control (its rectangle is laid out from the fingertip), breathing with the nod.</summary>
    private void Enmarcar(float vaiven)
    {
        if (marco?.GetComponent<UiRect>() is not { } rm || objetivo == null || mano == null) return;
        var pantalla = Runtime.Input.ScreenSize;
        float escala = mano.Canvas?.ScaleFactor(pantalla) ?? 1f;
        if (escala <= 0) return;
        var r = objetivo.ScreenRect(pantalla);
        var punta = mano.ScreenRect(pantalla).Center;
        rm.AnchoredPosition = (r.Center - punta) / escala;
        float margen = 6 + vaiven * 0.4f;
        rm.SizeDelta = new Vector2(r.Width, r.Height) / escala + new Vector2(2 * margen);
    }

    /// <summary>Turns a vector by degrees, counter-clockwise.</summary>
    public static Vector2 Girar(Vector2 v, float grados)
    {
        float a = grados * MathF.PI / 180f;
        float c = MathF.Round(MathF.Cos(a), 5), s = MathF.Round(MathF.Sin(a), 5);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
