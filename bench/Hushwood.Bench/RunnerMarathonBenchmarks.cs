using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Hushwood.Bench;

/// <summary>
/// Ten simulated minutes of running (36,000 frames at 60 a second) with the chunk pool recycling
/// ahead of the rig. Allocated bytes per operation divided by 36,000 is the cost per frame; the
/// managed heap after a full collection shows whether memory stays flat from one run to the next.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class RunnerMarathonBenchmarks
{
    public const int TenMinutes = 60 * 60 * 10;

    private RunnerBenchRun _run = null!;

    [GlobalSetup]
    public void Setup() => _run = new RunnerBenchRun();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// runner marathon: rig at z {_run.Rig.Transform.Position.Z:F0}, heap after collection {GC.GetTotalMemory(forceFullCollection: true) / 1024} KiB");
        _run.Dispose();
    }

    [Benchmark]
    public void TenMinutesOfRunning() => _run.Frames(TenMinutes);
}
