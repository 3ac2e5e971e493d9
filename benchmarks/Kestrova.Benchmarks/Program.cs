/*
 * Passes the command line to BenchmarkDotNet, which selects among this assembly's benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Kestrova.Benchmarks.WordFilterBenchmarks).Assembly).Run(args);
