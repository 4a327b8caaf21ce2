using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.Hints;

/// <summary>
/// The number over a diamond in the diamond-order hint. The digits are drawn as bars (seven
/// segments each) so they live in the 3D scene; the label always turns to face the camera.
/// </summary>
public sealed class sOrdenDiamantes : Component, IUpdate
{
    public const float AltoDigito = 0.56f;
    public const float GrosorBarra = 0.09f;

    // Segments a..g of each digit: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly byte[] Segmentos = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>The text the label shows.</summary>
    public string numero = "";

    /// <summary>Colour of the bars (scene-set).</summary>
    public Material? material;

    /// <summary>The diamond the number stands over; once it is taken the number goes with it.</summary>
    public SceneObject? diamante;

    private Transform? _camara;
    private readonly List<SceneObject> _barras = [];

    public override void Awake() => _camara = Runtime.Find("Main Camera")?.Transform;

    public void SetNumero(int i)
    {
        numero = i.ToString(CultureInfo.InvariantCulture);
        foreach (var b in _barras) Runtime.Destroy(b);
        _barras.Clear();
        if (material == null) return;
        float ancho = AltoDigito * 0.6f, paso = ancho + 0.14f;
        float x0 = -(numero.Length - 1) * paso / 2;
        for (int d = 0; d < numero.Length; d++)
        {
            if (numero[d] is < '0' or > '9') continue;
            // A one has only its right-hand bars: move it over so it sits in the middle of its place.
            float cx = x0 + d * paso - (numero[d] == '1' ? ancho / 2 : 0);
            Digito(Segmentos[numero[d] - '0'], cx, ancho);
        }
    }

    public void Update()
    {
        if (diamante != null && (!diamante.IsAlive || diamante.IsDestroyPending))
        {
            Runtime.Destroy(Transform.Parent?.Object ?? Object);
            return;
        }
        _camara ??= Runtime.Find("Main Camera")?.Transform;
        if (_camara == null) return;
        // The camera's own up, so the digits read upright from every angle and turn of the camera.
        Transform.LookAt(Transform.Position + _camara.Forward, _camara.Up);
    }

    private void Digito(byte mascara, float cx, float ancho)
    {
        float h = AltoDigito / 2, w = ancho / 2, g = GrosorBarra;
        // The camera looks along the label's +z, so the digits sit on its -z face.
        var horizontal = new Vector3(ancho, g, g);
        var vertical = new Vector3(g, h + g, g);
        (Vector3 Pos, Vector3 Escala)[] piezas =
        [
            (new(0, h, 0), horizontal),
            (new(w, h / 2, 0), vertical),
            (new(w, -h / 2, 0), vertical),
            (new(0, -h, 0), horizontal),
            (new(-w, -h / 2, 0), vertical),
            (new(-w, h / 2, 0), vertical),
            (new(0, 0, 0), horizontal),
        ];
        for (int s = 0; s < 7; s++)
        {
            if ((mascara & (1 << s)) == 0) continue;
            var o = Runtime.CreateObject("Barra", Transform);
            o.Transform.LocalPosition = piezas[s].Pos + new Vector3(cx, 0, -0.06f);
            o.Transform.LocalScale = piezas[s].Escala;
            o.AddComponent(new MeshRenderer(MeshShape.Cube, material!) { CastsShadow = false, OverWalls = true });
            _barras.Add(o);
        }
    }
}
