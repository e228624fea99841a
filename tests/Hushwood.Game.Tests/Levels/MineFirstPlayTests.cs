using System.Numerics;
using Hushwood.Engine.Navigation;
using Hushwood.Game.Content.Levels;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;
using Xunit.Abstractions;

namespace Hushwood.Game.Tests.Levels;

/// <summary>
/// The mine played through its chain on the baked walkable layout: the shortest order of its
/// finds that the locks allow, walked with every door and gate as the play leaves it, ending at
/// the cage with five keys; and a first play that searches each room as it meets it. Prints how
/// long each takes at walking pace.
/// </summary>
[Collection(FirstPersonStatics.Name)]
public class MineFirstPlayTests(ITestOutputHelper output)
{
    /// <summary>Aiming at a find and pressing for it; a door or gate waits for its swing or lift on top.</summary>
    private const float UseSeconds = 2f;
    private const float DoorSeconds = 1f;
    private const float GateSeconds = 2.5f;

    /// <summary>Sweeping a room with the flashlight for what it holds, the first time in.</summary>
    private const float SearchSeconds = 30f;

    /// <summary>The farthest a player stands from a find to take it: the ray reaches 2 m from the eyes.</summary>
    private const float Reach = 1.8f;

    private sealed record Stop(Spot Spot, int Stage, string? Opens);

    private static readonly Stop[] Finds =
    [
        new(Level2Layout.Keys[0], 0, null),
        new(Level2Layout.StoreroomKey, 0, Level2Layout.StoreroomDoor.Name),
        new(Level2Layout.Keys[1], 1, null),
        new(Level2Layout.PumpLever, 1, null),
        new(Level2Layout.Keys[2], 2, null),
        new(Level2Layout.OldWorkingsKey, 2, Level2Layout.OldWorkingsDoor.Name),
        new(Level2Layout.Keys[3], 3, null),
        new(Level2Layout.StopeLever, 3, null),
        new(Level2Layout.Keys[4], 4, null),
    ];

    /// <summary>The night's length as the countdown runs it: its seconds, then a minute for each block after the first.</summary>
    private static readonly float NightSeconds = Level2Layout.Night.Seconds + (Level2Layout.Night.Minutes - 1f) * 60f;

    private static readonly Spot Exit = new("CageDoor", new Vector3(0f, 0f, 0.9f));

    [Fact]
    public void The_shortest_play_through_the_chain_walks_to_every_find_and_out_with_five_keys()
    {
        var order = ShortestOrder(out var planned, out var standing);
        using var game = new SceneHarness().Load(Level2Scene.BuildIndex);
        game.Step(2);
        var layout = PlayersLayout(game);
        var path = new NavPath();
        var at = Level2Layout.PlayerStart;
        var walked = 0f;
        var waiting = 0f;
        foreach (var stop in order.Append(new Stop(Exit, Finds.Length, null)))
        {
            var floor = standing[stop.Spot];
            // A lever or a door stands in the way of its own standing spot; within reach of the find is enough.
            Assert.True(layout.FindPath(at, floor, path) != NavPathStatus.None && Flat(path.End - stop.Spot.Position) <= Reach, $"no walk from {at} to {stop.Spot.Name} ({path.Status}, ends at {(path.Count > 0 ? path.End : at)})");
            walked += path.Length;
            at = path.End;
            waiting += Use(game, stop);
        }

        Assert.Equal(5, game.Find<KeyUI>().key);
        Assert.True(game.Find("WinScreen").ActiveSelf);
        var walking = new Controller().walkSpeed;
        var knowing = walked / walking + waiting;
        output.WriteLine($"level 2, shortest play: {string.Join(" > ", order.Select(s => s.Spot.Name))} > out");
        output.WriteLine($"  {walked:0} m walked ({planned:0} m planned with every way open) at {walking} m/s: {walked / walking:0} s, and {waiting:0} s at the finds: {knowing / 60f:0.0} min");

        // A first play takes many times this: every room searched in the dark, a detour to each
        // locked way before its opener is found, waiting out the monster's beat. The night leaves
        // room for that, a little more than the lodge's, and not much more.
        Assert.InRange(NightSeconds / knowing, 8f, 12f);
    }

