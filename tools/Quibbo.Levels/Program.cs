/*
 * Builds the command line from one subcommand per tool, parses the arguments and runs the one they
 * select; the process exit code is what that invocation returns.
 */
using System.CommandLine;
using Quibbo.Levels.Commands;

namespace Quibbo.Levels;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Quibbo level tools: validate, solve, replay, hints, table, audit")
        {
            ValidateCommand.Create(),
            SolveCommand.Create(),
            ReplayCommand.Create(),
            HintsCommand.Create(),
            TableCommand.Create(),
            AuditCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
