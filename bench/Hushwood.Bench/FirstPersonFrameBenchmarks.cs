using BenchmarkDotNet.Attributes;

namespace Hushwood.Bench;

/// <summary>One headless frame of the first-person components: controller, sensors, look area, interaction ray selecting doors, flashlight.</summary>
[MemoryDiagnoser]
public class FirstPersonFrameBenchmarks
{
    private FirstPersonBenchRun _run = null!;

    [GlobalSetup]
    public void Setup() => _run = new FirstPersonBenchRun();

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame() => _run.Frames(1);
}