    [Fact]
    public void A_first_play_that_searches_every_room_it_meets_leaves_half_the_night_for_the_monster()
    {
        using var game = new SceneHarness().Load(Level2Scene.BuildIndex);
        var layout = WideOpen(game);
        var path = new NavPath();
        float Walk(Vector3 from, Vector3 to) => layout.FindPath(from, to, path) == NavPathStatus.Complete ? path.Length : float.PositiveInfinity;

        // Into the nearest room not yet searched that the finds in hand open, to its middle; take
        // what lies there; try each locked way out of it once before its opener is found.
        var held = new HashSet<Spot>();
        var searched = new HashSet<Room>();
        var tried = new HashSet<Passage>();
        var at = Level2Layout.PlayerStart;
        var walked = 0f;
        while (Open(held).Except(searched).OrderBy(room => Walk(at, Middle(layout, room))).FirstOrDefault() is { } room)
        {
            walked += Walk(at, Middle(layout, room));
            at = Middle(layout, room);
            searched.Add(room);
            foreach (var find in Finds.Where(f => room.Holds(f.Spot.Position with { Y = room.Min.Y + 0.1f })))
            {
                var spot = Standing(layout, find.Spot);
                walked += Walk(at, spot);
                at = spot;
                held.Add(find.Spot);
            }
            foreach (var locked in Level2Layout.Passages.Where(p => p.OpenedBy is { } opener && !held.Contains(opener) && (p.From == room || p.To == room) && tried.Add(p)))
                walked += 2f * Walk(at, locked.Door!.Position with { Y = 0f });
        }
        walked += Walk(at, Standing(layout, Exit));

        Assert.Equal(Level2Layout.Rooms.Count, searched.Count);
        var seconds = walked / new Controller().walkSpeed + searched.Count * SearchSeconds + Finds.Length * UseSeconds;
        output.WriteLine($"level 2, a first play searching every room as it meets them: {walked:0} m ({walked / new Controller().walkSpeed:0} s at walking pace), {searched.Count} rooms searched, {seconds / 60f:0.0} min of the night's {NightSeconds / 60f:0.0}");
        // The rest of the night is for the dark's slower pace, the monster and being afraid.
        Assert.True(seconds < NightSeconds / 2f, $"searching the mine alone takes {seconds / 60f:0.0} min of a {NightSeconds / 60f:0.0} min night");
    }

