namespace Quibbo.Game.Platform;

/// <summary>The system's own window for choosing a folder.</summary>
public interface IFolderPicker
{
    /// <summary>
    /// Completes with the folder chosen, or null when the player closed the window without one.
    /// Faults with <see cref="InvalidOperationException"/> when this computer has no such window.
    /// </summary>
    Task<string?> PickFolder(string start);
}
