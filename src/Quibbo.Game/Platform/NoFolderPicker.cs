namespace Quibbo.Game.Platform;

/// <summary>The folder picker of a run whose front end gives none: there is no window to choose with.</summary>
public sealed class NoFolderPicker : IFolderPicker
{
    public Task<string?> PickFolder(string start) => Task.FromException<string?>(new InvalidOperationException("no folder chooser in this run"));
}
