using Quibbo.Engine.Audio;
using Quibbo.Engine.Time;

namespace Quibbo.Engine.Core;

public sealed class RuntimeOptions
{
    /// <summary>Folder for stored settings and save files; created on demand.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder();

    public int? Seed { get; init; }
    public IClock? Clock { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public Action<string>? LogSink { get; init; }

    /// <summary>Where warnings go; the trace sink when not set.</summary>
    public Action<string>? WarningSink { get; init; }
    public bool Editor { get; init; }
    public bool Headless { get; init; } = true;

    /// <summary>XDG data home + "quibbo" (~/.local/share/quibbo when XDG_DATA_HOME is unset).</summary>
    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        // GetFolderPath gives an empty string when it cannot resolve the folder; the path is then
        // built from the user profile, e.g. /home/a gives /home/a/.local/share/quibbo.
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, "quibbo");
    }
}
