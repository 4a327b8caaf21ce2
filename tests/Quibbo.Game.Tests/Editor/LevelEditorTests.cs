/*
 * Checks the level editor without a window: drawing, undo and redo, rule messages, resizing, and
 * files. Edits go to the current layer, which LayerUp and LayerDown select, and Code(x, y, z)
 * reads a cell back. Each edit that changes something adds one undo step and renews Problems, so
 * many tests count undo steps to show what was taken as an edit. File tests work in a folder of
 * their own that is deleted afterwards.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Editor;

namespace Quibbo.Game.Tests.Editor;

public sealed class LevelEditorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so the GUID gives each case its own folder
    /// and files never collide.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quibbo-editor-" + Guid.NewGuid().ToString("N"));

    public LevelEditorTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private const int Hero = (int)TiposBloque.PLAYER, Key = (int)TiposBloque.LLAVE, Exit = (int)TiposBloque.DESTINY;
    private const int Diamond = (int)TiposBloque.DIAMOND, Wall = (int)TiposBloque.OBSTACLE, Floor = (int)TiposBloque.FLOOR;

    /// <summary>A complete small level: hero, key, exit and three diamonds on layer 1.</summary>
    private static LevelEditor Finished()
    {
        // Drawing starts on layer 1, so the Paint calls below, which take only x and z, land above
        // the floor that New lays. The result breaks no rule; tests add a single mistake to it.
        var e = LevelEditor.New(10, 2, DatosNivel.TiposMundo.CAVE);
        e.Paint(0, 0, Hero);
        e.Paint(0, 9, Key);
        e.Paint(9, 9, Exit);
        e.Paint(5, 1, Diamond);
        e.Paint(5, 2, Diamond);
        e.Paint(5, 3, Diamond);
        return e;
    }

    [Fact]
    public void Paint_fill_and_erase_change_only_the_current_layer_and_each_is_one_undo_step()
    {
        var e = LevelEditor.New(10, 3, DatosNivel.TiposMundo.FOREST);
        Assert.Equal(1, e.Layer);
        e.Fill(7, 8, 2, 3, Wall); // corners in either order, 6 x 6 cells
        e.Fill(8, 8, 12, 12, Wall); // clipped to the grid: 2 x 2 cells
        e.Paint(-1, 4, Wall); // outside: no edit
        e.LayerDown();
        e.Erase(0, 0); // the bottom layer never gets a hole: erasing leaves floor
        e.Paint(0, 0, (int)TiposBloque.LIQUID);
        e.Erase(0, 0);

        int walls = 0;
        for (int x = 0; x < 10; x++)
            for (int z = 0; z < 10; z++)
                walls += e.Code(x, 1, z) == Wall ? 1 : 0;
        // The first fill covers x 2 to 7 and z 3 to 8, the second x 8 to 9 and z 8 to 9. They do
        // not overlap, so the counts add up.
        Assert.Equal(36 + 4, walls);
        Assert.Equal(Wall, e.Code(2, 1, 8));
        Assert.Equal(Floor, e.Code(0, 0, 0));
        Assert.Equal(0, e.Code(2, 2, 3));

        // Four steps can be undone: two fills, the water and the second erase. The paint outside
        // the grid and the first erase, which found floor and left floor, changed nothing and
        // added no step.
        Assert.True(e.Undo()); // the second erase
        Assert.Equal((int)TiposBloque.LIQUID, e.Code(0, 0, 0));
        Assert.True(e.Undo()); // the water
        Assert.True(e.Undo()); // the clipped fill
        Assert.Equal(0, e.Code(9, 1, 9));
        Assert.Equal(1, e.Layer); // undo shows the layer it changed
        Assert.True(e.Undo()); // the first fill, whole
        Assert.Equal(0, e.Code(4, 1, 5));
        Assert.False(e.Undo());

        Assert.True(e.Redo());
        Assert.Equal(Wall, e.Code(4, 1, 5));
        // Three undone edits were still waiting to be redone at this point; painting discards
        // them.
        e.Paint(0, 0, Hero); // a new edit drops what could be redone
        Assert.False(e.CanRedo);
    }

    [Fact]
    public void A_drag_is_one_edit_and_painting_a_cell_with_its_own_code_is_none()
    {
        var e = LevelEditor.New(15, 3, DatosNivel.TiposMundo.JUNGLE);
        e.BeginStroke();
        for (int z = 0; z < 5; z++) e.Paint(3, z, Wall);
        // The pointer stays on a cell that is already a wall, which must not matter within the
        // stroke.
        e.Paint(3, 4, Wall);
        e.EndStroke();
        e.BeginStroke();
        e.Paint(3, 0, Wall);
        e.EndStroke();

        // One undo takes back all five cells. CanUndo is then false because the second stroke,
        // which painted a wall over a wall, left no step.
        Assert.True(e.Undo());
        for (int z = 0; z < 5; z++) Assert.Equal(0, e.Code(3, 1, z));
        Assert.False(e.CanUndo);
    }

    /// <summary>
    /// Each edit is written as "layer x z code", so "1 3 3 9" paints code 9 at (3, 1, 3). The last
    /// item is the exact message expected, or an empty string if the level must stay free of
    /// problems.
    /// </summary>
    public static TheoryData<string, string[], string> Rules() => new()
    {
        { "nothing", [], "" },
        { "a second hero", ["1 3 3 9"], "2 PLAYER cells, must be 1 (at (0, 1, 0), (3, 1, 3))" },
        { "no key", ["1 0 9 0"], "0 LLAVE cells, must be 1" },
        { "two exits", ["1 4 4 6"], "2 DESTINY cells, must be 1 (at (4, 1, 4), (9, 1, 9))" },
        { "a fourth diamond", ["1 6 6 8"], "4 DIAMOND cells, must be at most 3 (at (5, 1, 1), (5, 1, 2), (5, 1, 3), (6, 1, 6))" },
        { "a rock on the bottom layer", ["0 2 2 4"], "code 4 (MOVING) at (2, 0, 2): the bottom layer holds only FLOOR, LIQUID, LIFT and ARENA" },
        { "a hole in the bottom layer", ["0 2 7 0"], "code 0 (EMPTY) at (2, 0, 7): the bottom layer holds only FLOOR, LIQUID, LIFT and ARENA" },
        { "a code no level holds", ["1 7 7 30"], "code 30 at (7, 1, 7) never occurs in a level" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_rules_are_checked_after_every_edit_and_point_at_their_cells(string what, string[] edits, string expected)
    {
        var e = Finished();
        Assert.Empty(e.Problems);
        foreach (var edit in edits)
        {
            // Splits the edit into its four numbers; the two loops below then move to the wanted
            // layer, as Paint has no layer argument.
            int[] v = [.. edit.Split(' ').Select(int.Parse)];
            while (e.Layer > v[0]) e.LayerDown();
            while (e.Layer < v[0]) e.LayerUp();
            e.Paint(v[1], v[2], v[3]);
        }
        if (expected == "")
        {
            Assert.Empty(e.Problems);
            return;
        }
        // One mistake must give one message, not a chain of follow-up complaints.
        var problem = Assert.Single(e.Problems);
        Assert.True(problem.Message == expected, $"{what}: {problem.Message}");
        // Cells are listed only if the message names a place. A missing key has none to point at,
        // so its list must be empty.
        Assert.Equal(expected.Contains(" at (", StringComparison.Ordinal) || expected.Contains("(at ", StringComparison.Ordinal), problem.Cells.Count > 0);
        foreach (var c in problem.Cells) Assert.Contains(c.ToString(), problem.Message, StringComparison.Ordinal);
        // Each failing row holds a single edit, so one undo must bring back the clean level and
        // clear the problem with it.
        e.Undo();
        Assert.Empty(e.Problems);
    }

    [Fact]
    public void Fewer_diamonds_are_fine_while_drawing_but_the_catalogue_still_wants_three()
    {
        var e = Finished();
        e.Erase(5, 3);
        Assert.Empty(e.Problems);
        // The two checks differ on purpose in strictness: the editor accepts up to three diamonds,
        // while CheckContent wants exactly three.
        Assert.Contains("2 DIAMOND cells, must be 3 (at (5, 1, 1), (5, 1, 2))", LevelRules.CheckContent(e.Snapshot()));
    }

    [Fact]
    public void Saving_and_opening_again_gives_the_same_level_and_keeps_the_comments_at_the_top()
    {
        // The folder "mine" does not exist yet, so Save has to create it.
        string path = Path.Combine(_folder, "mine", "bridge.txt");
        var e = Finished();
        e.Save(path);
        Assert.False(e.Dirty);
        // Adds notes in front of the saved text, as someone might do by hand in a text editor.
        File.WriteAllText(path, "# My bridge level.\n#   two lines of notes\n\n" + File.ReadAllText(path));

        var opened = LevelEditor.Open(path);
        Assert.Null(opened.Message);
        var again = opened.Editor;
        Assert.Equal(DatosNivel.TiposMundo.CAVE, again.Look);
        Assert.Equal(e.Text(), LevelText.Write(again.Snapshot()));
        // Changing a cell before saving makes the second file differ from the first, so the notes
        // must survive a real rewrite.
        again.Paint(4, 4, Wall);
        again.Save(path);

        string text = File.ReadAllText(path);
        Assert.StartsWith("# My bridge level.\n#   two lines of notes\n\nlook CAVE\nsize 10 2 10\n", text);
        var played = LevelContent.LoadFile(path); // what --level-file and the level tools read
        Assert.Equal(Wall, played.Codigo(4, 1, 4));
        Assert.Empty(LevelRules.CheckContent(played));
        // Saving twice must leave no temporary file next to the level.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    /// <summary>
    /// Each row has the bytes of a file and a part of the message it must give. The file with code
    /// 77 also lacks nine rows, yet the code is what gets reported. The 3 x 2 x 3 level can be read
    /// as text but has a size the editor does not offer.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles() => new()
    {
        { "a picture", [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0xFF, 0xFE], "not a level file: the text is not UTF-8" },
        { "cut short", "look FOREST\nsize 10 2 10\nlayer 0\n1 1 1 1 1 1 1 1 1 1\n"u8.ToArray(), "layer 0 (line 3) has 1 rows, expected 10" },
        { "a code out of range", "look FOREST\nsize 10 2 10\nlayer 0\n1 1 1 1 1 1 1 1 1 77\n"u8.ToArray(), "cell code 77 is outside 0..49" },
        { "a size the editor does not draw", "look FOREST\nsize 3 2 3\nlayer 0\n1 1 1\n1 1 1\n1 1 1\nlayer 1\n0 0 0\n0 9 0\n0 0 0\n"u8.ToArray(), "the editor draws levels of 10, 15 or 20 cells a side and 2 to 4 layers, not 3 x 2 x 3" },
        { "a settings file", "[video]\nvsync = true\n"u8.ToArray(), "unknown keyword '[video]'" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_file_opens_as_a_new_level_with_a_message_and_stays_untouched(string what, byte[] bytes, string reason)
    {
        string path = Path.Combine(_folder, "odd.txt");
        File.WriteAllBytes(path, bytes);

        // The size and look passed here are used only for the new level that replaces an
        // unreadable file.
        var opened = LevelEditor.Open(path, 15, 4, DatosNivel.TiposMundo.DESERT);

        Assert.True(opened.Message != null && opened.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {opened.Message}");
        Assert.Contains(path, opened.Message);
        Assert.Contains("nothing is written until you save", opened.Message);
        Assert.Equal([15, 4, 15], opened.Editor.Size);
        Assert.Equal(DatosNivel.TiposMundo.DESERT, opened.Editor.Look);
        opened.Editor.Paint(1, 1, Wall);
        // Painting in the replacement level must not reach the disk; the odd file keeps its bytes
        // until Save is called.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_missing_file_opens_as_a_new_level_of_the_size_and_look_asked_for()
    {
        var opened = LevelEditor.Open(Path.Combine(_folder, "new.txt"), 20, 4, DatosNivel.TiposMundo.JUNGLE);
        // A missing file is the normal way to start a new level, so it brings no message, unlike a
        // damaged one.
        Assert.Null(opened.Message);
        Assert.Equal([20, 4, 20], opened.Editor.Size);
        Assert.False(File.Exists(Path.Combine(_folder, "new.txt")));
        // Levels are 10, 15 or 20 cells wide and 2 to 4 layers high; 12 cells and 5 layers are
        // each refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelEditor.New(12, 3, DatosNivel.TiposMundo.FOREST));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelEditor.New(10, 5, DatosNivel.TiposMundo.FOREST));
    }

    [Fact]
    public void A_new_size_keeps_the_cells_that_fit_and_one_undo_gives_back_the_cells_cut_off()
    {
        var e = Finished(); // 10 x 2: hero (0,0), key (0,9), exit (9,9), diamonds (5,1..3) on layer 1
        e.Resize(15, 4);
        Assert.Equal([15, 4, 15], e.Size);
        Assert.Equal(Hero, e.Code(0, 1, 0));
        Assert.Equal(Exit, e.Code(9, 1, 9));
        Assert.Equal(Floor, e.Code(14, 0, 14)); // a new bottom is floor
        Assert.Equal(0, e.Code(14, 3, 14));
        Assert.Empty(e.Problems);

        e.Resize(10, 2);
        e.Undo(); // back to 15 x 4, nothing lost
        // Two steps up from layer 1 reach layer 3, which exists only while the level has four
        // layers.
        e.LayerUp();
        e.LayerUp();
        e.Paint(12, 12, Wall);
        // Cuts the wall off twice over, as both x = 12 and layer 3 lie outside 10 x 3 x 10. The
        // current layer drops from 3 to 2.
        e.Resize(10, 3);
        Assert.Equal([10, 3, 10], e.Size);
        Assert.Equal(2, e.Layer); // the layer drawn stays inside the level
        Assert.True(e.Undo());
        Assert.Equal([15, 4, 15], e.Size);
        Assert.Equal(Wall, e.Code(12, 3, 12));
        Assert.True(e.Undo()); // the wall
        Assert.True(e.Undo()); // the first resize: 10 x 2 again, as it was
        Assert.Equal([10, 2, 10], e.Size);
        Assert.Equal(Hero, e.Code(0, 1, 0));
        // Redo repeats the first resize. The shrink to 10 x 2 is no longer in the history, since
        // painting the wall after its undo dropped it.
        Assert.True(e.Redo());
        Assert.Equal([15, 4, 15], e.Size);
        Assert.Throws<ArgumentOutOfRangeException>(() => e.Resize(12, 3));
    }
}
