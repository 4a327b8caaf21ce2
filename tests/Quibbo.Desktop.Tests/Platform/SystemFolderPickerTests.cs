/*
 * Checks how the folder chooser starts dialog programs and turns their output and exit code into a
 * folder or null. SystemFolderPicker takes a list of programs, each with a function that builds
 * its arguments, and passes over one that cannot be started. Script writes the acting programs
 * into a temporary folder, and the tests return at once on anything but Linux.
 */
using Quibbo.Desktop.Platform;

namespace Quibbo.Desktop.Tests.Platform;

/// <summary>The folder chooser runs the system's dialog program and reads its answer; a stand-in script plays the program.</summary>
public sealed class SystemFolderPickerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Script(string name, string body)
    {
        var path = Path.Combine(_folder.Path, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // Without the execute bit the script could not be started; Windows does not support this
        // call.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Theory]
    [InlineData("printf '/home/me/Sync/Quibbo\\n'; exit 0", "/home/me/Sync/Quibbo")]
    [InlineData("exit 1", null)]                 // the dialog closed without a folder
    [InlineData("printf '\\n'; exit 0", null)]
    public async Task The_dialogs_answer_is_the_folder_or_nothing(string body, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var chooser = Script("chooser", body);
        var picker = new SystemFolderPicker(_ => { }, [(chooser, _ => [])]);
        // The line end is cut from the answer, and a blank line counts as no folder, just like
        // exit code 1.
        Assert.Equal(expected, await picker.PickFolder("/home/me"));
    }

    [Fact]
    public async Task A_missing_program_is_passed_over_and_none_at_all_says_so()
    {
        if (!OperatingSystem.IsLinux()) return;
        var args = Path.Combine(_folder.Path, "args.txt");
        // Puts a bar after each argument, so a path with a space shows whether it arrived whole.
        var second = Script("second", $"printf '%s|' \"$@\" > '{args}'; printf '/x\\n'");
        var picker = new SystemFolderPicker(_ => { }, [("/nonexistent/quibbo-zenity", _ => []), (second, s => ["--start", s])]);
        Assert.Equal("/x", await picker.PickFolder("/home/me/a b"));
        Assert.Equal("--start|/home/me/a b|", File.ReadAllText(args));

        var none = new SystemFolderPicker(_ => { }, [("/nonexistent/quibbo-zenity", _ => [])]);
        // An exception, not null, sets this apart from a dialog closed without a choice.
        await Assert.ThrowsAsync<InvalidOperationException>(() => none.PickFolder("/home/me"));
    }
}
