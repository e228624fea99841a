/*
 * Measures a single raycast against a large static scene. Setup draws 64 rays from a fixed seed,
 * so runs are comparable, and makes one query up front to keep first-use work out of the timing.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Physics;

namespace Hushwood.Bench;

/// <summary>Endless rays at box height among 10,000 static boxes, in many directions from many places.</summary>
[MemoryDiagnoser]
public class PhysicsRaycastBenchmarks
{
    private const int Rays = 64;
    private readonly Vector3[] _origins = new Vector3[Rays];
    private readonly Vector3[] _directions = new Vector3[Rays];
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsBenchScene.CreateRuntime();
        var side = PhysicsBenchScene.BoxField(_runtime, 10_000, spheres: 0);
        var random = new Random(3);
        for (var i = 0; i < Rays; i++)
        {
            // For 10,000 boxes the side is about 316 m, so origins stay within 126 m of the centre
            // on each axis.
            _origins[i] = new Vector3(((float)random.NextDouble() - 0.5f) * side * 0.8f, 0.5f, ((float)random.NextDouble() - 0.5f) * side * 0.8f);
            var angle = (float)random.NextDouble() * MathF.Tau;
            // Falling 1 m per 100 m, a ray from height 0.5 reaches the floor after about 50 m
            // unless a box or the floor's edge comes first.
            _directions[i] = new Vector3(MathF.Sin(angle), -0.01f, MathF.Cos(angle));
        }
        _runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 1f, out _);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(OperationsPerInvoke = Rays)]
    public float Raycast()
    {
        var total = 0f;
        for (var i = 0; i < Rays; i++)
            if (_runtime.Physics.Raycast(_origins[i], _directions[i], float.PositiveInfinity, out RaycastHit hit)) total += hit.Distance;
        return total;
    }
}
