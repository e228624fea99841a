/*
 * Checks how the feet sensor turns overlaps into the player's floor flag, using real colliders and
 * physics steps. Colliders are switched on and off in place of moving the player, and one step
 * after each switch lets the sensor notice. The count of entered colliders decides the floor flag,
 * while a separate presence flag also answers to untagged volumes.
 */
using System.Numerics;
using Hushwood.Engine.Physics;

namespace Hushwood.Game.Tests.FirstPerson;

[Collection(FirstPersonStatics.Name)]
public class SensorTests
{
    [Fact]
    public void Two_floor_colliders_keep_the_floor_until_the_last_one_goes()
    {
        using var world = new PlayerWorld();
        // The slabs span x -1.5 to 0.5 and -0.5 to 1.5, so the feet sensor, 0.5 wide at x 0,
        // touches both.
        var left = world.Floor(width: 2f, center: new Vector3(-0.5f, 0f, 0f));
        var right = world.Floor(width: 2f, center: new Vector3(0.5f, 0f, 0f));
        var player = world.Player();
        world.Step(5);
        var feet = player.floorTrigger!;
        Assert.Equal(2, feet.collidersEntered);
        Assert.True(player.floor);
        var falls = 0;
        // Subscribed once the player has settled, so only losses of the floor from here on are
        // counted.
        feet.OnFalse += () => falls++;

        left.Enabled = false;
        world.Step();
        Assert.Equal(1, feet.collidersEntered);
        Assert.True(player.floor);
        Assert.Equal(0, falls);

        right.Enabled = false;
        world.Step();
        Assert.Equal(0, feet.collidersEntered);
        Assert.False(player.floor);
        Assert.Equal(1, falls);
    }

    [Fact]
    public void A_trigger_not_tagged_floor_counts_nothing_but_marks_presence_while_it_stays()
    {
        using var world = new PlayerWorld();
        // Without gravity the player hangs at 50 m inside the zones, with no slab to stand on.
        var player = world.Player(new Vector3(0f, 50f, 0f), c => c.gravity = 0f);
        var zone = world.Create("Zone");
        zone.Transform.Position = new Vector3(0f, 50f, 0f);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f) });
        var floorZone = world.Create("FloorZone");
        floorZone.Tag = "Floor";
        floorZone.Transform.Position = new Vector3(0f, 50f, 0f);
        // Starts disabled so that the first half meets the untagged zone alone.
        var tagged = floorZone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f), Enabled = false });

        world.Step(2);
        var feet = player.floorTrigger!;
        Assert.Equal(0, feet.collidersEntered);
        Assert.True(feet.enter);
        Assert.False(player.floor);

        // Both zones are triggers of the same size and place, so the tag alone explains the count
        // going to 1.
        tagged.Enabled = true;
        world.Step();
        Assert.Equal(1, feet.collidersEntered);
        Assert.True(player.floor);
    }
}
