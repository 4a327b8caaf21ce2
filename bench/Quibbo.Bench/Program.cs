using BenchmarkDotNet.Running;

if (args is ["clips"])
{
    Quibbo.Bench.ClipTable.Print(Console.Out);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Quibbo.Bench.FrameBenchmark).Assembly).Run(args);
