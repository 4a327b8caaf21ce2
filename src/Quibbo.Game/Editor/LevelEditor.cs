using System.Text;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;

namespace Quibbo.Game.Editor;

/// <summary>
/// The level being drawn in the editor: its cells, the layer shown, the undo and redo of every edit and
/// the content rules checked after each one. Knows nothing of drawing; the editor scene shows it.
/// </summary>
public sealed class LevelEditor
{
    /// <summary>The sides (sizeX = sizeZ) and heights the level tables use.</summary>
    public static readonly IReadOnlyList<int> Sides = [10, 15, 20];
    public static readonly IReadOnlyList<int> Heights = [2, 3, 4];

    private int[][][] _cells;
    private readonly Stack<Edit> _undo = new();
    private readonly Stack<Edit> _redo = new();
    private List<Change>? _stroke;
    private IReadOnlyList<LevelProblem>? _problems;

    private readonly record struct Change(LevelCell Cell, int Before, int After);

    /// <summary>The whole level at one size: what a resize replaces and its undo puts back.</summary>
    private sealed record Shape(int[] Size, int[][][] Cells);

    /// <summary>One undo step: changed cells, or a change of size (the level before and after).</summary>
    private sealed record Edit(Change[] Changes, Shape? Before = null, Shape? After = null);

    private LevelEditor(DatosNivel.TiposMundo look, int[] size, int[][][] cells, string header)
    {
        Look = look;
        Size = size;
        _cells = cells;
        Header = header;
    }

    public DatosNivel.TiposMundo Look { get; private set; }

    /// <summary>sizeX, sizeY (layers), sizeZ.</summary>
    public IReadOnlyList<int> Size { get; private set; }

    public int SizeX => Size[0];
    public int Layers => Size[1];
    public int SizeZ => Size[2];

    /// <summary>The comment lines at the top of the file, written back on save as they were.</summary>
    public string Header { get; }

    /// <summary>The layer being drawn (0 is the bottom).</summary>
    public int Layer { get; private set; } = 1;

    /// <summary>Counts the changes to the level (edits, undo, redo, look): whoever shows it redraws when it moves on.</summary>
    public int Version { get; private set; }

    /// <summary>Edits not yet saved.</summary>
    public bool Dirty { get; private set; }

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>A new level: the bottom layer floor, everything above it empty.</summary>
    public static LevelEditor New(int side, int height, DatosNivel.TiposMundo look)
    {
        if (!Sides.Contains(side)) throw new ArgumentOutOfRangeException(nameof(side), side, "the side must be 10, 15 or 20");
        if (!Heights.Contains(height)) throw new ArgumentOutOfRangeException(nameof(height), height, "the height must be 2, 3 or 4");
        var cells = new int[height][][];
        for (int y = 0; y < height; y++)
        {
            cells[y] = new int[side][];
            for (int x = 0; x < side; x++)
            {
                cells[y][x] = new int[side];
                if (y == 0) Array.Fill(cells[y][x], (int)TiposBloque.FLOOR);
            }
        }
        return new LevelEditor(look, [side, height, side], cells, "");
    }

    /// <summary>Editing an existing level: its cells are copied, the level itself is never changed.</summary>
    public static LevelEditor From(DatosNivel level, string header = "")
    {
        var cells = level.contenidoNivel.Select(l => l.Select(r => (int[])r.Clone()).ToArray()).ToArray();
        return new LevelEditor(level.tipoMundo, [.. level.tamanoNivel], cells, header);
    }

    /// <summary>
    /// Opens a level file for editing. A missing file gives a new level of the size and look asked for; a
    /// damaged or foreign one gives a new level too, with the reason in <see cref="EditorOpening.Message"/>;
    /// the file on disk stays as it is until the player saves.
    /// </summary>
    public static EditorOpening Open(string path, int side = 10, int height = 3, DatosNivel.TiposMundo look = DatosNivel.TiposMundo.FOREST)
    {
        if (!File.Exists(path)) return new EditorOpening(New(side, height, look), null);
        try
        {
            var level = LevelContent.LoadFile(path);
            if (!Sides.Contains(level.SizeX) || level.SizeZ != level.SizeX || !Heights.Contains(level.SizeY))
                return new EditorOpening(New(side, height, look),
                    $"{path}: the editor draws levels of 10, 15 or 20 cells a side and 2 to 4 layers, not {string.Join(" x ", level.tamanoNivel)}; nothing is written until you save");
            return new EditorOpening(From(level, ReadHeader(path)), null);
        }
        catch (LevelFormatException e)
        {
            return new EditorOpening(New(side, height, look), $"{e.Message}; nothing is written until you save");
        }
    }

    /// <summary>The comment and blank lines before the first line that says something.</summary>
    private static string ReadHeader(string path)
    {
        var sb = new StringBuilder();
        foreach (var line in File.ReadLines(path))
        {
            string trimmed = line.Trim().TrimStart('\uFEFF');
            if (trimmed.Length > 0 && !trimmed.StartsWith('#')) break;
            sb.Append(line.TrimStart('\uFEFF')).Append('\n');
        }
        return sb.ToString();
    }

    public int Code(int x, int y, int z) => _cells[y][x][z];

    public bool Inside(int x, int z) => x >= 0 && x < SizeX && z >= 0 && z < SizeZ;

    /// <summary>Changes the level's look (its cells stay as they are).</summary>
    public void SetLook(DatosNivel.TiposMundo look)
    {
        if (look == Look) return;
        Look = look;
        _problems = null;
        Version++;
        Dirty = true;
    }

