/*
 * Checks ray and overlap queries against colliders placed by hand: which one is found, at what
 * distance, and which are skipped. Rays go through the Cast helper to the physics world of a
 * PhysicsScene that is new for each test case. No test here calls Run, so queries have to see
 * created, moved and disabled colliders without a step in between. Expected distances are to the
 * surface, so a unit box centred at 5 is met at 4.5.
 */
using System.Numerics;
using Hushwood.Engine.Physics;

namespace Hushwood.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// By default the mask has all bits set, which accepts every layer, and triggers are ignored.
    /// </summary>
    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = false) =>
        _scene.Physics.Raycast(origin, direction, maxDistance, out hit, layerMask, hitTriggers);

    [Theory]
    [InlineData("Near box", 2.5f)]
    [InlineData("Ball", 1.5f)]
    [InlineData("Pole", 1.7f)]
    public void The_nearest_of_several_colliders_is_hit(string nearest, float distance)
    {
        _scene.StaticBox("Far box", new Vector3(0f, 0f, 9f), Vector3.One);
        // The collider named by the case moves to the front while the others stay at 6 or beyond.
        // Its surface gives the distance: 3 − 0.5 for the box, 2 − 0.5 for the ball and 2 − 0.3
        // for the pole.
        _scene.StaticBox("Near box", new Vector3(0f, 0f, nearest == "Near box" ? 3f : 6f), Vector3.One);
        var ball = _scene.Sphere("Ball", new Vector3(0f, 0f, nearest == "Ball" ? 2f : 7f), gravity: false);
        var pole = _scene.Runtime.World.Create("Pole");
        pole.Transform.Position = new Vector3(0f, 0f, nearest == "Pole" ? 2f : 8f);
        pole.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 4f });

        // The direction has length 2 on purpose: distances must come back in metres, not in
        // multiples of the given vector.
        Assert.True(Cast(Vector3.Zero, new Vector3(0f, 0f, 2f), float.PositiveInfinity, out var hit));

        Assert.Equal(nearest, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point, new Vector3Tolerance(1e-4f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vector3Tolerance(1e-4f));
        Assert.Same(hit.Collider.GameObject, hit.GameObject);
        // Only the ball has a Rigidbody; for the box and the pole the hit's body must be null.
        Assert.Equal(nearest == "Ball" ? ball : null, hit.Body);
    }

    [Theory]
    [InlineData(false, "Wall")]
    [InlineData(true, "MovingZone")]
    public void Triggers_are_passed_through_unless_asked_for(bool hitTriggers, string expected)
    {
        _scene.StaticBox("Zone", new Vector3(0f, 0f, 3f), Vector3.One).IsTrigger = true;
        // Two triggers stand before the wall, one static and one on a kinematic body. Both must be
        // skipped by default, and the nearer one, MovingZone, must win when triggers are asked
        // for.
        _scene.Body("MovingZone", new Vector3(0f, 0f, 2f), new SphereCollider { IsTrigger = true }, kinematic: true);
        _scene.StaticBox("Wall", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.True(Cast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit, hitTriggers: hitTriggers));

        Assert.Equal(expected, hit.GameObject.Name);
    }

    /// <summary>
    /// The target's near face is at 4.5, so a ray of just that length counts as a hit and one
    /// 0.0001 shorter does not.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.4999f, false)]
    [InlineData(2f, false)]
    [InlineData(100f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void A_ray_reaches_exactly_as_far_as_its_length(float maxDistance, bool hits)
    {
        _scene.StaticBox("Target", new Vector3(1f, 0f, 5f), new Vector3(4f, 1f, 1f));

        Assert.Equal(hits, Cast(new Vector3(1f, 0f, 0f), Vector3.UnitZ, maxDistance, out var hit));
        if (hits) Assert.Equal(4.5f, hit.Distance);
    }

    [Fact]
    public void An_endless_ray_finds_a_collider_far_beyond_the_others()
    {
        _scene.Floor();
        _scene.StaticBox("Beacon", new Vector3(3000f, 0f, 4000f), Vector3.One);

        // The ray runs along the floor's top face at height 0 without counting as a hit on it. The
        // direction is a 3-4-5 triangle, so the beacon's centre is 5000 m away; the 1 m tolerance
        // covers its half size.
        Assert.True(Cast(new Vector3(0f, 0f, 0f), new Vector3(3f, 0f, 4f), float.PositiveInfinity, out var hit));

        Assert.Equal("Beacon", hit.GameObject.Name);
        Assert.Equal(5000f, hit.Distance, 1f);
    }

    [Fact]
    public void The_layer_mask_skips_colliders_on_other_layers()
    {
        _scene.StaticBox("Glass", new Vector3(0f, 0f, 2f), Vector3.One).Layer = 3;
        _scene.StaticBox("Wall", new Vector3(0f, 0f, 4f), Vector3.One);

        Assert.True(Cast(Vector3.Zero, Vector3.UnitZ, 10f, out var all));
        // The mask clears bit 3 alone, so just the glass on layer 3 is left out.
        Assert.True(Cast(Vector3.Zero, Vector3.UnitZ, 10f, out var masked, ~(1 << 3)));

        Assert.Equal("Glass", all.GameObject.Name);
        Assert.Equal("Wall", masked.GameObject.Name);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_looks_out_through_it()
    {
        _scene.Walker(Vector3.Zero);
        _scene.StaticBox("Door", new Vector3(0f, 1.5f, 3f), Vector3.One);

        // The origin is at eye height within the walker's 1.8 m capsule, and the collider around
        // it must not be reported.
        Assert.True(Cast(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, float.PositiveInfinity, out var hit));

        Assert.Equal("Door", hit.GameObject.Name);
    }

    [Fact]
    public void Rotated_and_scaled_colliders_are_hit_at_their_real_surface()
    {
        var box = _scene.StaticBox("Diamond", new Vector3(0f, 0f, 10f), Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var ball = _scene.Runtime.World.Create("Ball");
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        ball.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        ball.AddComponent(new SphereCollider { Radius = 0.5f });

        Assert.True(Cast(Vector3.Zero, Vector3.UnitZ, 20f, out var diamond));
        Assert.True(Cast(Vector3.Zero, Vector3.UnitX, 20f, out var sphere));

        // Scaled to 2 m and turned by 45 degrees, the cube points an edge at the ray, half a
        // diagonal (√2) before its centre.
        Assert.Equal(10f - MathF.Sqrt(2f), diamond.Distance, 1e-4f);
        // The ray runs along X, where the scale is 1, yet the radius is 0.5 × 3 = 1.5: a sphere
        // stays round and takes the largest axis scale.
        Assert.Equal(5f - 1.5f, sphere.Distance, 1e-4f);
    }

    [Fact]
    public void Queries_follow_statics_that_moved_or_were_switched_off()
    {
        var box = _scene.StaticBox("Crate", new Vector3(0f, 0f, 3f), Vector3.One);
        Assert.True(Cast(Vector3.Zero, Vector3.UnitZ, 10f, out _));

        box.Transform.Position = new Vector3(0f, 0f, 6f);
        Assert.True(Cast(Vector3.Zero, Vector3.UnitZ, 10f, out var moved));
        Assert.Equal(5.5f, moved.Distance, 1e-4f);

        box.Enabled = false;
        Assert.False(Cast(Vector3.Zero, Vector3.UnitZ, 10f, out _));
        // The component is switched on again first, so the next miss can only come from the
        // inactive object.
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(Cast(Vector3.Zero, Vector3.UnitZ, 10f, out _));
    }

    [Fact]
    public void Overlap_queries_find_what_touches_the_probe()
    {
        _scene.Floor();
        _scene.StaticBox("Crate", new Vector3(2f, 0.5f, 0f), Vector3.One);
        _scene.Sphere("Ball", new Vector3(-2f, 0.5f, 0f), gravity: false);
        _scene.StaticBox("Zone", new Vector3(0f, 0.5f, 2f), Vector3.One).IsTrigger = true;
        var found = new List<Collider>();

        // The crate's face is 0.3 from the probe's centre and the floor 0.4, both within the 0.5
        // radius. Names are sorted so that the test does not depend on result order.
        _scene.Physics.OverlapSphere(new Vector3(1.2f, 0.4f, 0f), 0.5f, found);
        Assert.Equal(["Crate", "Floor"], found.Select(c => c.GameObject.Name).Order());

        found.Clear();
        // The size is given as half extents: the probe spans Y 0.4 to 3.6, which reaches the ball
        // and the zone but stays above the floor.
        _scene.Physics.OverlapBox(new Vector3(-1f, 2f, 1f), new Vector3(1.2f, 1.6f, 1.2f), Quaternion.Identity, found, hitTriggers: true);
        Assert.Equal(["Ball", "Zone"], found.Select(c => c.GameObject.Name).Order());
    }
}
