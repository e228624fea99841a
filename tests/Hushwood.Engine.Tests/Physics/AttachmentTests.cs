/*
 * Checks which Rigidbody a collider reports as its owner while bodies are added and parents
 * change, and that equal scenes step to equal results. xUnit builds a new instance of the class,
 * and so a new PhysicsScene, for each test and disposes it afterwards. The attachment tests read
 * AttachedBody straight after a change, with no step in between, and then run the scene to show
 * that the shape follows its new owner.
 */
using System.Numerics;
using Hushwood.Engine.Physics;

namespace Hushwood.Engine.Tests.Physics;

public sealed class AttachmentTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_collider_belongs_to_the_nearest_body_above_it_as_bodies_come_and_go()
    {
        var rig = _scene.Runtime.World.Create("Rig");
        var arm = rig.CreateChild("Arm");
        var hand = arm.CreateChild("Hand");
        var grip = hand.AddComponent(new SphereCollider());
        Assert.Null(grip.AttachedBody);

        var rigBody = rig.AddComponent(new Rigidbody { IsKinematic = true });
        Assert.Same(rigBody, grip.AttachedBody);

        var arms = _scene.Runtime.World.Create("Arms");
        arms.Transform.Position = new Vector3(0f, 5f, 0f);
        var armsBody = arms.AddComponent(new Rigidbody { IsKinematic = true });
        arm.SetParent(arms);
        Assert.Same(armsBody, grip.AttachedBody);
        _scene.Run(1);
        Assert.True(_scene.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(grip, hit.Collider);
        // The arm lands at its new parent's height of 5, so the sphere's top is at 5.5 and the ray
        // from 10 meets it after 4.5.
        Assert.Equal(4.5f, hit.Distance, 1e-4f);
    }

    [Fact]
    public void A_static_collider_put_under_a_body_moves_with_it()
    {
        _scene.Floor();
        var ball = _scene.Sphere("Ball", new Vector3(0f, 3f, 0f));
        var hat = _scene.StaticBox("Hat", new Vector3(0f, 3.6f, 0f), new Vector3(0.4f, 0.2f, 0.4f));
        Assert.Null(hat.AttachedBody);

        hat.GameObject.SetParent(ball.GameObject);
        hat.GameObject.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        Assert.Same(ball, hat.AttachedBody);
        _scene.Run(100);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.003f);
        // The hat's centre rides 0.6 above the ball's, which rests at its radius: 0.5 + 0.6 = 1.1.
        Assert.Equal(1.1f, hat.Transform.Position.Y, 0.003f);
    }

    [Fact]
    public void The_same_scene_steps_to_exactly_the_same_state_every_time()
    {
        // Array elements are compared without tolerance, so a last-bit difference between the two
        // separate runtimes fails.
        Assert.Equal(Simulate(), Simulate());

        static Vector3[] Simulate()
        {
            using var scene = new PhysicsScene();
            scene.Floor();
            for (var i = 0; i < 6; i++) scene.StaticBox($"Box{i}", new Vector3(i - 2.5f, 0.5f, i % 2), Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.3f));
            var bodies = new List<Rigidbody>();
            for (var i = 0; i < 8; i++)
            {
                var body = scene.Sphere($"Ball{i}", new Vector3(i * 0.7f - 2.5f, 3f + i, i % 3 * 0.4f), 0.3f);
                body.Velocity = new Vector3(0.5f - i * 0.1f, 0f, 0.2f);
                bodies.Add(body);
            }
            scene.Run(200);
            return bodies.Select(b => b.Transform.Position).ToArray();
        }
    }
}
