using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Physics;

/// <summary>A fresh runtime with shorthands for the objects physics tests are made of.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public GameRuntime Runtime { get; } = TestRuntime.Create();

    public PhysicsWorld Physics => Runtime.Physics;

    public void Dispose() => Runtime.Dispose();

    /// <summary>Runs whole frames of one fixed step each.</summary>
    public void Run(int steps, Action? beforeEachStep = null)
    {
        for (var i = 0; i < steps; i++)
        {
            beforeEachStep?.Invoke();
            Runtime.Tick(Step);
        }
    }

    public BoxCollider StaticBox(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = Runtime.World.Create(name);
        box.Transform.Position = center;
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        return box.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A 40 × 1 × 40 slab whose top face is at height <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f) => StaticBox("Floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(40f, 1f, 40f));

    public Rigidbody Body(string name, Vector3 position, Collider collider, bool kinematic = false, bool gravity = true)
    {
        var node = Runtime.World.Create(name);
        node.Transform.Position = position;
        var body = node.AddComponent(new Rigidbody { IsKinematic = kinematic, UseGravity = gravity, FreezeRotation = true });
        node.AddComponent(collider);
        return body;
    }

    public Rigidbody Sphere(string name, Vector3 position, float radius = 0.5f, bool gravity = true) =>
        Body(name, position, new SphereCollider { Radius = radius }, gravity: gravity);

    /// <summary>A first-person body: frozen rotation, a 1.8 m character capsule centred on the object.</summary>
    public Rigidbody Walker(Vector3 feet, float radius = 0.35f) =>
        Body("Walker", feet + new Vector3(0f, 0.9f, 0f), new CharacterCollider { Radius = radius, Height = 1.8f });

    /// <summary>A walker moved by <see cref="Steering"/> instead of the world's gravity.</summary>
    public Steering SteeredWalker(Vector3 feet, float radius = 0.35f)
    {
        var body = Walker(feet, radius);
        body.UseGravity = false;
        return body.GameObject.AddComponent(new Steering());
    }

    /// <summary>Height of a walker's feet (its object is at the capsule's middle).</summary>
    public static float Feet(Rigidbody walker) => walker.Transform.Position.Y - 0.9f;
}
