using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Common;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The runner's rig: a kinematic body travelling down +Z with the two state machines, the lane
/// and jump nodes, the tagged body with its shield bubble, and a camera behind it on a mount that
/// drifts after the lane. The camera is a child of the rig, so the after-death view takes over
/// when the rig is switched off.
/// </summary>
internal sealed class RunnerRig
{
    public const float StartSpeed = 0.45f;

    private RunnerRig(GameObject root, RunCamera run, Animator lanes, Animator jumps, Animator camera, GameObject body, GameObject bubble, GameObject deathMarker, AudioSource coinSound, AudioSource footsteps)
    {
        Root = root;
        Run = run;
        Lanes = lanes;
        Jumps = jumps;
        Camera = camera;
        Body = body;
        Bubble = bubble;
        DeathMarker = deathMarker;
        CoinSound = coinSound;
        Footsteps = footsteps;
    }

    public GameObject Root { get; }

    public RunCamera Run { get; }

    /// <summary>The lane machine: lanes, slide, death, respawn.</summary>
    public Animator Lanes { get; }

    /// <summary>The jump machine: jump, super jump, jetpack flight.</summary>
    public Animator Jumps { get; }

    public Animator Camera { get; }

    /// <summary>The player's collider object, tagged "soldier".</summary>
    public GameObject Body { get; }

    public GameObject Bubble { get; }

    public GameObject DeathMarker { get; }

    public AudioSource CoinSound { get; }

    public AudioSource Footsteps { get; }

    public static RunnerRig Build(GameRuntime runtime, RunnerLook look, AudioSource deathSound)
    {
        var root = runtime.World.Create("Rig");
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false, FreezeRotation = true });
        var lanes = root.AddComponent(new Animator { Controller = RunnerMotions.LaneMachine(deathSound) });
        var jumps = root.AddComponent(new Animator { Controller = RunnerMotions.JumpMachine() });

        var lane = root.CreateChild("Lane");
        var jump = lane.CreateChild("Jump");
        var body = jump.CreateChild("Body");
        body.Tag = GameTags.Soldier;
        body.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.85f, 0f), Size = new Vector3(0.8f, 1.6f, 0.6f) });
        body.AddComponent(new MeshRenderer().With(look.Figure, look.Cloak, look.Skin));
        var lantern = SceneKit.Prop(runtime, body, "Lantern", look.Lantern, look.LampGlass, new Vector3(0.42f, 0.95f, 0.25f));
        lantern.AddComponent(new PointLight { Color = new Color(1f, 0.7f, 0.4f), Intensity = 1.6f, Range = 7f });
        var bubble = SceneKit.Prop(runtime, body, "ShieldBubble", look.Bubble, look.Shield, new Vector3(0f, 0.9f, 0f));
        bubble.SetActive(false);

        var mount = root.CreateChild("CameraMount");
        mount.AddComponent(new LaneFollow { lane = lane.Transform });
        var cameraMachine = mount.AddComponent(new Animator { Controller = RunnerMotions.CameraMachine() });
        var lens = mount.CreateChild(RunnerMotions.Lens);
        lens.Transform.LocalPosition = RunnerMotions.LensHome;
        lens.Transform.LocalRotation = SceneKit.LookRotation(new Vector3(0f, -0.33f, 1f));
        lens.AddComponent(new Camera { BackgroundColor = RunnerScene.FogColor, FarClip = 160f, FieldOfView = 64f });

        var marker = root.CreateChild("DeathMarker");
        marker.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);

        var run = root.AddComponent(new RunCamera
        {
            speed = StartSpeed,
            direction = Vector3.UnitZ,
            anim = lanes,
            anim_jump = jumps,
            jump_sound = Source(runtime, root, GameSounds.Jump, 0.8f),
            slash_sound = Source(runtime, root, GameSounds.LaneWhoosh, 0.7f),
        });
        var coinSound = Source(runtime, root, GameSounds.Coin, 0.6f);
        var footsteps = Source(runtime, root, GameSounds.Step(2), 0.35f);
        footsteps.Loop = true;
        footsteps.PlayOnStart = true;
        return new RunnerRig(root, run, lanes, jumps, cameraMachine, body, bubble, marker, coinSound, footsteps);
    }

    /// <summary>A sound source for one of the game's clips.</summary>
    public static AudioSource Source(GameRuntime runtime, GameObject owner, string clip, float volume) =>
        owner.AddComponent(new AudioSource { Clip = runtime.Resources.Load<AudioClip>(clip), Volume = volume });
}
