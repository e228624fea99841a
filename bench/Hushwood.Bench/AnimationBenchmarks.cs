/*
 * Times one pass of the animation system while a shifting tenth of its animators is asked to
 * change state. Setup builds two clips and one controller that all the animators share, then the
 * walkers that play them. State carries over between invocations, so what a call does depends on
 * the calls before it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Bench;

/// <summary>One frame of the animation pass over many animators, each playing a looping clip on a child and a field, and switching state every few frames.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private GameRuntime _runtime = null!;
    private readonly List<Animator> _animators = new();
    private int _frame;

    [Params(100, 1000)]
    public int Animators { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        var sway = new AnimationClipBuilder("sway")
            .Position("Body", (0f, Vector3.Zero), (0.5f, Vector3.UnitY), (1f, Vector3.Zero))
            .Rotation("Body", (0f, Quaternion.Identity), (1f, Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f)))
            .Float<Glow>("", static (glow, level) => glow.Level = level, (0f, 0f), (1f, 1f))
            .Looping()
            .Build();
        // The last key, at 0.2 s, lies 12 frames of 1/60 s in, while an animator is triggered
        // every 10 frames, so a trigger can arrive during the hop.
        var hop = new AnimationClipBuilder("hop").Position("Body", (0f, Vector3.Zero), (0.2f, Vector3.UnitY * 2f)).Build();
        var controller = new AnimatorControllerBuilder()
            .Trigger("hop")
            .State("Sway", sway).State("Hop", hop)
            .Transition("Sway", "Hop", t => t.WhenTrigger("hop"))
            .Transition("Hop", "Sway", t => t.AfterExitTime(1f))
            .Build();
        for (var i = 0; i < Animators; i++)
        {
            // The child's name must match the "Body" path in both clips, which is where their
            // movement goes.
            var root = _runtime.World.Create("walker");
            root.CreateChild("Body");
            root.AddComponent(new Glow());
            _animators.Add(root.AddComponent(new Animator { Controller = controller }));
        }
        _runtime.Animation.Advance(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void AdvanceFrame()
    {
        // A tenth of the animators get a trigger each frame, as game code would set them.
        var start = _frame++ % 10;
        // With 100 animators, a start of 3 triggers numbers 3, 13 and so on up to 93, ten in all.
        for (var i = start; i < _animators.Count; i += 10) _animators[i].SetTrigger("hop");
        _runtime.Animation.Advance(1f / 60f);
    }

    public sealed class Glow : Component
    {
        public float Level { get; set; }
    }
}
