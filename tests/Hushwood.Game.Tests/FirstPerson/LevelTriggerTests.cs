/*
 * Exercises trigger volumes by letting a tagged body enter them in a simulated world and then
 * reading the state of the objects they act on. A shared theory sends a probe into a volume
 * prepared by Arrange, which returns the check to run afterwards; the facts cover what one entry
 * cannot show, such as staying, leaving, repeated entries and elapsed time. The last two facts
 * count frames, so the exact number of steps between calls is part of what they check. Every test
 * builds and disposes its own RunnerWorld.
 */
using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Enemies;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.FirstPerson;

public class LevelTriggerTests
{
    /// <summary>Builds the volume, returns whether entering it did its work.</summary>
    private static Func<bool> Arrange(RunnerWorld world, string component)
    {
        // One target serves several cases with opposite meanings: Otcr1 counts as reacting when it
        // ends active, Podbor1 when it ends inactive. A true in the data rows therefore describes
        // the closure's answer, not one common outcome.
        var target = world.Create("Target");
        switch (component)
        {
            case nameof(Destroy):
                world.Volume(new Destroy { Obj = target });
                return () => target.IsRemoved;
            case nameof(ontrigstay):
                // Hidden first, so that an active target can only come from the volume.
                target.SetActive(false);
                world.Volume(new ontrigstay { scrim = target });
                return () => target.ActiveSelf;
            case nameof(StickNull):
                // A deflection other than zero is needed here, or the check for zero would hold
                // before anyone entered.
                var stick = world.UiObject("Stick").AddComponent(new Joystick { magnitude = 2f });
                world.Volume(new StickNull { handle = stick });
                return () => stick.magnitude == 0f;
            case nameof(Teleport):
                var port = world.Create("Port");
                // Moved away so that the two positions differ until the teleport has happened.
                port.Transform.Position = new Vector3(9f, 0f, 0f);
                world.Volume(new Teleport { port = port.Transform, contrl = target });
                return () => target.Transform.Position == port.Transform.Position;
            case nameof(KillAI):
                var deathUi = world.Create("DeathScreen");
                deathUi.SetActive(false);
                world.Volume(new KillAI { player = target, deathUI = deathUi });
                return () => deathUi.ActiveSelf && !target.ActiveSelf;
            case nameof(Otcr1):
                world.Volume(new Otcr1 { ObjectT = target });
                return () => target.ActiveSelf;
            case nameof(Podbor1):
                world.Volume(new Podbor1 { ObjectT = target });
                return () => !target.ActiveSelf;
            // Any name without its own case lands here, so a new component needs a case above or
            // its rows will quietly test triganim instead.
            default:
                var animator = world.Animator();
                var player = world.Animator();
                world.Volume(new triganim { anim = animator, anim_cntrl = player });
                return () => animator.IsTriggerSet("play") && player.GetBool("vbv");
        }
    }

