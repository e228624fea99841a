using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;

namespace Hushwood.Bench;

/// <summary>
/// Path queries across a 40 × 40 m layout: a house of three by three 8 m rooms joined by doorways,
/// each room with a table and a cupboard, inside a walled yard. Every query runs from one corner
/// of the house to the far one, through at least four doorways.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private static readonly (Vector3 From, Vector3 To)[] Queries =
    [
        (new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f)),
        (new Vector3(10f, 0f, -10f), new Vector3(-10f, 0f, 10f)),
        (new Vector3(-17f, 0f, 0f), new Vector3(10f, 0f, 2f)),
        (new Vector3(0f, 0f, 17f), new Vector3(-2f, 0f, -10f)),
    ];

    private readonly NavPath _path = new();
    private GameRuntime _runtime = null!;
    private NavGrid _layout = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsBenchScene.CreateRuntime();
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        foreach (var sign in new[] { -1f, 1f })
        {
            Box(new Vector3(sign * 19.9f, 1.5f, 0f), new Vector3(0.2f, 3f, 40f));
            Box(new Vector3(0f, 1.5f, sign * 19.9f), new Vector3(40f, 3f, 0.2f));
        }
        // House walls on x and z = -12, -4, 4, 12; every wall segment between two crossings has a 1.2 m doorway
        // except the outer walls, which have one door each in the middle room.
        float[] lines = [-12f, -4f, 4f, 12f];
        for (var i = 0; i < lines.Length; i++)
        {
            var outer = i == 0 || i == lines.Length - 1;
            for (var k = 0; k < 3; k++)
            {
                var from = lines[k];
                var door = !outer || k == 1;
                WallSegment(lines[i], from, from + 8f, door, alongZ: true);
                WallSegment(lines[i], from, from + 8f, door, alongZ: false);
            }
        }
        for (var rx = 0; rx < 3; rx++)
            for (var rz = 0; rz < 3; rz++)
            {
                var centre = new Vector3(-8f + rx * 8f, 0f, -8f + rz * 8f);
                Box(centre + new Vector3(1f, 0.4f, 0.5f), new Vector3(1.6f, 0.8f, 0.9f));
                Box(centre + new Vector3(-3f, 1f, 3f), new Vector3(1.2f, 2f, 0.6f));
            }
        _layout = _runtime.Navigation.Bake();
        foreach (var (from, to) in Queries)
            if (_layout.FindPath(from, to, _path) != NavPathStatus.Complete) throw new InvalidOperationException($"no path from {from} to {to}");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(OperationsPerInvoke = 4)]
    public float PathAcrossTheHouse()
    {
        var total = 0f;
        foreach (var (from, to) in Queries)
        {
            _layout.FindPath(from, to, _path);
            total += _path.Count;
        }
        return total;
    }

    private void WallSegment(float line, float from, float to, bool door, bool alongZ)
    {
        var middle = (from + to) * 0.5f;
        var pieces = door ? new[] { (from, middle - 0.6f), (middle + 0.6f, to) } : new[] { (from, to) };
        foreach (var (a, b) in pieces)
        {
            var length = b - a;
            var centre = (a + b) * 0.5f;
            if (alongZ) Box(new Vector3(line, 1.5f, centre), new Vector3(0.2f, 3f, length));
            else Box(new Vector3(centre, 1.5f, line), new Vector3(length, 3f, 0.2f));
        }
    }

    private void Box(Vector3 centre, Vector3 size)
    {
        var box = _runtime.World.Create("Box");
        box.Transform.Position = centre;
        box.AddComponent(new BoxCollider { Size = size });
    }
}
