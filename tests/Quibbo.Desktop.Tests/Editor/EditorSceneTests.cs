/*
 * Plays the editor in the test's own process: device events go in, frames are stepped by hand, and
 * results are read from the scene's objects, the level model and the files on disk. A test first
 * sets _g, through Open or directly, because the helpers and properties all work on it. Click,
 * Drag and Chord then turn one gesture into events with frames between them, since the game
 * notices input only when a frame runs. Waits on the solver or on a scene change go through Until,
 * which steps frames until a condition holds.
 */
using System.Numerics;
using Quibbo.Desktop.Tests.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Editor;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Languages;
using Raylib_cs;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Desktop.Tests.Editor;

/// <summary>The level editor scene driven as a player drives it: the desktop's mouse and keys, through the real scene.</summary>
[Collection(GameInProcess.Name)]
public sealed class EditorSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither this folder nor the game
    /// is shared between tests.
    /// </summary>
    private readonly TempFolder _files = new();
    private DesktopGame? _g;

    public void Dispose()
    {
        // The game goes before the folder that holds its files. It is null when a test has already
        // disposed of it, or failed before starting one.
        _g?.Dispose();
        _files.Dispose();
    }

    /// <summary>
    /// The model gives cells back as plain numbers, so the enum members are cast once here to be
    /// compared with Level.Code.
    /// </summary>
    private const int Hero = (int)TiposBloque.PLAYER, Wall = (int)TiposBloque.OBSTACLE, Water = (int)TiposBloque.LIQUID, Empty = 0;

    private DesktopGame Open(string file)
    {
        _g = new DesktopGame(new LaunchOptions { Edit = new EditorRequest(file) });
        _g.Frames(3);
        // Checking the scene here makes a failed start show up as such, and not as a missing
        // object in some later step.
        Assert.Equal(NombresEscena.Editor, _g.Scene);
        return _g;
    }

    /// <summary>
    /// Looked up at each use and not kept: a test play leaves the editor scene and comes back, and
    /// a stored component would belong to the scene that was left.
    /// </summary>
    private SEditorNivel Editor => _g!.Runtime.FindObjectOfType<SEditorNivel>()!;

    private LevelEditor Level => Editor.Nivel!;

    /// <summary>
    /// Cells are found by object name, so a renamed grid cell breaks each gesture here. The
    /// position is that of the layer now on show.
    /// </summary>
    private Vector2 Cell(int x, int z) => _g!.WindowCentreOf($"Celda {x} {z}");

    /// <summary>
    /// Move, press and release each get a frame of their own; put into one frame, the press could
    /// be lost or land where the pointer was before.
    /// </summary>
    private void Click(string control)
    {
        _g!.Device.MoveMouse(_g.WindowCentreOf(control));
        _g.Frames(1);
        _g.Device.MouseDown();
        _g.Frames(1);
        _g.Device.MouseUp();
        _g.Frames(2);
    }

    /// <summary>Holds a button down at the first cell, moves through the others one frame each, lets go at the last.</summary>
    private void Drag(bool right, params (int X, int Z)[] cells)
    {
        var d = _g!.Device;
        d.MoveMouse(Cell(cells[0].X, cells[0].Z));
        _g.Frames(1);
        if (right) d.RightDown(); else d.MouseDown();
        _g.Frames(1);
        // With a single cell the loop does nothing, and the gesture becomes a press and release in
        // place. That is how the tests paint one cell.
        foreach (var (x, z) in cells.Skip(1))
        {
            d.MoveMouse(Cell(x, z));
            _g.Frames(1);
        }
        if (right) d.RightUp(); else d.MouseUp();
        _g.Frames(2);
    }

    /// <summary>
    /// The modifier goes down a frame before the key and up after it, so the key is never seen on
    /// its own.
    /// </summary>
    private void Chord(KeyboardKey held, KeyboardKey key)
    {
        _g!.Device.KeyDown(held);
        _g.Frames(1);
        _g.Press(key, 2);
        _g.Device.KeyUp(held);
        _g.Frames(1);
    }

    /// <summary>
    /// Counts on the current layer only, so the result changes meaning after PageUp or PageDown.
    /// </summary>
    private int Count(int code)
    {
        int n = 0;
        for (int x = 0; x < Level.SizeX; x++)
            for (int z = 0; z < Level.SizeZ; z++)
                n += Level.Code(x, Level.Layer, z) == code ? 1 : 0;
        return n;
    }

    [Fact]
    public void Paint_drag_erase_fill_undo_redo_layers_and_save_with_the_mouse_and_keys()
    {
        string file = Path.Combine(_files.Path, "levels", "mine.txt");
        Open(file);
        // A new level opens on layer 1, above the floor, which is why the cells below are read at
        // height 1.
        Assert.Equal(1, Level.Layer);

        Click(SEditorNivel.PrefijoPaleta + TiposBloque.PLAYER);
        Assert.Equal(Hero, Editor.Codigo);
        Drag(false, (2, 3));
        Assert.Equal(Hero, Level.Code(2, 1, 3));

        // A quick drag skips cells between frames; the stroke still fills the line, and is one undo step.
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.OBSTACLE);
        // The pointer jumps from x 1 to x 5 within one frame. Six walls, x 0 to 5, show that the
        // cells between were filled in; erasing x 1 and 2 then leaves 4.
        Drag(false, (0, 0), (1, 0), (5, 0));
        Assert.Equal(6, Count(Wall));
        Drag(true, (1, 0), (2, 0));
        Assert.Equal(4, Count(Wall));
        Assert.Equal(Empty, Level.Code(2, 1, 0));

        // Shift + drag fills the rectangle between press and release.
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.LIQUID);
        _g!.Device.KeyDown(KeyboardKey.LeftShift);
        // The corners (5, 5) and (7, 6) span 3 by 2 cells, hence 6. The cell passed on the way
        // does not count.
        Drag(false, (5, 5), (6, 6), (7, 6));
        _g.Device.KeyUp(KeyboardKey.LeftShift);
        Assert.Equal(6, Count(Water));

        // Undo runs backwards through whole gestures: the rectangle, the erase, then the wall
        // stroke. The hero, painted before them, has to survive.
        Chord(KeyboardKey.LeftControl, KeyboardKey.Z);
        Assert.Equal(0, Count(Water));
        Chord(KeyboardKey.LeftControl, KeyboardKey.Z); // the erase
        Chord(KeyboardKey.LeftControl, KeyboardKey.Z); // the whole drag
        Assert.Equal(0, Count(Wall));
        Chord(KeyboardKey.LeftControl, KeyboardKey.Y);
        Chord(KeyboardKey.LeftControl, KeyboardKey.Y);
        Chord(KeyboardKey.LeftControl, KeyboardKey.Y);
        // Three redos bring back the state before the undos: 6 walls less the 2 erased, and the 6
        // cells of water.
        Assert.Equal((4, 6), (Count(Wall), Count(Water)));
        Assert.Equal(Hero, Level.Code(2, 1, 3));

        _g.Press(KeyboardKey.PageUp);
        Assert.Equal(2, Level.Layer);
        // The label counts from 1 while the model counts from 0, so layer 2 reads as 3 of 3.
        Assert.Equal("Layer 3/3", _g.Runtime.Find("Capa")!.GetComponent<UiText>()!.Text);
        _g.Press(KeyboardKey.PageDown);
        _g.Press(KeyboardKey.PageDown);
        // From layer 2, two presses reach 0; the third shows that the layer stops there and does
        // not go below.
        _g.Press(KeyboardKey.PageDown);
        Assert.Equal(0, Level.Layer);

        Assert.True(Level.Dirty);
        Assert.Contains("not saved", Editor.titulo!.Text);
        Chord(KeyboardKey.LeftControl, KeyboardKey.S);
        Assert.False(Level.Dirty);
        Assert.Equal("mine.txt", Editor.titulo.Text);
        // Read back with the loader for level files, so the test covers what reached the disk and
        // not what the editor remembers. The folder "levels" did not exist before the save.
        var saved = LevelContent.LoadFile(file);
        Assert.Equal(Hero, saved.Codigo(2, 1, 3));
        Assert.Equal(Water, saved.Codigo(6, 1, 6));
    }

    [Fact]
    public void The_problem_list_names_what_to_fix_and_marks_its_cells_on_the_grid()
    {
        Open(Path.Combine(_files.Path, "two-heroes.txt"));
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.PLAYER);
        Drag(false, (1, 1));
        Drag(false, (8, 8));
        // Entry objects are numbered from 1 and unused ones are inactive, so only the texts a
        // player would see are collected.
        var entries = Enumerable.Range(1, SEditorNivel.ProblemasMostrados)
            .Select(i => _g!.Runtime.Objects.Single(o => o.Name == SEditorNivel.PrefijoProblema + i)).Where(o => o.ActiveSelf)
            .Select(o => o.Transform.Find("Texto")!.Object.GetComponent<UiText>()!.Text).ToList();
        Assert.Contains("2 heroes: a level has one", entries);
        Assert.Contains("No key yet: put one in the level", entries);

        // IndexOf counts from 0 and the object names from 1. This holds as long as the active
        // entries come first, without a gap.
        int heroEntry = entries.IndexOf("2 heroes: a level has one") + 1;
        Click(SEditorNivel.PrefijoProblema + heroEntry);
        var marks = _g!.Runtime.Objects.Where(o => o.Name == "Marca problema" && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<UiRect>()!.AnchoredPosition).OrderBy(p => p.X).ToList();
        // A new level is 10 cells wide, so a tenth of the grid's side is one cell. The marks for
        // (1, 1) and (8, 8) must sit at exactly those multiples of it.
        float side = EscenaEditor.LadoRejilla / 10;
        Assert.Equal([new Vector2(1 * side, 1 * side), new Vector2(8 * side, 8 * side)], marks);

        // Undoing the second hero clears the entry.
        Chord(KeyboardKey.LeftControl, KeyboardKey.Z);
        // This asks the model and not the panel, so the text differs: the model names the block
        // type where the list says "heroes".
        Assert.DoesNotContain(Level.Problems, p => p.Message.StartsWith("2 PLAYER"));
    }

    [Fact]
    public void Escape_asks_before_dropping_unsaved_edits_and_the_keyboard_answer_keeps_them()
    {
        string file = Path.Combine(_files.Path, "kept.txt");
        File.WriteAllText(file, "# mine\n" + LevelText.Write(LevelEditor.New(10, 2, DatosNivel.TiposMundo.DESERT).Snapshot()));
        // Kept as bytes so the end of the test can show that no step along the way rewrote the
        // file.
        var before = File.ReadAllBytes(file);
        Open(file);
        Drag(false, (4, 4));
        Assert.True(Level.Dirty);

        _g!.Press(KeyboardKey.Escape, 4);
        Assert.NotNull(_g.Runtime.FindObjectOfType<SPreguntaEditor>());
        // Painting under the question does nothing.
        Drag(false, (5, 5));
        Assert.Equal(Empty, Level.Code(5, 1, 5));
        _g.Press(KeyboardKey.Escape, 4); // Escape answers "Keep editing"
        Assert.Null(_g.Runtime.FindObjectOfType<SPreguntaEditor>());
        Assert.Equal(NombresEscena.Editor, _g.Scene);
        // Keeping the edits means more than staying in the scene: the level must still count as
        // changed, or the next Escape would not ask again.
        Assert.True(Level.Dirty);

        _g.Press(KeyboardKey.Escape, 4);
        Click(SPreguntaEditor.NombreSalir);
        // Opened from the command line, leaving asks whether to quit; the file was never written.
        Assert.NotNull(_g.Runtime.FindObjectOfType<SMenuSalir>());
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    /// <summary>A corridor along x on layer 1: hero, three diamonds, the key and the exit in a row.</summary>
    private static string Corridor()
    {
        var e = LevelEditor.New(10, 2, DatosNivel.TiposMundo.FOREST);
        int[] row = [Hero, (int)TiposBloque.DIAMOND, (int)TiposBloque.DIAMOND, (int)TiposBloque.DIAMOND, (int)TiposBloque.LLAVE, (int)TiposBloque.DESTINY];
        // The hero stands at x 0 and the exit at x 5, so five moves to the right pass over each
        // diamond and the key and win. The tests below rely on that number.
        for (int x = 0; x < row.Length; x++) e.Paint(x, 0, row[x]);
        return "# a corridor\n" + LevelText.Write(e.Snapshot());
    }

    [Fact]
    public void F5_test_plays_the_level_as_drawn_keeps_the_win_as_its_solution_and_comes_back_as_it_was_left()
    {
        string file = Path.Combine(_files.Path, "corridor.txt");
        File.WriteAllText(file, Corridor());
        Open(file);
        // An edit not saved yet: the play is of the level as drawn, and keeping the win saves it with the solution.
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.OBSTACLE);
        Drag(false, (0, 5));
        // The turned view and the lowered layer are set here only to be found again after the
        // play, as Giros 3 and layer 0.
        _g!.Press(KeyboardKey.D);
        _g.Press(KeyboardKey.PageDown);
        // Held to compare by reference later: the editor must come back with the same level
        // object, which carries the undo history.
        var level = Level;

        _g.Press(KeyboardKey.F5, 2);
        // The scene's name changes before the map is certain to be built, so both are waited for
        // before the level is read.
        _g.Until(() => _g.Scene == NombresEscena.Juego && _g.Runtime.FindObjectOfType<SGestorMapa>()?.TieneMapa == true, 120);
        Assert.Equal(Wall, _g.Runtime.FindObjectOfType<SGestorMapa>()!.NivelActual!.Codigo(0, 1, 5));
        var play = _g.Runtime.FindObjectOfType<SPruebaEditor>()!;
        // The button for keeping the solution may appear only after a win; the wait below uses it
        // as the sign of one.
        Assert.False(play.guardarSolucion!.Object.ActiveSelf);

        _g.Device.KeyDown(KeyboardKey.Right);
        _g.Until(() => play.guardarSolucion.Object.ActiveSelf, 900);
        _g.Device.KeyUp(KeyboardKey.Right);
        // Dots in the record are not moves and are left out, which leaves the five steps from x 0
        // to x 5.
        Assert.Equal("RRRRR", play.Letras.Replace(".", ""));
        Click(SPruebaEditor.NombreGuardarSolucion);
        string solution = Path.ChangeExtension(file, ".solution");
        Assert.True(File.Exists(solution));
        // The wall was never saved by hand, so finding it in the file shows that keeping the
        // solution saved the level too.
        Assert.Equal(Wall, LevelContent.LoadFile(file).Codigo(0, 1, 5));

        _g.Press(KeyboardKey.F5, 4);
        Assert.Equal(NombresEscena.Editor, _g.Scene);
        Assert.Same(level, Level);
        Assert.Equal(0, Level.Layer);
        Assert.Equal(3, _g.Runtime.FindObjectOfType<SVistaEditor>()!.Giros);
        Assert.True(Level.CanUndo);
        Assert.Contains(".solution", Editor.aviso!.Text);

        // The kept letters finish the level with every diamond, as the project's own solutions do.
        _g.Dispose();
        // Cleared so that Dispose does not end the same game a second time.
        _g = null;
        // A separate process with a data folder of its own replays the letters, so the proof
        // depends only on the two files written.
        var run = GameProcess.Run(["--headless", "--data-dir", Path.Combine(_files.Path, "data"), "--level-file", file, "--play", SolutionText.Moves(File.ReadAllText(solution))]);
        Assert.Contains("\"result\":\"finished\"", run.Stdout);
        Assert.Contains("\"diamonds\":3", run.Stdout);
    }

    [Fact]
    public void The_solver_answers_after_a_pause_and_the_next_edit_asks_again()
    {
        string file = Path.Combine(_files.Path, "corridor.txt");
        File.WriteAllText(file, Corridor());
        Open(file);
        var solver = _g!.Runtime.FindObjectOfType<SResolutorEditor>()!;
        UiText Line() => _g.Runtime.Find("Resolutor")!.GetComponent<UiText>()!;
        // The sleep lets real time pass between frames, which the test could otherwise step
        // through faster than an answer can arrive.
        _g.Until(() => { Thread.Sleep(2); return solver.Ultimo != null; }, 600);
        Assert.Equal("shortest: 5 moves, 0 pushes", Line().Text);

        // A second hero breaks the rules: the model would search with one of them, so the line asks for the list first.
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.PLAYER);
        Drag(false, (7, 7));
        _g.Until(() => { Thread.Sleep(2); return solver.Ultimo != null; }, 600);
        Assert.Equal("Fix the problems first", Line().Text);
        // Sixty rounds of at least 20 ms watch for over a second, so a search that started late,
        // after the pause, would be caught too.
        for (int i = 0; i < 60; i++)
        {
            Thread.Sleep(20);
            _g.Frames(1);
            Assert.False(solver.Buscando);
        }
        // No positions were looked at, so the message was given without a search.
        Assert.Equal(0, solver.Ultimo!.Posiciones);
        Chord(KeyboardKey.LeftControl, KeyboardKey.Z);
        _g.Until(() => { Thread.Sleep(2); return solver.Ultimo != null; }, 600);
        Assert.Equal("shortest: 5 moves, 0 pushes", Line().Text);

        // Walls round the hero: the old answer goes at once, the new one comes after the pause.
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.OBSTACLE);
        // The hero stands in the corner (0, 0), so walls at (1, 0) and (0, 1) close both ways out.
        // The answer must go at once, because it describes a level that no longer exists.
        Drag(false, (1, 0), (0, 1));
        Assert.Null(solver.Ultimo);
        Assert.Equal("", Line().Text);
        _g.Until(() => { Thread.Sleep(2); return solver.Ultimo != null; }, 600);
        Assert.Equal("no solution in the model", Line().Text);

        // The hero is still walled in, yet the line changes from "no solution" to a different
        // answer: with a patrolling enemy the model no longer claims to know.
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.HORIZONTALPATROL);
        Drag(false, (8, 8));
        _g.Until(() => { Thread.Sleep(2); return solver.Ultimo != null; }, 600);
        Assert.Equal("needs the game (enemies, ice, water spell)", Line().Text);
    }

    [Fact]
    public void The_look_button_names_the_look_in_the_language_in_use()
    {
        Open(Path.Combine(_files.Path, "look.txt"));
        // The language is a static setting that outlives this game, so the finally block puts
        // English back; other tests here compare English texts.
        SGestorDeIdiomas.idioma = Idioma.Español;
        try
        {
            _g!.Frames(2);
            UiText Button() => _g!.Runtime.Find(SEditorNivel.NombreAspecto)!.Transform.Find("Texto")!.Object.GetComponent<UiText>()!;
            Assert.Equal("Aspecto: Bosque", Button().Text);
            // One click moves the look on from forest to desert, and both the model and the
            // translated label must follow.
            Click(SEditorNivel.NombreAspecto);
            Assert.Equal(DatosNivel.TiposMundo.DESERT, Level.Look);
            Assert.Equal("Aspecto: Desierto", Button().Text);
        }
        finally
        {
            SGestorDeIdiomas.idioma = Idioma.Ingles;
        }
    }

    [Fact]
    public void My_levels_on_the_map_lists_the_files_with_their_marks_and_plays_one_without_touching_the_save_slots()
    {
        _g = DesktopGame.Level(1, 1);
        string folder = Path.Combine(_g.Runtime.DataFolder, EscenaEditor.CarpetaNiveles);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "corridor.txt"), Corridor());
        // The row has 2 cells where the size asks for 10, so the file is listed but cannot be
        // played.
        File.WriteAllText(Path.Combine(folder, "broken.txt"), "look FOREST\nsize 10 2 10\nlayer 0\n1 1\n");
        Click("Boton mapa");
        _g.Frames(5);
        Assert.Equal(NombresEscena.Menu, _g.Scene);
        var slots = Directory.GetFiles(_g.Runtime.DataFolder, "*.gd").ToDictionary(f => f, File.ReadAllBytes);
        // Without this, the comparison of the slots further down would pass on an empty set and
        // prove nothing.
        Assert.NotEmpty(slots);

        Click(SMisNiveles.NombreBoton);
        var mine = _g.Runtime.FindObjectOfType<SMisNiveles>()!;
        Assert.True(mine.panel!.ActiveSelf);
        // The list is in name order, so "broken" is row 1 and "corridor" row 2. The buttons "Jugar
        // 1" and "Jugar 2" count from 1, filas from 0.
        Assert.Equal(["broken", "corridor"], mine.filas.Where(f => f.raiz!.ActiveSelf).Select(f => f.nombre!.Text));
        Assert.Equal(IconNames.Close, mine.filas[0].valido!.Icon);
        Assert.Equal(IconNames.Check, mine.filas[1].valido!.Icon);

        // A damaged file says why and stays on the list.
        Click("Jugar 1");
        Assert.Equal(NombresEscena.Menu, _g.Scene);
        Assert.Contains("broken.txt", mine.aviso!.Text);

        Click("Jugar 2");
        _g.Until(() => _g.Scene == NombresEscena.Juego && _g.Runtime.FindObjectOfType<SGestorMapa>()?.TieneMapa == true, 120);
        _g.Frames(30);
        _g.Device.KeyDown(KeyboardKey.Right);
        // Cell 5 holds the exit of the corridor, so reaching it wins the level.
        _g.Until(() => _g.Runtime.FindObjectOfType<SGestorMapa>()!.NivelActual is { } n && _g.HeroCell.X >= 5, 900);
        _g.Device.KeyUp(KeyboardKey.Right);
        // The extra frames give the end of the level time to run, so that a save it might trigger
        // would be on disk before the slots are compared.
        _g.Frames(120);
        Assert.All(slots, s => Assert.Equal(s.Value, File.ReadAllBytes(s.Key)));

        // Escape on the end panel takes the way back to the map, where the catalogue's levels play again.
        _g.Press(KeyboardKey.Escape, 6);
        Assert.Equal(NombresEscena.Menu, _g.Scene);
        Assert.Null(EscenaJuego.NivelSuelto);
        Assert.Equal(1, Quibbo.Game.Management.SGestorDeJuego.Instance!.MundoSeleccionado());

        // Make a level: a new file in levels/; its test play has no way to the map, and Escape goes back to the editor.
        Click(SMisNiveles.NombreBoton);
        Click(SMisNiveles.NombreCrear);
        _g.Frames(3);
        Assert.Equal(NombresEscena.Editor, _g.Scene);
        // The folder holds only "broken" and "corridor", so the first numbered name is free.
        Assert.Equal(Path.Combine(folder, "level-01.txt"), Editor.Archivo);
        Click(SEditorNivel.PrefijoPaleta + TiposBloque.PLAYER);
        Drag(false, (3, 3));
        // The level has a hero but no key or exit, and is not saved; the test play must start all
        // the same.
        _g.Press(KeyboardKey.F5, 2);
        _g.Until(() => _g.Scene == NombresEscena.Juego && _g.Runtime.FindObjectOfType<SGestorMapa>()?.TieneMapa == true, 120);
        _g.Frames(30);
        // Looks for buttons that are active as well as present, so map buttons that are merely
        // hidden do not fail the test.
        Assert.DoesNotContain(_g.Runtime.Objects, o => SPruebaEditor.BotonesMapa.Contains(o.Name) && o.GetComponent<UiButton>() != null && o.ActiveInHierarchy);
        _g.Press(KeyboardKey.Escape, 4);
        Assert.Equal(NombresEscena.Editor, _g.Scene);
        Assert.Equal(Hero, Level.Code(3, 1, 3));
        // Coming back must neither lose the hero that was drawn nor mark the level as saved.
        Assert.True(Level.Dirty);
    }
}
