using BenchmarkDotNet.Running;

// Runs every suite in this assembly: dotnet run -c Release --project bench/CatBoutique.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
