using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Quibbo.Game.Core;

namespace Quibbo.Game.Hints;

/// <summary>
/// The hint files built into the game, <c>pistas/&lt;world folder&gt;/NNN.json</c>, one per level,
/// derived by the level tools from the level's stored solution. The text form is written here too,
/// so the tools and the game can never disagree on it.
/// </summary>
public static class ContenidoPistas
{
    /// <summary>A hint file is a few hundred bytes; anything far larger is not one of ours.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly Assembly Owner = typeof(ContenidoPistas).Assembly;
    private static readonly Dictionary<int, PistasNivel[]> Cache = [];
    private static readonly Lock CacheLock = new();

    public static string ResourceName(int world, int level) => $"pistas/{LevelContent.Folder(world)}/{level:000}.json";

    /// <summary>
    /// One record per built-in level of the world, in level order (record i = level i + 1). A level
    /// without a hint file gets an empty record, so the list stays aligned with the level numbers.
    /// </summary>
    public static List<PistasNivel> Mundo(int world)
    {
        // Parsed once: every level scene asks again. Each caller gets its own list; the records never change.
        lock (CacheLock)
        {
            if (Cache.TryGetValue(world, out var hecho)) return [.. hecho];
        }
        var niveles = LevelContent.Available(world);
        int ultimo = niveles.Count == 0 ? 0 : niveles[^1];
        var lista = new PistasNivel[ultimo];
        for (int n = 1; n <= ultimo; n++) lista[n - 1] = Cargar(world, n) ?? PistasNivel.Vacia;
        lock (CacheLock)
        {
            Cache[world] = lista;
        }
        return [.. lista];
    }

    /// <summary>The level's hints, or null when no hint file is built in. A malformed file throws <see cref="FormatException"/>.</summary>
    public static PistasNivel? Cargar(int world, int level)
    {
        string name = ResourceName(world, level);
        foreach (var raw in Owner.GetManifestResourceNames())
        {
            if (raw.Replace('\\', '/') != name) continue;
            using var stream = Owner.GetManifestResourceStream(raw)!;
            using var reader = new StreamReader(stream);
            return Leer(reader.ReadToEnd(), name);
        }
        return null;
    }

    /// <summary>Parses a hint file; <paramref name="origen"/> names it in the error message.</summary>
    public static PistasNivel Leer(string texto, string origen)
    {
        if (texto.Length > MaxBytes) throw new FormatException($"{origen}: {texto.Length} characters, too long for a hint file");
        try
        {
            using var doc = JsonDocument.Parse(texto);
            var root = doc.RootElement;
            var cubos = Lista(root, "lugarCubos").Select(Posicion).ToList();
            var hechizos = Lista(root, "lugarHechizos").Select(e => new PistaHechizo(
                Enum.Parse<TipoSimbolo>(e.GetProperty("simbolo").GetString() ?? "", ignoreCase: false),
                Posicion(e.GetProperty("posicion")),
                Posicion(e.GetProperty("direccion")))).ToList();
            var orden = Lista(root, "ordenDiamantes").Select(e => new PistaOrden(
                e.GetProperty("ordinal").GetInt32(),
                Posicion(e.GetProperty("posicion")))).ToList();
            return new PistasNivel(orden, hechizos, cubos);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
        {
            throw new FormatException($"{origen}: not a hint file ({e.Message})", e);
        }
    }

    /// <summary>The file text: one line per marker, whole numbers, always the same bytes for the same hints.</summary>
    public static string Escribir(PistasNivel p)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        Bloque(sb, "lugarCubos", p.lugarCubos.Select(Vector));
        sb.Append(",\n");
        Bloque(sb, "lugarHechizos", p.lugarHechizos.Select(h =>
            $"{{ \"simbolo\": \"{h.simbolo}\", \"posicion\": {Vector(h.posicion)}, \"direccion\": {Vector(h.direccion)} }}"));
        sb.Append(",\n");
        Bloque(sb, "ordenDiamantes", p.ordenDiamantes.Select(o =>
            $"{{ \"ordinal\": {o.ordinal.ToString(CultureInfo.InvariantCulture)}, \"posicion\": {Vector(o.posicion)} }}"));
        sb.Append("\n}\n");
        return sb.ToString();
    }

    private static void Bloque(StringBuilder sb, string nombre, IEnumerable<string> elementos)
    {
        var lista = elementos.ToList();
        sb.Append("  \"").Append(nombre).Append("\": [");
        if (lista.Count == 0)
        {
            sb.Append(']');
            return;
        }
        for (int i = 0; i < lista.Count; i++) sb.Append(i == 0 ? "\n    " : ",\n    ").Append(lista[i]);
        sb.Append("\n  ]");
    }

    private static string Vector(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"[{v.X}, {v.Y}, {v.Z}]");

    private static IEnumerable<JsonElement> Lista(JsonElement root, string nombre) =>
        root.TryGetProperty(nombre, out var e) ? e.EnumerateArray() : [];

    private static Vector3 Posicion(JsonElement e)
    {
        if (e.GetArrayLength() != 3) throw new FormatException("a position needs three numbers");
        return new Vector3(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());
    }
}
