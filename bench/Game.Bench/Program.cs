/*
 * Hands the command line to BenchmarkDotNet's switcher, which selects among this assembly's
 * benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.LevelBuildBench).Assembly).Run(args);
