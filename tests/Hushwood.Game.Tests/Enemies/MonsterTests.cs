/*
 * Pins down the monster's behaviour on open ground: patrol, chase, attack, death, saved
 * difficulty, and the key count and camera effect tied to it. The tests build a MonsterWorld, set
 * route, player and numbers, and call Start, which adds the AI to the monster. They then run
 * frames and read the AI, the agent and the body's triggers. Fired clears what it reports, so a
 * trigger seen later was set after the previous call.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.Enemies;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Tests.Enemies;

public class MonsterTests
{
    private static readonly Vector3 FirstWaypoint = new(30f, 0f, 0f);
    private static readonly Vector3 SecondWaypoint = new(30f, 0f, 30f);

    /// <summary>
    /// Beyond 15 m the monster patrols, from 15 m down to 1.5 m it walks after the player, and from
    /// 1.5 m inwards it attacks and stops. Only at exactly 1.5 m do both apply in one frame, so
    /// walk joins attack and idle; at 1 m walk is absent.
    /// </summary>
    [Theory]
    [InlineData(20f, "patrol", "walk", false)]
    [InlineData(15.001f, "patrol", "walk", false)]
    [InlineData(15f, "player", "walk", false)] // at Radius: chases
    [InlineData(5f, "player", "walk", false)]
    [InlineData(1.5f, "patrol", "walk attack idle", true)] // at atck_dist: chases, then attacks; ends stopped with the waypoint as destination
    [InlineData(1f, "patrol", "attack idle", true)]
    public void Distance_to_the_player_chooses_patrol_chase_or_attack(float distance, string destination, string triggers, bool stopped)
    {
        using var world = new MonsterWorld().Route(FirstWaypoint, SecondWaypoint);
        world.Player.Transform.Position = new Vector3(0f, 0f, distance);
        world.Start().World.Runtime.Tick(0f); // start and one frame without movement

        Assert.Equal(distance, world.Ai.dist, 1e-5f);
        Assert.Equal(triggers, world.Fired());
        Assert.Equal(stopped, world.Agent.IsStopped);
        Assert.Equal(destination == "player" ? world.Player.Transform.Position : FirstWaypoint, world.Agent.Destination);
    }

    /// <summary>
    /// The index moves on only when the distance is above 0.5 m and below 1 m. At 0.99 m it goes
    /// from 0 to 1, with no walk trigger in that frame; at 1 m or 0.5 m it stays 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, "walk")]
    [InlineData(1f, 0, "walk")] // the window's outer edge belongs to walking
    [InlineData(0.99f, 1, "")]
    [InlineData(0.51f, 1, "")]
    [InlineData(0.5f, 0, "")] // arrived: nothing more
    [InlineData(0.1f, 0, "")]
    public void The_waypoint_index_advances_only_inside_the_arrival_window(float fromWaypoint, int expectedIndex, string triggers)
    {
        using var world = new MonsterWorld().Route(FirstWaypoint, SecondWaypoint);
        world.Root.Transform.Position = FirstWaypoint - new Vector3(fromWaypoint, 0f, 0f);
        world.Player.Transform.Position = new Vector3(-100f, 0f, 0f);
        world.Start().World.Runtime.Tick(0f);

        Assert.Equal(expectedIndex, world.Ai.curWaypoint);
        Assert.Equal(triggers, world.Fired());
    }

    [Fact]
    public void A_frame_that_jumps_past_the_window_leaves_the_monster_standing_at_its_waypoint()
    {
        using var world = new MonsterWorld().Route(FirstWaypoint, SecondWaypoint);
        world.Agent.Speed = 50f; // one metre a frame, from the first
        world.Agent.Acceleration = 1e6f;
        // At 50 m/s a frame of 1/50 s covers 1 m, so the distance drops from 1.2 m to 0.2 m with
        // no frame inside the window, and the index stays 0.
        world.Root.Transform.Position = FirstWaypoint - new Vector3(1.2f, 0f, 0f);
        world.Player.Transform.Position = new Vector3(-100f, 0f, 0f);
        world.Start().Step(30);

        Assert.Equal(0, world.Ai.curWaypoint);
        Assert.Equal(FirstWaypoint, world.Root.Transform.Position);
    }

    [Fact]
    public void The_route_is_walked_in_order_and_again_from_the_first_and_an_attack_at_the_end_keeps_the_destination()
    {
        using var world = new MonsterWorld().Route(FirstWaypoint, SecondWaypoint);
        // Ten metres a second is 0.2 m a frame, less than the 0.5 m width of the arrival window,
        // so no waypoint is jumped over.
        world.Agent.Speed = 10f;
        world.Player.Transform.Position = new Vector3(-100f, 0f, 0f);
        world.Start();
        var visited = new List<int>();
        for (var i = 0; i < 1200 && visited.Count < 4; i++)
        {
            world.Step();
            if (visited.Count == 0 || visited[^1] != world.Ai.curWaypoint) visited.Add(world.Ai.curWaypoint);
        }
        // Index 2 equals the number of waypoints: it can be seen at the end of a frame before it
        // wraps to 0.
        Assert.Equal([0, 1, 2, 0], visited);

        world.Ai.curWaypoint = 2; // just past the last waypoint
        world.Agent.SetDestination(SecondWaypoint);
        // One metre is attack range. The attack neither wraps the index nor picks a new
        // destination, so both keep the values set above.
        world.Player.Transform.Position = world.Root.Transform.Position + new Vector3(0f, 0f, 1f);
        world.Step();
        Assert.Equal(SecondWaypoint, world.Agent.Destination);
        Assert.Equal(2, world.Ai.curWaypoint);

        world.Player.Transform.Position = new Vector3(-100f, 0f, 0f);
        world.Step();
        Assert.Equal(0, world.Ai.curWaypoint);
        Assert.Equal(SecondWaypoint, world.Agent.Destination); // the first waypoint becomes the destination a frame later
        world.Step();
        Assert.Equal(FirstWaypoint, world.Agent.Destination);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void With_one_waypoint_or_none_the_monster_waits_where_it_stands_until_the_player_comes_near(int waypoints)
    {
        using var world = new MonsterWorld().Route(FirstWaypoint, SecondWaypoint);
        world.Ai.wayPoint.RemoveRange(waypoints, 2 - waypoints);
        world.Player.Transform.Position = new Vector3(0f, 0f, 40f);
        world.Start().Step(100);

        Assert.Equal(Vector3.Zero, world.Root.Transform.Position);
        Assert.True(world.Agent.IsStopped);
        if (waypoints == 1) Assert.Equal(FirstWaypoint, world.Agent.Destination);

        // Ten metres is inside the 15 m radius, so the chase must release the stopped agent; 50
        // frames give it one second to move.
        world.Player.Transform.Position = new Vector3(0f, 0f, 10f);
        world.Step(50);
        Assert.True(world.Root.Transform.Position.Z > 1f);
    }

    /// <summary>
    /// Removal comes in the first frame after death plus timeDes in frames of 1/50 s: 0 s gives 1,
    /// and 1 s gives 1 + 50 = 51.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 51)]
    public void A_dead_monster_plays_its_death_falls_silent_and_is_removed_after_timeDes(float timeDes, int framesToRemoval)
    {
        using var world = new MonsterWorld().Route(FirstWaypoint, SecondWaypoint);
        world.Ai.timeDes = timeDes;
        world.Ai.uron_player = 3f;
        world.Player.Transform.Position = new Vector3(0f, 0f, 50f);
        world.Start().Step();
        world.Fired();

        world.Ai.Uhod();
        world.Step();
        Assert.Equal("walk death", world.Fired()); // the patrol's trigger still reaches the body
        Assert.False(world.Collider.Enabled);
        Assert.False(world.Sound.Enabled);
        Assert.False(world.Agent.Enabled);
        Assert.Equal(0f, world.Ai.uron_player);
        Assert.Equal(framesToRemoval == 1, world.Root.IsRemoved);

        // One frame has run since Uhod, so for 51 this adds 49 and stops at frame 50, the last one
        // with the monster still there.
        world.Step(framesToRemoval - 2);
        Assert.Equal(framesToRemoval == 1, world.Root.IsRemoved);
        if (framesToRemoval > 1) Assert.True(world.Step().Root.IsRemoved);
    }

    [Fact]
    public void Damage_lowers_hit_points_and_the_saved_difficulty_adds_to_speed_and_damage_at_start()
    {
        var store = PersistentStore.InMemory();
        // The saved values must be in the store before the AI starts. saveDif raises the agent's
        // speed from 3.5 to 5, and saveDif1 raises the damage from 0 to 2.
        store.SetFloat("saveDif", 1.5f);
        store.SetFloat("saveDif1", 2f);
        using var world = new MonsterWorld(store);
        world.Player.Transform.Position = new Vector3(0f, 0f, 50f);
        world.Start().Step();

        Assert.Equal(3.5f + 1.5f, world.Agent.Speed);
        Assert.Equal(2f, world.Ai.uron_player);
        world.Ai.AddDamage(4f);
        Assert.Equal(6f, world.Ai.HP);
    }

    /// <summary>
    /// The key count works in steps: 1 and 2 share one setting, 3 has its own, 4 and 5 share the
    /// last. With 0 the monster stays inactive and its radius keeps the 15 it started with.
    /// </summary>
    [Theory]
    [InlineData(0, false, 9f, 15f)] // asleep: the agent keeps the speed it started with
    [InlineData(1, true, 3.5f, 20f)]
    [InlineData(2, true, 3.5f, 20f)]
    [InlineData(3, true, 5f, 30f)]
    [InlineData(4, true, 6f, 35f)]
    [InlineData(5, true, 6f, 35f)]
    public void Keys_found_wake_the_monster_and_set_its_speed_and_radius(int keys, bool awake, float speed, float radius)
    {
        using var world = new MonsterWorld();
        world.Agent.Speed = 9f; // a speed no key count gives, so every row shows what the keys set
        world.Root.SetActive(false);
        world.Start();
        var counter = world.World.UiObject("Keys").AddComponent(new KeyUI { chisloKey = null });
        var rule = world.World.Create("Difficulty");
        var effect = rule.AddComponent(new shipenie { mob = world.Root, animCamera = world.World.Animator() });
        // HighBalans gets the counter and the monster but no reference to the effect; both sit on
        // the same object, and waking the monster also arms the effect.
        rule.AddComponent(new HighBalans { kluchi = counter.GameObject, monstr = world.Root });
        counter.key = keys;

        world.Step(2);

        Assert.Equal(awake, world.Root.ActiveSelf);
        Assert.Equal(awake, effect.active);
        Assert.Equal(speed, world.Agent.Speed);
        Assert.Equal(radius, world.Ai.Radius);
    }

    /// <summary>
    /// Below 15 m the effect triggers smert, above it stop, and at exactly 15 m neither. Unarmed,
    /// it does nothing even at 5 m.
    /// </summary>
    [Theory]
    [InlineData(true, 14.9f, "smert")]
    [InlineData(true, 15f, "")]
    [InlineData(true, 15.1f, "stop")]
    [InlineData(false, 5f, "")]
    public void The_camera_effect_follows_the_monster_distance_every_frame_once_armed(bool armed, float distance, string trigger)
    {
        using var world = new MonsterWorld();
        var camera = world.World.Animator();
        var effect = world.World.Add(new shipenie { mob = world.Root, animCamera = camera, active = armed });
        world.Ai.Enabled = false; // the distance is set by hand
        world.Start().Step();
        MonsterWorld.Fired(camera, "smert", "stop");

        // Fired clears the triggers on each pass, so seeing the same one three times means it is
        // set anew every frame.
        for (var frame = 0; frame < 3; frame++)
        {
            world.Ai.dist = distance;
            world.World.Runtime.Tick(0f);
            Assert.Equal(trigger, MonsterWorld.Fired(camera, "smert", "stop"));
        }
        Assert.Equal(armed, effect.active);
    }
}
