using BenchmarkDotNet.Attributes;

namespace Hushwood.Bench;

/// <summary>One headless frame of the runner at top speed: rig, chunk triggers, coins, score, bonuses, HUD, animation.</summary>
[MemoryDiagnoser]
public class RunnerFrameBenchmarks
{
    private RunnerBenchRun _run = null!;

    [GlobalSetup]
    public void Setup() => _run = new RunnerBenchRun();

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame() => _run.Frames(1);
}
