namespace Quibbo.Game.Platform;

/// <summary>Opens a web address or a store link in the system's browser or store app. The game never looks at an outcome.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
