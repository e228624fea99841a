using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Navigation;
using Hushwood.Game.Content.Levels;
using Hushwood.Game.Content.Levels.Level1;

namespace Hushwood.Bench;

/// <summary>
/// Path queries over level 1's baked layout, every one reachable: from the monster's lair to the
/// front of the hall and up the stairs to the landing, from the corridor's east end to the hall,
/// and from its far end to the kitchen; and the bake of the whole lodge's layout at load.
/// </summary>
[MemoryDiagnoser]
public class LevelPathBenchmarks
{
    private static readonly (Vector3 From, Vector3 To)[] Queries =
    [
        (Level1Layout.MonsterStart.Position, Level1Layout.PlayerStart),
        (new Vector3(7f, 0f, 12f), Level1Layout.PlayerStart),
        (Level1Layout.MonsterStart.Position, Level1Layout.StairsTop.Feet),
        (new Vector3(8.5f, 0f, 12f), new Vector3(-5.2f, 0f, 5f)),
    ];

    private readonly NavPath _path = new();
    private GameRuntime _runtime = null!;
    private NavGrid _layout = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchRuntime.WithScene(Level1Scene.BuildIndex);
        _layout = _runtime.Navigation.Layout!;
        foreach (var (from, to) in Queries)
            if (_layout.FindPath(from, to, _path) != NavPathStatus.Complete) throw new InvalidOperationException($"no path from {from} to {to}");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(OperationsPerInvoke = 4)]
    public float PathAcrossTheLodge()
    {
        var total = 0f;
        foreach (var (from, to) in Queries)
        {
            _layout.FindPath(from, to, _path);
            total += _path.Count;
        }
        return total;
    }

    [Benchmark]
    public NavGrid BakeTheLodge() => LevelTriggers.BakeWalkableLayout(_runtime);
}
