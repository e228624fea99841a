using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Navigation;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Enemies;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Bench;

/// <summary>
/// One headless frame of level 1 with the monster awake and chasing the player across the lodge
/// and the ghost hunting the player from an anchor beside it. The monster is put back at its lair
/// whenever it gets within three metres, so it is always on the way.
/// </summary>
[MemoryDiagnoser]
public class HauntFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private GameRuntime _runtime = null!;
    private AI _monster = null!;
    private NavAgent _agent = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchRuntime.WithScene(Level1Scene.BuildIndex);
        _runtime.World.FindComponent<KeyUI>()!.key = 1;
        var ghost = _runtime.World.FindComponent<Ghost>()!;
        ghost.Transform.Position = Level1Layout.PlayerStart + new Vector3(0f, 1.5f, 3f);
        _runtime.Tick(FrameTime);
        _monster = _runtime.World.FindComponent<AI>()!;
        _agent = _monster.GameObject.GetComponent<NavAgent>()!;
        for (var i = 0; i < 600; i++) Frame();
        var player = _runtime.World.FindByName("Player")!;
        if (!player.ActiveSelf || Vector3.Distance(ghost.Target.Position, player.Transform.Position) > 1e-3f || _agent.Velocity == Vector3.Zero)
            throw new InvalidOperationException($"the monster is not chasing or the ghost is not hunting: nothing to measure (player {player.ActiveSelf}, ghost at {ghost.Target.Position}, player at {player.Transform.Position}, monster moving at {_agent.Velocity})");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (_monster.dist < 3f) _agent.Warp(Level1Layout.MonsterStart.Position);
        _runtime.Tick(FrameTime);
    }
}
