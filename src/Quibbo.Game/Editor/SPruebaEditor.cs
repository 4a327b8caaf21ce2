using System.Numerics;
using System.Text;
using Quibbo.Engine.Core;
using Quibbo.Engine.Storage;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Player;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Editor;

/// <summary>
/// A test play of the level being drawn: "Back to the editor" (also F5), and after a win with every
/// diamond, "Keep as the solution". The win is kept in the play letters of the project's own solutions:
/// each walk or push as the screen direction of the default camera, each cast, and the hero's idle
/// time between moves as waits of one walking step.
/// </summary>
public sealed class SPruebaEditor : Component, IUpdate, IStart
{
    public const string NombreVolver = "Volver al editor";
    public const string NombreGuardarSolucion = "Guardar solucion";

    public UiButton? volver;
    public UiButton? guardarSolucion;
    public UiText? aviso;

    private readonly StringBuilder _letras = new();
    private SJugador? _jugador;
    private Vector3 _celda;
    private float _quieto;
    private int _diamantes;
    private bool _ganado;

    /// <summary>The letters of the attempt so far (a test reads them).</summary>
    public string Letras => _letras.ToString();

    public override void Awake()
    {
        volver?.Clicked += Volver;
        // Escape takes the way back to the editor, as this button does.
        volver?.IsCancel = true;
        volver?.Back = true;
        guardarSolucion?.Clicked += GuardarSolucion;
        guardarSolucion?.Object.SetActive(false);
        SGestorEventos.OnCargaMapaTerminada += Empezar;
        SGestorEventos.OnRecogerDiamante += Diamante;
        SGestorEventos.OnTerminarNivel += Terminar;
        SGestorEventos.OnUsarHechizo += Lanzado;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnCargaMapaTerminada -= Empezar;
        SGestorEventos.OnRecogerDiamante -= Diamante;
        SGestorEventos.OnTerminarNivel -= Terminar;
        SGestorEventos.OnUsarHechizo -= Lanzado;
    }

    /// <summary>Names of the level's ways to the map: a test play goes back to the editor instead.</summary>
    public static readonly IReadOnlyList<string> BotonesMapa = ["Boton mapa", "Mapa"];

    public void Start()
    {
        // The unsaved level waits in the editor: no way out of the play may leave it behind.
        var botones = new List<UiButton>();
        foreach (var o in Runtime.Objects)
            if (BotonesMapa.Contains(o.Name) && o.GetComponent<UiButton>() is { } b) botones.Add(b);
        foreach (var b in botones) b.Object.SetActive(false);
    }

    private void Empezar()
    {
        _letras.Clear();
        _jugador = null;
        _quieto = 0;
        _diamantes = 0;
        _ganado = false;
        guardarSolucion?.Object.SetActive(false);
        if (aviso != null) aviso.Text = "";
    }

    private void Diamante() => _diamantes++;

    private void Lanzado()
    {
        Esperas();
        _letras.Append('c');
    }

    private void Terminar()
    {
        var nivel = EscenaJuego.NivelSuelto;
        int total = 0;
        if (nivel != null)
            for (int y = 0; y < nivel.SizeY; y++)
                for (int x = 0; x < nivel.SizeX; x++)
                    for (int z = 0; z < nivel.SizeZ; z++)
                        total += nivel.Codigo(x, y, z) == (int)TiposBloque.DIAMOND ? 1 : 0;
        _ganado = _diamantes >= total;
        guardarSolucion?.Object.SetActive(_ganado && EscenaEditor.Sesion != null);
    }

    public void Update()
    {
        if (Runtime.Input.GetKeyDown(KeyNames.F5))
        {
            Volver();
            return;
        }
        if (_ganado) return;
        if (_jugador == null || !_jugador.Object.IsAlive)
        {
            _jugador = Runtime.FindObjectOfType<SJugador>();
            if (_jugador?.elementoMapa == null) return;
            _celda = _jugador.elementoMapa.GetPosition();
        }
        var ahora = _jugador.elementoMapa?.GetPosition() ?? _celda;
        var paso = ahora - _celda;
        _celda = ahora;
        if (MathF.Abs(paso.X) + MathF.Abs(paso.Z) > 0.5f && MathF.Abs(paso.Y) < 0.5f)
        {
            Esperas();
            _letras.Append(MathF.Abs(paso.X) > MathF.Abs(paso.Z) ? (paso.X > 0 ? 'R' : 'L') : (paso.Z > 0 ? 'U' : 'D'));
        }
        else if (_jugador.EnReposo) _quieto += Time.DeltaTime;
    }

    /// <summary>The hero's rest since the last letter, in walking steps.</summary>
    private void Esperas()
    {
        float paso = _jugador?.tiempoMovimiento ?? 0.2f;
        int n = paso > 0 ? (int)(_quieto / paso) : 0;
        _letras.Append('.', Math.Min(n, 200));
        _quieto = 0;
    }

    public void Volver() => EscenaEditor.VolverDePrueba(Runtime);

    /// <summary>Writes the win beside the level file (and the level as it was played, so the two agree).</summary>
    public void GuardarSolucion()
    {
        var sesion = EscenaEditor.Sesion;
        if (sesion == null || !_ganado) return;
        string solucion = Path.ChangeExtension(sesion.Archivo, ".solution");
        try
        {
            sesion.Nivel.Save(sesion.Archivo);
            AtomicFile.WriteAllText(solucion, "# won in the level editor's test play\n" + Letras + "\n");
            sesion = sesion with { Aviso = $"{TextosInterfaz.Get(EditorTexts.SolucionGuardada)}: {solucion}" };
            Runtime.Log.Write($"editor: kept the win as {solucion}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            sesion = sesion with { Aviso = $"{solucion}: {e.Message}" };
            Runtime.Log.Warn($"editor: could not keep the win as {solucion}: {e.Message}");
        }
        EscenaEditor.Sesion = sesion;
        if (aviso != null) aviso.Text = sesion.Aviso ?? "";
        guardarSolucion?.Object.SetActive(false);
    }

    /// <summary>The test play's own buttons, on a canvas above the level's panels.</summary>
    public static void Construir(Runtime r)
    {
        var lienzo = r.CreateObject("Lienzo prueba editor");
        lienzo.AddComponent(new UiCanvas { SortOrder = VentanaDialogo.OrdenCanvasPropio - 1 });
        var grupo = UiFabrica.Grupo(lienzo, "Prueba editor", Ancla.AbajoCentro, new Vector2(0, 14), new Vector2(620, 64));
        var prueba = new SPruebaEditor();
        prueba.volver = UiFabrica.BotonConTexto(grupo, NombreVolver, Ancla.Izquierda, Vector2.Zero, new Vector2(300, 56), TextosInterfaz.Get(EditorTexts.VolverEditor), 24);
        prueba.volver.Object.GetComponent<UiImage>()!.Color = EscenaEditor.Barra;
        prueba.guardarSolucion = UiFabrica.BotonConTexto(grupo, NombreGuardarSolucion, Ancla.Derecha, Vector2.Zero, new Vector2(300, 56), TextosInterfaz.Get(EditorTexts.GuardarSolucion), 24);
        prueba.guardarSolucion.Object.GetComponent<UiImage>()!.Color = VentanaDialogo.Aceptar;
        prueba.aviso = UiFabrica.Texto(grupo, "Aviso", "", Ancla.ArribaCentro, new Vector2(0, 30), new Vector2(900, 28), 18);
        grupo.AddComponent(prueba);
    }
}
