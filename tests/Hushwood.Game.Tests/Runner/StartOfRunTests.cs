/*
 * Tests the two things that hold a new run back: the countdown, which slows the clock until it has
 * finished, and the tutorial, which stops the camera rig on first contact. Both act on the world's
 * time scale, so the tests read it along with each component's own state. The tutorial's memory
 * lies in the store, which is why its test passes one store through two worlds in turn.
 */
using Hushwood.Engine.Storage;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class StartOfRunTests
{
    [Fact]
    public void The_countdown_holds_time_at_a_tenth_while_it_shows_three_two_one_zero_then_ends()
    {
        using var world = new RunnerWorld();
        var countdown = world.Add(new GamingStart { text_timer = world.Label() });
        var shown = new List<string>();
        var ticks = 0;
        var last = countdown.timer;

        for (var frame = 0; frame < 2000 && countdown.GameObject.ActiveSelf; frame++)
        {
            world.Frames(1);
            // The step that ends the countdown also puts the time scale back to 1, so the tenth is
            // checked only while the object is still active.
            if (countdown.GameObject.ActiveSelf) Assert.Equal(0.1f, world.Runtime.Clock.TimeScale);
            if (countdown.text_timer!.Text is { Length: > 0 } text && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
            if (countdown.timer != last) ticks++;
            last = countdown.timer;
        }

        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.False(countdown.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.Equal(3, countdown.timer);
        Assert.Equal(4, ticks); // the fourth tick reaches -1, which ends the countdown and resets it to 3 in the same step
    }

    [Fact]
    public void A_reactivated_countdown_counts_again_at_normal_speed_and_still_ends_at_normal_speed()
    {
        using var world = new RunnerWorld();
        var countdown = world.Add(new GamingStart { text_timer = world.Label() });
        world.Frames(1000);
        Assert.False(countdown.GameObject.ActiveSelf);

        // Half speed differs both from the tenth set by a first start and from the 1 set at the
        // end, so the checks below show that reactivation leaves the clock alone and that the end
        // resets it.
        world.Runtime.Clock.TimeScale = 0.5f;
        countdown.GameObject.SetActive(true);
        world.Frames(2);
        Assert.Equal(0.5f, world.Runtime.Clock.TimeScale);
        world.Frames(200);

        Assert.False(countdown.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_tutorial_opens_once_per_installation_stopping_the_rig_and_closes_at_speed_three_tenths()
    {
        var store = PersistentStore.InMemory();
        using (var world = new RunnerWorld(store))
        {
            var rig = world.Add(new RunCamera { speed = 0.45f });
            var panel = world.Create("panel");
            panel.SetActive(false);
            var tutorial = world.Volume(new obuchenie_trigger { obuchenie = panel, cntrl = rig });
            world.Step();

            world.Enter(tutorial, "Untagged"); // any collider opens it
            Assert.True(panel.ActiveSelf);
            Assert.Equal(0f, rig.speed);
            Assert.Equal(0.3f, world.Runtime.Clock.TimeScale);
            Assert.Equal(1, store.GetInt("obuch"));

            tutorial.startgame();
            Assert.Equal(0.3f, rig.speed);
            Assert.Equal(0.3f, world.Runtime.Clock.TimeScale);

            // Hiding the panel by hand makes a second opening visible: the next contact must leave
            // it closed and the rig at 0.3, not 0.
            panel.SetActive(false);
            world.Enter(tutorial, "soldier");
            Assert.False(panel.ActiveSelf);
            Assert.Equal(0.3f, rig.speed);
        }

        using (var later = new RunnerWorld(store))
        {
            var rig = later.Add(new RunCamera { speed = 0.45f });
            var panel = later.Create("panel");
            panel.SetActive(false);
            var tutorial = later.Volume(new obuchenie_trigger { obuchenie = panel, cntrl = rig });
            later.Enter(tutorial, "soldier");

            // The flag saved as obuch in the first world is read back into x, so the contact
            // neither opens the panel nor stops the rig.
            Assert.Equal(1, tutorial.x);
            Assert.False(panel.ActiveSelf);
            Assert.Equal(0.45f, rig.speed);
        }
    }
}
