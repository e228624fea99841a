/*
 * Checks the battery refill offer twice: built by hand in a small world with a scripted ad
 * service, and as the first level places it. Both tests find the offer by its button name, set the
 * gauge's fill directly, and run a frame before reading whether the offer is active.
 */
using System.Numerics;
using Hushwood.Engine.Ads;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Tests.Ads;

[Collection(RunnerStatics.Name)]
public class BatteryOfferTests
{
    [Fact]
    public void The_offer_shows_while_the_battery_is_low_and_a_watched_video_fills_it_and_hides_the_offer()
    {
        using var world = new RunnerWorld();
        var service = new ScriptedAdService(world.Runtime) { Available = AdTypes.RewardedVideo };
        world.Runtime.Ads = service;
        var canvas = world.Create("hud");
        canvas.AddComponent(new Canvas());
        var battery = UiRect.CreateFilling(canvas, "battery").GameObject.AddComponent(new UiImage());
        var flashlight = world.Create("flashlight");
        flashlight.AddComponent(new Fonarik { battarey = battery });
        BatteryOffer.Build(canvas, flashlight, battery, new Vector2(0f, 1f), new Vector2(300f, -200f));
        var offer = world.Runtime.World.FindByName(BatteryOffer.ButtonName)!;
        world.Frames(1);
        // Nothing has set the gauge's fill yet, so its starting value must count as not low.
        Assert.False(offer.ActiveSelf);

        battery.FillAmount = 0.2f;
        world.Frames(1);
        Assert.True(offer.ActiveSelf);

        world.Runtime.Ui.ClickButton(offer);
        Assert.Contains("Show(RewardedVideo)", service.Calls);
        // Clicking is checked only through the recorded Show call; the reward is then raised by
        // hand, and it must carry the gauge from 0.2 to exactly 1.
        service.Raise(RewardedVideoEvent.Watched(1d, "battery"));
        world.Frames(2);

        Assert.Equal(1f, battery.FillAmount);
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void The_first_level_offers_a_refill_beside_its_battery_gauge_when_it_runs_low()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel).Step(2);
        var offer = harness.Find(BatteryOffer.ButtonName);
        Assert.False(offer.ActiveSelf);

        harness.Find<Fonarik>().battarey!.FillAmount = 0f;
        harness.Step();

        Assert.True(offer.ActiveSelf);
    }
}
