using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Quibbo.Bench.SoundEffectsBenchmark).Assembly).Run(args);
return 0;
