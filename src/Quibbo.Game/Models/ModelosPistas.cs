using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Hints;

namespace Quibbo.Game.Models;

/// <summary>
/// The hint markers: a ghost rock where a rock must end, a spell cube or an arrow where a spell is
/// cast, and a number over each diamond for the order. All see-through and glowing in colours no
/// block uses, so they never pass for part of the level.
/// </summary>
public static class ModelosPistas
{
    public static readonly Color ColorCubo = Color.FromHex(0xffd34d, 0.38f);
    public static readonly Color ColorHechizo = Color.FromHex(0xb04dff, 0.8f);
    public static readonly Color ColorNumero = Color.FromHex(0xffffff, 0.95f);
    public static readonly Color ColorFondoNumero = Color.FromHex(0x1d7fd6, 0.55f);

    private static readonly Material Fantasma = new("pista cubo", ColorCubo) { Emission = 0.6f };
    private static readonly Material Borde = new("pista cubo borde", ColorCubo.WithAlpha(0.7f)) { Emission = 0.8f };
    private static readonly Material Hechizo = new("pista hechizo", ColorHechizo) { Emission = 0.5f };
    private static readonly Material Numero = new("pista numero", ColorNumero) { Emission = 1f };
    private static readonly Material FondoNumero = new("pista numero fondo", ColorFondoNumero) { Emission = 0.6f };

    /// <summary>Where a rock must end: a see-through rock with a bright frame on its edges.</summary>
    public static readonly Model CuboMovil = new("Pista cubo", () =>
    {
        var o = Raiz("Pista cubo", TipoPista.CUBOS);
        Construir.Pieza(o, "fantasma", MeshShape.RoundedCube, Fantasma, Vector3.Zero, new Vector3(0.9f)).Marcador();
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.46f : 0.46f, z = i < 2 ? -0.46f : 0.46f;
            Arista(o, new Vector3(x, 0, z), new Vector3(0.06f, 0.98f, 0.06f));
            Arista(o, new Vector3(x, z, 0), new Vector3(0.06f, 0.06f, 0.98f));
            Arista(o, new Vector3(0, x, z), new Vector3(0.98f, 0.06f, 0.06f));
        }
        return o;
    });

    /// <summary>Where a spell is cast, when the direction does not matter.</summary>
    public static readonly Model CuboHechizo = new("Pista hechizo cubo", () =>
    {
        var o = Raiz("Pista hechizo cubo", TipoPista.HECHIZOS);
        Construir.Pieza(o, "cubo", MeshShape.Cube, Hechizo, Vector3.Zero, new Vector3(0.5f), rotacion: Construir.GiroY(45))
            .Marcador();
        return o;
    });

    /// <summary>Where a spell is cast and which way: an arrow along the model's +z, low in the cell.</summary>
    public static readonly Model Flecha = new("Pista hechizo flecha", () =>
    {
        var o = Raiz("Pista hechizo flecha", TipoPista.HECHIZOS);
        var haciaZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Construir.Pieza(o, "asta", MeshShape.Cube, Hechizo, new Vector3(0, -0.3f, -0.1f), new Vector3(0.2f, 0.1f, 0.5f))
            .Marcador();
        Construir.Pieza(o, "punta", MeshShape.Cone, Hechizo, new Vector3(0, -0.3f, 0.3f), new Vector3(0.5f, 0.34f, 0.12f), rotacion: haciaZ)
            .Marcador();
        return o;
    });

    /// <summary>How high over the diamond's centre its number floats; under a block it stays low in the diamond's own cell.</summary>
    public const float AlturaNumero = 0.95f;
    public const float AlturaNumeroBajoTecho = 0.3f;

    /// <summary>A number floating over a diamond; the label turns to the camera.</summary>
    public static readonly Model PanelOrdinalDiamante = new("Pista orden diamante", () =>
    {
        var o = Raiz("Pista orden diamante", TipoPista.DIAMANTES);
        var etiqueta = new SceneObject("Etiqueta");
        etiqueta.Transform.SetParent(o.Transform);
        etiqueta.Transform.LocalPosition = new Vector3(0, AlturaNumero, 0);
        etiqueta.AddComponent(new sOrdenDiamantes { material = Numero });
        var deCara = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Construir.Pieza(etiqueta, "fondo", MeshShape.Cylinder, FondoNumero, Vector3.Zero, new Vector3(0.8f, 0.04f, 0.8f), rotacion: deCara)
            .Marcador();
        return o;
    });

    /// <summary>A marker's piece casts no shadow and is seen through the walls from every side of the level.</summary>
    private static void Marcador(this SceneObject pieza)
    {
        var r = pieza.GetComponent<MeshRenderer>()!;
        r.CastsShadow = false;
        r.OverWalls = true;
    }

    private static SceneObject Raiz(string nombre, TipoPista tipo)
    {
        var o = new SceneObject(nombre);
        o.AddComponent(new sPista { tipoPista = tipo });
        return o;
    }

    private static void Arista(SceneObject o, Vector3 pos, Vector3 escala) =>
        Construir.Pieza(o, "arista", MeshShape.Cube, Borde, pos, escala).Marcador();
}
