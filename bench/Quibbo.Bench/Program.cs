/*
 * Routes the command line: a lone "clips" or a leading "startup" prints its table, anything else
 * reaches BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

if (args is ["clips"])
{
    Quibbo.Bench.ClipTable.Print(Console.Out);
    return 0;
}
if (args is ["startup", ..])
{
    return Quibbo.Bench.StartupTable.Print(Console.Out, args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
}
BenchmarkSwitcher.FromAssembly(typeof(Quibbo.Bench.FrameBenchmark).Assembly).Run(args);
return 0;
