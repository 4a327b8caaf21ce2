namespace Quibbo.Game.Platform;

/// <summary>Opens a web address or a store link in the system's browser or store app.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// False when nothing could be asked to open it (no browser helper on this computer, or a run
    /// without a window), so the game can show the address instead. True says only that the
    /// system took the address, not that a page appeared.
    /// </summary>
    bool Open(string url);
}
