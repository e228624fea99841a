using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// The moving and usable things of a level: hinged doors that swing on "opened", a gate that rises
/// on "open", a lever that throws on "open", a music box that plays on "play" and stops on "stop",
/// and small pickups. Each carries its own mesh and solid collider, so the ray can select it, and
/// the tag "Interactive" where the player can use it.
/// </summary>
internal sealed class LevelProps(GameRuntime runtime, GameObject root)
{
    public const string InteractiveTag = "Interactive";
    private const float DoorWidth = 1.2f;
    private const float LeafThickness = 0.07f;
    private const float SwingTime = 0.7f;

    /// <summary>
    /// A door leaf hinged at <paramref name="hinge"/>, closing a gap that runs from the hinge along
    /// the frame's +X (turned by <paramref name="yawDegrees"/>); it swings open by 100° away from +Z.
    /// </summary>
    public GameObject Door(string name, Vector3 hinge, float yawDegrees, Material material, AudioSource? creak = null)
    {
        var frame = runtime.World.Create(name + "Frame", root);
        frame.Transform.LocalPosition = hinge;
        frame.Transform.LocalRotation = Transform.FromEuler(0f, yawDegrees, 0f);
        var leaf = Usable(frame, name, Vector3.Zero, new MeshBuilder()
            .Box(new Vector3(DoorWidth / 2, 1.08f, 0f), new Vector3(DoorWidth, 2.16f, LeafThickness))
            .Box(new Vector3(DoorWidth - 0.14f, 1.05f, -0.06f), new Vector3(0.08f, 0.08f, 0.06f))
            .Build(name), material, new Vector3(DoorWidth / 2, 1.08f, 0f), new Vector3(DoorWidth, 2.16f, LeafThickness));
        leaf.AddComponent(new Rigidbody { IsKinematic = true });
        var shut = Quaternion.Identity;
        var open = Transform.FromEuler(0f, -100f, 0f);
        leaf.AddComponent(new Animator
        {
            Controller = new AnimatorControllerBuilder()
                .Bool("opened")
                .State("Closed")
                .State("Opening", Swing("door-open", shut, open, creak))
                .State("Closing", Swing("door-close", open, shut, creak))
                .Transition("Closed", "Opening", t => t.WhenTrue("opened"))
                .Transition("Closing", "Opening", t => t.WhenTrue("opened"))
                .Transition("Opening", "Closing", t => t.WhenFalse("opened"))
                .Build(),
        });
        return leaf;
    }

    private static AnimationClip Swing(string name, Quaternion from, Quaternion to, AudioSource? sound) =>
        new AnimationClipBuilder(name).Rotation("", (0f, from), (SwingTime, to)).Event(0f, _ => sound?.Play()).Build();

