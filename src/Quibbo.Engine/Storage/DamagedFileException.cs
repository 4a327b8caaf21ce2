namespace Quibbo.Engine.Storage;

/// <summary>
/// What lies at a data file's name cannot be one of our files: not a regular file (a device, a
/// pipe, a socket) or far larger than any file we write. It is treated as damaged content, never
/// as a passing read failure.
/// </summary>
public sealed class DamagedFileException(string message) : Exception(message);
