namespace Quibbo.Game.Platform;

/// <summary>
/// A cloud client whose saved games are files in a folder the player chooses (the desktop's): a
/// folder that a file-sync tool shares carries the copies to the player's other computers.
/// </summary>
public interface ISyncFolder
{
    /// <summary>The folder the copies go to now.</summary>
    string Folder { get; }

    /// <summary>The folder used until the player chooses another.</summary>
    string DefaultFolder { get; }

    /// <summary>
    /// Takes a new folder (created when missing) and remembers it for the next runs. Returns null,
    /// or a message for the player when the folder cannot be used (the old one then stays).
    /// </summary>
    string? Choose(string folder);
}