    /// <summary>
    /// Rows pair a tag that should work with one that should not. Destroy, ontrigstay, StickNull,
    /// Teleport and KillAI answer "soldier" but not "Floor", while triganim answers both and is
    /// refused only with an empty tag.
    /// </summary>
    [Theory]
    [InlineData(nameof(Destroy), "soldier", true)]
    [InlineData(nameof(Destroy), "Floor", false)]
    [InlineData(nameof(ontrigstay), "soldier", true)]
    [InlineData(nameof(ontrigstay), "Floor", false)]
    [InlineData(nameof(StickNull), "soldier", true)]
    [InlineData(nameof(StickNull), "Floor", false)]
    [InlineData(nameof(Teleport), "soldier", true)]
    [InlineData(nameof(Teleport), "Floor", false)]
    [InlineData(nameof(KillAI), "soldier", true)]
    [InlineData(nameof(KillAI), "Floor", false)]
    [InlineData(nameof(Otcr1), "soldier", true)]
    [InlineData(nameof(Otcr1), "Floor", true)]
    [InlineData(nameof(Otcr1), "Player", false)]
    [InlineData(nameof(Podbor1), "soldier", true)]
    [InlineData(nameof(Podbor1), "Floor", true)]
    [InlineData(nameof(Podbor1), "Player", false)]
    [InlineData("triganim", "soldier", true)]
    [InlineData("triganim", "Floor", true)]
    [InlineData("triganim", "", false)]
    public void Each_volume_answers_only_the_tags_it_accepts(string component, string tag, bool reacts)
    {
        using var world = new RunnerWorld();
        var reacted = Arrange(world, component);
        world.Step();
        // The whole "is ... or ..." pattern binds before &&, so reacted() is called only for the
        // five names listed. Rows for ontrigstay, Otcr1 and Podbor1 pass this line whatever their
        // target's state.
        Assert.False(component is nameof(Destroy) or nameof(Teleport) or nameof(KillAI) or nameof(StickNull) or "triganim" && reacted(), "reacted before anyone entered");

        var probe = world.Create("probe");
        probe.Tag = tag;
        // Kinematic and without gravity, the probe stays where it was created instead of falling
        // out of the volume before the check.
        probe.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        probe.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });
        world.Step(2);

        Assert.Equal(reacts, reacted());
    }

    [Fact]
    public void The_scare_shows_while_the_player_stays_comes_back_when_hidden_and_goes_when_the_player_leaves()
    {
        using var world = new RunnerWorld();
        var scare = world.Create("Scare");
        scare.SetActive(false);
        world.Volume(new ontrigstay { scrim = scare });
        var player = world.Create("Player");
        player.Tag = "soldier";
        player.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        player.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });

        world.Step(2);
        Assert.True(scare.ActiveSelf);
        // Hiding the scare by hand while the player has not moved separates staying from entering:
        // a volume that acted only on entry would leave it hidden after the next step.
        scare.SetActive(false);
        world.Step();
        Assert.True(scare.ActiveSelf);

        // Moving the body out is the only change here, so the scare must be hidden by the exit
        // itself.
        player.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Step(2);
        Assert.False(scare.ActiveSelf);
    }

    [Fact]
    public void Teleport_plays_its_sound_even_when_the_player_already_stands_at_the_destination()
    {
        using var world = new RunnerWorld();
        var player = world.Create("Body");
        var sound = world.Sound();
        var port = world.Create("Port");
        var teleport = world.Volume(new Teleport { port = port.Transform, contrl = player, aud = sound });

        world.Enter(teleport, "soldier");
        // This entry finds the body where the first one put it. A sound tied to an actual change
        // of position would be counted once, not twice.
        world.Enter(teleport, "soldier");

        Assert.Equal(2, world.PlaysOf(sound));
        Assert.Equal(port.Transform.Position, player.Transform.Position);
    }

    [Fact]
    public void Halting_the_stick_centres_its_knob_and_keeps_its_direction()
    {
        using var world = new RunnerWorld();
        // The knob starts at (40, 30), off centre, so that reaching zero proves it was moved.
        var knob = UiRect.Create(world.UiObject("Stick"), "Knob", new Vector2(0.5f), new Vector2(40f, 30f), new Vector2(80f));
        var stick = knob.GameObject.Parent!.AddComponent(new Joystick { magnitude = 3f, Direction = new Vector2(0.6f, 0.8f) });
        var halt = world.Add(new StickNull { handle = stick, joy = knob });

        halt.handle0();

        Assert.Equal(0f, stick.magnitude);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
        Assert.Equal(new Vector2(0.6f, 0.8f), stick.Direction);
    }

    [Fact]
    public void A_hint_hides_itself_after_its_time_and_after_every_later_showing_after_five_seconds()
    {
        using var world = new RunnerWorld();
        var hint = world.Add(new FalseObject { time = 2f });
        var periods = new List<float>();
        for (var showing = 0; showing < 3; showing++)
        {
            hint.GameObject.SetActive(true);
            var frames = 0;
            // The cap of 1000 frames turns a hint that never hides into a failed assertion instead
            // of an endless loop.
            while (hint.GameObject.ActiveSelf && frames < 1000) { world.Step(); frames++; }
            periods.Add(frames * RunnerWorld.StepFrame);
            world.Step(25); // hidden: nothing counts
        }

        // A step is 0.02 s, so 2.02 s means 101 frames: the hint goes on the first frame after its
        // 2 s are full. Likewise 5.02 s is 251 frames. Had the 25 hidden steps counted, the later
        // periods would come out 0.5 s shorter.
        Assert.Equal(2.02f, periods[0], 0.001f);
        Assert.Equal(5.02f, periods[1], 0.001f);
        Assert.Equal(5.02f, periods[2], 0.001f);
        // The later showings last longer because the field itself has been changed from 2 to 5.
        Assert.Equal(5f, hint.time);
    }

    [Fact]
    public void A_second_entry_during_the_pulse_replays_the_animation_without_restarting_the_second()
    {
        using var world = new RunnerWorld();
        var animation = world.Animator();
        var player = world.Animator();
        var pulse = world.Volume(new triganim { anim = animation, anim_cntrl = player });

        world.Enter(pulse, "soldier"); // two frames, the entry in the first
        // Cleared by hand so that finding the trigger set again can only be due to the second
        // entry.
        animation.ResetTrigger("play");
        world.Step(23);
        world.Enter(pulse, "Floor"); // half a second after the first entry
        Assert.True(animation.IsTriggerSet("play"));
        Assert.True(player.GetBool("vbv"));

        world.Step(22); // 0.98 s after the first entry
        Assert.True(player.GetBool("vbv"));
        // These two steps bring the count to 51 frames, 1.02 s after the first entry. A pulse
        // restarted by the second entry would still be on, as it would run to about 1.5 s.
        world.Step(2);
        Assert.False(player.GetBool("vbv"));

        world.Enter(pulse, "soldier");
        world.Runtime.Clock.TimeScale = 0f;
        // 200 steps would be 4 s of running time, far beyond the pulse's one second, so a pulse
        // counted in unscaled time would have ended.
        world.Step(200);
        Assert.True(player.GetBool("vbv")); // paused: the pulse stands still
    }
}
