using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.Editor;

/// <summary>
/// The live 3D view beside the editor's grid: each cell drawn with the model the level will use,
/// as a still picture (the models' behaviours are left out, so nothing walks, falls or listens to
/// the level's events). Follows the edits cell by cell every frame, hides the layers above the one
/// being drawn, and turns in quarter turns about the level's centre.
/// </summary>
public sealed class SVistaEditor : Component, IUpdate
{
    /// <summary>Where the level's centre sits across the screen: the grid and the palette take the left.</summary>
    public const float CentroEnPantalla = 0.8f;

    /// <summary>Seconds a quarter turn of the view takes.</summary>
    public const float DuracionGiro = 0.25f;

    public SEditorNivel? editor;
    public Camera? camara;

    private SLibreriaObjetos? _libreria;
    private SceneObject? _raiz;
    private SceneObject?[,,]? _objetos;
    private int[,,]? _mostrados;
    private DatosNivel.TiposMundo _look;
    private int _capaMostrada = -1;
    private float _angulo;

    /// <summary>Quarter turns of the view (kept when the editor comes back from a test play).</summary>
    public int Giros { get; set; }

    /// <summary>Cells rebuilt since the view was made (a test reads it to see that only edited cells are).</summary>
    public int CeldasConstruidas { get; private set; }

    public override void Awake()
    {
        _libreria = Object.AddComponent<SLibreriaObjetos>();
        BibliotecaModelos.Configurar(_libreria);
    }

    public void Girar(int pasos) => Giros = ((Giros + pasos) % 4 + 4) % 4;

    /// <summary>Turns the view at once (the editor coming back from a test play as it was).</summary>
    public void Fijar(int giros)
    {
        Girar(giros - Giros);
        _angulo = Giros * 90f;
    }

    public void Update()
    {
        var nivel = editor?.Nivel;
        if (nivel == null) return;
        Sincronizar(nivel);
        float objetivo = Giros * 90f;
        float diferencia = ((objetivo - _angulo) % 360 + 540) % 360 - 180;
        float paso = 90f / DuracionGiro * Runtime.Time.DeltaTime;
        _angulo = MathF.Abs(diferencia) <= paso ? objetivo : _angulo + MathF.Sign(diferencia) * paso;
        Colocar(nivel);
    }

    /// <summary>Rebuilds the cells whose code changed and shows the layers up to the current one.</summary>
    public void Sincronizar(LevelEditor nivel)
    {
        if (_objetos == null || _mostrados == null || _look != nivel.Look
            || _objetos.GetLength(0) != nivel.SizeX || _objetos.GetLength(1) != nivel.Layers || _objetos.GetLength(2) != nivel.SizeZ)
            Reiniciar(nivel);
        for (int y = 0; y < nivel.Layers; y++)
            for (int x = 0; x < nivel.SizeX; x++)
                for (int z = 0; z < nivel.SizeZ; z++)
                {
                    int c = nivel.Code(x, y, z);
                    if (_mostrados![x, y, z] == c) continue;
                    _mostrados[x, y, z] = c;
                    if (_objetos![x, y, z] is { } viejo) Runtime.Destroy(viejo);
                    _objetos[x, y, z] = Construir(c, new Vector3(x, y, z), y > nivel.Layer);
                    CeldasConstruidas++;
                }
        if (_capaMostrada != nivel.Layer)
        {
            _capaMostrada = nivel.Layer;
            foreach (var o in _objetos!)
                o?.SetActive(o.Transform.LocalPosition.Y <= nivel.Layer + 0.01f);
        }
    }

    private void Reiniciar(LevelEditor nivel)
    {
        if (_raiz != null) Runtime.Destroy(_raiz);
        _raiz = Runtime.CreateObject("Vista nivel", Transform);
        _look = nivel.Look;
        _objetos = new SceneObject?[nivel.SizeX, nivel.Layers, nivel.SizeZ];
        _mostrados = new int[nivel.SizeX, nivel.Layers, nivel.SizeZ];
        _capaMostrada = -1;
        var luz = _look switch
        {
            DatosNivel.TiposMundo.DESERT => ModelosLuz.Desert,
            DatosNivel.TiposMundo.CAVE => ModelosLuz.Cave,
            _ => ModelosLuz.Forest,
        };
        var copia = Copiar(luz.Build());
        copia.Transform.SetParent(_raiz.Transform);
        Adjuntar(copia);
        if (camara != null)
            camara.Background = _look == DatosNivel.TiposMundo.CAVE ? Color.FromHex(0x2a2640) : Color.FromHex(0x8fd3ff);
    }

