using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Session;

namespace Quibbo.Desktop;

public static class Program
{
    /// <summary>Exit code for a bad argument or an unreadable input file.</summary>
    public const int BadArguments = 2;

    public static int Main(string[] args)
    {
        var parser = new CommandLineParser();
        parser.Root.SetAction(result =>
        {
            var outcome = parser.Parse(result);
            if (outcome.Options == null) return Refuse(outcome.Error!);
            return GameSession.Run(outcome.Options, Console.Out, Console.Error);
        });
        var parsed = parser.Root.Parse(args);
        // Our own one-line message instead of the library's error followed by the whole help text.
        if (parsed.Errors.Count > 0) return Refuse(parsed.Errors[0].Message);
        return parsed.Invoke();
    }

    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"quibbo: {message.TrimEnd('.')} (see --help)");
        return BadArguments;
    }
}
