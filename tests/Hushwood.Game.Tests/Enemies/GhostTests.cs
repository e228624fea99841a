/*
 * Checks how the ghost picks its target and how its body follows. A Ghost component sits on an
 * anchor object and moves a Target marker, while a separate body flies after that marker. The
 * tests place the player near or far from the anchor to choose between hunting and roaming, step
 * the world, and read the marker, the body and the log.
 */
using System.Numerics;
using Hushwood.Game.Enemies;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Enemies;

public class GhostTests
{
    /// <summary>
    /// Builds the usual set-up, with the anchor left at the origin so that distances can be read
    /// straight from the player's coordinates. The player is tagged because the ghost idles without
    /// an object tagged "Player".
    /// </summary>
    private sealed class GhostWorld : IDisposable
    {
        public GhostWorld(Vector3 player, Vector3 body)
        {
            Player = World.Create("Player");
            Player.Tag = "Player";
            Player.Transform.Position = player;
            var flyer = World.Create("GhostBody");
            flyer.Transform.Position = body;
            Ghost = World.Create("Anchor").AddComponent(new Ghost { ghost = flyer.Transform });
        }

        public RunnerWorld World { get; } = new();

        public Engine.Scenes.GameObject Player { get; }

        public Ghost Ghost { get; }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Reach includes its limit: 10 hunts and 10.01 does not. In the last case (3, 0, -4) is 5 from
    /// the anchor.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 60f, 0f, 0f, true)] // exactly at attackRadius from the anchor, the body far away
    [InlineData(0f, 0f, 10.01f, 0f, 0f, 10.5f, false)] // the body beside the player, the anchor out of reach
    [InlineData(3f, 0f, -4f, 0f, 0f, 0f, true)]
    public void The_ghost_hunts_a_player_within_attackRadius_of_its_anchor_wherever_its_body_is(float px, float py, float pz, float bx, float by, float bz, bool hunts)
    {
        using var world = new GhostWorld(new Vector3(px, py, pz), new Vector3(bx, by, bz));
        world.World.Step(3);

        // Hunting shows as the marker sitting exactly on the player.
        Assert.Equal(hunts, world.Ghost.Target.Position == world.Player.Transform.Position);
    }

    [Fact]
    public void Roaming_with_no_wait_draws_a_point_every_frame_gathering_on_the_sphere_surface()
    {
        // At 100 from the anchor the player is out of reach, so the ghost roams throughout.
        using var world = new GhostWorld(new Vector3(0f, 0f, 100f), Vector3.Zero);
        var points = new List<Vector3>();
        for (var frame = 0; frame < 400; frame++)
        {
            world.World.Step();
            points.Add(world.Ghost.Target.LocalPosition);
        }

        Assert.Equal(points.Count, points.Distinct().Count());
        Assert.All(points, p => Assert.True(p.Length() <= 5f + 1e-4f, $"{p} is outside the sphere"));
        // A point drawn in the cube lands outside the ball (and so on its surface) with chance 1 - π/6, about 0.48.
        var onSurface = points.Count(p => MathF.Abs(p.Length() - 5f) < 1e-4f) / (float)points.Count;
        // Over 400 draws the share has a standard deviation of about 0.025, so a margin of 0.1
        // around 0.48 makes a chance failure very unlikely.
        Assert.InRange(onSurface, 0.38f, 0.58f);
    }

    [Fact]
    public void The_body_always_flies_forward_at_its_speed_turning_gradually_toward_the_marker()
    {
        // The player is in reach, 3 ahead of the anchor, and the body starts 2 to the left, so a
        // correct turn shows as a growing X in its heading.
        using var world = new GhostWorld(new Vector3(0f, 0f, 3f), new Vector3(-2f, 0f, 0f));
        var body = world.Ghost.ghost!;
        var previous = body.Position;
        var headings = new List<Vector3>();
        for (var frame = 0; frame < 100; frame++)
        {
            world.World.Step();
            // Speed 2 times the frame length, in every frame: turning must not slow the body or
            // stop it.
            Assert.Equal(2f * RunnerWorld.StepFrame, Vector3.Distance(previous, body.Position), 1e-4f);
            previous = body.Position;
            headings.Add(body.Forward);
        }
        // It starts facing +Z, beside the player, and bends toward it rather than snapping.
        Assert.True(Vector3.Dot(headings[0], Vector3.UnitZ) > 0.99f);
        Assert.True(headings.Any(h => h.X > 0.3f), "it never turned toward the player");
    }

    [Theory]
    [InlineData(false, true)] // no object tagged "Player" in the level
    [InlineData(true, false)] // no body to fly
    public void A_ghost_with_no_player_or_no_body_idles_and_says_so_once(bool withPlayer, bool withBody)
    {
        using var world = new RunnerWorld();
        if (withPlayer) world.Create("Player").Tag = "Player";
        var body = world.Create("GhostBody");
        var ghost = world.Create("Anchor").AddComponent(new Ghost { ghost = withBody ? body.Transform : null });

        world.Step(30);

        Assert.Equal(System.Numerics.Vector3.Zero, body.Transform.Position);
        Assert.Equal(Vector3.Zero, ghost.Target.LocalPosition);
        // Thirty frames must give one line naming the anchor; a warning repeated each frame would
        // fail here.
        Assert.Single(world.Runtime.Log.Recent, line => line.Contains("ghost 'Anchor'", StringComparison.Ordinal));
    }
}
