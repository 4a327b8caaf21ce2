using System.ComponentModel;
using System.Diagnostics;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>
/// The desktop's folder chooser: the system's own dialog through zenity (GNOME and most desktops)
/// or kdialog (KDE), the programs made for a script to ask such a question. Nothing is drawn by the
/// game; the dialog runs beside it and the answer comes back as a task the game polls.
/// </summary>
public sealed class SystemFolderPicker(Action<string> log, IReadOnlyList<(string Program, Func<string, string[]> Args)>? choosers = null) : IFolderPicker
{
    public static readonly IReadOnlyList<(string Program, Func<string, string[]> Args)> Choosers =
    [
        ("zenity", start => ["--file-selection", "--directory", "--title=Quibbo: sync folder", "--filename=" + Path.TrimEndingDirectorySeparator(start) + "/"]),
        ("kdialog", start => ["--getexistingdirectory", start, "--title", "Quibbo: sync folder"]),
    ];

    public async Task<string?> PickFolder(string start)
    {
        foreach (var (program, args) in choosers ?? Choosers)
        {
            var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args(start)) info.ArgumentList.Add(a);
            Process? process;
            try
            {
                process = Process.Start(info);
            }
            catch (Win32Exception)
            {
                continue; // not installed: try the next one
            }
            if (process == null) continue;
            using (process)
            {
                var output = await process.StandardOutput.ReadToEndAsync().ConfigureAwait(false);
                await process.WaitForExitAsync().ConfigureAwait(false);
                // Both programs answer 0 with the folder, 1 when the dialog was closed without one.
                if (process.ExitCode != 0) return null;
                var folder = output.Trim('\n', '\r');
                log($"cloud: {program} chose {folder}");
                return folder.Length > 0 ? folder : null;
            }
        }
        throw new InvalidOperationException("no folder chooser (zenity or kdialog) on this computer");
    }
}
