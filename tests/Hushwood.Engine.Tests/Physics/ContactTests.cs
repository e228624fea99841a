/*
 * Runs small scenes through the solver and checks where bodies end up: resting, sliding, hitting
 * walls, riding platforms, walking, pushing and being moved by the game. A test builds its objects
 * with PhysicsScene, optionally sets velocities or a walker's Wanted, advances time with Run, and
 * compares transforms and velocities with values worked out by hand. One step is 0.02 s, so 50
 * steps are one second. A Run callback executes before its tick, which decides what a value read
 * inside it means. The scene is new for each test case and disposed after it.
 */
using System.Numerics;
using Hushwood.Engine.Physics;

namespace Hushwood.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The last value is the height of the object's centre when its lowest point touches a floor at
    /// 0. The box gives half of its Y size, 0.6 / 2 = 0.3. Height spans a whole capsule, caps
    /// included, so the upright one gives 1.6 / 2 = 0.8, while the lying one gives only its radius,
    /// 0.3.
    /// </summary>
    public static TheoryData<string, Collider, float> RestingShapes() => new()
    {
        { "sphere", new SphereCollider { Radius = 0.5f }, 0.5f },
        { "box", new BoxCollider { Size = new Vector3(1f, 0.6f, 2f) }, 0.3f },
        { "upright capsule", new CapsuleCollider { Radius = 0.3f, Height = 1.6f }, 0.8f },
        { "lying capsule", new CapsuleCollider { Radius = 0.3f, Height = 1.6f, Axis = CapsuleAxis.Z }, 0.3f },
        { "character", new CharacterCollider { Radius = 0.35f, Height = 1.8f }, 0.9f },
    };

    [Theory]
    [MemberData(nameof(RestingShapes))]
    public void A_dropped_body_comes_to_rest_on_the_floor_without_sinking_or_jitter(string shape, Collider collider, float restHeight)
    {
        _scene.Floor();
        var body = _scene.Body(shape, new Vector3(0f, restHeight + 1.5f, 0f), collider);

        // Falling 1.5 m takes about 0.55 s, so 150 steps (3 s) leave time to settle before jitter
        // is measured.
        _scene.Run(150);
        var settled = body.Transform.Position;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // The callback sees the state before each tick, so the range starts with the settled
        // position and omits the result of the last step; the final height is checked separately
        // below.
        _scene.Run(250, () =>
        {
            lowest = MathF.Min(lowest, body.Transform.Position.Y);
            highest = MathF.Max(highest, body.Transform.Position.Y);
        });

        Assert.Equal(restHeight, settled.Y, 0.002f);
        Assert.True(highest - lowest < 1e-4f, $"{shape} moved {highest - lowest} m while resting");
        Assert.Equal(restHeight, body.Transform.Position.Y, 0.002f);
        Assert.True(body.Velocity.Length() < 1e-3f, $"{shape} still moves at {body.Velocity}");
    }

    [Fact]
    public void Spheres_rest_on_and_between_touching_boxes()
    {
        _scene.Floor();
        // The tiles are centred at X 0 to 3 and 1 m wide, so they share faces, one of them at X =
        // 1.5. A ball dropped there must not be pushed aside or caught by the inner edges.
        for (var x = 0; x < 4; x++) _scene.StaticBox($"Tile{x}", new Vector3(x, 0.5f, 0f), Vector3.One);
        var onSeam = _scene.Sphere("OnSeam", new Vector3(1.5f, 2f, 0f), 0.3f);
        var onTop = _scene.Sphere("OnTop", new Vector3(3f, 2f, 0f), 0.3f);
        // At Z 1.4 the ball is clear of the tiles, whose faces end at Z 0.5, so it must stay on
        // the floor at its radius.
        var between = _scene.Sphere("Between", new Vector3(1.5f, 0.3f, 1.4f), 0.3f);

        _scene.Run(200);

        Assert.Equal(new Vector3(1.5f, 1.3f, 0f), onSeam.Transform.Position, new Vector3Tolerance(0.003f));
        Assert.Equal(new Vector3(3f, 1.3f, 0f), onTop.Transform.Position, new Vector3Tolerance(0.003f));
        Assert.Equal(0.3f, between.Transform.Position.Y, 0.003f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    public void Friction_stops_a_sliding_box_where_coulomb_says(float friction)
    {
        var floor = _scene.Floor();
        floor.Friction = friction;
        // Floor and crate get the same coefficient, so an average, a minimum or a geometric mean
        // of the two would all give the value used in the formula below.
        var body = _scene.Body("Crate", new Vector3(0f, 0.5f, 0f), new BoxCollider { Friction = friction });
        body.Velocity = new Vector3(4f, 0f, 0f);

        _scene.Run(200);

        // Stopping distance is v² / (2μg): about 1.63 m for 0.5 and 4.08 m for 0.2. The slower
        // stop takes about 2.04 s, well within the 4 s simulated.
        var expected = 4f * 4f / (2f * friction * 9.81f);
        Assert.Equal(expected, body.Transform.Position.X, expected * 0.05f);
        Assert.Equal(0f, body.Velocity.X, 1e-4f);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.002f);
    }

    [Fact]
    public void Without_friction_a_box_slides_on_at_its_speed()
    {
        // Only the floor is set to zero; the puck keeps the collider's default, so the result also
        // depends on how the two values combine.
        _scene.Floor().Friction = 0f;
        var body = _scene.Body("Puck", new Vector3(0f, 0.5f, 0f), new BoxCollider());
        body.Velocity = new Vector3(0f, 0f, 3f);

        _scene.Run(50);

        Assert.Equal(3f, body.Velocity.Z, 1e-4f);
        // 50 steps are 1 s, so 3 m/s covers 3 m.
        Assert.Equal(3f, body.Transform.Position.Z, 0.03f);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.002f);
    }

    /// <summary>
    /// The tangent of 30 degrees is about 0.577, which lies between the two coefficients.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.9f, false)]
    public void A_box_on_a_30_degree_slope_slides_only_when_friction_is_below_its_tangent(float friction, bool slides)
    {
        var slope = _scene.StaticBox("Slope", Vector3.Zero, new Vector3(20f, 1f, 4f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f));
        slope.Friction = friction;
        var up = Vector3.Transform(Vector3.UnitY, slope.Transform.Rotation);
        // Measured along the slope's normal: 0.5 for half the slab, 0.5 for half the crate and a
        // 0.01 gap, so the crate starts just clear of the surface.
        var start = up * 1.01f;
        var body = _scene.Body("Crate", start, new BoxCollider { Friction = friction });
        body.Transform.Rotation = slope.Transform.Rotation;

        _scene.Run(50);

        // With friction 0.2 the acceleration is 9.81 × (0.5 − 0.2 × 0.866), about 3.2 m/s², which
        // gives some 1.6 m in the one second run, comfortably over the 1 m limit.
        var travelled = Vector3.Distance(start, body.Transform.Position);
        if (slides) Assert.True(travelled > 1f, $"slid only {travelled} m");
        else Assert.True(travelled < 0.05f, $"crept {travelled} m");
        // The projection on the normal is the crate's height over the slab's centre; resting
        // contact is 1.0, so 1 cm of sinking is tolerated.
        Assert.True(Vector3.Dot(body.Transform.Position, up) > 0.99f, "sank into the slope");
    }

    /// <summary>
    /// The last value is how far the shape extends from its centre along X, the direction of
    /// flight. The capsule lies along X, so it reaches half its height, 0.5, and not its radius.
    /// </summary>
    public static TheoryData<string, Collider, float> FastShapes() => new()
    {
        { "sphere", new SphereCollider { Radius = 0.5f }, 0.5f },
        { "small sphere", new SphereCollider { Radius = 0.1f }, 0.1f },
        { "box", new BoxCollider { Size = new Vector3(0.3f, 1f, 1f) }, 0.15f },
        { "capsule", new CapsuleCollider { Radius = 0.2f, Height = 1f, Axis = CapsuleAxis.X }, 0.5f },
    };

    [Theory]
    [MemberData(nameof(FastShapes))]
    public void A_body_at_20_metres_a_second_does_not_pass_a_thin_wall(string shape, Collider collider, float reach)
    {
        _scene.StaticBox("Wall", new Vector3(0f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
        var body = _scene.Body(shape, new Vector3(-3f, 0f, 0f), collider, gravity: false);
        // At 20 m/s a body covers 0.4 m per step, twice the wall's thickness, so testing only end
        // positions could miss the wall for a small shape.
        body.Velocity = new Vector3(20f, 0f, 0f);

        _scene.Run(30);

        // The wall's near face is at X −0.1, so the centre must stay a further reach behind it:
        // −0.2 for the small sphere, with 1 mm allowed.
        Assert.True(body.Transform.Position.X <= -0.1f - reach + 0.001f, $"{shape} ended at {body.Transform.Position.X}");
        Assert.True(body.Velocity.X <= 0f);
    }

    [Fact]
    public void A_fast_body_is_stopped_by_a_wall_turned_across_its_path()
    {
        _scene.StaticBox("Wall", Vector3.Zero, new Vector3(0.2f, 4f, 6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        var body = _scene.Sphere("Ball", new Vector3(-4f, 0f, 0f), 0.1f, gravity: false);
        body.Velocity = new Vector3(25f, 0f, 0f);

        _scene.Run(30);

        var wallNormal = Vector3.Transform(-Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        // The ball may slide along the slanted wall, so its X says little. Distance along the
        // wall's normal works wherever it slides: 0.1 for half the thickness plus 0.1 for the
        // radius.
        Assert.True(Vector3.Dot(body.Transform.Position, wallNormal) >= 0.1f + 0.1f - 0.001f, $"ended at {body.Transform.Position}");
    }

    [Fact]
    public void A_body_rises_with_a_kinematic_platform_under_it()
    {
        var platform = _scene.Body("Lift", Vector3.Zero, new BoxCollider { Size = new Vector3(4f, 0.2f, 4f) }, kinematic: true);
        var crate = _scene.Body("Crate", new Vector3(0f, 0.6f, 0f), new BoxCollider());
        _scene.Run(20);

        // The lift is moved by writing its transform, and its velocity has to be derived from
        // that: 0.02 m per 0.02 s step is 1 m/s. After 100 steps it is at 2, its top at 2.1 and
        // the crate's centre at 2.6.
        _scene.Run(100, () => platform.Transform.Position += new Vector3(0f, 0.02f, 0f));

        Assert.Equal(2f, platform.Transform.Position.Y, 1e-4f);
        Assert.Equal(2.6f, crate.Transform.Position.Y, 0.03f);
        Assert.Equal(1f, platform.Velocity.Y, 1e-3f);
    }

    /// <summary>
    /// The cases are sideways, downwards and diagonal. Sideways at 2 m/s the platform travels 4 m
    /// in two seconds, more than its 3 m width, so a walker that is not carried along would lose
    /// it.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(1.5f, 0.8f)]
    public void A_walker_stands_on_a_moving_kinematic_platform_and_rides_it(float speedX, float speedY)
    {
        var platform = _scene.Body("Platform", Vector3.Zero, new BoxCollider { Size = new Vector3(3f, 0.2f, 3f) }, kinematic: true);
        var walker = _scene.SteeredWalker(new Vector3(0f, 0.1f, 0f));
        var body = walker.GameObject.RequireComponent<Rigidbody>();
        _scene.Run(20);
        var step = new Vector3(speedX, speedY, 0f) * PhysicsScene.Step;

        var worstGap = 0f;
        _scene.Run(100, () =>
        {
            platform.Transform.Position += step;
            // This is read after the platform has moved but before the tick lets the walker
            // follow, so up to 0.02 m of the gap is just the current step's motion. The 0.05 limit
            // leaves room for that.
            worstGap = MathF.Max(worstGap, MathF.Abs(PhysicsScene.Feet(body) - (platform.Transform.Position.Y + 0.1f)));
        });

        Assert.Equal(platform.Transform.Position.X, body.Transform.Position.X, 0.02f);
        Assert.Equal(platform.Transform.Position.Y + 0.1f, PhysicsScene.Feet(body), 0.01f);
        Assert.True(worstGap < 0.05f, $"feet were {worstGap} m from the platform");
    }

    [Fact]
    public void A_teleported_platform_leaves_its_rider_behind()
    {
        _scene.Floor(-5f);
        var platform = _scene.Body("Platform", Vector3.Zero, new BoxCollider { Size = new Vector3(3f, 0.2f, 3f) }, kinematic: true);
        var walker = _scene.SteeredWalker(new Vector3(0f, 0.1f, 0f));
        var body = walker.GameObject.RequireComponent<Rigidbody>();
        _scene.Run(20);

        // Read as motion, 60 m in one step would be 3000 m/s. The jump must not be passed on: the
        // walker stays at X 0 and drops to the lower floor.
        platform.Transform.Position = new Vector3(60f, 0f, 0f);
        _scene.Run(60);

        Assert.Equal(0f, body.Transform.Position.X, 0.01f);
        Assert.Equal(-5f, PhysicsScene.Feet(body), 0.01f);
        Assert.Equal(Vector3.Zero, platform.Velocity);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0f)]
    [InlineData(-0.25f, 0.5f)]
    public void A_walker_goes_through_a_doorway(float startX, float sideways)
    {
        _scene.Floor();
        // The walls leave an opening from X −0.5 to 0.5, and the lintel starts at 2.2, above the
        // 1.8 m walker. A walker starting at 0.25 reaches to 0.6, so it overlaps the jamb by 0.1
        // and has to be guided in.
        _scene.StaticBox("WallLeft", new Vector3(-2.5f, 1.5f, 2f), new Vector3(4f, 3f, 0.2f));
        _scene.StaticBox("WallRight", new Vector3(2.5f, 1.5f, 2f), new Vector3(4f, 3f, 0.2f));
        _scene.StaticBox("Lintel", new Vector3(0f, 2.6f, 2f), new Vector3(1f, 0.8f, 0.2f));
        var walker = _scene.SteeredWalker(new Vector3(startX, 0f, 0f));
        walker.Wanted = new Vector3(sideways, 0f, 3f);
        var body = walker.GameObject.RequireComponent<Rigidbody>();

        _scene.Run(100);

        Assert.True(body.Transform.Position.Z > 3.5f, $"stuck at {body.Transform.Position}");
        // The opening less the 0.35 radius leaves ±0.15 for the centre. The upper bound grows by
        // the sideways speed times the 2 s run, since the walker may drift on once through.
        Assert.InRange(body.Transform.Position.X, -0.5f + 0.35f - 0.01f, 0.5f - 0.35f + 0.01f + sideways * 2f);
        Assert.Equal(0f, PhysicsScene.Feet(body), 0.01f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void A_walker_steps_up_low_ledges_only(float ledge, bool climbs)
    {
        _scene.Floor();
        // The ledge's front face is at Z 2. A walker that is blocked therefore stops with its
        // centre one radius short, at 1.65.
        _scene.StaticBox("Ledge", new Vector3(0f, ledge / 2f, 3f), new Vector3(4f, ledge, 2f));
        var walker = _scene.SteeredWalker(Vector3.Zero);
        walker.Wanted = new Vector3(0f, 0f, 2f);
        var body = walker.GameObject.RequireComponent<Rigidbody>();

        _scene.Run(100);

        if (climbs)
        {
            Assert.Equal(ledge, PhysicsScene.Feet(body), 0.01f);
            Assert.True(body.Transform.Position.Z > 2.5f);
        }
        else
        {
            Assert.Equal(0f, PhysicsScene.Feet(body), 0.01f);
            Assert.Equal(2f - 0.35f, body.Transform.Position.Z, 0.01f);
        }
    }

    [Fact]
    public void A_walker_jumps_up_onto_a_box_too_high_to_step_onto()
    {
        _scene.Floor();
        _scene.StaticBox("Crate", new Vector3(0f, 0.3f, 2f), new Vector3(1.5f, 0.6f, 1.5f));
        var walker = _scene.SteeredWalker(Vector3.Zero);
        walker.Wanted = new Vector3(0f, 0f, 1.5f);
        var body = walker.GameObject.RequireComponent<Rigidbody>();
        // Walking 30 steps at 1.5 m/s covers 0.9 m, which brings the capsule's front to about
        // 1.25, the near face of the crate. The feet must still be on the floor there.
        _scene.Run(30);
        Assert.Equal(0f, PhysicsScene.Feet(body), 0.01f);

        walker.Jump(1f);
        _scene.Run(40);
        // Without this the walker would go on to about Z 3, past the crate's far edge at 2.75,
        // before the height is checked.
        walker.Wanted = Vector3.Zero;
        _scene.Run(30);

        Assert.Equal(0.6f, PhysicsScene.Feet(body), 0.01f);
        Assert.InRange(body.Transform.Position.Z, 1.25f, 2.75f);
    }

    public static TheoryData<string, Collider> Pushers() => new()
    {
        { "character", new CharacterCollider { Radius = 0.35f, Height = 1.8f } },
        { "capsule", new CapsuleCollider { Radius = 0.35f, Height = 1.8f, Friction = 1f } },
        { "box", new BoxCollider { Friction = 1f } },
    };

    [Theory]
    [MemberData(nameof(Pushers))]
    public void A_body_pushed_into_a_wall_falls_instead_of_sticking(string shape, Collider collider)
    {
        _scene.StaticBox("Wall", new Vector3(0f, 0f, 1f), new Vector3(6f, 20f, 0.2f)).Friction = 1f;
        var body = _scene.Body(shape, new Vector3(0f, 5f, 0f), collider, gravity: false);
        var steering = body.GameObject.AddComponent(new Steering { Wanted = new Vector3(1f, 0f, 8f) });

        _scene.Run(25);

        var fallen = 5f - body.Transform.Position.Y;
        // Free fall over 25 steps, 0.5 s: ½gt² with the steering's own gravity, as the body's is
        // switched off. Friction at the wall may cost at most 5 percent of it.
        var free = 0.5f * steering.Gravity * 0.5f * 0.5f;
        Assert.True(fallen > free * 0.95f, $"{shape} fell {fallen} m of {free}");
        Assert.Equal(0.5f, body.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void Dynamic_bodies_push_each_other_apart_by_mass()
    {
        var light = _scene.Sphere("Light", new Vector3(-1f, 0f, 0f), gravity: false);
        var heavy = _scene.Sphere("Heavy", new Vector3(1f, 0f, 0f), gravity: false);
        heavy.Mass = 3f;
        light.Velocity = new Vector3(4f, 0f, 0f);

        _scene.Run(50);

        // The bodies do not bounce, so they share the momentum: 1 × 4 / (1 + 3) = 1 m/s each.
        Assert.Equal(1f, light.Velocity.X, 0.01f);
        Assert.Equal(1f, heavy.Velocity.X, 0.01f);
        Assert.True(heavy.Transform.Position.X - light.Transform.Position.X >= 1f - 0.001f);
    }

    [Fact]
    public void A_force_acts_for_one_step_and_a_velocity_change_ignores_mass()
    {
        var body = _scene.Sphere("Probe", Vector3.Zero, gravity: false);
        body.Mass = 4f;

        body.AddForce(new Vector3(8f, 0f, 0f));
        _scene.Run(1);
        Assert.Equal(8f / 4f * PhysicsScene.Step, body.Velocity.X, 1e-5f);
        _scene.Run(1);
        // The speed is still 0.04 m/s after a second step, so the force was used up by the first.
        Assert.Equal(8f / 4f * PhysicsScene.Step, body.Velocity.X, 1e-5f);

        body.AddVelocityChange(new Vector3(0f, 0f, 2f));
        // No step runs before this check: the change shows in Velocity at once, undivided by the
        // mass of 4.
        Assert.Equal(2f, body.Velocity.Z);
    }

    [Fact]
    public void The_game_moving_a_dynamic_body_puts_it_there()
    {
        _scene.Floor();
        var body = _scene.Sphere("Ball", new Vector3(0f, 0.5f, 0f));
        _scene.Run(10);

        body.Transform.Position = new Vector3(5f, 3f, 0f);
        _scene.Run(1);

        Assert.Equal(5f, body.Transform.Position.X, 1e-5f);
        // One step of gravity lowers the ball by only about 4 mm, so a position near 3 shows that
        // the written transform won over the simulated one.
        Assert.True(body.Transform.Position.Y is < 3f and > 2.9f);
    }

    [Fact]
    public void Several_colliders_under_one_body_move_and_collide_as_one()
    {
        _scene.Floor();
        var root = _scene.Runtime.World.Create("Dumbbell");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        // The landing contact is 1 m to the side of the object, so an unfrozen body would tip over
        // and the heights below would not hold.
        var body = root.AddComponent(new Rigidbody { FreezeRotation = true });
        var left = root.CreateChild("Left");
        left.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var leftBall = left.AddComponent(new SphereCollider { Radius = 0.5f });
        var right = root.CreateChild("Right");
        right.Transform.LocalPosition = new Vector3(1f, -0.5f, 0f);
        var rightBall = right.AddComponent(new SphereCollider { Radius = 0.25f });

        _scene.Run(150);

        Assert.Same(body, leftBall.AttachedBody);
        Assert.Same(body, rightBall.AttachedBody);
        // The right ball is lower, so it is the one that lands.
        Assert.Equal(0.75f, body.Transform.Position.Y, 0.003f);
        Assert.Equal(0.75f, left.Transform.Position.Y, 0.003f);
    }

    [Fact]
    public void A_scaled_and_turned_static_box_holds_a_body_at_its_real_surface()
    {
        var holder = _scene.Runtime.World.Create("Holder");
        holder.Transform.LocalScale = new Vector3(2f, 0.5f, 2f);
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var slab = holder.CreateChild("Slab");
        slab.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 4f) });
        var ball = _scene.Sphere("Ball", new Vector3(1f, 3f, 1f), 0.25f);

        _scene.Run(150);

        // The parent's scale turns the 4 × 2 × 4 box into 8 × 1 × 8, so its top is at 0.5; the
        // turn about Y leaves that height alone.
        Assert.Equal(0.5f + 0.25f, ball.Transform.Position.Y, 0.003f);
    }
}
