using System.Text;
using System.Text.Json;

namespace Quibbo.Game.Game;

/// <summary>
/// The desktop's analytics service: every event becomes one JSON line in "analytics.jsonl" in the
/// data folder. Nothing is sent anywhere.
/// </summary>
public sealed class ServicioAnalitica
{
    public const string Archivo = "analytics.jsonl";

    private readonly string? _ruta;
    private readonly List<string> _lineas = new();

    public ServicioAnalitica(string? carpetaDatos) => _ruta = carpetaDatos == null ? null : Path.Combine(carpetaDatos, Archivo);

    /// <summary>The service of the running game; a service that writes nowhere until a game starts.</summary>
    public static ServicioAnalitica Actual { get; set; } = new(null);

    /// <summary>The lines written in this run, for tests and the debug menu.</summary>
    public IReadOnlyList<string> Lineas => _lineas;

    /// <summary>The level-attempt event "FinIntento" with "nivel", "estrellas" and "resultado", in this order.</summary>
    public void FinIntento(int nivel, int estrellas, string resultado) =>
        Escribir("FinIntento", w =>
        {
            w.WriteNumber("nivel", nivel);
            w.WriteNumber("estrellas", estrellas);
            w.WriteString("resultado", resultado);
        });

    /// <summary>The level-start event: a level name and the level number.</summary>
    public void NivelIniciado(string nombreNivel, int nivel) =>
        Escribir("level_start", w =>
        {
            w.WriteString("level_name", nombreNivel);
            w.WriteNumber("level", nivel);
        });

    private void Escribir(string evento, Action<Utf8JsonWriter> valores)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("event", evento);
            w.WriteStartObject("values");
            valores(w);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        var linea = Encoding.UTF8.GetString(ms.ToArray());
        _lineas.Add(linea);
        if (_ruta == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_ruta)!);
            File.AppendAllText(_ruta, linea + "\n");
        }
        catch (IOException)
        {
            // Analytics must never stop the game; the line stays in memory.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
