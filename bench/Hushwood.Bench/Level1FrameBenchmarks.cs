using BenchmarkDotNet.Attributes;

namespace Hushwood.Bench;

/// <summary>One headless frame of level 1: the whole lodge, its lights and enemies, the player walking and the ray selecting.</summary>
[MemoryDiagnoser]
public class Level1FrameBenchmarks
{
    private Level1BenchRun _run = null!;

    [GlobalSetup]
    public void Setup() => _run = new Level1BenchRun();

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame() => _run.Frames(1);
}
