using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Solver;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Editor;

/// <summary>
/// The puzzle model's solver beside the editor: after each pause in editing it searches the level as drawn
/// on a worker thread, the next edit cancels it, and a bar shows how far it has looked. The frame never
/// waits for it: the result is read only once the search is done.
/// </summary>
public sealed class SResolutorEditor : Component, IUpdate
{
    /// <summary>Seconds without an edit before the search starts.</summary>
    public const float Pausa = 0.6f;

    /// <summary>Positions the editor's search tries before it gives up (the level tools go further).</summary>
    public const int Limite = 400_000;

    public SEditorNivel? editor;
    public UiText? texto;
    public UiImage? barra;

    private int _version = -1;
    private float _quieto;
    private CancellationTokenSource? _cancelar;
    private Task<Resultado>? _busqueda;
    private int _vistas;
    private System.Runtime.GCLatencyMode? _latencia;

    /// <summary>What the last finished search said (null while one runs or waits to start).</summary>
    public Resultado? Ultimo { get; private set; }

    /// <summary>A search is running on the worker thread.</summary>
    public bool Buscando => _busqueda is { IsCompleted: false };

    public enum Estado
    {
        Resuelto,
        SinSolucion,
        NecesitaJuego,
        Rendido,
        SinHeroe,
        ArreglarPrimero,
    }

    public sealed record Resultado(Estado Estado, int Movimientos, int Empujes, long Posiciones, int Version);

    public void Update()
    {
        var nivel = editor?.Nivel;
        if (nivel == null) return;
        if (nivel.Version != _version)
        {
            _version = nivel.Version;
            _quieto = 0;
            Cancelar();
            Ultimo = null;
        }
        else if (_busqueda == null && Ultimo == null)
        {
            // A level that breaks the rules is not the level the model would search (with two heroes it takes
            // one): the list beside the grid comes first.
            if (nivel.Problems.Count > 0)
            {
                Ultimo = new Resultado(Estado.ArreglarPrimero, 0, 0, 0, _version);
            }
            else
            {
                _quieto += Time.UnscaledDeltaTime;
                if (_quieto >= Pausa) Empezar(nivel);
            }
        }
        if (_busqueda is { IsCompleted: true } hecha)
        {
            _busqueda = null;
            Latencia();
            if (hecha.IsCompletedSuccessfully && hecha.Result.Version == _version)
            {
                Ultimo = hecha.Result;
                LevelMarks.Anotar(Runtime.DataFolder, nivel.Snapshot(), Ultimo.Estado);
            }
            else if (hecha.IsFaulted)
            {
                // A fault of the model is no fault of the level: say nothing, and do not search again until the next edit.
                Runtime.Log.Warn($"editor: the solver failed: {hecha.Exception?.GetBaseException().Message}");
                Ultimo = new Resultado(Estado.SinHeroe, 0, 0, 0, _version);
            }
        }
        Mostrar();
    }

    private void Empezar(LevelEditor nivel)
    {
        var datos = nivel.Snapshot();
        int version = nivel.Version;
        _vistas = 0;
        _cancelar = new CancellationTokenSource();
        var token = _cancelar.Token;
        var hecho = new TaskCompletionSource<Resultado>(TaskCreationOptions.RunContinuationsAsynchronously);
        // A thread of its own at the lowest priority: the frame's threads (and the renderer's) go first.
        var hilo = new Thread(() =>
        {
            try
            {
                hecho.SetResult(Buscar(datos, version, token, p => Volatile.Write(ref _vistas, p)));
            }
            catch (OperationCanceledException)
            {
                hecho.SetCanceled(token);
            }
            catch (Exception e)
            {
                hecho.SetException(e);
            }
        })
        { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "editor solver" };
        // The search allocates a position at a time; while it runs, the collector keeps its full, blocking passes back.
        _latencia ??= System.Runtime.GCSettings.LatencyMode;
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        hilo.Start();
        _busqueda = hecho.Task;
    }

    /// <summary>The search itself (any thread): what the model says about the level.</summary>
    public static Resultado Buscar(DatosNivel datos, int version, CancellationToken cancelar, Action<int>? progreso = null)
    {
        Board tablero;
        IReadOnlyList<string> fuera;
        try
        {
            tablero = Board.FromLevel(datos, out fuera);
        }
        catch (InvalidOperationException)
        {
            return new Resultado(Estado.SinHeroe, 0, 0, 0, version);
        }
        if (fuera.Count > 0) return new Resultado(Estado.NecesitaJuego, 0, 0, 0, version);
        var r = Solver.Solver.Solve(tablero, Limite, cancelar, progreso);
        return r.Status switch
        {
            SolveStatus.Solved => new Resultado(Estado.Resuelto, r.Length, r.Pushes, r.PositionsSeen, version),
            SolveStatus.Unsolvable => new Resultado(Estado.SinSolucion, 0, 0, r.PositionsSeen, version),
            _ => new Resultado(Estado.Rendido, 0, 0, r.PositionsSeen, version),
        };
    }

    private void Cancelar()
    {
        _cancelar?.Cancel();
        _cancelar = null;
        _busqueda = null;
        Latencia();
    }

    private void Latencia()
    {
        if (_latencia is { } antes) System.Runtime.GCSettings.LatencyMode = antes;
        _latencia = null;
    }

    public override void OnDestroy() => Cancelar();

    private void Mostrar()
    {
        if (texto != null) texto.Text = Texto(Ultimo, Buscando);
        if (barra != null)
        {
            (barra.Object.Transform.Parent?.Object ?? barra.Object).SetActive(Buscando);
            barra.Fill = Math.Clamp(Volatile.Read(ref _vistas) / (float)Limite, 0.02f, 1f);
        }
    }

    public static string Texto(Resultado? r, bool buscando)
    {
        if (buscando) return TextosInterfaz.Get(EditorTexts.Resolviendo);
        return r?.Estado switch
        {
            Estado.Resuelto => string.Format(System.Globalization.CultureInfo.InvariantCulture, TextosInterfaz.Get(EditorTexts.Mejor), r.Movimientos, r.Empujes),
            Estado.SinSolucion => TextosInterfaz.Get(EditorTexts.SinSolucion),
            Estado.NecesitaJuego => TextosInterfaz.Get(EditorTexts.NecesitaJuego),
            Estado.ArreglarPrimero => TextosInterfaz.Get(EditorTexts.ArreglarPrimero),
            Estado.Rendido => string.Format(System.Globalization.CultureInfo.InvariantCulture, TextosInterfaz.Get(EditorTexts.Rendido), r.Posiciones),
            _ => "",
        };
    }
}