    /// <summary>An iron gate across a gap of <paramref name="width"/> centred at <paramref name="center"/> (floor level); "open" lifts it out of the way.</summary>
    public Animator Gate(string name, Vector3 center, float yawDegrees, float width, Material iron, AudioSource? grind = null)
    {
        var gate = runtime.World.Create(name, root);
        gate.Transform.LocalPosition = center;
        gate.Transform.LocalRotation = Transform.FromEuler(0f, yawDegrees, 0f);
        var bars = new MeshBuilder();
        for (var x = -width / 2 + 0.08f; x < width / 2; x += 0.16f) bars.Box(new Vector3(x, 1.1f, 0f), new Vector3(0.04f, 2.2f, 0.04f));
        bars.Box(new Vector3(0f, 2.1f, 0f), new Vector3(width, 0.08f, 0.07f));
        bars.Box(new Vector3(0f, 0.15f, 0f), new Vector3(width, 0.08f, 0.07f));
        gate.AddComponent(new MeshRenderer().With(bars.Build(name), iron));
        gate.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.1f, 0f), Size = new Vector3(width, 2.2f, 0.1f) });
        gate.AddComponent(new Rigidbody { IsKinematic = true });
        var lifted = new Vector3(0f, 2.25f, 0f);
        return gate.AddComponent(new Animator
        {
            Controller = new AnimatorControllerBuilder()
                .Trigger("open")
                .State("Shut")
                .State("Rising", new AnimationClipBuilder("gate-rise").Position("", (0f, center), (2.2f, center + lifted)).Event(0f, _ => grind?.Play()).Build())
                .Transition("Shut", "Rising", t => t.WhenTrigger("open"))
                .Build(),
        });
    }

    /// <summary>A wall lever: a plate with a handle that "open" throws from up to down.</summary>
    public GameObject Lever(string name, Vector3 position, float yawDegrees, Material plate, Material handle, AudioSource? clank = null)
    {
        var mount = runtime.World.Create(name + "Mount", root);
        mount.Transform.LocalPosition = position;
        mount.Transform.LocalRotation = Transform.FromEuler(0f, yawDegrees, 0f);
        SceneKit.Prop(runtime, mount, "Plate", MeshPrimitives.Box(new Vector3(0.3f, 0.5f, 0.05f)), plate, Vector3.Zero);
        var stick = new MeshBuilder()
            .Box(new Vector3(0f, 0.18f, 0f), new Vector3(0.05f, 0.36f, 0.05f))
            .Sphere(new Vector3(0f, 0.38f, 0f), 0.06f, 10, 8)
            .Build(name);
        var up = Transform.FromEuler(-40f, 0f, 0f);
        var down = Transform.FromEuler(-140f, 0f, 0f);
        var lever = Usable(mount, name, new Vector3(0f, 0f, 0.05f), stick, handle, new Vector3(0f, 0.2f, 0f), new Vector3(0.14f, 0.46f, 0.14f));
        lever.Transform.LocalRotation = up;
        lever.AddComponent(new Rigidbody { IsKinematic = true });
        lever.AddComponent(new Animator
        {
            Controller = new AnimatorControllerBuilder()
                .Trigger("open")
                .State("Up")
                .State("Thrown", new AnimationClipBuilder("lever-throw").Rotation("", (0f, up), (0.5f, down)).Event(0f, _ => clank?.Play()).Build())
                .Transition("Up", "Thrown", t => t.WhenTrigger("open"))
                .Build(),
        });
        return lever;
    }

    /// <summary>A music box on <paramref name="position"/>: "play" opens its lid, turns its dancer and plays the tune; "stop" closes it.</summary>
    public GameObject MusicBox(string name, Vector3 position, float yawDegrees, Material lacquer, Material brass, AudioSource tune)
    {
        var box = Usable(root, name, position, new MeshBuilder().Box(new Vector3(0f, 0.11f, 0f), new Vector3(0.4f, 0.22f, 0.28f)).Build(name), lacquer, new Vector3(0f, 0.11f, 0f), new Vector3(0.4f, 0.22f, 0.28f));
        box.Transform.LocalRotation = Transform.FromEuler(0f, yawDegrees, 0f);
        var lidHinge = runtime.World.Create("Lid", box);
        lidHinge.Transform.LocalPosition = new Vector3(0f, 0.22f, 0.14f);
        SceneKit.Prop(runtime, lidHinge, "LidBoard", MeshPrimitives.Box(new Vector3(0.4f, 0.03f, 0.28f)), lacquer, new Vector3(0f, 0.015f, -0.14f));
        SceneKit.Prop(runtime, box, "Dancer", new MeshBuilder().Cone(new Vector3(0f, 0.05f, 0f), 0.03f, 0.1f, 8).Sphere(new Vector3(0f, 0.12f, 0f), 0.02f, 8, 6).Build("dancer"), brass, new Vector3(0f, 0.2f, 0f));
        var shut = Quaternion.Identity;
        var open = Transform.FromEuler(-105f, 0f, 0f);
        var low = new Vector3(0f, 0.12f, 0f);
        var high = new Vector3(0f, 0.23f, 0f);
        var playing = new AnimationClipBuilder("box-play")
            .Rotation("Lid", (0f, shut), (0.6f, open))
            .Position("Dancer", (0f, low), (0.6f, high))
            .Rotation("Dancer", (0.6f, Quaternion.Identity), (1.6f, Transform.FromEuler(0f, 180f, 0f)), (2.6f, Transform.FromEuler(0f, 359f, 0f)))
            .Event(0f, _ => tune.Play())
            .Build();
        var stopping = new AnimationClipBuilder("box-stop")
            .Rotation("Lid", (0f, open), (0.5f, shut))
            .Position("Dancer", (0f, high), (0.3f, low))
            .Event(0f, _ => tune.Stop())
            .Build();
        box.AddComponent(new Rigidbody { IsKinematic = true });
        box.AddComponent(new Animator
        {
            Controller = new AnimatorControllerBuilder()
                .Trigger("play")
                .Trigger("stop")
                .State("Closed")
                .State("Playing", playing)
                .State("Stopped", stopping)
                .State("Quiet")
                .Transition("Closed", "Playing", t => t.WhenTrigger("play"))
                .Transition("Stopped", "Playing", t => t.WhenTrigger("play"))
                .Transition("Quiet", "Playing", t => t.WhenTrigger("play"))
                .Transition("Playing", "Stopped", t => t.WhenTrigger("stop"))
                // A "stop" while the box is silent (someone walking past) is spent at once, or it
                // would wait and stop the next tune the moment it starts. Closed and Quiet hold the same pose.
                .Transition("Closed", "Quiet", t => t.WhenTrigger("stop"))
                .Transition("Quiet", "Closed", t => t.WhenTrigger("stop"))
                .Transition("Stopped", "Quiet", t => t.WhenTrigger("stop").AfterExitTime(1f))
                .Build(),
        });
        return box;
    }

    /// <summary>A small usable thing lying at <paramref name="position"/>: its mesh, a solid box round it and the tag.</summary>
    public GameObject Pickup(string name, Vector3 position, Mesh mesh, Material material, Vector3 size) =>
        Usable(root, name, position, mesh, material, new Vector3(0f, size.Y / 2, 0f), size);

    /// <summary>The object the ray selects: tagged, drawn by its own mesh (which its outline copies), collided by a box.</summary>
    private GameObject Usable(GameObject parent, string name, Vector3 position, Mesh mesh, Material material, Vector3 boxCenter, Vector3 boxSize)
    {
        var usable = SceneKit.Prop(runtime, parent, name, mesh, material, position);
        usable.Tag = InteractiveTag;
        usable.AddComponent(new BoxCollider { Center = boxCenter, Size = boxSize });
        return usable;
    }
}
