using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Vrindo.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