    /// <summary>The rooms the finds in <paramref name="held"/> open from the start.</summary>
    private static HashSet<Room> Open(IReadOnlySet<Spot> held)
    {
        var open = new HashSet<Room> { Level2Layout.Cage };
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var way in Level2Layout.Passages.Where(p => p.OpenedBy is null || held.Contains(p.OpenedBy)))
            {
                if (open.Contains(way.From) && open.Add(way.To)) grew = true;
                if (open.Contains(way.To) && open.Add(way.From)) grew = true;
            }
        }
        return open;
    }

    private static Vector3 Middle(NavGrid layout, Room room)
    {
        layout.TryGetNearest(((room.Min + room.Max) / 2f) with { Y = 0.05f }, out var middle);
        return middle;
    }

    /// <summary>Uses what stands at the stop as the player would, then lets it finish moving; returns the seconds that took.</summary>
    private static float Use(SceneHarness game, Stop stop)
    {
        if (stop.Spot == Exit)
        {
            game.Find(Exit.Name).GetComponent<DoorOver>()!.Interact();
            return UseSeconds;
        }
        var thing = game.Find(stop.Spot.Name);
        thing.GetComponent<Interactive>()!.Interact();
        var seconds = UseSeconds;
        if (stop.Opens is { } door)
        {
            game.Find(door).GetComponent<Door>()!.Interact();
            seconds += DoorSeconds;
        }
        if (thing.GetComponent<Rychag>() is not null) seconds += GateSeconds;
        game.Step((int)(seconds * 60f));
        return seconds;
    }

    /// <summary>
    /// The order of the finds, each taken only once its stage of the chain is open, that walks the
    /// least from the start through all of them to the cage, on the layout with every door and
    /// gate out of the way.
    /// </summary>
    private static IReadOnlyList<Stop> ShortestOrder(out float length, out Dictionary<Spot, Vector3> standing)
    {
        using var game = new SceneHarness().Load(Level2Scene.BuildIndex);
        var layout = WideOpen(game);
        var places = Finds.Select(f => Standing(layout, f.Spot)).Append(Standing(layout, Exit)).Append(Level2Layout.PlayerStart).ToArray();
        standing = Finds.Select(f => f.Spot).Append(Exit).Select((spot, i) => (spot, i)).ToDictionary(p => p.spot, p => places[p.i]);
        var distance = new float[places.Length, places.Length];
        var path = new NavPath();
        for (var a = 0; a < places.Length; a++)
            for (var b = 0; b < places.Length; b++)
                distance[a, b] = a == b ? 0f : layout.FindPath(places[a], places[b], path) == NavPathStatus.Complete ? path.Length : float.PositiveInfinity;

        var best = float.PositiveInfinity;
        int[] bestOrder = [];
        var order = new List<int>();
        var taken = new bool[Finds.Length];
        void Search(int from, int stage, float sofar)
        {
            if (sofar >= best) return;
            if (order.Count == Finds.Length)
            {
                var total = sofar + distance[from, Finds.Length];
                if (total < best) (best, bestOrder) = (total, order.ToArray());
                return;
            }
            for (var next = 0; next < Finds.Length; next++)
            {
                if (taken[next] || Finds[next].Stage > stage) continue;
                taken[next] = true;
                order.Add(next);
                // Taking the chain's own opener of this stage opens the next.
                var opens = Finds[next].Stage == stage && Level2Layout.Chain.Contains(Finds[next].Spot) ? stage + 1 : stage;
                Search(next, opens, sofar + distance[from, next]);
                order.RemoveAt(order.Count - 1);
                taken[next] = false;
            }
        }
        Search(places.Length - 1, 0, 0f);
        length = best;
        return bestOrder.Select(i => Finds[i]).ToArray();
    }

    /// <summary>The player's ground with every door, gate and lever out of the way.</summary>
    private static NavGrid WideOpen(SceneHarness game)
    {
        var obstacles = new List<NavObstacle>();
        game.World.FindComponents(obstacles);
        foreach (var obstacle in obstacles) obstacle.GameObject.SetActive(false);
        game.Step();
        return PlayersLayout(game);
    }

    /// <summary>The ground as the player's own body walks it, narrower than the monster's, which the doorways of the storeroom and the pump room stop.</summary>
    private static NavGrid PlayersLayout(SceneHarness game) =>
        game.Runtime.Navigation.Bake(new NavBakeSettings { AgentRadius = FirstPersonRig.Radius, AgentHeight = 2f, StepHeight = 0.3f });

    /// <summary>The nearest place on the floor the player can walk to from the start (not on top of a crate, nor behind the wall it stands against) within reach of the spot.</summary>
    private static Vector3 Standing(NavGrid layout, Spot spot)
    {
        var path = new NavPath();
        var best = spot.Position;
        var bestGap = float.PositiveInfinity;
        for (var step = 1; step <= 9; step++)
        {
            var ring = Reach * step / 9f;
            for (var turn = 0; turn < 16; turn++)
            {
                var angle = turn * MathF.PI / 8f;
                var probe = new Vector3(spot.Position.X + ring * MathF.Cos(angle), 0.05f, spot.Position.Z + ring * MathF.Sin(angle));
                if (!layout.TryGetNearest(probe, out var ground) || ground.Y > 0.2f || Flat(ground - probe) > 0.2f) continue;
                if (layout.FindPath(Level2Layout.PlayerStart, ground, path) != NavPathStatus.Complete) continue;
                var gap = Flat(ground - spot.Position);
                if (gap < bestGap) (best, bestGap) = (ground, gap);
            }
            if (bestGap < float.PositiveInfinity) return best;
        }
        throw new InvalidOperationException($"nowhere on the floor within {Reach} m of {spot.Name}");
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
