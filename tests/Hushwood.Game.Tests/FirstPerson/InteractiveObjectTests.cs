/*
 * Checks what interactive objects do when used: doors, keys, coins, batteries, the exit, the lever
 * and the box. The usual path is a frame in which the ray selects the nearest object, then Use,
 * which presses the button and runs another frame. Objects act on what the test hands them, such
 * as the counter a key adds to; the coin is handed nothing, and its result is read from the static
 * Money.instance.
 */
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Runner;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.FirstPerson;

/// <summary>
/// Money.instance is shared by the whole process, and xUnit runs the tests of one collection one
/// after another.
/// </summary>
[Collection(RunnerStatics.Name)]
public class InteractiveObjectTests
{
    /// <summary>
    /// key decides before close: with a key the first use opens the door and the second shuts it.
    /// Without one, close alone makes the message appear, and with neither set nothing happens.
    /// </summary>
    [Theory]
    // key, close -> "opened" after the first and the second use, message shown
    [InlineData(true, true, true, false, false)] // unlocked: the lock is cleared for good, the door swings
    [InlineData(true, false, true, false, false)]
    [InlineData(false, true, false, false, true)] // locked: the message, every time
    [InlineData(false, false, false, false, false)] // inert
    public void A_door_is_unlocked_locked_or_inert(bool key, bool close, bool openedFirst, bool openedSecond, bool message)
    {
        using var world = new InteractionWorld();
        var text = world.World.Create("LockedText");
        text.SetActive(false);
        var door = world.Thing(new Door { key = key, close = close, text = text });
        var swing = door.GameObject.AddComponent(new Animator());
        world.Frames();

        world.Use();
        Assert.Equal(openedFirst, swing.GetBool("opened"));
        Assert.Equal(message, text.ActiveSelf);
        // Only the locked door keeps close; opening with the key has cleared it in the first row.
        Assert.Equal(close && !key, door.close);
        text.SetActive(false);
        world.Use();
        Assert.Equal(openedSecond, swing.GetBool("opened"));
        Assert.Equal(message, text.ActiveSelf);
    }

    [Fact]
    public void A_door_key_unlocks_its_door_without_opening_it_and_is_heard_though_hidden()
    {
        using var world = new InteractionWorld();
        var door = world.Thing(new Door { close = true }, 1.5f);
        var swing = door.GameObject.AddComponent(new Animator());
        var pickup = world.Thing(new Key { door = door.GameObject });
        pickup.audd = pickup.GameObject.AddComponent(new AudioSource { Clip = PlayerWorld.Clip("key") });
        world.Frames();

        world.Use();
        Assert.False(pickup.GameObject.ActiveSelf);
        Assert.True(door.key);
        // Taking the key sets only the door's key flag; close is cleared when the door itself is
        // used.
        Assert.True(door.close);
        Assert.False(swing.GetBool("opened"));
        Assert.Equal(1, world.World.PlaysOf("key"));

        world.Frames();
        // The hidden pickup no longer stops the ray, so the door behind it is selected.
        Assert.Same(door, world.Ray.lastInteractive);
        world.Use();
        Assert.True(swing.GetBool("opened"));
        Assert.False(door.close);
    }

    [Fact]
    public void The_fifth_key_completes_the_set_for_good_and_opens_the_exit()
    {
        using var world = new InteractionWorld();
        var counter = world.World.Label().GameObject.AddComponent(new KeyUI());
        counter.chisloKey = counter.GameObject.GetComponent<Label>();
        var success = world.World.Create("GoodJob");
        var hint = world.World.Create("KeysHint");
        success.SetActive(false);
        hint.SetActive(false);
        // At 1.8 m the exit is within the 2 m reach but behind the keys, which appear at 1 m.
        var exit = world.Thing(new DoorOver { keySpros = counter.GameObject, goodJob = success, pods = hint }, 1.8f);
        world.Frames();
        world.Use();
        Assert.True(hint.ActiveSelf);
        Assert.False(success.ActiveSelf);

        // The sixth key goes past the set: complete becomes true at 5 and must stay true at 6.
        for (var found = 1; found <= 6; found++)
        {
            world.Thing(new KeyAdd { uiKey = counter.GameObject });
            world.Frames();
            world.Use();
            world.Frames();
            Assert.Equal(found, counter.key);
            Assert.Equal(found.ToString(), counter.chisloKey!.Text);
            Assert.Equal(found >= 5, counter.complete);
        }

        Assert.Same(exit, world.Ray.lastInteractive);
        world.Use();
        Assert.True(success.ActiveSelf);
        Assert.True(hint.ActiveSelf); // the exit hides neither
    }