    public void LayerUp() => Layer = Math.Min(Layer + 1, Layers - 1);

    public void LayerDown() => Layer = Math.Max(Layer - 1, 0);

    /// <summary>
    /// Starts a stroke: every paint until <see cref="EndStroke"/> is one edit for undo (a drag across the grid).
    /// </summary>
    public void BeginStroke() => _stroke ??= [];

    public void EndStroke()
    {
        var stroke = _stroke;
        _stroke = null;
        if (stroke is { Count: > 0 }) Record([.. stroke]);
    }

    /// <summary>Puts a code in a cell of the current layer; outside the grid nothing happens.</summary>
    public void Paint(int x, int z, int code) => Fill(x, z, x, z, code);

    /// <summary>Erases a cell of the current layer: empty above the bottom, floor on the bottom (which holds no holes).</summary>
    public void Erase(int x, int z) => Paint(x, z, Layer == 0 ? (int)TiposBloque.FLOOR : (int)TiposBloque.EMPTY);

    /// <summary>Fills the rectangle between two corners (either order) of the current layer, clipped to the grid.</summary>
    public void Fill(int x0, int z0, int x1, int z1, int code)
    {
        if (code < 0 || code > LevelText.MaxCode) throw new ArgumentOutOfRangeException(nameof(code), code, $"codes run 0..{LevelText.MaxCode}");
        var changes = new List<Change>();
        for (int x = Math.Max(Math.Min(x0, x1), 0); x <= Math.Min(Math.Max(x0, x1), SizeX - 1); x++)
            for (int z = Math.Max(Math.Min(z0, z1), 0); z <= Math.Min(Math.Max(z0, z1), SizeZ - 1); z++)
            {
                int before = _cells[Layer][x][z];
                if (before == code) continue;
                changes.Add(new Change(new LevelCell(x, Layer, z), before, code));
                _cells[Layer][x][z] = code;
            }
        if (changes.Count == 0) return;
        _problems = null;
        Version++;
        Dirty = true;
        if (_stroke != null) _stroke.AddRange(changes);
        else Record([.. changes]);
    }

    private void Record(Change[] edit) => Record(new Edit(edit));

    private void Record(Edit edit)
    {
        _undo.Push(edit);
        _redo.Clear();
    }

    /// <summary>
    /// Gives the level another size of the level tables' range: the cells that fit stay where they are,
    /// a new bottom is floor and the rest empty. One undo step, which gives back the cells cut off.
    /// </summary>
    public void Resize(int side, int height)
    {
        if (!Sides.Contains(side)) throw new ArgumentOutOfRangeException(nameof(side), side, "the side must be 10, 15 or 20");
        if (!Heights.Contains(height)) throw new ArgumentOutOfRangeException(nameof(height), height, "the height must be 2, 3 or 4");
        if (side == SizeX && side == SizeZ && height == Layers) return;
        EndStroke();
        var before = new Shape([.. Size], Copy(_cells));
        var cells = New(side, height, Look)._cells;
        for (int y = 0; y < Math.Min(height, Layers); y++)
            for (int x = 0; x < Math.Min(side, SizeX); x++)
                for (int z = 0; z < Math.Min(side, SizeZ); z++)
                    cells[y][x][z] = _cells[y][x][z];
        var after = new Shape([side, height, side], cells);
        Apply(after);
        Record(new Edit([], before, after));
    }

    private void Apply(Shape shape)
    {
        Size = [.. shape.Size];
        _cells = Copy(shape.Cells);
        Layer = Math.Min(Layer, Layers - 1);
        _problems = null;
        Version++;
        Dirty = true;
    }

    private static int[][][] Copy(int[][][] cells) => cells.Select(l => l.Select(r => (int[])r.Clone()).ToArray()).ToArray();

    public bool Undo()
    {
        EndStroke();
        if (!_undo.TryPop(out var edit)) return false;
        if (edit.Before != null) Apply(edit.Before);
        for (int i = edit.Changes.Length - 1; i >= 0; i--) Set(edit.Changes[i].Cell, edit.Changes[i].Before);
        _redo.Push(edit);
        return true;
    }

    public bool Redo()
    {
        EndStroke();
        if (!_redo.TryPop(out var edit)) return false;
        if (edit.After != null) Apply(edit.After);
        foreach (var c in edit.Changes) Set(c.Cell, c.After);
        _undo.Push(edit);
        return true;
    }

    private void Set(LevelCell cell, int code)
    {
        _cells[cell.Y][cell.X][cell.Z] = code;
        Layer = cell.Y;
        _problems = null;
        Version++;
        Dirty = true;
    }

    /// <summary>The level as drawn now (a copy; later edits do not change it).</summary>
    public DatosNivel Snapshot(string name = "") =>
        new(Look, [.. Size], _cells.Select(l => l.Select(r => (int[])r.Clone()).ToArray()).ToArray(), name);

    /// <summary>The content rules broken by the level as drawn, each with the cells it is about.</summary>
    public IReadOnlyList<LevelProblem> Problems => _problems ??= LevelRules.Problems(Snapshot(), diamondsUpTo: true);

    /// <summary>The file's text: the comments it had at the top, then the level.</summary>
    public string Text() => Header + LevelText.Write(Snapshot());

    /// <summary>Writes the level whole or not at all (never a half-written file).</summary>
    public void Save(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        AtomicFile.WriteAllText(path, Text());
        Dirty = false;
    }
}

/// <summary>A level opened for editing and, when the file could not be used, why (shown to the player).</summary>
public sealed record EditorOpening(LevelEditor Editor, string? Message);
