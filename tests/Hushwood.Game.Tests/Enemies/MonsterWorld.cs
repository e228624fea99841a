using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Game.Enemies;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Enemies;

/// <summary>
/// A monster made as a level makes one (root with agent and character collider, a body with its
/// state machine and sound) on open ground with no baked layout, so its agent walks straight
/// lines; a player object to measure against; frames of 1/50 s.
/// </summary>
internal sealed class MonsterWorld : IDisposable
{
    public const float Frame = RunnerWorld.StepFrame;

    public MonsterWorld(PersistentStore? store = null)
    {
        World = new RunnerWorld(store);
        Player = World.Create("Player");
        Player.Tag = "soldier";
        Root = World.Create("Monster");
        Agent = Root.AddComponent(new NavAgent { Acceleration = 1000f });
        Collider = Root.AddComponent(new CharacterCollider { Center = new Vector3(0f, 1f, 0f) });
        var body = Root.CreateChild("Body");
        Body = body.AddComponent(new Animator());
        Sound = body.AddComponent(new AudioSource());
        Ai = new AI { player1 = Player, mob = body, osnovnmob = Root };
    }

    public RunnerWorld World { get; }

    public GameObject Player { get; }

    public GameObject Root { get; }

    public NavAgent Agent { get; }

    public CharacterCollider Collider { get; }

    public Animator Body { get; }

    public AudioSource Sound { get; }

    /// <summary>Configure, then <see cref="Start"/>.</summary>
    public AI Ai { get; }

    public MonsterWorld Route(params Vector3[] points)
    {
        foreach (var point in points)
        {
            var node = World.Create("Waypoint");
            node.Transform.Position = point;
            Ai.wayPoint.Add(node.Transform);
        }
        return this;
    }

    public MonsterWorld Start()
    {
        Root.AddComponent(Ai);
        return this;
    }

    public MonsterWorld Step(int frames = 1)
    {
        World.Step(frames);
        return this;
    }

    /// <summary>The body's triggers set since the last call, in the fixed order walk, attack, idle, death; they are cleared.</summary>
    public string Fired() => Fired(Body, "walk", "attack", "idle", "death");

    public static string Fired(Animator animator, params string[] names)
    {
        var fired = new List<string>();
        foreach (var name in names)
        {
            if (!animator.IsTriggerSet(name)) continue;
            fired.Add(name);
            animator.ResetTrigger(name);
        }
        return string.Join(" ", fired);
    }

    public void Dispose() => World.Dispose();
}
