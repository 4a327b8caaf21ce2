/*
 * Checks how the runtime's settings are kept in one text file: when it is written, what is
 * accepted back, and what happens when it is damaged, unreadable or cannot be replaced. A restart
 * is played by _h.NewRuntime(), which loads whatever the earlier runtime left in the same folder.
 * Changes reach the disk only at the end of a frame, on Save or on Shutdown, so a test has to
 * cause one of these before restarting. NewRuntime also replaces _h.Runtime, so later _h.Frames()
 * calls step the newest runtime.
 */
using System.Text;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Storage;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    private string SettingsPath => Path.Combine(_h.Folder, StoredSettings.FileName);

    [Fact]
    public void Stored_settings_survive_a_restart()
    {
        var s = _h.Runtime.Settings;
        // The key has a letter outside ASCII, so the encoding of the file is tested along with the
        // value.
        s.SetInt("AñoRating", 2027);
        s.SetFloat("Zoom", 12.25f);
        s.SetFloat("VolumenMusica", -0.1f);
        s.SetInt("Velocidad", 2);
        s.DeleteKey("Velocidad");
        _h.Frames(); // written at the end of the frame

        var again = _h.NewRuntime().Settings;
        Assert.Equal(2027, again.GetInt("AñoRating"));
        Assert.Equal(12.25f, again.GetFloat("Zoom"));
        Assert.Equal(-0.1f, again.GetFloat("VolumenMusica"));
        Assert.False(again.HasKey("Velocidad"));
        // A deleted key falls back to the default the caller passes, just like one never set.
        Assert.Equal(4, again.GetInt("Velocidad", 4));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void A_key_kept_for_this_run_starts_from_its_default_and_never_reaches_the_file()
    {
        var s = _h.Runtime.Settings;
        s.SetInt("GirosCamara", 1);
        s.SetFloat("Zoom", 14f);
        s.SetInt("Idioma", 2);
        _h.Frames();

        var run = _h.NewRuntime().Settings;
        // The value has already been loaded by now; from here on this run sees the key as unset.
        run.KeepForThisRun("GirosCamara");
        run.KeepForThisRun("Zoom");
        Assert.False(run.HasKey("GirosCamara"));
        Assert.Equal(0, run.GetInt("GirosCamara"));
        Assert.Equal(20f, run.GetFloat("Zoom", 20f));
        run.SetInt("GirosCamara", 3);
        run.SetFloat("Zoom", 11f);
        run.DeleteKey("Zoom");
        // An ordinary key changes too, so the file really is rewritten and the kept keys have to
        // come through that with their old values 1 and 14.
        run.SetInt("Idioma", 5);
        Assert.Equal(3, run.GetInt("GirosCamara"));
        Assert.False(run.HasKey("Zoom"));
        _h.Frames();
        _h.Runtime.Shutdown();

        var after = _h.NewRuntime().Settings;
        Assert.Equal(1, after.GetInt("GirosCamara"));
        Assert.Equal(14f, after.GetFloat("Zoom"));
        Assert.Equal(5, after.GetInt("Idioma"));
    }

    [Fact]
    public void A_value_changed_on_every_frame_is_written_at_most_twice_a_second_and_its_last_value_kept()
    {
        var s = _h.Runtime.Settings;
        // Each frame sets a different value, so the number of distinct contents equals the number
        // of writes.
        var written = new HashSet<string>();
        for (int frame = 0; frame < 60; frame++)
        {
            s.SetFloat("Zoom", frame);
            _h.Frames(1, 1f / 60f);
            written.Add(File.ReadAllText(SettingsPath));
        }
        Assert.InRange(written.Count, 2, 3); // the first frame's value at once, then one write per half second

        // 40 frames last about 0.67 seconds, longer than the half second between writes.
        _h.Frames(40, 1f / 60f); // quiet frames: the pending value goes out without a shutdown
        Assert.Equal(59f, _h.NewRuntime().Settings.GetFloat("Zoom"));
    }

    [Fact]
    public void Shutdown_writes_changes_made_outside_a_frame()
    {
        // No frame runs after this change, so only Shutdown can bring it to the file.
        _h.Runtime.Settings.SetInt("Idioma", 3);
        _h.Runtime.Shutdown();
        Assert.Equal(3, _h.NewRuntime().Settings.GetInt("Idioma"));
    }

    [Theory]
    [InlineData("garbage\u0001\u00ff with no shape")]
    [InlineData("int Velocidad fast")]
    [InlineData("float Zoom NaN")]
    [InlineData("float Zoom Infinity")]
    [InlineData("int Version 99999999999")]
    [InlineData("double Zoom 1.5")]
    [InlineData("int Idioma 2\nint Joystick")]
    public void A_damaged_settings_file_is_moved_aside_with_its_bytes_and_defaults_are_used(string content)
    {
        // Each bad line follows a good one. Reading Idioma as 0 and not 5 shows that the file is
        // rejected as a whole, not line by line.
        var bytes = Encoding.UTF8.GetBytes("int Idioma 5\n" + content + "\n");
        File.WriteAllBytes(SettingsPath, bytes);

        var s = _h.NewRuntime().Settings;

        Assert.Equal(0, s.GetInt("Idioma"));
        Assert.Equal(20f, s.GetFloat("Zoom", 20f));
        Assert.False(File.Exists(SettingsPath));
        Assert.Equal(bytes, File.ReadAllBytes(SettingsPath + ".damaged"));
        Assert.Contains(_h.LogLines, l => l.Contains(".damaged", StringComparison.Ordinal));

        // The store works again, and a later damaged file does not replace the first one kept aside.
        s.SetInt("Idioma", 1);
        s.Save();
        Assert.Equal(1, _h.NewRuntime().Settings.GetInt("Idioma"));
        File.WriteAllText(SettingsPath, "nonsense");
        // Building the runtime is enough to load the file and move it aside; the settings need not
        // be touched.
        _h.NewRuntime();
        Assert.Equal(bytes, File.ReadAllBytes(SettingsPath + ".damaged"));
        Assert.Equal("nonsense", File.ReadAllText(SettingsPath + ".damaged.1"));
    }

    /// <summary>
    /// An entry is one line of type, key and value split by spaces, so a key with a space or line
    /// break would not read back as itself.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("tab\tkey")]
    [InlineData("line\nbreak")]
    [InlineData("#comment")]
    public void Keys_that_the_file_could_not_hold_are_refused(string key)
    {
        var s = _h.Runtime.Settings;
        Assert.Throws<ArgumentException>(() => s.SetInt(key, 1));
        Assert.Throws<ArgumentException>(() => s.SetFloat(key, 1));
        // The refused keys must leave nothing behind that spoils the next save.
        s.SetInt("ok", 1);
        s.Save();
        Assert.Equal(1, _h.NewRuntime().Settings.GetInt("ok"));
    }

    [Fact]
    public void A_key_changing_type_keeps_only_the_new_type()
    {
        var s = _h.Runtime.Settings;
        s.SetInt("Zoom", 3);
        s.SetFloat("Zoom", 4.5f);
        s.Save();
        var again = _h.NewRuntime().Settings;
        Assert.Equal(4.5f, again.GetFloat("Zoom"));
        // The default comes back, so the earlier int 3 is gone and not merely hidden by the float.
        Assert.Equal(-1, again.GetInt("Zoom", -1));
    }

    [Fact]
    public void Settings_that_cannot_be_read_for_now_are_kept_and_not_written_over()
    {
        // A link to itself cannot be opened: an I/O failure, not damaged content.
        File.CreateSymbolicLink(SettingsPath, SettingsPath);

        var s = _h.NewRuntime().Settings;
        s.SetInt("Idioma", 4);
        _h.Frames();
        _h.Runtime.Shutdown();

        // The link still points to itself after a change, a frame and a shutdown, so it was
        // neither replaced nor renamed.
        Assert.Equal(SettingsPath, new FileInfo(SettingsPath).LinkTarget);
        Assert.False(File.Exists(SettingsPath + ".damaged"));
        Assert.Contains(_h.LogLines, l => l.Contains("defaults used for this run, the file is left as it is", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("huge")]
    public void A_pipe_or_a_huge_file_as_settings_is_moved_aside_at_once(string kind)
    {
        // The huge file begins with a valid entry, so the 0 read below shows that nothing was
        // taken from it.
        if (kind == "fifo") Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(SettingsPath, Mono.Unix.Native.FilePermissions.DEFFILEMODE));
        else File.WriteAllText(SettingsPath, "int Idioma 2\n" + new string('#', 60 << 20));

        var s = _h.NewRuntime().Settings;
        Assert.Equal(0, s.GetInt("Idioma"));
        Assert.True(File.Exists(SettingsPath + ".damaged"));
        s.SetInt("Idioma", 3);
        s.Save();
        Assert.Equal(3, _h.NewRuntime().Settings.GetInt("Idioma"));
    }

    [Fact]
    public void A_failing_save_is_logged_once_until_saving_recovers_and_fails_anew()
    {
        // A folder where the file should go: every save fails as on a read-only or full disk.
        Directory.CreateDirectory(SettingsPath);
        var game = _h.NewRuntime();
        var s = game.Settings;
        // Steps the runtime under test directly. _h.Frames would step the newest one, and that is
        // a different runtime once the check below has restarted.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++) game.Step(1f / 60f);
        }
        // 300 frames are 5 seconds with a change always waiting, many times the half second
        // between writes, and still only one line is logged.
        for (int i = 0; i < 300; i++)
        {
            s.SetInt("Zoom", i);
            Frames(1);
        }
        Assert.Single(_h.LogLines, l => l.Contains("settings not saved", StringComparison.Ordinal));

        Directory.Delete(SettingsPath);
        s.SetInt("Zoom", 1000);
        // About 0.67 seconds, enough for the waiting change to be saved. That success is what
        // allows the next failure to be logged again.
        Frames(40);
        Assert.Equal(1000, _h.NewRuntime().Settings.GetInt("Zoom"));

        File.Delete(SettingsPath);
        Directory.CreateDirectory(SettingsPath);
        s.SetInt("Zoom", 2000);
        Frames(100);
        Assert.Equal(2, _h.LogLines.Count(l => l.Contains("settings not saved", StringComparison.Ordinal)));
    }
}
