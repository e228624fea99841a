using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Storage;
using Hushwood.Game.Common;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Levels;

// The coin balance's static instance is shared with the runner's tests.
[Collection(RunnerStatics.Name)]
public class Level1WalkTests
{
    private const float Upper = 3.2f;

    [Fact]
    public void A_walk_through_the_lodge_follows_its_chain_of_finds_takes_all_five_keys_and_leaves_by_the_front_door()
    {
        var store = PersistentStore.InMemory();
        using var harness = new SceneHarness(store: store).Load(GameScenes.FirstLevel);
        var walker = LevelWalker.Unhaunted(harness);
        var keys = harness.Find<KeyUI>();

        // Hall: the library key on the bench under the coat. Kitchen: a key on the set table, a battery on the counter.
        walker.WalkTo(new Vector3(-2.4f, 0f, 9.4f));
        walker.UseThing("LibraryKey");
        walker.WalkTo(new Vector3(-2.5f, 0f, 5f), new Vector3(-5.5f, 0f, 5f), new Vector3(-7f, 0f, 4.4f));
        walker.UseThing("Key1");
        walker.WalkTo(new Vector3(-8.5f, 0f, 2.5f));
        walker.UseThing("Battery1");

        // Corridor to the library: open its door with the key, throw the lever, crawl into the nook.
        walker.WalkTo(new Vector3(-5.3f, 0f, 4f), new Vector3(-5.3f, 0f, 8.6f), new Vector3(-7f, 0f, 9.2f), new Vector3(-7f, 0f, 12f), new Vector3(-5.9f, 0f, 12.1f));
        walker.UseThing("LibraryDoor");
        walker.Wait(50);
        walker.WalkTo(new Vector3(-5.9f, 0f, 14.6f), new Vector3(-3.5f, 0f, 15f), new Vector3(-3f, 0f, 18.4f));
        walker.UseThing("LibraryLever");
        walker.WalkTo(new Vector3(-3.5f, 0f, 17.2f), new Vector3(-8.95f, 0f, 17.2f));
        walker.Pose(presses: 2);
        walker.WalkTo(new Vector3(-8.95f, 0f, 18.7f));
        walker.UseThing("Key2");
        walker.WalkTo(new Vector3(-8.95f, 0f, 17.2f));
        walker.Pose();

        // Back out by the library door; a coin at the corridor's end, then through the raised gate
        // into the study: a key and a coin on the desk, the bedroom key on the gun rack.
        walker.WalkTo(new Vector3(-3.5f, 0f, 17.2f), new Vector3(-3.5f, 0f, 15f), new Vector3(-5.9f, 0f, 14.6f), new Vector3(-5.9f, 0f, 12f));
        walker.WalkTo(new Vector3(7.4f, 0f, 12f));
        walker.UseThing("Coin1");
        walker.WalkTo(new Vector3(6.5f, 0f, 12f), new Vector3(6.5f, 0f, 15f), new Vector3(6.8f, 0f, 16.8f));
        walker.UseThing("Key3");
        walker.WalkTo(new Vector3(5.9f, 0f, 16.8f));
        walker.UseThing("Coin4");
        walker.WalkTo(new Vector3(8.6f, 0f, 16.9f));
        walker.UseThing("BedroomKey");

        // Up the stairs to the landing and the upper hall.
        walker.WalkTo(new Vector3(6.5f, 0f, 15f), new Vector3(6.5f, 0f, 12f), new Vector3(7f, 0f, 10f), new Vector3(6f, 0f, 5f), new Vector3(8.8f, 0f, 0.9f), new Vector3(8.8f, 0f, 9.4f));
        Assert.True(walker.Feet.Y > Upper - 0.05f, $"the stairs did not lead up: feet at {walker.Feet}");
        walker.WalkTo(new Vector3(5.8f, 0f, 9.8f));
        walker.UseThing("Coin2");
        walker.WalkTo(new Vector3(3f, 0f, 9.9f), new Vector3(-2.3f, 0f, 9.5f));
        walker.UseThing("Battery2");
        walker.WalkTo(new Vector3(0f, 0f, 7f), new Vector3(0f, 0f, 6.4f));
        walker.UseThing("MusicBox");
        var box = harness.Find("MusicBox");
        Assert.Equal("Playing", box.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(box.GetComponent<AudioSource>()!.IsPlaying);

        // The bedroom: unlock, open, climb the chest and reach over the wardrobe's top; the parlour key on the bed.
        walker.WalkTo(new Vector3(-3f, 0f, 8.1f));
        Assert.False(box.GetComponent<AudioSource>()!.IsPlaying); // walking away stops the tune
        walker.UseThing("BedroomDoor");
        walker.Wait(50);
        walker.WalkTo(new Vector3(-5f, 0f, 8.1f), new Vector3(-5.5f, 0f, 9.3f), new Vector3(-5.5f, 0f, 9.4f));
        walker.JumpForward(frames: 60);
        Assert.True(walker.Feet.Y > Upper + 0.5f, $"not up on the chest: feet at {walker.Feet}");
        walker.UseThing("Key4");
        walker.WalkTo(new Vector3(-5.5f, 0f, 8.1f), new Vector3(-7.5f, 0f, 2.3f));
        walker.UseThing("ParlourKey");

        // Down, along the corridor to the parlour: the key on the piano, a coin on the sofa.
        walker.WalkTo(new Vector3(-5f, 0f, 8.1f), new Vector3(-3f, 0f, 8.1f), new Vector3(3f, 0f, 9.9f), new Vector3(5f, 0f, 9.9f), new Vector3(8.8f, 0f, 9.6f), new Vector3(8.8f, 0f, 0.9f));
        walker.WalkTo(new Vector3(6f, 0f, 3f), new Vector3(2f, 0f, 3f), new Vector3(0f, 0f, 10f), new Vector3(0.5f, 0f, 12f));
        walker.UseThing("ParlourDoor");
        walker.Wait(50);
        walker.WalkTo(new Vector3(0.6f, 0f, 13.8f));
        walker.UseThing("Coin3");
        walker.WalkTo(new Vector3(0.3f, 0f, 16.2f), new Vector3(-0.7f, 0f, 17.6f));
        walker.UseThing("Key5");
        Assert.Equal(5, keys.key);

        // Back out and through the front door.
        walker.WalkTo(new Vector3(0.3f, 0f, 16.2f), new Vector3(0.6f, 0f, 13.8f), new Vector3(0.6f, 0f, 12f), new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 1.3f));
        walker.UseThing("FrontDoor");
        Assert.True(keys.complete);
        Assert.True(harness.Find("WinScreen").ActiveSelf);
        Assert.True(walker.LowestFeet > -0.05f, $"the feet sank to {walker.LowestFeet}");
        Assert.Equal(400, store.GetInt("money"));

        harness.Runtime.Ui.ClickButton(harness.Find("NextLevel"));
        harness.Step(2);
        Assert.Equal(GameScenes.FirstLevel + 1, harness.Runtime.Scenes.CurrentIndex);
    }
}
