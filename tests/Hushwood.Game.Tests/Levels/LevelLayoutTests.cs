/*
 * Checks the two level layouts on two planes. On the first, rooms are nodes and passages are
 * links, and Reachable grows the set of rooms the player can enter while StageOf and the chain
 * tests compare such sets. On the second, a SceneHarness loads the built scene and its navigation
 * grid and physics are asked about real walks, overlaps and sight lines. RoomOf ties the two
 * together by turning a position into a room. Each theory receives a plan's name, looks the plan
 * up, and shares nothing mutable with the others through the plans.
 */
using System.Numerics;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Levels;

/// <summary>
/// Each level's own rules, checked on its layout: everything stands in a room, every key can be
/// reached from the start, every locked door's opener lies on the near side of it, the mine gives
/// up a key for each link of its chain and hangs a lantern over each, no pickup is buried in a
/// wall or a piece of furniture, and the monster can walk its whole route.
/// </summary>
[Collection(FirstPersonStatics.Name)]
public class LevelLayoutTests
{
    /// <summary>
    /// Pickups holds the Keys as well, so a check over Pickups covers both. Openers holds whatever
    /// unlocks a passage, levers included. The order of Chain carries meaning: each find opens the
    /// way to the next one. Patrol and RoundThePatrol are also walked in list order.
    /// </summary>
    private sealed record LevelPlan(
        string Name,
        int BuildIndex,
        Vector3 Start,
        IReadOnlyList<Room> Rooms,
        IReadOnlyList<Passage> Passages,
        IReadOnlyList<Spot> Keys,
        IReadOnlyList<Spot> Pickups,
        IReadOnlyList<Spot> Openers,
        Spot MonsterStart,
        IReadOnlyList<Spot> Patrol,
        IReadOnlyList<Spot> RoundThePatrol,
        IReadOnlyList<Spot> HidingPlaces,
        IReadOnlyList<Spot> Chain);

    /// <summary>
    /// The library lever is listed among the openers only, because the pickup tests look each entry
    /// up in the scene as a thing lying on a surface. Level 2 passes its Chain as its openers too,
    /// so a new link there is checked for placement without another entry.
    /// </summary>
    private static readonly LevelPlan[] Plans =
    [
        new LevelPlan("level 1", Level1Scene.BuildIndex, Level1Layout.PlayerStart, Level1Layout.Rooms, Level1Layout.Passages,
            Level1Layout.Keys,
            [.. Level1Layout.Keys, .. Level1Layout.Coins, .. Level1Layout.Batteries, Level1Layout.LibraryKey, Level1Layout.BedroomKey, Level1Layout.ParlourKey],
            [Level1Layout.LibraryKey, Level1Layout.BedroomKey, Level1Layout.ParlourKey, Level1Layout.LibraryLever],
            Level1Layout.MonsterStart, Level1Layout.Patrol, Level1Layout.RoundThePatrol, Level1Layout.HidingPlaces, Level1Layout.Chain),
        new LevelPlan("level 2", Level2Scene.BuildIndex, Level2Layout.PlayerStart, Level2Layout.Rooms, Level2Layout.Passages,
            Level2Layout.Keys,
            [.. Level2Layout.Keys, .. Level2Layout.Coins, .. Level2Layout.Batteries, Level2Layout.StoreroomKey, Level2Layout.OldWorkingsKey],
            Level2Layout.Chain,
            Level2Layout.MonsterStart, Level2Layout.Patrol, Level2Layout.RoundThePatrol, Level2Layout.HidingPlaces, Level2Layout.Chain),
    ];

    /// <summary>
    /// Only the name travels through the theory data; Plan finds the record again with Single, so
    /// two plans with the same name would make each lookup throw.
    /// </summary>
    public static TheoryData<string> Levels() => new(Plans.Select(plan => plan.Name));

