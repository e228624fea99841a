/*
 * Measures what the engine spends calling a per-frame method on many objects. Setup fills a world
 * with them and ticks once, so first-frame work stays out of the timed ticks.
 */
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Bench;

/// <summary>The cost of one engine frame over many objects, each with one per-frame behaviour.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameRuntime _runtime = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        for (var i = 0; i < Objects; i++) _runtime.World.Create("drifter").AddComponent(new Drifter());
        _runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Tick(1f / 60f);

    /// <summary>
    /// Does a single addition per frame, so that the engine's dispatch rather than the behaviour's
    /// own work dominates the result.
    /// </summary>
    internal sealed class Drifter : Behaviour
    {
        private float _elapsed;

        protected internal override void OnFrame() => _elapsed += Runtime.Clock.DeltaTime;
    }
}
