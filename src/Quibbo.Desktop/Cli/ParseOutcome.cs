namespace Quibbo.Desktop.Cli;

/// <summary>The result of reading the command line: options to run with, or a message for the player.</summary>
public sealed record ParseOutcome(DesktopOptions? Options, string? Error)
{
    public static ParseOutcome Fail(string message) => new(null, message);
}
