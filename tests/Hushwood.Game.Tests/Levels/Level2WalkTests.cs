using System.Numerics;
using Hushwood.Engine.Storage;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Levels;

// The coin balance's static instance is shared with the runner's tests.
[Collection(RunnerStatics.Name)]
public class Level2WalkTests
{
    [Fact]
    public void A_walk_through_the_mine_follows_its_chain_takes_all_five_keys_and_rides_the_cage_up()
    {
        var store = PersistentStore.InMemory();
        using var harness = new SceneHarness(store: store).Load(Level2Scene.BuildIndex);
        var walker = LevelWalker.Unhaunted(harness);
        var keys = harness.Find<KeyUI>();

        // Out of the cage by the adit: the first key lies in the bottom of the cart at the bend.
        walker.WalkTo(new Vector3(1.8f, 0f, 3.2f), new Vector3(5f, 0f, 3.4f), new Vector3(12.1f, 0f, 3.5f));
        walker.UseThing("Key1");

        // Up the return to the spare timber: the storeroom's key.
        walker.WalkTo(new Vector3(13.3f, 0f, 4.5f), new Vector3(13.3f, 0f, 18.3f));
        walker.UseThing("StoreroomKey");

        // Into the stope, round its cribbing through the water to the drift, down the drift and along the west gallery to the storeroom.
        walker.WalkTo(new Vector3(13.3f, 0f, 25.2f), new Vector3(8f, 0f, 26.1f), new Vector3(1f, 0f, 26.1f), new Vector3(0f, 0f, 25f), new Vector3(0f, 0f, 11.5f), new Vector3(-8.4f, 0f, 11.3f));
        walker.UseThing("StoreroomDoor");
        walker.Wait(50);
        walker.WalkTo(new Vector3(-8.4f, 0f, 7.6f), new Vector3(-11f, 0f, 7.6f));
        walker.UseThing("PumpLever");
        walker.WalkTo(new Vector3(-9.8f, 0f, 4.2f));
        walker.UseThing("Key2");

        // Across the mine to the pump room, its gate raised: the old workings' key on the bench, a key by the pump.
        walker.WalkTo(new Vector3(-8.4f, 0f, 7.6f), new Vector3(-8.4f, 0f, 11.5f), new Vector3(0f, 0f, 11.5f), new Vector3(0f, 0f, 17.5f), new Vector3(8.5f, 0f, 17.5f), new Vector3(8.5f, 0f, 14.5f), new Vector3(10f, 0f, 10.6f));
        walker.UseThing("OldWorkingsKey");
        walker.WalkTo(new Vector3(8.9f, 0f, 12.8f));
        walker.UseThing("Key3");

        // The old workings: unlock, open, throw the lever by the fall, take the key lying on it.
        walker.WalkTo(new Vector3(8.5f, 0f, 14.5f), new Vector3(8.4f, 0f, 18f));
        walker.UseThing("OldWorkingsDoor");
        walker.Wait(50);
        walker.WalkTo(new Vector3(8.4f, 0f, 20.6f), new Vector3(11f, 0f, 20.6f));
        walker.UseThing("StopeLever");
        walker.WalkTo(new Vector3(10.8f, 0f, 21.8f));
        walker.UseThing("Key4");

        // Back by the drift to the stope and through its raised gate: the last key on the old props.
        walker.WalkTo(new Vector3(8.4f, 0f, 20.6f), new Vector3(8.4f, 0f, 17.5f), new Vector3(0f, 0f, 17.5f), new Vector3(0f, 0f, 25.2f), new Vector3(-10.6f, 0f, 25.3f));
        walker.UseThing("Key5");
        Assert.Equal(5, keys.key);

        // Back down the drift to the cage and its gate.
        walker.WalkTo(new Vector3(0f, 0f, 25.2f), new Vector3(0f, 0f, 6.5f), new Vector3(0f, 0f, 1f));
        walker.UseThing("CageDoor");
        Assert.True(keys.complete);
        Assert.True(harness.Find("WinScreen").ActiveSelf);
        Assert.True(walker.LowestFeet > -0.05f, $"the feet sank to {walker.LowestFeet}");
    }

    [Theory]
    [InlineData("StoreroomDoor", -8.4f, 11.3f, "StoreroomLockedHint", "level2_locked_storeroom")]
    [InlineData("OldWorkingsDoor", 8.4f, 18f, "OldWorkingsLockedHint", "level2_locked_old_workings")]
    public void A_locked_door_names_the_key_it_waits_for(string door, float x, float z, string hint, string textId)
    {
        using var harness = new SceneHarness().Load(Level2Scene.BuildIndex);
        var walker = LevelWalker.Unhaunted(harness);
        walker.StandAt(new Vector3(x, 0f, z));

        walker.UseThing(door);
        harness.Step(2);

        walker.AssertShowsHint(hint, textId);
    }
}
