/*
 * Builds a falling-bodies scene in code: ground, static boxes, a tilted ramp, a pad at the ramp's
 * foot and five rigid bodies hung above them. Build lays the scenery through StaticBox and
 * BuildPad, then makes the bodies through Body and hands each to one PhysicsSandboxDropper, which
 * later resets their positions and velocities. PhysicsSandboxLamp drives the pad's emission and
 * light from its trigger. The bodies' mesh and collider sizes are given separately, so change both
 * together.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>
/// Build index 100: balls, a crate and a capsule fall onto a heap of boxes; some land on top,
/// some slide down a ramp onto a pad whose trigger lights it while anything is on it. Every six
/// seconds everything is lifted back up and falls again, so the pad goes dark and lights again.
/// </summary>
internal sealed class PhysicsSandboxScene : ISceneBuilder
{
    public const int BuildIndex = 100;

    public string Name => "physics sandbox";

    public void Build(GameRuntime runtime)
    {
        runtime.RenderSettings.AmbientColor = new Color(0.22f, 0.22f, 0.26f);
        var ground = new Material("Ground", new Color(0.16f, 0.17f, 0.15f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.1f, 0.11f, 0.09f), PatternScale = 3f };
        var crate = new Material("Crate", new Color(0.45f, 0.33f, 0.2f)) { Gloss = 0.1f };
        var ramp = new Material("Ramp", new Color(0.35f, 0.36f, 0.4f)) { Gloss = 0.4f };
        var ball = new Material("Ball", new Color(0.75f, 0.2f, 0.15f)) { Gloss = 0.6f };

        // The collider is 1 m thick and centred at y = −0.5, which puts its top at y = 0, level
        // with the plane.
        SceneKit.Prop(runtime, null, "Ground", MeshPrimitives.Plane(new Vector2(30f, 30f)), ground, Vector3.Zero)
            .AddComponent(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = new Vector3(30f, 1f, 30f) });
        StaticBox(runtime, "Block", crate, new Vector3(0f, 0.5f, 2f), new Vector3(2f, 1f, 2f), 0f);
        StaticBox(runtime, "LowBlock", crate, new Vector3(-1.1f, 0.4f, 3.6f), new Vector3(1.2f, 0.8f, 1.2f), 20f);
        StaticBox(runtime, "Tower", crate, new Vector3(-1.6f, 0.75f, 1.6f), new Vector3(1f, 1.5f, 1f), -10f);
        var slope = StaticBox(runtime, "Ramp", ramp, new Vector3(2.3f, 0.55f, 1.2f), new Vector3(3f, 0.2f, 1.6f), 0f);
        // Replaces the zero yaw set by StaticBox. Turning by −0.4 rad about Z lowers the +X end:
        // half the 3 m length drops 1.5 × sin 0.4 ≈ 0.58 m, so the low end meets the ground near x
        // = 3.7, just before the pad's edge at 5 − 1.2 = 3.8.
        slope.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f);
        // Low friction lets bodies slide down to the pad instead of resting on the slope.
        slope.RequireComponent<BoxCollider>().Friction = 0.05f;

        BuildPad(runtime, new Vector3(5f, 0f, 1.2f));
        // The dropper pairs bodies with start positions by index, and takes those positions in its
        // OnStart, so the list must be full by then.
        var dropper = runtime.World.Create("Dropper").AddComponent(new PhysicsSandboxDropper());
        dropper.bodies.Add(Body(runtime, "BallOnBlock", MeshPrimitives.Sphere(0.35f), ball, new Vector3(0.2f, 4f, 2.1f), new SphereCollider { Radius = 0.35f }));
        dropper.bodies.Add(Body(runtime, "BallOnRamp", MeshPrimitives.Sphere(0.3f), ball, new Vector3(1.6f, 5f, 1.1f), new SphereCollider { Radius = 0.3f }));
        // Starts 4 m above BallOnRamp, so it reaches the ramp later.
        dropper.bodies.Add(Body(runtime, "LateBall", MeshPrimitives.Sphere(0.3f), ball, new Vector3(2f, 9f, 1.4f), new SphereCollider { Radius = 0.3f }));
        // Hung over the centre of Tower, whose top is at y = 0.75 + 0.75 = 1.5.
        dropper.bodies.Add(Body(runtime, "Crate", MeshPrimitives.Box(new Vector3(0.7f)), crate, new Vector3(-1.6f, 6f, 1.6f), new BoxCollider { Size = new Vector3(0.7f) }));
        dropper.bodies.Add(Body(runtime, "Capsule", MeshPrimitives.Capsule(0.25f, 1f), ramp, new Vector3(-1.1f, 3.5f, 3.6f), new CapsuleCollider { Radius = 0.25f, Height = 1f }));

        SceneKit.Light(runtime, null, "Key", new Vector3(-3f, 7f, -3f), new Color(0.85f, 0.85f, 0.95f), 2.2f, 25f);
        SceneKit.Camera(runtime, null, "Camera", new Vector3(1.5f, 4.5f, -6.5f), new Vector3(1.5f, 0.6f, 2f), new Color(0.05f, 0.06f, 0.08f));
    }

    private static GameObject StaticBox(GameRuntime runtime, string name, Material material, Vector3 position, Vector3 size, float yawDegrees)
    {
        var box = SceneKit.Prop(runtime, null, name, MeshPrimitives.Box(size), material, position);
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }

    private static Rigidbody Body(GameRuntime runtime, string name, Mesh mesh, Material material, Vector3 position, Collider collider)
    {
        var body = SceneKit.Prop(runtime, null, name, mesh, material, position);
        var rigidbody = body.AddComponent(new Rigidbody());
        body.AddComponent(collider);
        return rigidbody;
    }

    /// <summary>A flat glass pad with a trigger volume above it and a light that the lamp switches.</summary>
    private static void BuildPad(GameRuntime runtime, Vector3 position)
    {
        var glass = new Material("PadGlass", new Color(0.25f, 0.35f, 0.3f)) { Gloss = 0.8f };
        // Raised by half its 0.05 m thickness, so the slab's underside lies on the ground.
        var pad = SceneKit.Prop(runtime, null, "Pad", MeshPrimitives.Box(new Vector3(2.4f, 0.05f, 2.4f)), glass, position + new Vector3(0f, 0.025f, 0f));
        var glow = SceneKit.Light(runtime, pad, "PadGlow", new Vector3(0f, 0.6f, 0f), new Color(0.4f, 1f, 0.6f), 0f, 6f).RequireComponent<PointLight>();
        // In the pad's own space; it reaches from the slab's middle to 1 m above it, over the
        // slab's full width.
        pad.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(2.4f, 1f, 2.4f), IsTrigger = true });
        // The lamp must hold the same material that the slab was given, or its emission changes
        // would not show on the pad.
        pad.AddComponent(new PhysicsSandboxLamp { glass = glass, glow = glow, litColor = new Color(0.3f, 0.9f, 0.5f) });
    }
}
