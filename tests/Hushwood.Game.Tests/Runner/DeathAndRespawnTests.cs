/*
 * Tests the runner's death, the respawn offer on the death screen and the respawn itself. The
 * nested Run builds one small scene in which the hazard, the respawner and the offer's timer share
 * the same rig, animators, music and screens, so what death switches off can be seen coming back.
 * A test usually sends a "soldier" into the hazard, advances frames past the death, calls Respawn
 * and reads the shared objects. World.Enter itself uses up two frames, which the frame counts
 * below allow for.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class DeathAndRespawnTests
{
    /// <summary>
    /// With any tag but "soldier" the scene must stay exactly as Run built it, with the rig at 0.45
    /// and the camera machine at 1.
    /// </summary>
    [Theory]
    [InlineData("soldier", true)]
    [InlineData("Floor", false)]
    [InlineData("Untagged", false)]
    public void A_hazard_kills_only_a_player_tagged_soldier(string tag, bool dies)
    {
        using var world = new RunnerWorld();
        var run = new Run(world);

        world.Enter(run.Hazard, tag);

        Assert.Equal(dies, run.Hazard.time_strart);
        Assert.Equal(dies ? 0f : 0.45f, run.Rig.speed);
        Assert.Equal(dies, run.DeathScreen.ActiveSelf);
        Assert.Equal(dies, !run.Score.beg);
        Assert.Equal(dies ? 0f : 1f, run.CameraMachine.Speed);
        Assert.Equal(!dies, run.Music.Enabled);
        Assert.Equal(dies, run.Lanes.IsTriggerSet("death"));
    }

    [Fact]
    public void A_hazard_met_under_Floor_stays_harmless_when_the_tag_turns_back_inside_it()
    {
        using var world = new RunnerWorld();
        var run = new Run(world);
        // This probe is built by hand because it has to stay inside the hazard while its tag
        // changes. Being kinematic and free of gravity, it does not fall out.
        var probe = world.Create("probe");
        probe.Tag = "Floor";
        probe.Transform.Position = run.Hazard.Transform.Position;
        probe.AddComponent(new Hushwood.Engine.Physics.Rigidbody { IsKinematic = true, UseGravity = false });
        probe.AddComponent(new Hushwood.Engine.Physics.BoxCollider { Size = new Vector3(0.2f) });
        // These steps let the hazard notice the probe while it is still tagged "Floor". The tag
        // counts on entering only, so the five steps after the change must not kill.
        world.Step(2);

        probe.Tag = "soldier";
        world.Step(5);

        Assert.False(run.Hazard.time_strart);
        Assert.Equal(0.45f, run.Rig.speed);
    }

    [Fact]
    public void After_more_than_a_second_and_a_fifth_the_rig_goes_the_after_death_object_takes_its_place_and_the_hazard_is_gone()
    {
        using var world = new RunnerWorld();
        var run = new Run(world);
        world.Enter(run.Hazard, "soldier"); // 0.04 s of the death have passed in the probe's two frames

        world.Frames(29, 0.04f); // 1.2 s in all: not yet more than 1.2
        Assert.True(run.Rig.GameObject.ActiveSelf);
        Assert.False(run.AfterDeath.ActiveSelf);

        // The thirtieth frame brings the time to 1.24 s, the first value above 1.2.
        world.Frames(1, 0.04f);
        Assert.False(run.Rig.GameObject.ActiveSelf);
        Assert.True(run.AfterDeath.ActiveSelf);
        Assert.Equal(run.Marker.Position, run.AfterDeath.Transform.Position);
        Assert.True(run.Hazard.IsRemoved);
    }

    [Fact]
    public void Respawn_brings_the_rig_back_moving_scoring_shielded_with_the_lane_buttons_reset_and_the_offer_spent()
    {
        using var world = new RunnerWorld();
        var run = new Run(world);
        world.Enter(run.Hazard, "soldier");
        // Forty frames are 1.6 s, well past the 1.2 s of the death, so the rig is already hidden
        // and the after-death object shown when the respawn comes.
        world.Frames(40, 0.04f);
        // The lane buttons are put in the opposite state to the one the respawn must leave. BackR
        // needs no line, since Run creates it active.
        run.LeftButton.SetActive(false);
        run.RightButton.SetActive(false);
        run.BackL.SetActive(true);

        run.Respawner.Respawn();

        Assert.True(run.Rig.GameObject.ActiveSelf);
        Assert.True(run.Lanes.IsTriggerSet("respawn"));
        // The respawn sets its own speed of 0.4; it does not bring back the 0.45 from before the
        // death.
        Assert.Equal(0.4f, run.Rig.speed);
        Assert.Equal(1f, run.CameraMachine.Speed);
        Assert.False(run.DeathScreen.ActiveSelf);
        Assert.True(run.Music.Enabled);
        Assert.False(run.AfterDeath.ActiveSelf);
        Assert.True(run.Score.beg);
        Assert.Equal(0, run.Shield.kol); // the added charge is spent at once
        Assert.True(run.Shield.active);
        Assert.True(run.LeftButton.ActiveSelf);
        Assert.True(run.RightButton.ActiveSelf);
        Assert.False(run.BackL.ActiveSelf);
        Assert.False(run.BackR.ActiveSelf);
        Assert.Equal(0f, run.OfferGauge.FillAmount);

        // The tag is checked only after a frame, in which the running shield puts "Floor" on the
        // body.
        world.Frames(1);
        Assert.Equal("Floor", run.Body.Tag);
    }

    [Fact]
    public void A_shield_still_draining_keeps_the_respawn_charge_in_stock()
    {
        using var world = new RunnerWorld();
        var run = new Run(world);
        // The one charge is spent and the stock falls to 0. Two frames leave the gauge at 0.98, so
        // the respawn's new charge cannot be spent and the stock reads 1.
        run.Shield.kol = 1;
        run.Shield.ACTIVE_BONUS();
        world.Frames(2);

        run.Respawner.Respawn();

        Assert.Equal(1, run.Shield.kol);
    }

    [Fact]
    public void The_offer_drains_in_two_hundred_frames_and_closes_again_at_once_on_a_second_death()
    {
        using var world = new RunnerWorld();
        var run = new Run(world);
        world.Enter(run.Hazard, "soldier"); // two frames of the offer
        // With the two frames already spent, 195 frames take 0.975 of the gauge and the offer is
        // still open. The seven after that go past 200, which leaves room for rounding.
        world.Frames(193);
        Assert.True(run.Offer.ActiveSelf);
        world.Frames(7); // 0.005 a frame: empty at about the two hundredth, give or take rounding
        Assert.False(run.Offer.ActiveSelf);
        Assert.False(run.OfferGauge.Enabled);

        // Watched in time instead: the respawn empties the gauge, so the next death's offer closes in its first frame.
        using var again = new RunnerWorld();
        var second = new Run(again);
        again.Enter(second.Hazard, "soldier");
        again.Frames(40, 0.04f);
        second.Respawner.Respawn();
        again.Frames(2);
        // The first hazard removes itself at the end of the death, so a second death needs a new
        // one.
        var hazard = second.AnotherHazard();
        // A frame of 0.04 s is 2.4 sixtieths and takes 0.024 from the shield's gauge, so it is
        // empty after about 42 frames. The body has to be "soldier" again, or the next hazard
        // would be harmless.
        again.Frames(200, 0.04f); // the shield runs out
        Assert.Equal("soldier", second.Body.Tag);

        again.Enter(hazard, "soldier");

        Assert.True(second.DeathScreen.ActiveSelf);
        Assert.False(second.Offer.ActiveSelf);
    }

    [Fact]
    public void The_offer_does_not_drain_under_the_pause_menu()
    {
        using var world = new RunnerWorld();
        var run = new Run(world);
        world.Enter(run.Hazard, "soldier");
        var left = run.OfferGauge.FillAmount;

        world.Runtime.Clock.TimeScale = 0f;
        // Twice as many frames as would empty a full gauge, yet it must keep the value read before
        // the pause.
        world.Frames(400);

        Assert.True(run.Offer.ActiveSelf);
        Assert.Equal(left, run.OfferGauge.FillAmount);
    }

    /// <summary>A rig, the score, a shield, a hazard, the death screen with its offer, and the respawn.</summary>
    private sealed class Run
    {
        private readonly RunnerWorld _world;

        /// <summary>
        /// Builds the parts in order of need, since the respawner and the hazard take references to
        /// what is made before them. The closing frame starts the components, so a test can act at
        /// once.
        /// </summary>
        public Run(RunnerWorld world)
        {
            _world = world;
            Lanes = world.Animator();
            var rigObject = world.Create("rig");
            Rig = rigObject.AddComponent(new RunCamera { speed = 0.45f, anim = Lanes });
            Body = rigObject.CreateChild("body");
            Body.Tag = "soldier";
            Marker = rigObject.CreateChild("marker").Transform;
            Marker.LocalPosition = new Vector3(0f, 0f, 2f);
            CameraMachine = world.Animator();
            Music = world.Sound();
            Score = world.Add(new Ochki { speed = 0.1f });
            // This shield has a gauge and can be spent. At 0.01 it lasts a hundred sixtieths of a
            // second.
            Shield = world.Add(new Shiet_Bonus { dlit = 0.01f, controller = Body, dl = world.Gauge() });
            DeathScreen = world.Create("death screen");
            Offer = DeathScreen.CreateChild("offer");
            var canvas = world.Create("canvas");
            canvas.AddComponent(new Canvas());
            var gaugeObject = UiRect.CreateFilling(canvas, "gauge").GameObject;
            // The gauge is created under a canvas and then moved below the offer, so it is hidden
            // along with the death screen and its timer starts to drain only once death opens that
            // screen.
            gaugeObject.SetParent(Offer);
            OfferGauge = gaugeObject.AddComponent(new UiImage());
            var timer = gaugeObject.AddComponent(new timer_v { vozr = Offer, imagg = OfferGauge });
            // Only the parent is switched off. The offer stays active in itself and appears
            // together with the screen.
            DeathScreen.SetActive(false);
            AfterDeath = world.Create("after death");
            AfterDeath.SetActive(false);
            LeftButton = world.Create("left");
            RightButton = world.Create("right");
            BackL = world.Create("backl");
            BackR = world.Create("backr");
            Respawner = world.Add(new Vozrozhdenie
            {
                contorller = rigObject, anim = Lanes, ancam = CameraMachine, deathui = DeathScreen, hug = AfterDeath, aud = Music, ui1 = timer,
                left = LeftButton, right = RightButton, backl = BackL, backr = BackR,
            });
            Hazard = AnotherHazard();
            world.Frames(1);
        }

        public RunCamera Rig { get; }
        public GameObject Body { get; }
        public Transform Marker { get; }
        public Animator Lanes { get; }
        public Animator CameraMachine { get; }
        public AudioSource Music { get; }
        public Ochki Score { get; }
        public Shiet_Bonus Shield { get; }
        public GameObject DeathScreen { get; }
        public GameObject Offer { get; }
        public UiImage OfferGauge { get; }
        public GameObject AfterDeath { get; }
        public GameObject LeftButton { get; }
        public GameObject RightButton { get; }
        public GameObject BackL { get; }
        public GameObject BackR { get; }
        public Vozrozhdenie Respawner { get; }
        public death Hazard { get; }

        /// <summary>
        /// Each call adds a new hazard at Z 10, wired to the same rig and screens. It reads the
        /// properties set in the constructor, which therefore calls it last.
        /// </summary>
        public death AnotherHazard() => _world.Volume(new death
        {
            contorller = Rig.GameObject, anim = Lanes, ancam = CameraMachine, deathui = DeathScreen, spawnhug = Marker, hug = AfterDeath, aud = Music,
        }, new Vector3(0f, 0f, 10f));
    }
}
