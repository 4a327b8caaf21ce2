namespace Quibbo.Game.Management.Save;

/// <summary>A slot file's bytes are not a list of progress records (damaged, truncated or something else entirely).</summary>
public sealed class ProgressFileException(string message, Exception? inner = null) : Exception(message, inner);
