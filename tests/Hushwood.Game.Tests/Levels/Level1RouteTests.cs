using System.Numerics;
using Hushwood.Engine.Navigation;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;
using Xunit.Abstractions;

namespace Hushwood.Game.Tests.Levels;

/// <summary>
/// How long the lodge takes: the walk of someone who knows the house, through every find of the
/// chain and every key to the front door, on the baked walkable layout with the doors open.
/// </summary>
[Collection(FirstPersonStatics.Name)]
public class Level1RouteTests(ITestOutputHelper output)
{
    private const float WalkSpeed = 3f;
    /// <summary>Looking the thing out once standing by it, and the press.</summary>
    private const float UseTime = 2f;
    /// <summary>Lying down, crawling under the bookcase and back, standing up; climbing the chest and jumping down.</summary>
    private const float CrawlAndClimbTime = 14f;
    /// <summary>Reach of the interaction ray: a thing is used from the floor within it.</summary>
    private const float Reach = 2f;

    private const float Up = Level1Layout.UpperFloor;

    // The walkable layout is the monster's, and it never climbs the stairs: upstairs the walk is
    // drawn as straight lines between the corners a player turns at.
    private static readonly (Spot Stop, bool InLines)[] KnowingWalk =
    [
        (Level1Layout.LibraryKey, false),
        (Level1Layout.Keys[0], false),
        (Level1Layout.LibraryDoor, false),
        (Level1Layout.Keys[1], false),
        (Level1Layout.LibraryLever, false),
        (Level1Layout.Keys[2], false),
        (Level1Layout.BedroomKey, false),
        (new("FootOfTheStairs", new(8.8f, 0f, 1.2f)), false),
        (new("TopOfTheStairs", new(8.8f, Up, 9.4f)), true),
        (new("LandingDoorway", new(4.5f, Up, 9.9f)), true),
        (new("ByTheBedroomDoor", new(-3f, Up, 8.1f)), true),
        (new("ByTheChest", new(-5.5f, Up, 9.4f)), true),
        (Level1Layout.Keys[3], true),
        (new("ByTheBed", new(-7.5f, Up, 2.2f)), true),
        (Level1Layout.ParlourKey, true),
        (new("ByTheBedroomDoor", new(-3f, Up, 8.1f)), true),
        (new("LandingDoorway", new(4.5f, Up, 9.9f)), true),
        (new("TopOfTheStairs", new(8.8f, Up, 9.4f)), true),
        (new("FootOfTheStairs", new(8.8f, 0f, 1.2f)), true),
        (Level1Layout.ParlourDoor, false),
        (Level1Layout.Keys[4], false),
        (Level1Layout.FrontDoor, false),
    ];

    /// <summary>The things used on the way; the rest are corners.</summary>
    private static readonly Spot[] Uses =
    [
        Level1Layout.LibraryKey, .. Level1Layout.Keys, Level1Layout.LibraryDoor, Level1Layout.LibraryLever, Level1Layout.BedroomKey,
        Level1Layout.BedroomDoor, Level1Layout.ParlourKey, Level1Layout.ParlourDoor, Level1Layout.FrontDoor,
    ];

    [Fact]
    public void The_night_lasts_five_times_the_walk_of_someone_who_knows_the_house()
    {
        using var game = new SceneHarness().Load(Level1Scene.BuildIndex);
        foreach (var door in new[] { "LibraryDoor", "BedroomDoor", "ParlourDoor", Level1Layout.StudyGate.Name }) game.Find(door).SetActive(false);
        game.Step();
        var layout = game.Runtime.Navigation.Layout!;
        var path = new NavPath();
        var at = Level1Layout.PlayerStart;
        var metres = 0f;
        foreach (var (stop, inLines) in KnowingWalk)
        {
            if (inLines)
            {
                // Things up on furniture are reached from the corner before them.
                var leg = Uses.Contains(stop) ? 0f : Vector3.Distance(at, stop.Position);
                metres += leg;
                output.WriteLine($"{stop.Name,-16} {leg,6:0.0} m, {metres,6:0.0} m in all, drawn");
                if (!Uses.Contains(stop)) at = stop.Position;
                continue;
            }
            // Stand on the floor of the thing's room, however high it lies.
            var floor = Level1Layout.Rooms.First(room => room.Holds(stop.Position)).Min.Y;
            Assert.True(layout.TryGetNearest(stop.Position with { Y = floor }, out var standing), $"no ground near {stop.Name}");
            var status = layout.FindPath(at, standing, path);
            var end = path.Count > 0 ? path.End : at;
            // A thing on a table stands on ground of its own: the walk ends beside it, within reach.
            Assert.True(status != NavPathStatus.None && Vector3.Distance(end, stop.Position with { Y = floor }) <= Reach, $"no walk to {stop.Name} ({status}, ends at {end})");
            metres += path.Length;
            output.WriteLine($"{stop.Name,-16} {path.Length,6:0.0} m, {metres,6:0.0} m in all");
            at = end;
        }
        var seconds = metres / WalkSpeed + Uses.Length * UseTime + CrawlAndClimbTime;
        var night = Level1Layout.Night.Seconds + (Level1Layout.Night.Minutes - 1f) * 60f;
        output.WriteLine($"the knowing walk: {metres:0} m, {seconds:0} s at a walk; the night: {night:0} s ({night / seconds:0.0} times)");
        Assert.InRange(night / seconds, 5f, 10f);
    }
}
