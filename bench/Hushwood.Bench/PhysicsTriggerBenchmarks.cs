using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Bench;

/// <summary>
/// One physics step with 100 kinematic bodies each overlapping its own trigger volume, every stay
/// delivered to a behaviour. Resting bodies keep their pairs without a query; moving ones (each
/// nudged back and forth inside its volume, the nudge included in the time) are queried afresh.
/// </summary>
[MemoryDiagnoser]
public class PhysicsTriggerBenchmarks
{
    private const int Pairs = 100;
    private readonly List<Transform> _visitors = new();
    private GameRuntime _runtime = null!;
    private float _nudge = 0.01f;

    [Params(false, true)]
    public bool Moving { get; set; }

    /// <summary>Stands in for a game sensor that reacts to every stay.</summary>
    internal sealed class StayCounter : Behaviour
    {
        public int Stays { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsBenchScene.CreateRuntime();
        for (var i = 0; i < Pairs; i++)
        {
            var place = new Vector3(i % 10 * 3f, 0.5f, i / 10 * 3f);
            var zone = _runtime.World.Create("Zone");
            zone.Transform.Position = place;
            zone.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
            zone.AddComponent(new StayCounter());
            var visitor = _runtime.World.Create("Visitor");
            visitor.Transform.Position = place + new Vector3(0.3f, 0f, 0f);
            visitor.AddComponent(new Rigidbody { IsKinematic = true });
            visitor.AddComponent(new SphereCollider { Radius = 0.4f });
            _visitors.Add(visitor.Transform);
        }
        _runtime.Tick(0f); // starts the behaviours, so they are told like in a running game
        for (var i = 0; i < 10; i++) Step();
        if (_runtime.Physics.TriggerPairCount != Pairs) throw new InvalidOperationException($"expected {Pairs} pairs, found {_runtime.Physics.TriggerPairCount}");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Step()
    {
        if (Moving)
        {
            _nudge = -_nudge;
            foreach (var visitor in _visitors) visitor.Position += new Vector3(_nudge, 0f, 0f);
        }
        _runtime.Physics.Step(0.02f);
        _runtime.Physics.DispatchTriggers();
    }
}
