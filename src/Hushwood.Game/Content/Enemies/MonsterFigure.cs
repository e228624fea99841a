using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;

namespace Hushwood.Game.Content.Enemies;

/// <summary>
/// The monster's body, about 2.3 m tall and stooped: a gaunt torso with a hanging head, long arms
/// ending in claws, bent legs. Each limb hangs from its own joint node, so the state machine
/// swings it; the body's sound source carries the growl, louder the nearer it is.
/// </summary>
internal static class MonsterFigure
{
    public const string Torso = "Torso";
    public const string Head = "Torso/Head";
    public const string ArmLeft = "Torso/ArmL";
    public const string ArmRight = "Torso/ArmR";
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";


    /// <summary>Builds the body under <paramref name="parent"/>, feet at its origin, facing +Z.</summary>
    public static GameObject Build(GameRuntime runtime, GameObject parent)
    {
        var look = new MonsterLook();
        var body = runtime.World.Create("MonsterBody", parent);
        var hips = 1.05f;
        Limb(runtime, body, "LegL", new Vector3(-0.2f, hips, 0f), Leg(), look.Skin);
        Limb(runtime, body, "LegR", new Vector3(0.2f, hips, 0f), Leg(), look.Skin);
        var torso = Joint(runtime, body, Torso, new Vector3(0f, hips, 0f));
        SceneKit.Prop(runtime, torso, "Chest", new MeshBuilder()
            .Capsule(new Vector3(0f, 0.45f, 0f), 0.24f, 0.95f, 12, 4)
            .Box(new Vector3(0f, 0.72f, -0.08f), new Vector3(0.62f, 0.22f, 0.3f))
            .Box(new Vector3(0f, 0.5f, -0.2f), new Vector3(0.08f, 0.7f, 0.08f)) // a ridge of spine
            .Build("monster-torso"), look.Skin, Vector3.Zero);

        var head = Joint(runtime, torso, "Head", new Vector3(0f, 0.95f, 0.12f));
        SceneKit.Prop(runtime, head, "Skull", new MeshBuilder()
            .Sphere(new Vector3(0f, 0.12f, 0.04f), 0.17f, 12, 8)
            .Box(new Vector3(0f, 0.02f, 0.16f), new Vector3(0.2f, 0.1f, 0.14f))
            .Build("monster-skull"), look.Skin, Vector3.Zero);
        SceneKit.Prop(runtime, head, "Teeth", new MeshBuilder()
            .Box(new Vector3(0f, -0.03f, 0.22f), new Vector3(0.16f, 0.04f, 0.03f))
            .Cone(new Vector3(-0.1f, 0.26f, 0f), 0.03f, 0.16f, 6)
            .Cone(new Vector3(0.1f, 0.26f, 0f), 0.03f, 0.16f, 6)
            .Build("monster-teeth"), look.Bone, Vector3.Zero);
        SceneKit.Prop(runtime, head, "EyeGlow", new MeshBuilder()
            .Sphere(new Vector3(-0.065f, 0.14f, 0.19f), 0.028f, 8, 6)
            .Sphere(new Vector3(0.065f, 0.14f, 0.19f), 0.028f, 8, 6)
            .Build("monster-eyes"), look.Eyes, Vector3.Zero);

        Limb(runtime, torso, "ArmL", new Vector3(-0.36f, 0.78f, 0f), Arm(), look.Skin);
        Limb(runtime, torso, "ArmR", new Vector3(0.36f, 0.78f, 0f), Arm(), look.Skin);

        body.AddComponent(new Animator { Controller = MonsterMotions.Build() });
        body.AddComponent(new AudioSource
        {
            Clip = runtime.Resources.Load<AudioClip>(GameSounds.MonsterGrowl),
            Loop = true,
            PlayOnStart = true,
            Spatial = true,
            MinDistance = 2f,
            MaxDistance = 26f,
        });
        return body;
    }

    /// <summary>Hangs down from its joint: thigh, shin bent back, a splayed foot.</summary>
    private static Mesh Leg() => new MeshBuilder()
        .Capsule(new Vector3(0f, -0.26f, 0.03f), 0.1f, 0.56f, 10, 3)
        .Capsule(new Vector3(0f, -0.74f, -0.05f), 0.08f, 0.56f, 10, 3)
        .Box(new Vector3(0f, -1.01f, 0.07f), new Vector3(0.16f, 0.07f, 0.3f))
        .Build("monster-leg");

    /// <summary>Longer than a man's, to the knees: upper arm, forearm, and three claws.</summary>
    private static Mesh Arm() => new MeshBuilder()
        .Capsule(new Vector3(0f, -0.3f, 0f), 0.075f, 0.62f, 10, 3)
        .Capsule(new Vector3(0f, -0.82f, 0.04f), 0.06f, 0.6f, 10, 3)
        .Box(new Vector3(-0.04f, -1.2f, 0.07f), new Vector3(0.02f, 0.22f, 0.03f))
        .Box(new Vector3(0f, -1.22f, 0.08f), new Vector3(0.02f, 0.26f, 0.03f))
        .Box(new Vector3(0.04f, -1.2f, 0.07f), new Vector3(0.02f, 0.22f, 0.03f))
        .Build("monster-arm");

    private static GameObject Joint(GameRuntime runtime, GameObject parent, string name, Vector3 position)
    {
        var joint = runtime.World.Create(name, parent);
        joint.Transform.LocalPosition = position;
        return joint;
    }

    private static void Limb(GameRuntime runtime, GameObject parent, string name, Vector3 joint, Mesh mesh, Material skin) =>
        SceneKit.Prop(runtime, Joint(runtime, parent, name, joint), "Mesh", mesh, skin, Vector3.Zero);
}