    private SceneObject? Construir(int codigo, Vector3 posicion, bool oculta)
    {
        var modelo = _libreria!.ObjetoDeLibreria(codigo, _look);
        if (codigo == (int)TiposBloque.EMPTY || modelo == null) return null;
        var copia = Copiar(modelo.Build());
        copia.Transform.SetParent(_raiz!.Transform);
        copia.Transform.LocalPosition = posicion;
        copia.Transform.LocalRotation = Quaternion.Identity;
        if (oculta) copia.SetActive(false);
        Adjuntar(copia);
        return copia;
    }

    /// <summary>The visible part of a model's tree: its pieces' meshes and its light, none of its behaviours.</summary>
    private static SceneObject Copiar(SceneObject fuente)
    {
        var o = new SceneObject(fuente.Name) { Tag = fuente.Tag };
        o.Transform.LocalPosition = fuente.Transform.LocalPosition;
        o.Transform.LocalRotation = fuente.Transform.LocalRotation;
        o.Transform.LocalScale = fuente.Transform.LocalScale;
        foreach (var c in fuente.Components)
        {
            switch (c)
            {
                case MeshRenderer m:
                    o.AddComponent(new MeshRenderer(m.Shape, m.SharedMaterial) { Visible = m.Visible, CastsShadow = m.CastsShadow });
                    break;
                case Light l:
                    o.AddComponent(new Light { Color = l.Color, Intensity = l.Intensity, Ambient = l.Ambient });
                    break;
            }
        }
        foreach (var hijo in fuente.Transform.Children.ToArray())
        {
            if (!hijo.Object.ActiveSelf) continue;
            Copiar(hijo.Object).Transform.SetParent(o.Transform);
        }
        return o;
    }

    private void Adjuntar(SceneObject arbol)
    {
        // The copy was built detached; instantiating a model that returns it adds the tree in one go.
        var modelo = new Model(arbol.Name, () => arbol);
        var p = arbol.Transform.Parent;
        var pos = arbol.Transform.LocalPosition;
        var rot = arbol.Transform.LocalRotation;
        arbol.Transform.SetParent(null);
        var o = Runtime.Instantiate(modelo, Vector3.Zero, p);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalRotation = rot;
    }

    /// <summary>The camera over the level, shifted so that the level shows on the right part of the screen.</summary>
    private void Colocar(LevelEditor nivel)
    {
        if (camara == null) return;
        var pantalla = Runtime.Input.ScreenSize;
        float aspecto = pantalla.Y > 0 ? pantalla.X / pantalla.Y : 16f / 9f;
        float tan = MathF.Tan(camara.FieldOfView * MathF.PI / 360f);
        var centro = new Vector3((nivel.SizeX - 1) / 2f, nivel.Layers / 2f - 0.5f, (nivel.SizeZ - 1) / 2f);
        float ancho = (1 - CentroEnPantalla) * 2 * 0.92f;
        float radio = MathF.Max(nivel.SizeX, nivel.SizeZ) * 0.8f;
        float distancia = MathF.Max(radio / (ancho * tan * aspecto), radio / (0.8f * tan));
        float inclinacion = 52f * MathF.PI / 180f;
        var giro = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angulo * MathF.PI / 180f);
        var atras = Vector3.Transform(new Vector3(0, MathF.Sin(inclinacion), -MathF.Cos(inclinacion)), giro);
        var ojo = centro + atras * distancia;
        camara.Transform.Position = ojo;
        camara.Transform.LookAt(centro);
        // Slide sideways: the level's centre then shows at CentroEnPantalla of the width.
        float desplazamiento = (2 * CentroEnPantalla - 1) * distancia * tan * aspecto;
        camara.Transform.Position = ojo - camara.Transform.Right * desplazamiento;
    }
}