    [Fact]
    public void Two_uses_in_one_frame_take_a_pickup_once_and_a_count_past_five_still_completes_the_set()
    {
        using var world = new InteractionWorld();
        world.Runtime.Store.SetInt("money", 0);
        world.World.Add(new Money());
        // Four keys, so one pickup gives exactly 5 and a double one would show as 6.
        var counter = world.World.UiObject("Keys").AddComponent(new KeyUI { key = 4 });
        var door = world.Thing(new Door { close = true }, 1.5f);
        Interactive[] pickups = [new AddCoin(), new KeyAdd { uiKey = counter.GameObject }, new Key { door = door.GameObject }];
        foreach (var pickup in pickups)
        {
            // Each pickup takes the same spot 1 m ahead, which the one before it has left by then.
            world.Thing(pickup);
            world.Frames();
            world.Ray.OnInteractionButtonClick(); // E and a click (or a tap) in the same frame
            world.Ray.OnInteractionButtonClick();
            world.Frames();
        }

        Assert.Equal(100, Money.instance!.money);
        Assert.Equal(5, counter.key);
        Assert.True(counter.complete);
        Assert.True(door.key);
        Assert.True(door.close); // the second use did not open the door behind the key

        var swing = door.GameObject.AddComponent(new Hushwood.Engine.Animation.Animator());
        world.Frames();
        // Two toggles would leave the door shut, so an open door proves that one press counted in
        // the frame.
        world.Ray.OnInteractionButtonClick(); // the unlocked door: opened, not opened and shut again
        world.Ray.OnInteractionButtonClick();
        world.Frames();
        Assert.True(swing.GetBool("opened"));

        counter.key = 6; // a count that went past five (a save from before) still counts as complete
        // complete is cleared by hand; the next frame sets it again from the count of 6, so the
        // rule is five or more, not exactly five.
        counter.complete = false;
        world.Frames();
        Assert.True(counter.complete);
    }

    [Fact]
    public void A_coin_adds_exactly_100_to_the_saved_balance_and_the_next_frame_lets_it_go()
    {
        using var world = new InteractionWorld();
        // The balance is stored before Money is added, which starts from it: 250 + 100 = 350, both
        // in memory and in the store.
        world.Runtime.Store.SetInt("money", 250);
        world.World.Add(new Money());
        var coin = world.Thing(new AddCoin());
        world.Frames();

        world.Use();

        Assert.Equal(350, Money.instance!.money);
        Assert.Equal(350, world.Runtime.Store.GetInt("money"));
        Assert.True(coin.IsRemoved);
        world.Frames();
        Assert.Null(world.Ray.lastInteractive);
        Assert.False(world.Button.ActiveSelf);
    }

    [Fact]
    public void A_battery_fills_the_flashlight()
    {
        using var world = new InteractionWorld();
        var flashlight = world.World.Add(new Fonarik { battarey = world.World.Gauge(), fonar = world.World.Create("Light") });
        flashlight.battarey!.FillAmount = 0.2f;
        var battery = world.Thing(new BatADD { batADD = flashlight.GameObject, podb = world.World.Sound() });
        world.Frames();

        world.Use();

        Assert.Equal(1f, flashlight.battarey.FillAmount, 2);
        Assert.True(battery.IsRemoved);
        Assert.Equal(1, world.World.PlaysOf(battery.podb!));
    }

    [Fact]
    public void A_pickups_own_sound_plays_to_its_end_after_the_pickup_is_gone()
    {
        using var world = new InteractionWorld();
        var coin = world.Thing(new AddCoin());
        coin.aud = coin.GameObject.AddComponent(new AudioSource { Clip = new AudioClip("coin", 8000, 1, new short[4000]) }); // half a second
        world.Frames();

        world.Use();
        // The press and these 20 frames stay within the half second; the next 20 go past it.
        world.Frames(20);
        var sound = Assert.Single(world.World.Sounds, s => s.ClipName == "coin");
        Assert.True(sound.IsAudible);

        world.Frames(20);
        Assert.False(sound.IsAudible);
        // The sound outlives the coin on an object of its own, named after the coin's box, and
        // that object must go once the clip ends.
        Assert.Null(world.Runtime.World.FindByName("AddCoin sound"));
    }

    [Fact]
    public void The_lever_moves_itself_and_its_door_and_the_box_plays_until_anything_leaves_its_volume()
    {
        using var world = new InteractionWorld();
        var lever = world.Thing(new Rychag { anim_r = world.World.Animator(), anim_dver = world.World.Animator() });
        world.Frames();
        world.Use();
        Assert.True(lever.anim_r!.IsTriggerSet("open"));
        Assert.True(lever.anim_dver!.IsTriggerSet("open"));

        var tune = world.World.Animator();
        // Interact is called directly, with no object or ray, as only the animator matters here.
        new Shkatulka { anim = tune }.Interact();
        Assert.True(tune.IsTriggerSet("play"));
        var volume = world.World.Volume(new ShkatTrigger { anim = tune });
        // An untagged visitor is enough: entering leaves the tune alone, and its leaving stops it.
        world.World.Enter(volume, "Untagged");
        Assert.False(tune.IsTriggerSet("stop"));
        world.World.Step(); // the probe's removal has taken effect: it leaves
        Assert.True(tune.IsTriggerSet("stop"));
    }
}
