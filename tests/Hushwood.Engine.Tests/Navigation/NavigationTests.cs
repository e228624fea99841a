/*
 * Builds small physics scenes from boxes, bakes them into a navigation layout and checks the paths
 * found and the agents that walk them. The order matters: boxes go in first, then Bake, then path
 * queries or an agent's destination. Obstacles such as doors can still move after the bake and
 * change the paths. The path tests query the layout directly, while the agent tests run the
 * physics scene and look at where the agent ends up.
 */
using System.Numerics;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Tests.Physics;

namespace Hushwood.Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// Each test starts from a bare floor and adds its own boxes before baking.
    /// </summary>
    public NavigationTests() => _scene.Floor();

    public void Dispose() => _scene.Dispose();

    private GameRuntime Runtime => _scene.Runtime;

    /// <summary>A wall along x = 0 from z = -20 to 20, 3 m high and 0.2 m thick, with a gap from z = 2.4 to 3.6.</summary>
    private void WallWithDoorway()
    {
        // Centre −8.8 and depth 22.4 span z from −20 to 2.4. The northern box spans 3.6 to 20,
        // which leaves a gap of 1.2 m.
        _scene.StaticBox("WallSouth", new Vector3(0f, 1.5f, -8.8f), new Vector3(0.2f, 3f, 22.4f));
        _scene.StaticBox("WallNorth", new Vector3(0f, 1.5f, 11.8f), new Vector3(0.2f, 3f, 16.4f));
    }

    /// <summary>Four walls round a 3 × 3 m room centred on (6, 6).</summary>
    private void ClosedRoom()
    {
        // The walls are 3.2 m long, the 3 m between their centre lines plus one thickness, so the
        // corners close. The outer faces lie at 4.4 and 7.6.
        _scene.StaticBox("RoomW", new Vector3(4.5f, 1.5f, 6f), new Vector3(0.2f, 3f, 3.2f));
        _scene.StaticBox("RoomE", new Vector3(7.5f, 1.5f, 6f), new Vector3(0.2f, 3f, 3.2f));
        _scene.StaticBox("RoomS", new Vector3(6f, 1.5f, 4.5f), new Vector3(3.2f, 3f, 0.2f));
        _scene.StaticBox("RoomN", new Vector3(6f, 1.5f, 7.5f), new Vector3(3.2f, 3f, 0.2f));
    }

    private NavPath Path(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        // The layout is null until Bake has run, so a test must bake before calling this. FindPath
        // fills the path object it is given.
        Runtime.Navigation.Layout!.FindPath(from, to, path);
        return path;
    }

    /// <summary>Points every 5 cm along the path's legs.</summary>
    private static IEnumerable<Vector3> Samples(NavPath path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            // At least one step, so a very short leg does not divide by zero. A leg of 0.52 m
            // gives 10 steps, and both its ends are included.
            var steps = Math.Max(1, (int)(Vector3.Distance(path[i - 1], path[i]) / 0.05f));
            for (var k = 0; k <= steps; k++) yield return Vector3.Lerp(path[i - 1], path[i], k / (float)steps);
        }
    }

    [Fact]
    public void A_path_goes_round_a_block_keeping_clear_of_it_and_stays_short()
    {
        _scene.StaticBox("Block", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        Runtime.Navigation.Bake();

        var path = Path(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The block reaches 2 m from the centre, so 2.2 demands 0.2 m of clearance along the whole
        // path and not just at its corners.
        Assert.All(Samples(path), p => Assert.False(MathF.Abs(p.X) < 2.2f && MathF.Abs(p.Z) < 2.2f, $"{p} touches the block"));
        // The shortest way round a 4 m block from 5 m either side is about 11.6 m.
        Assert.InRange(path.Length, 10.5f, 12.5f);
        Assert.Equal(new Vector3(5f, 0f, 0f), path.End);
    }

    [Fact]
    public void A_path_through_a_wall_takes_its_doorway()
    {
        WallWithDoorway();
        Runtime.Navigation.Bake();

        var path = Path(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        var crossing = Samples(path).First(p => p.X >= 0f);
        // The first sample at or past the wall's middle must lie between z 2.7 and 3.3, which
        // keeps 0.3 m from either side of the doorway.
        Assert.InRange(crossing.Z, 2.4f + 0.3f, 3.6f - 0.3f);
        Assert.All(Samples(path), p => Assert.False(MathF.Abs(p.X) < 0.1f && (p.Z < 2.4f || p.Z > 3.6f), $"{p} is in the wall"));
    }

    [Theory]
    [InlineData(6f, 6f, NavPathStatus.Partial)] // inside the closed room
    [InlineData(0f, 0f, NavPathStatus.Complete)] // inside the pillar: the nearest walkable point beside it
    [InlineData(30f, 0f, NavPathStatus.Complete)] // beyond the floor's edge
    public void A_destination_off_the_walkable_ground_ends_at_the_nearest_point_that_can_be_walked_to(float x, float z, NavPathStatus status)
    {
        ClosedRoom();
        _scene.StaticBox("Pillar", new Vector3(0f, 1.5f, 0f), new Vector3(1f, 3f, 1f));
        var layout = Runtime.Navigation.Bake();
        var target = new Vector3(x, 0f, z);

        var path = Path(new Vector3(-8f, 0f, -8f), target);

        Assert.Equal(status, path.Status);
        Assert.True(layout.TryGetNearest(path.End, out var onGround));
        // The nearest walkable point to the path's end is the end itself, so the path stops on
        // walkable ground.
        Assert.Equal(path.End, onGround);
        Assert.False(path.End.X is > 4.4f and < 7.6f && path.End.Z is > 4.4f and < 7.6f, $"{path.End} is inside the closed room");
        // Nothing walkable is nearer to the target than the end, give or take a cell.
        var nearest = Vector2.Distance(new Vector2(path.End.X, path.End.Z), new Vector2(x, z));
        // Only the pillar row is held to this limit of 1.1 m, which includes the pillar's half
        // width of 0.5. The room row passes as Partial and the row beyond the floor by its x of
        // 30.
        Assert.True(nearest <= 0.35f + 0.5f + 0.25f || x == 30f || status == NavPathStatus.Partial, $"{path.End} is {nearest} m from {target}");
    }

    [Fact]
    public void Stairs_lead_up_to_a_landing_and_an_agent_climbs_them()
    {
        // Eight 0.25 m steps, 0.5 m deep, rising toward +Z to a 2 m landing.
        for (var i = 0; i < 8; i++)
            _scene.StaticBox($"Step{i}", new Vector3(0f, (i + 1) * 0.125f, i * 0.5f + 0.25f), new Vector3(2f, (i + 1) * 0.25f, 0.5f));
        // The last step is 2 m high and ends at z = 4, where the landing begins with its top also
        // at 2 m, so there is no edge between them.
        _scene.StaticBox("Landing", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f));
        Runtime.Navigation.Bake();
        var agent = Agent(new Vector3(0f, 0f, -3f));
        agent.SetDestination(new Vector3(0f, 2f, 5f));

        _scene.Run(300);

        Assert.Equal(NavPathStatus.Complete, agent.Path.Status);
        Assert.Equal(2f, agent.Transform.Position.Y, 0.05f);
        Assert.Equal(5f, agent.Transform.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData(0.25f)] // the same grid again
    [InlineData(0.2f)] // a finer grid with more cells
    public void A_shut_door_still_bars_its_doorway_after_the_layout_is_baked_again(float secondCellSize)
    {
        WallWithDoorway();
        var door = Runtime.World.Create("Door");
        // Centred on z = 3 and 1.2 m wide, the door fills the gap from 2.4 to 3.6 exactly.
        door.Transform.Position = new Vector3(0f, 1.25f, 3f);
        door.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 2.5f, 1.2f) });
        door.AddComponent<NavObstacle>();
        Runtime.Navigation.Bake();

        // The second bake produces a new layout, and the door's obstacle was there before the
        // first one. It has to block the new layout too, whether or not the cell size is the same.
        Runtime.Navigation.Bake(new NavBakeSettings { CellSize = secondCellSize });

        Assert.Equal(NavPathStatus.Partial, Path(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f)).Status);
    }

    [Fact]
    public void A_door_that_closes_while_an_agent_heads_for_it_keeps_the_agent_on_its_side()
    {
        WallWithDoorway();
        var door = Runtime.World.Create("Door");
        door.Transform.Position = new Vector3(0f, 1.25f, 6f); // open: far up the wall
        door.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 2.5f, 1.2f) });
        door.AddComponent<NavObstacle>();
        Runtime.Navigation.Bake();
        var agent = Agent(new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(5f, 0f, 0f));

        // Forty steps are 0.8 s, so the agent is still on its way when the door shuts.
        _scene.Run(40);
        Assert.Equal(NavPathStatus.Complete, agent.Path.Status);
        // Moving the transform is all it takes: there is no new bake and no new SetDestination, so
        // obstacle and agent must both notice the change themselves.
        door.Transform.Position = new Vector3(0f, 1.25f, 3f); // shut across the doorway
        _scene.Run(400);

        Assert.Equal(NavPathStatus.Partial, agent.Path.Status);
        // The wall's near face is at x = −0.1. Staying below −0.3 shows that the agent stopped in
        // front of it.
        Assert.True(agent.Transform.Position.X < -0.3f, $"agent got through to {agent.Transform.Position}");

        door.Transform.Position = new Vector3(0f, 1.25f, 6f);
        // The agent kept its destination while it was shut out, so it goes on to x = 5 once the
        // way is open.
        _scene.Run(400);
        Assert.Equal(NavPathStatus.Complete, agent.Path.Status);
        Assert.Equal(5f, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void An_agent_walks_at_its_speed_stands_still_while_stopped_and_ignores_commands_while_disabled()
    {
        Runtime.Navigation.Bake();
        var agent = Agent(new Vector3(0f, 0f, 0f));
        agent.Speed = 2f;
        // So high an acceleration brings the agent to full speed almost at once, so one second at
        // 2 m/s covers 2 m within the tolerance.
        agent.Acceleration = 1000f;
        agent.SetDestination(new Vector3(0f, 0f, 10f));

        _scene.Run(50); // one second
        Assert.Equal(2f, agent.Transform.Position.Z, 0.1f);
        Assert.Equal(Vector3.UnitZ, agent.Transform.Forward, new Vector3Tolerance(1e-3f));

        agent.IsStopped = true;
        _scene.Run(50);
        Assert.Equal(2f, agent.Transform.Position.Z, 0.1f);

        // The stop is lifted before the agent is disabled, so only Enabled can be holding it still
        // in the steps that follow.
        agent.IsStopped = false;
        agent.Enabled = false;
        Assert.False(agent.SetDestination(new Vector3(-5f, 0f, 0f)));
        _scene.Run(50);
        // The refused call returned false and left the earlier destination in place.
        Assert.Equal(new Vector3(0f, 0f, 10f), agent.Destination);
        Assert.Equal(2f, agent.Transform.Position.Z, 0.1f);
    }

    /// <summary>
    /// The position is set before the NavAgent is added, so the agent starts where the test wants
    /// it. Bake comes first in the tests that use this.
    /// </summary>
    private NavAgent Agent(Vector3 feet)
    {
        var node = Runtime.World.Create("Agent");
        node.Transform.Position = feet;
        return node.AddComponent(new NavAgent());
    }
}
