/*
 * Runs the whole runner scene in a headless harness, frame by frame, and checks it from the
 * outside. Most tests begin with NewRun, which loads the scene with a scripted ad service and
 * waits out the countdown, and then use Press for key strokes. Tests that care about saved values
 * build a harness round a PersistentStore of their own. Loops that wait for something in the game
 * stop at a frame limit, and the assertion after them tells whether it happened. NewRun and Press
 * also serve the other runner scene tests.
 */
using System.Numerics;
using Hushwood.Engine.Ads;
using Hushwood.Engine.Input;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Runner;
using Hushwood.Game.Runner;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class RunnerSceneTests
{
    [Fact]
    public void The_scene_holds_a_pool_of_distinct_chunks_each_with_a_generation_trigger_and_wired_hazards()
    {
        using var harness = new SceneHarness().Load(GameScenes.Runner);
        var generators = new List<GenerationLVL>();
        harness.World.FindComponents(generators);
        var pool = generators[0].newlmassive;

        Assert.True(pool.Length >= 6);
        Assert.Equal(pool.Length, pool.Distinct().Count());
        Assert.Equal(pool.Length + 1, generators.Count); // one per chunk and one on the start stretch
        // The same array, not an equal one: whichever trigger fires draws from one shared pool.
        Assert.All(generators, g => Assert.Same(pool, g.newlmassive));
        var hazards = new List<death>();
        harness.World.FindComponents(hazards);
        Assert.True(hazards.Count > 20);
        Assert.All(hazards, h =>
        {
            // A hazard needs all of these to kill: a trigger box to be met, the rig to stop and
            // the screen to open.
            Assert.True(h.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(h.contorller?.GetComponent<RunCamera>());
            Assert.NotNull(h.deathui);
            Assert.NotNull(h.hug);
        });
        // Each chunk asks for a different way through.
        var kinds = pool.Select(chunk => string.Join(",", chunk.Children.Where(c => c.GetComponent<death>() is not null).Select(c => c.Name).Distinct().OrderBy(n => n))).ToList();
        // Each chunk is reduced to the sorted, distinct names of its hazards, so a chunk with two
        // fences and a crypt counts the same as one with a crypt and a fence. Five different sets
        // must remain.
        Assert.True(kinds.Distinct().Count() >= 5, string.Join(" | ", kinds));
        var spawner = harness.Find("BonusSpawner").GetComponent<Bonus_Spawn>()!;
        Assert.Equal(4, spawner.bonus_massive.Length);
        Assert.All(spawner.bonus_massive, entry => Assert.NotNull(entry.GetComponent<chekbuyM>()));
    }

    [Fact]
    public void Lane_keys_move_the_runner_and_swap_the_lane_buttons_and_respawn_puts_them_back()
    {
        using var harness = NewRun();
        var lane = harness.Find("Lane").Transform;

        Press(harness, Key.A);
        // Gives the sideways move time to finish, as the position is compared to three decimals.
        harness.Step(30);
        Assert.Equal(-2.2f, lane.LocalPosition.X, 3);
        Assert.False(harness.Find("LeftButton").ActiveSelf);
        Assert.True(harness.Find("BackLButton").ActiveSelf);

        Press(harness, Key.A); // the left edge: nothing shown on that side
        harness.Step(30);
        Assert.Equal(-2.2f, lane.LocalPosition.X, 3);

        // One press from the left edge leads to the middle, not across to the right lane; the next
        // one goes on to 2.2. The arrow and the letter keys are both used on the way.
        Press(harness, Key.Right);
        harness.Step(30);
        Assert.Equal(0f, lane.LocalPosition.X, 3);
        Press(harness, Key.D);
        harness.Step(30);
        Assert.Equal(2.2f, lane.LocalPosition.X, 3);
        Assert.True(harness.Find("BackRButton").ActiveSelf);

        // Called from the right lane without a death before it, so the reset of lane and buttons
        // is tested on its own.
        harness.Find<Vozrozhdenie>().Respawn();
        harness.Step(60);
        Assert.Equal(0f, lane.LocalPosition.X, 3);
        Assert.True(harness.Find("LeftButton").ActiveSelf);
        Assert.True(harness.Find("RightButton").ActiveSelf);
        Assert.False(harness.Find("BackRButton").ActiveSelf);
    }

    [Fact]
    public void Jumping_lifts_the_body_and_holds_the_jump_lock_sliding_ducks_it()
    {
        using var harness = NewRun();
        var rig = harness.Find<RunCamera>();
        var body = harness.Find("Body").Transform;

        Press(harness, Key.Space);
        // Press has already taken two frames, so the body is looked at 20 frames after the key
        // went down.
        harness.Step(18);
        Assert.True(rig.isJumping);
        Assert.True(body.Position.Y > 1.2f);
        Press(harness, Key.W); // refused in the air
        harness.Step(60);
        Assert.InRange(body.Position.Y, -0.01f, 0.01f);
        Assert.False(rig.isJumping);

        Press(harness, Key.S);
        harness.Step(15);
        // The slide shows as a squashed body: below half height while ducking, back to exactly 1
        // afterwards.
        Assert.True(body.LossyScale.Y < 0.5f);
        harness.Step(40);
        Assert.Equal(1f, body.LossyScale.Y, 3);
    }

    [Fact]
    public void A_jetpack_charge_flies_the_runner_over_the_hazards_past_the_sky_coins_and_lands_it_in_the_grace()
    {
        using var harness = NewRun();
        var rig = harness.Find<RunCamera>();
        var body = harness.Find("Body");
        var money = harness.Find<Money>();
        // The static instance belongs to the loaded scene, so the charge can only be given after
        // NewRun.
        Jatpack_Bonus.instance!.kol = 1;

        Press(harness, Key.Digit1);
        harness.Step(60);
        Assert.True(body.Transform.Position.Y > RunnerMotions.FlightHeight - 0.5f, $"flying at {body.Transform.Position.Y}");
        Assert.Equal(0.9f, rig.speed);
        // Counted once the runner is up in the air, so coins picked up on the road before do not
        // pass for sky coins.
        var coinsBefore = money.money;

        for (var frame = 0; frame < 600 && Jatpack_Bonus.instance.active; frame++) harness.Step();
        Assert.False(Jatpack_Bonus.instance.active);
        Assert.True(money.money > coinsBefore, "no sky coins collected in flight");
        Assert.True(rig.GameObject.ActiveSelf, "died in flight");
        // The tag that carries a body through hazards unharmed; it must still be on when the
        // flight ends, as the runner comes down wherever the road happens to be.
        Assert.Equal("Floor", body.Tag);
        harness.Step(60);
        Assert.InRange(body.Transform.Position.Y, -0.01f, 0.5f);
    }

    [Fact]
    public void Running_into_a_hazard_opens_the_death_screen_and_a_video_watched_to_the_end_brings_the_runner_back_shielded()
    {
        using var harness = NewRun(out var ads);
        // Must be in place before the death, or the screen has no video to offer.
        ads.Available = AdTypes.RewardedVideo;
        var rig = harness.Find<RunCamera>();
        var screen = harness.Find("DeathScreen");
        // No key is pressed, so the runner stays in the middle lane until something there stops
        // it.
        for (var frame = 0; frame < 1200 && !screen.ActiveSelf; frame++) harness.Step();
        Assert.True(screen.ActiveSelf, "the middle lane should meet a hazard");
        Assert.Equal(0f, rig.speed);
        var button = harness.Find("RespawnAdButton").GetComponent<Button>()!;
        Assert.False(button.Interactable); // not before the death has played out

        harness.Step(90);
        Assert.False(rig.GameObject.ActiveSelf);
        Assert.True(harness.Find("AfterDeath").ActiveSelf);
        Assert.True(button.Interactable);
        Assert.True(harness.Runtime.Ui.ClickButton(button.GameObject));
        Assert.Contains("Show(RewardedVideo)", ads.Calls);
        // The test plays the ad service's part and raises the events in the order of a video seen
        // to its end: shown, watched, closed as finished.
        ads.Raise(RewardedVideoEvent.Shown);
        ads.Raise(RewardedVideoEvent.Watched(1d, "reward"));
        ads.Raise(RewardedVideoEvent.Closed(true));
        harness.Step(2);

        Assert.True(rig.GameObject.ActiveSelf);
        Assert.False(screen.ActiveSelf);
        Assert.False(harness.Find("AfterDeath").ActiveSelf);
        Assert.True(harness.Find<Shiet_Bonus>().active);
        Assert.True(harness.Find("ShieldBubble").ActiveSelf);
        // The death set the speed to 0, so gaining more than 5 units in 30 frames proves that the
        // rig runs again and was not merely switched back on.
        var z = rig.Transform.Position.Z;
        harness.Step(30);
        Assert.True(rig.Transform.Position.Z > z + 5f);
    }

    [Fact]
    public void A_long_protected_run_recycles_chunks_ahead_speeds_up_collects_coins_and_keeps_them_after_a_restart()
    {
        // One store for both harnesses stands for one installation: what the first session saves
        // is all the second one knows.
        var store = PersistentStore.InMemory();
        store.SetInt("obuch", 1);
        int coins, best;
        using (var harness = new SceneHarness(store: store).Load(GameScenes.Runner))
        {
            var rig = harness.Find<RunCamera>();
            var body = harness.Find("Body");
            var pool = harness.Find<GenerationLVL>().newlmassive;
            var road = harness.Find("RoadStrip").Transform;
            for (var frame = 0; frame < 60 * 40; frame++)
            {
                // Set again ahead of each frame, so the coming physics step meets this tag
                // whatever the last frame did to it.
                body.Tag = "Floor"; // walk through hazards, collecting everything in the middle lane
                harness.Step();
                // The road and its lamps reach from behind the runner to far ahead, gaps in the chunks or not.
                var runner = rig.Transform.Position.Z;
                // A negative distance would mean that the road begins in front of the runner; more
                // than one chunk, that the strip has fallen behind.
                Assert.InRange(runner - road.Position.Z, 0f, TrackKit.ChunkLength);
            }
            Assert.True(rig.Transform.Position.Z > 600f);
            Assert.True(rig.speed > 0.6f);
            // The furthest chunk keeps pace with the runner (a draw may leave a clearing, never a road run dry).
            var furthest = pool.Max(chunk => chunk.Transform.Position.Z) - rig.Transform.Position.Z;
            Assert.InRange(furthest, -TrackKit.ChunkLength, 2f * TrackKit.ChunkLength);
            coins = harness.Find<Money>().money;
            best = harness.Find<Ochki>().ochki_record;
            Assert.True(coins > 20, $"{coins} coins");
            Assert.True(best > 100, $"best {best}");
        }
        // Read after the first harness is disposed, so the values must have reached the store
        // itself and not just the components.
        Assert.Equal(coins, store.GetInt("money"));
        Assert.Equal(best, store.GetInt("ochk"));

        using (var again = new SceneHarness(store: store).Load(GameScenes.Runner))
        {
            // Gives the new scene's components time to read the store and fill the labels.
            again.Step(2);
            Assert.Equal(coins, again.Find<Money>().money);
            Assert.Equal(coins.ToString(), again.Find("Coins").GetComponent<Label>()!.Text);
            Assert.Equal(best.ToString(), again.Find("BestScore").GetComponent<Label>()!.Text);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_saved_unlocks_decide_whether_a_bonus_trigger_brings_out_a_pickup(int unlocked, bool pickupShown)
    {
        var store = PersistentStore.InMemory();
        store.SetInt("obuch", 1);
        store.SetInt("buysh", unlocked);
        using var harness = new SceneHarness(store: store).Load(GameScenes.Runner);
        var spawner = harness.Find("BonusSpawner");
        // Waits for the run to reach a bonus trigger, which switches the spawner on whether or not
        // anything is unlocked.
        for (var frame = 0; frame < 60 * 14 && !spawner.ActiveSelf; frame++) harness.Step();
        // Time for a pickup to come out, so that in the locked case its absence means something.
        harness.Step(60);

        Assert.True(spawner.ActiveSelf, "the lesson has a bonus trigger");
        Assert.Equal(pickupShown, harness.Find("ShieldPickup").ActiveSelf);
        // Only the shield's key is saved, so the jetpack stays away in both cases.
        Assert.False(harness.Find("JetpackPickup").ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lane_key_pressed_as_the_runner_dies_is_not_carried_out_after_the_respawn(bool sliding)
    {
        using var harness = NewRun();
        var lane = harness.Find("Lane").Transform;
        if (sliding)
        {
            // The key is down for one frame and up for the next, so the slide is still under way
            // when the lane key follows.
            harness.Runtime.Input.SetKey(Key.S, true);
            harness.Step();
            harness.Runtime.Input.SetKey(Key.S, false);
            harness.Step();
        }
        var hazards = new List<death>();
        harness.World.FindComponents(hazards);
        // Hazards under an inactive parent would not be met, so one that is live in the scene is
        // taken.
        var hazard = hazards.First(h => h.GameObject.ActiveInHierarchy);

        // Just ahead of the runner, where the next physics step brings it.
        hazard.Transform.Position = harness.Find("Body").Transform.Position + new Vector3(0f, 0f, 0.5f);
        harness.Runtime.Input.SetKey(Key.A, true);
        harness.Step(1, 0.03f); // at least one physics step: the hazard is met in the frame of the key
        harness.Runtime.Input.SetKey(Key.A, false);
        // Proves that the hazard was hit in the same frame as the key; without this the test could
        // pass with no death at all.
        Assert.True(hazard.time_strart);
        harness.Step(90);
        harness.Find<Vozrozhdenie>().Respawn();
        harness.Step(90);

        // Had the key been kept, the runner would now stand at -2.2 with the left button hidden.
        Assert.Equal(0f, lane.LocalPosition.X, 3);
        Assert.True(harness.Find("LeftButton").ActiveSelf);
        Assert.True(harness.Find("RightButton").ActiveSelf);
    }

    internal static SceneHarness NewRun() => NewRun(out _);

    /// <summary>The runner scene with the tutorial already seen, past its countdown.</summary>
    internal static SceneHarness NewRun(out ScriptedAdService ads)
    {
        // A store of its own for each run, so no coins, records or unlocks leak from one test to
        // another.
        var store = PersistentStore.InMemory();
        store.SetInt("obuch", 1);
        var harness = new SceneHarness(store: store);
        ads = new ScriptedAdService(harness.Runtime);
        // Set before the load, so the scene deals with the scripted service from its first frame.
        harness.Runtime.Ads = ads;
        harness.Load(GameScenes.Runner);
        var countdown = harness.Find("Countdown");
        while (countdown.ActiveSelf) harness.Step();
        // The caller owns the harness and must dispose it.
        return harness;
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up. The second lets a later press of
    /// the same key count as a new one, and callers that count frames must add both.
    /// </summary>
    internal static void Press(SceneHarness harness, Key key)
    {
        harness.Runtime.Input.SetKey(key, true);
        harness.Step();
        harness.Runtime.Input.SetKey(key, false);
        harness.Step();
    }
}
