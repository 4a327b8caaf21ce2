using System.Text;
using System.Text.Json;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>
/// The desktop's analytics service: every event becomes one JSON line in "analytics.jsonl" in the
/// data folder. Nothing is sent anywhere.
/// </summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string? _path;
    private readonly List<string> _lines = new();

    public DesktopAnalytics(string? dataFolder) => _path = dataFolder == null ? null : Path.Combine(dataFolder, FileName);

    /// <summary>The lines written in this run, for tests and the debug menu.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void FinIntento(int nivel, int estrellas, string resultado) =>
        Write("FinIntento", w =>
        {
            w.WriteNumber("nivel", nivel);
            w.WriteNumber("estrellas", estrellas);
            w.WriteString("resultado", resultado);
        });

    public void NivelIniciado(string nombreNivel, int nivel) =>
        Write("level_start", w =>
        {
            w.WriteString("level_name", nombreNivel);
            w.WriteNumber("level", nivel);
        });

    private void Write(string name, Action<Utf8JsonWriter> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("event", name);
            w.WriteStartObject("values");
            values(w);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(ms.ToArray());
        _lines.Add(line);
        if (_path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, line + "\n");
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
