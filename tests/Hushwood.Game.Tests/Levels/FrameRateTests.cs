using Hushwood.Engine.Ads;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;
using Key = Hushwood.Engine.Input.Key;

namespace Hushwood.Game.Tests.Levels;

/// <summary>
/// The timings a player feels, measured in the real runner and first level at common frame
/// rates: each must be what 60 frames a second gives, where the rules take one step a frame.
/// </summary>
[Collection(RunnerStatics.Name)]
public class FrameRateTests
{
    private const float StaminaDrainPerStep = 0.0014f;
    private const float StaminaRecoveryPerStep = 0.003f;
    private const float OfferDrainPerStep = 0.005f;
    private const int BatteryTicks = 100;
    private const float Agreement = 0.03f;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void The_offer_a_bonus_charge_stamina_and_the_battery_last_as_long_at_any_frame_rate(int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        var runner = MeasureRunner(frame);
        var level = MeasureLevel(frame);

        // At 60 frames a second every rule takes one step a frame, so its frames are its steps. A
        // gauge of float steps may take one step more than the division says, so 60 frames a second
        // is held to within a step, other rates to within a few per cent of that.
        var frameAt60 = Frames(1f);
        var tick = Frames(MathF.Floor(level.BatteryPeriod * 60f) + 1f); // the first frame past the period
        (string Name, float Want, float Step, float Got)[] rows =
        [
            ("respawn offer", Frames(1f / OfferDrainPerStep) - runner.OfferDelay, frameAt60, runner.Offer),
            ("double-coins charge", Frames(1f / runner.ChargeDrain), frameAt60, runner.Charge),
            ("stamina run", Frames(1f / StaminaDrainPerStep), frameAt60, level.StaminaRun),
            ("stamina recovery", Frames(1f / StaminaRecoveryPerStep), frameAt60, level.StaminaRecovery),
            ("battery", BatteryTicks * tick, tick, level.Battery),
        ];
        var report = string.Join("; ", rows.Select(row => $"{row.Name} {row.Got:0.000} s (60 fps: {row.Want:0.000} s)"));
        foreach (var (name, want, step, got) in rows)
        {
            var allowed = framesPerSecond == 60 ? step * 1.01f : want * Agreement;
            Assert.True(MathF.Abs(got - want) <= allowed, $"{name} is off at {framesPerSecond} fps: {report}");
        }
    }

    private static float Frames(float count) => count / 60f;

    /// <summary>Double coins from a spent charge to its end, then the respawn offer's usable time after the first hazard.</summary>
    private static (float Charge, float ChargeDrain, float Offer, float OfferDelay) MeasureRunner(float frame)
    {
        using var harness = RunnerSceneTests.NewRun(out var ads);
        ads.Available = AdTypes.RewardedVideo;
        var doubling = harness.Find<Money_Bonus>();
        doubling.kol = 1;
        doubling.ACTIVE_BONUS();
        var charge = Seconds(harness, frame, () => doubling.active);

        var screen = harness.Find("DeathScreen");
        var wait = Seconds(harness, frame, () => !screen.ActiveSelf);
        Assert.True(screen.ActiveSelf, $"no hazard met in {wait:0.0} s");
        var offer = harness.Find("RespawnOffer");
        var button = harness.Find("RespawnAdButton").GetComponent<Button>()!;
        var usable = 0;
        for (var steps = 0; offer.ActiveInHierarchy; steps++)
        {
            Assert.True(steps * frame < 10f, "the offer never closed");
            harness.Step(1, frame);
            if (offer.ActiveInHierarchy && button.Interactable) usable++;
        }
        return (charge, doubling.dlit, usable * frame, offer.GetComponent<RespawnOfferGate>()!.delay);
    }

    /// <summary>A full run of stamina into the wall by the start, its refill at rest, and the battery's life with the light on throughout.</summary>
    private static (float StaminaRun, float StaminaRecovery, float Battery, float BatteryPeriod) MeasureLevel(float frame)
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = new LevelWalker(harness);
        walker.Face(-90f);
        var player = harness.Find<Controller>();
        var light = harness.Find<Fonarik>();
        var stamina = player.stamina!;
        var battery = light.battarey!;
        stamina.FillAmount = 1f;
        battery.FillAmount = 1f;
        light.OnButton();
        Assert.True(light.fonar!.ActiveSelf);

        var input = harness.Runtime.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.LeftShift, true);
        var run = Seconds(harness, frame, () => stamina.FillAmount > 0f);
        input.SetKey(Key.W, false);
        input.SetKey(Key.LeftShift, false);
        var recovery = Seconds(harness, frame, () => stamina.FillAmount < 1f);
        Assert.True(battery.FillAmount > 0f, $"the battery ran out within a run and its rest, {run + recovery:0.0} s");
        var life = run + recovery + Seconds(harness, frame, () => battery.FillAmount > 0f);
        Assert.False(light.fonar.ActiveSelf);
        return (run, recovery, life, light.timeconst);
    }

    /// <summary>Steps frames while <paramref name="holds"/>, at most a minute of game time; returns the seconds stepped.</summary>
    private static float Seconds(SceneHarness harness, float frame, Func<bool> holds)
    {
        var frames = 0;
        while (holds() && frames * frame < 60f)
        {
            harness.Step(1, frame);
            frames++;
        }
        return frames * frame;
    }
}
