using BenchmarkDotNet.Attributes;
using Hushwood.Engine;

namespace Hushwood.Bench;

/// <summary>One physics step (simulation and trigger pass) of a box field with ten spheres resting among the boxes.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private GameRuntime _runtime = null!;

    [Params(1_000, 10_000)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsBenchScene.CreateRuntime();
        PhysicsBenchScene.BoxField(_runtime, Boxes, spheres: 10);
        // Let the spheres land and settle so the measured steps are the resting case.
        for (var i = 0; i < 200; i++) Step();
        foreach (var ball in _runtime.World.Objects)
        {
            if (ball.Name != "Ball") continue;
            var height = ball.Transform.Position.Y;
            if (MathF.Abs(height - 0.5f) > 0.01f) throw new InvalidOperationException($"a sphere is at height {height}, not resting on the floor");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Step()
    {
        _runtime.Physics.Step(0.02f);
        _runtime.Physics.DispatchTriggers();
    }
}