    private static LevelPlan Plan(string name) => Plans.Single(plan => plan.Name == name);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Everything_placed_stands_in_a_room_and_every_passage_joins_two_rooms_of_the_level(string name)
    {
        // The helpers and the other tests use RoomOf with a null-forgiving mark, so this placement
        // check is the one that reports a misplaced spot by name instead of failing on a null
        // room.
        var level = Plan(name);
        Assert.NotNull(RoomOf(level, level.Start));
        foreach (var spot in level.Pickups.Concat(level.Openers).Concat(level.Patrol).Concat(level.RoundThePatrol).Concat(level.HidingPlaces).Append(level.MonsterStart))
            Assert.True(RoomOf(level, spot.Position) is not null, $"{level.Name}: {spot.Name} at {spot.Position} is in no room");
        foreach (var passage in level.Passages)
        {
            Assert.Contains(passage.From, level.Rooms);
            Assert.Contains(passage.To, level.Rooms);
            // The messages of other tests read Door!.Name for a passage with an opener, and C#
            // builds those strings even when the assertion holds, so an opener without a door
            // would throw there.
            Assert.True(passage.OpenedBy is null || passage.Door is not null, $"{level.Name}: a passage from {passage.From.Name} has an opener but no door");
        }
        // Pickups are found in the scene by name, so two sharing one could not be told apart.
        Assert.Equal(level.Pickups.Count, level.Pickups.Select(p => p.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_key_is_reachable_from_the_start_and_every_locked_door_opens_from_its_own_side(string name)
    {
        var level = Plan(name);
        // With nothing held shut, each locked door still needs its opener in a room already
        // reached, so this is the set of rooms an actual player can enter.
        var reached = Reachable(level, shut: null);
        foreach (var key in level.Keys)
            Assert.True(reached.Contains(RoomOf(level, key.Position)!), $"{level.Name}: {key.Name} lies in {RoomOf(level, key.Position)!.Name}, which the player never reaches");
        // Equal counts mean that no room of the level is cut off, even one that holds no key.
        Assert.Equal(level.Rooms.Count, reached.Count);

        foreach (var locked in level.Passages.Where(p => p.OpenedBy is not null))
        {
            // Fills again with this one door held shut while the others still open by their own
            // openers. An opener found only behind the door drops out of the set.
            var withoutIt = Reachable(level, shut: locked);
            var opener = RoomOf(level, locked.OpenedBy!.Position)!;
            Assert.True(withoutIt.Contains(opener), $"{level.Name}: {locked.OpenedBy.Name} lies in {opener.Name}, behind the {locked.Door!.Name} it opens");
        }
    }

    [Fact]
    public void A_key_behind_its_own_door_breaks_the_rule()
    {
        // Proves that Reachable can fail. The start at z = 3 is in Outside, and the key at z = 1
        // is in Inside, behind the door it opens. The fill begins with Outside, skips the door
        // because Inside is not reached, and ends after one pass.
        var inside = new Room("Inside", new Vector3(0f, 0f, 0f), new Vector3(2f, 3f, 2f));
        var outside = new Room("Outside", new Vector3(0f, 0f, 2f), new Vector3(2f, 3f, 4f));
        var key = new Spot("Key", new Vector3(1f, 0f, 1f));
        var door = new Passage(outside, inside, new Spot("Door", new Vector3(1f, 0f, 2f)), OpenedBy: key);
        // Reachable reads only the start, the rooms and the passages, so the remaining arguments
        // just fill the record.
        var level = new LevelPlan("fixture", 0, new Vector3(1f, 0f, 3f), [inside, outside], [door], [key], [key], [key], key, [], [], [], []);

        Assert.DoesNotContain(inside, Reachable(level, shut: door));
        Assert.DoesNotContain(inside, Reachable(level, shut: null));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_find_of_the_chain_lies_behind_the_way_the_one_before_it_opens(string name)
    {
        var level = Plan(name);
        // Starts at 1 because the first find has none before it.
        for (var i = 1; i < level.Chain.Count; i++)
        {
            // Single demands that each find but the last opens exactly one passage; a find that
            // opens none or two throws here.
            var before = level.Passages.Single(p => p.OpenedBy == level.Chain[i - 1]);
            var room = RoomOf(level, level.Chain[i].Position)!;
            // Needed before the next check, which a room that can never be reached would pass for
            // the wrong reason.
            Assert.True(Reachable(level, shut: null).Contains(room), $"{level.Name}: {level.Chain[i].Name} cannot be reached at all");
            Assert.False(Reachable(level, shut: before).Contains(room), $"{level.Name}: {level.Chain[i].Name} in {room.Name} is reached without passing the {before.Door!.Name} that {level.Chain[i - 1].Name} opens");
        }
    }

    [Fact]
    public void The_mine_gives_up_its_keys_one_link_of_its_chain_at_a_time()
    {
        // The chain must be listed in the order it is played: link 0 is in reach with nothing
        // held, link 1 once link 0 may be used, and so on.
        var level = Plan("level 2");
        for (var i = 0; i < level.Chain.Count; i++)
            Assert.True(StageOf(level, level.Chain[i]) == i, $"{level.Chain[i].Name} opens at stage {StageOf(level, level.Chain[i])}, not {i}");
        // Compares order and length together. Five keys need a chain of four links and must come
        // at stages 0, 1, 2, 3, 4 in the order Keys lists them, so one more link calls for one
        // more key.
        Assert.Equal(Enumerable.Range(0, level.Chain.Count + 1), level.Keys.Select(key => StageOf(level, key)));
    }

    [Fact]
    public void A_key_beside_the_first_opener_skips_a_link_of_the_chain()
    {
        var level = Plan("level 2");
        // Shares the room of the first link, which is open from the start, so its stage is 0. Put
        // in place of the fifth key it gives 0, 1, 2, 3, 0, which the rule above must refuse.
        var early = new Spot("Early", level.Chain[0].Position);
        Assert.Equal(0, StageOf(level, early));
        Assert.NotEqual(Enumerable.Range(0, level.Chain.Count + 1), level.Keys.Take(4).Append(early).Select(key => StageOf(level, key)));
    }

    [Fact]
    public void Every_key_of_the_mine_lies_in_the_light_of_a_lantern_that_sees_it()
    {
        using var game = new SceneHarness().Load(Level2Scene.BuildIndex);
        foreach (var key in Level2Layout.Keys)
        {
            // The scene object is needed besides the layout's spot, so that a ray stopped by the
            // key itself can be told from one stopped by something in front of it.
            var thing = game.Find(key.Name);
            Assert.True(Level2Layout.Lanterns.Any(lamp => Lights(game, lamp, key.Position + new Vector3(0f, 0.05f, 0f), thing)), $"no lantern lights {key.Name} at {key.Position}");
        }
    }

    /// <summary>Within the bright part of the lamp's reach, with nothing solid between.</summary>
    private static bool Lights(SceneHarness game, Lamp lamp, Vector3 point, Hushwood.Engine.Scenes.GameObject thing)
    {
        var along = point - lamp.Position;
        var distance = along.Length();
        // Seven tenths of the range counts as bright: a lamp with a range of 10 m lights a key up
        // to 7 m away.
        if (distance > lamp.Range * 0.7f) return false;
        // The direction is divided by its length to make it a unit vector, and the ray stops at
        // the point. No hit means a clear view, and a first hit on the key itself counts as seen.
        return !game.Runtime.Physics.Raycast(lamp.Position, along / distance, distance, out var hit) || hit.Collider.GameObject == thing;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_room_behind_a_locked_way_has_no_other_gap_to_walk_in_by(string name)
    {
        var level = Plan(name);
        // Drops the locked passages altogether, so the fill gives the rooms open to a player who
        // has found nothing. The remaining rooms must be sealed in the built scene too, which this
        // test loads and leaves with its doors untouched.
        var open = level.Passages.Where(p => p.OpenedBy is null).ToList();
        var freeRooms = Reachable(level with { Passages = open }, shut: null);
        using var game = new SceneHarness().Load(level.BuildIndex);
        var layout = game.Runtime.Navigation.Layout!;
        var path = new NavPath();
        foreach (var room in level.Rooms.Where(room => !freeRooms.Contains(room)))
        {
            // Aims at the middle of the room at floor height.
            var inside = ((room.Min + room.Max) / 2) with { Y = room.Min.Y };
            var status = layout.FindPath(level.Start, inside, path);
            // An empty path has no end to read, so the walk is taken to have stayed at the start.
            var end = path.Count > 0 ? path.End : level.Start;
            // Both halves are needed: a walk reported as complete counts as a way in only if its
            // end is inside the room. The lift of 0.1 m keeps a point on the floor from missing
            // the box through a small error in height.
            Assert.False(status == NavPathStatus.Complete && room.Holds(end + new Vector3(0f, 0.1f, 0f)), $"{level.Name}: {room.Name} is walked into with every locked way shut");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_pickup_lies_inside_a_wall_or_a_piece_of_furniture(string name)
    {
        var level = Plan(name);
        using var game = new SceneHarness().Load(level.BuildIndex);
        var touching = new List<Collider>();
        foreach (var pickup in level.Pickups)
        {
            var thing = game.Find(pickup.Name);
            // One list serves all pickups, so it is emptied first to keep an earlier pickup's
            // neighbours out of this one's result.
            touching.Clear();
            // Just above the spot the thing rests on: a table's top is touched, not entered.
            game.Runtime.Physics.OverlapSphere(pickup.Position + new Vector3(0f, 0.03f, 0f), 0.01f, touching);
            // The sphere spans 2 to 4 cm above the spot. The pickup's own collider may well be
            // there, so it is left out by identity, and anything else is named in the message.
            var buried = touching.Where(c => c.GameObject != thing).Select(c => c.GameObject.Name).ToList();
            Assert.True(buried.Count == 0, $"{level.Name}: {pickup.Name} at {pickup.Position} lies inside {string.Join(", ", buried)}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_monster_can_walk_from_its_start_to_every_patrol_point_and_round_the_whole_route_with_the_doors_shut(string name)
    {
        var level = Plan(name);
        using var game = new SceneHarness().Load(level.BuildIndex);
        var layout = game.Runtime.Navigation.Layout!;
        var path = new NavPath();
        // The start goes in front and the first patrol point is repeated at the end to close the
        // loop: four patrol points give six stops and five legs. The patrol must not be empty.
        var stops = level.Patrol.Prepend(level.MonsterStart).Append(level.Patrol[0]).ToList();
        for (var i = 1; i < stops.Count; i++)
        {
            var status = layout.FindPath(stops[i - 1].Position, stops[i].Position, path);
            // The end is measured as well as the status, so a walk must finish within half a metre
            // of the stop itself.
            Assert.True(status == NavPathStatus.Complete && Vector3.Distance(path.End, stops[i].Position) < 0.5f,
                $"{level.Name}: no walk from {stops[i - 1].Name} to {stops[i].Name} ({status}, ends at {(path.Count > 0 ? path.End : stops[i - 1].Position)})");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void With_every_door_open_and_gate_raised_the_monster_walks_straight_through_each_passage(string name)
    {
        var level = Plan(name);
        using var game = new SceneHarness().Load(level.BuildIndex);
        // Must come before the path queries, which are about the level with its ways open.
        OpenEveryWay(game);
        var layout = game.Runtime.Navigation.Layout!;
        var path = new NavPath();
        // Failures are gathered so that one run names each blocked passage.
        var stuck = new List<string>();
        foreach (var passage in level.Passages)
        {
            var from = FloorFacing(layout, passage.From, passage.To);
            // The returned status is not used; where the walk ends and which corners it takes
            // decide the result.
            layout.FindPath(from, FloorFacing(layout, passage.To, passage.From), path);
            var end = path.Count > 0 ? path.End : from;
            // A walk that leaves both rooms has gone round by another opening. An empty path
            // passes this test trivially, but its end is then the starting point, so the check on
            // the room behind the passage decides.
            var straight = Enumerable.Range(0, path.Count).All(c => Near(passage.From, path[c]) || Near(passage.To, path[c]));
            if (!passage.To.Holds(end + new Vector3(0f, 0.1f, 0f)) || !straight) stuck.Add($"{passage.From.Name} into {passage.To.Name} (ends at {end}{(straight ? "" : ", going round")})");
        }
        Assert.True(stuck.Count == 0, $"{level.Name}: the monster cannot walk from {string.Join("; ", stuck)}");
    }

    /// <summary>Unlocks and swings open every door, pulls every lever, and lets doors and gates come to rest.</summary>
    private static void OpenEveryWay(SceneHarness game)
    {
        var doors = new List<Hushwood.Game.FirstPerson.Door>();
        game.World.FindComponents(doors);
        foreach (var door in doors)
        {
            // The key is set before Interact so that a locked door opens on that single call.
            door.key = true;
            door.Interact();
        }
        var levers = new List<Hushwood.Game.FirstPerson.Rychag>();
        game.World.FindComponents(levers);
        foreach (var lever in levers) lever.Interact();
        game.Step(240);
    }

    /// <summary>
    /// Walkable floor of <paramref name="room"/> on its side nearest the middle of <paramref name="other"/>,
    /// looking out in half metres past whatever stands there (not a table top, not the next room).
    /// </summary>
    private static Vector3 FloorFacing(NavGrid layout, Room room, Room other)
    {
        // Keeps the target 0.6 m off the walls, which supposes rooms at least 1.2 m wide and deep.
        var inset = new Vector3(0.6f, 0f, 0.6f);
        // Clamping the other room's middle into this room gives the point nearest to it. For a
        // room from 0 to 4 on x and z and a neighbour centred on x = 10, z = 2, that is x = 3.4, z
        // = 2, set at floor height.
        var toward = Vector3.Clamp((other.Min + other.Max) / 2, room.Min + inset, room.Max - inset) with { Y = room.Min.Y };
        // Ring 0 tries the point itself and ring 4 reaches 2 m to each side. The height limit of
        // 0.3 m refuses furniture tops, and the room check refuses floor beyond the wall. The
        // first fit wins, so it need not be the closest in its ring.
        for (var ring = 0; ring <= 4; ring++)
            for (var x = -ring; x <= ring; x++)
                for (var z = -ring; z <= ring; z++)
                    if (layout.TryGetNearest(toward + new Vector3(x * 0.5f, 0f, z * 0.5f), out var nearest) && MathF.Abs(nearest.Y - room.Min.Y) < 0.3f && room.Holds(nearest + new Vector3(0f, 0.1f, 0f)))
                        return nearest;
        // Throws instead of returning a fallback point, which would make the caller's path result
        // meaningless.
        throw new Xunit.Sdk.XunitException($"no walkable floor in {room.Name} toward {other.Name}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_second_way_keeps_out_of_the_patrol_and_reaches_rooms_the_patrol_stands_before(string name)
    {
        var level = Plan(name);
        using var game = new SceneHarness().Load(level.BuildIndex);
        var layout = game.Runtime.Navigation.Layout!;
        var patrolled = PatrolledRooms(level, PatrolWalk(level, layout));
        var route = level.RoundThePatrol;
        Assert.True(route.Count >= 2, $"{level.Name} names no second way");
        // The way must begin where the player does. That first room may itself be patrolled, which
        // is why the loop below tests only the rooms after it.
        Assert.Equal(RoomOf(level, level.Start), RoomOf(level, route[0].Position));

        var path = new NavPath();
        for (var i = 1; i < route.Count; i++)
        {
            var from = RoomOf(level, route[i - 1].Position)!;
            var to = RoomOf(level, route[i].Position)!;
            Assert.False(patrolled.Contains(to), $"{level.Name}: the second way's {route[i].Name} is in {to.Name}, which the monster walks");
            var status = layout.FindPath(route[i - 1].Position, route[i].Position, path);
            Assert.True(status == NavPathStatus.Complete && Vector3.Distance(path.End, route[i].Position) < 0.5f,
                $"{level.Name}: no walk from {route[i - 1].Name} to {route[i].Name} ({status}, ends at {path.End})");
            // The walk between two neighbours goes straight through their shared opening, not round by the patrol.
            for (var c = 0; c < path.Count; c++)
                Assert.True(Near(from, path[c]) || Near(to, path[c]), $"{level.Name}: the walk from {route[i - 1].Name} to {route[i].Name} strays to {path[c]}");
        }

        var last = RoomOf(level, route[^1].Position)!;
        // The start room stays open even if the monster passes through it, since the fill has to
        // begin there.
        var closed = patrolled.Where(room => room != RoomOf(level, level.Start)).ToHashSet();
        // The last room must be in reach without entering any other patrolled room. Openers lying
        // in closed rooms are out of reach too, so the way cannot depend on them.
        Assert.Contains(last, Reachable(level, shut: null, closed));
        // Closing the rooms in between as well must cut the last room off, which shows that the
        // named route is what leads there. A route with no room in between cannot pass both
        // checks.
        Assert.DoesNotContain(last, Reachable(level, shut: null, [.. closed, .. route.Skip(1).Select(spot => RoomOf(level, spot.Position)!).Where(room => room != last)]));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_hiding_place_is_reachable_and_out_of_the_monsters_notice_from_every_step_of_its_patrol(string name)
    {
        var level = Plan(name);
        Assert.NotEmpty(level.HidingPlaces);
        using var game = new SceneHarness().Load(level.BuildIndex);
        var walk = PatrolWalk(level, game.Runtime.Navigation.Layout!);
        // Reads the radius from a fresh AI, so the test follows a change to that default.
        var notice = new Hushwood.Game.Enemies.AI().Radius;
        var reached = Reachable(level, shut: null);
        var path = new NavPath();
        foreach (var hiding in level.HidingPlaces)
        {
            var room = RoomOf(level, hiding.Position)!;
            Assert.Contains(room, reached);
            // Open floor, walkable from the room's way in, not a spot inside what it hides behind.
            var way = level.Passages.First(passage => passage.To == room || passage.From == room);
            // The walk is tested from just inside the room's way in, on the side facing the
            // neighbour, because the way itself may be shut in a freshly loaded scene.
            var door = FloorFacing(game.Runtime.Navigation.Layout!, room, way.To == room ? way.From : way.To);
            Assert.True(game.Runtime.Navigation.Layout!.FindPath(door, hiding.Position, path) == NavPathStatus.Complete && Vector3.Distance(path.End, hiding.Position) < 0.5f,
                $"{level.Name}: no walk to {hiding.Name} from {room.Name}'s way in (ends at {path.End})");
            // Measures to the stretches between corners, since the monster can pass much closer in
            // mid-stretch than at either end. Walls are ignored, so a place behind one must still
            // be far enough away. Min throws if the walk has fewer than two corners.
            var nearest = Enumerable.Range(1, walk.Count - 1).Min(i => DistanceToSegment(hiding.Position, walk[i - 1], walk[i]));
            Assert.True(nearest > notice, $"{level.Name}: {hiding.Name} is {nearest:0.0} m from the patrol, within the monster's {notice} m");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_key_nearest_the_start_leaves_a_head_start_when_it_wakes_the_monster(string name)
    {
        // The first key wakes the monster at a walk of 3.5 m/s; three seconds to run is the least a new player needs.
        const float HeadStart = 3f * 3.5f;
        var level = Plan(name);
        // Nearest in a straight line from the start, whatever walls or doors lie between.
        var first = level.Keys.MinBy(key => Vector3.Distance(key.Position, level.Start))!;
        // Also a straight line. The monster's real walk cannot be shorter, so 10.5 m here gives at
        // least the three seconds.
        var distance = Vector3.Distance(first.Position, level.MonsterStart.Position);
        Assert.True(distance >= HeadStart, $"{level.Name}: {first.Name} is {distance:0.0} m from where the monster wakes");
    }

    [Fact]
    public void The_lodge_has_a_hiding_place_at_either_end_of_the_house()
    {
        // A player chased at the west end should not have to run back past the patrol to the woodshed.
        Assert.Contains(Level1Layout.HidingPlaces, spot => spot.Position.X < 0f);
        Assert.Contains(Level1Layout.HidingPlaces, spot => spot.Position.X > 0f);
    }

    [Fact]
    public void A_hiding_place_beside_the_patrol_is_found_out()
    {
        // The foot of the perpendicular is at t = 50 / 100 = 0.5, the point (5, 0, 0), so the
        // distance is 3.
        Assert.True(DistanceToSegment(new Vector3(5f, 0f, 3f), Vector3.Zero, new Vector3(10f, 0f, 0f)) < 15f);
        // This point lies before the segment: t = -50 / 100 is clamped to 0 and the distance runs
        // to the end at the origin, 5, where an endless line would give 0.
        Assert.Equal(5f, DistanceToSegment(new Vector3(-5f, 0f, 0f), Vector3.Zero, new Vector3(10f, 0f, 0f)), 3);
    }

    /// <summary>Every corner of the monster's walk: from its start to each patrol point in turn and back to the first.</summary>
    private static List<Vector3> PatrolWalk(LevelPlan level, NavGrid layout)
    {
        var corners = new List<Vector3>();
        var path = new NavPath();
        var stops = level.Patrol.Prepend(level.MonsterStart).Append(level.Patrol[0]).ToList();
        for (var i = 1; i < stops.Count; i++)
        {
            // The status is not looked at here; the test of the monster's route is the one that
            // reports a broken leg.
            layout.FindPath(stops[i - 1].Position, stops[i].Position, path);
            for (var c = 0; c < path.Count; c++) corners.Add(path[c]);
        }
        return corners;
    }

    /// <summary>The rooms any stretch of the walk passes through, sampled every half metre.</summary>
    private static HashSet<Room> PatrolledRooms(LevelPlan level, List<Vector3> walk)
    {
        var rooms = new HashSet<Room>();
        for (var i = 1; i < walk.Count; i++)
        {
            // The extra step keeps the divisor above zero when two corners coincide, as they can
            // where one leg ends and the next begins. A stretch of 1.2 m gives 3 + 1 = 4 steps,
            // five samples 0.3 m apart.
            var steps = (int)MathF.Ceiling(Vector3.Distance(walk[i - 1], walk[i]) / 0.5f) + 1;
            // Runs to steps inclusive so that both corners are sampled. Samples that fall in no
            // room, such as inside a doorway, add nothing.
            for (var s = 0; s <= steps; s++)
                if (RoomOf(level, Vector3.Lerp(walk[i - 1], walk[i], (float)s / steps) + new Vector3(0f, 0.1f, 0f)) is { } room) rooms.Add(room);
        }
        return rooms;
    }

    /// <summary>
    /// Grows the room by 0.4 m on each side and 0.5 m up and down, so that a corner in the
    /// thickness of a doorway counts as belonging to the rooms it joins.
    /// </summary>
    private static bool Near(Room room, Vector3 point) =>
        new Room(room.Name, room.Min - new Vector3(0.4f, 0.5f, 0.4f), room.Max + new Vector3(0.4f, 0.5f, 0.4f)).Holds(point);

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        // Projects the point on the segment as a fraction from 0 at a to 1 at b. A segment shorter
        // than a millimetre is treated as the point a, which avoids dividing by almost nothing.
        var t = along.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, a + along * t);
    }

    /// <summary>
    /// A point held by two rooms goes to the one listed first, and a point in none gives null.
    /// </summary>
    private static Room? RoomOf(LevelPlan level, Vector3 point) => level.Rooms.FirstOrDefault(room => room.Holds(point));

    /// <summary>How many of the chain's first finds the player must hold before <paramref name="spot"/> is in reach.</summary>
    private static int StageOf(LevelPlan level, Spot spot)
    {
        var room = RoomOf(level, spot.Position)!;
        // Tries ever longer beginnings of the chain, from none to all of it, so the first success
        // is the smallest number. A passage whose opener is not in the chain stays shut
        // throughout.
        for (var held = 0; held <= level.Chain.Count; held++)
            if (Reachable(level, shut: null, usable: level.Chain.Take(held).ToHashSet()).Contains(room)) return held;
        // Out of reach even with the whole chain.
        return -1;
    }

    /// <summary>
    /// The rooms the player can reach from the start, opening a locked door once its opener is in
    /// reach (and among <paramref name="usable"/> when given); <paramref name="shut"/> never opens.
    /// </summary>
    private static HashSet<Room> Reachable(LevelPlan level, Passage? shut, IReadOnlyCollection<Room>? closed = null, IReadOnlySet<Spot>? usable = null)
    {
        // The start must stand in a room, or the fill has nothing to grow from.
        var reached = new HashSet<Room> { RoomOf(level, level.Start)! };
        var grew = true;
        // Passes repeat until one adds no room, so the order of the passages does not matter: a
        // door skipped because its key was not yet in reach is tried again on the next pass. Rooms
        // are only ever added, so the loop ends.
        while (grew)
        {
            grew = false;
            foreach (var passage in level.Passages)
            {
                // A closed room on either side rules the passage out, so such a room can be
                // neither entered nor crossed.
                if (passage == shut || closed is not null && (closed.Contains(passage.From) || closed.Contains(passage.To))) continue;
                if (passage.OpenedBy is { } opener && (!reached.Contains(RoomOf(level, opener.Position)!) || usable is not null && !usable.Contains(opener))) continue;
                // Passages work both ways, whichever room is named first. Add returns false for a
                // room already in the set, so only a new room asks for another pass.
                if (reached.Contains(passage.From) && reached.Add(passage.To)) grew = true;
                if (reached.Contains(passage.To) && reached.Add(passage.From)) grew = true;
            }
        }
        return reached;
    }
}
