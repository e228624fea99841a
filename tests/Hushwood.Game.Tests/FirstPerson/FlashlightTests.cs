/*
 * Checks how the flashlight's battery drains, runs empty and is refilled. Flashlight builds a
 * player world with a switched-off light, a full gauge and two hidden notices; the tests then
 * press OnButton and run frames of chosen length, so the number of drain ticks follows from the
 * period. The world it returns must be disposed by the test.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Tests.FirstPerson;

public class FlashlightTests
{
    private static (PlayerWorld World, Fonarik Light) Flashlight(PersistentStore? store = null)
    {
        var world = new PlayerWorld(store);
        var light = world.Create("Flashlight").AddComponent(new Fonarik
        {
            fonar = world.Create("Light"),
            battarey = world.UiObject("Battery").AddComponent(new UiImage { FillAmount = 1f }),
            pods = Hidden(world.UiObject("EmptyHint")),
            fonarsel = Hidden(world.UiObject("EmptyBattery")),
        });
        light.fonar!.SetActive(false);
        // A frame of zero length lets the component start without moving the tick timer.
        world.Frames(1, 0f);
        return (world, light);
    }

    private static GameObject Hidden(GameObject shown)
    {
        shown.SetActive(false);
        return shown;
    }

    [Theory]
    [InlineData(null, 0.25f)]
    [InlineData(2f, 2f)] // the shop's top upgrade
    public void A_full_battery_drains_a_hundredth_a_tick_of_the_saved_period(float? saved, float period)
    {
        var store = PersistentStore.InMemory();
        // The upgrade goes into the store before the flashlight is built; with nothing saved the
        // period is 0.25 s.
        if (saved is { } value) store.SetFloat("fup", value);
        var (world, light) = Flashlight(store);
        using var _ = world;
        Assert.Equal(period, light.timeconst);
        light.OnButton();

        var ticks = 0;
        var seconds = 0f;
        while (light.fonar!.ActiveSelf && seconds < 1000f)
        {
            var before = light.battarey!.FillAmount;
            world.Frames(1, 0.05f);
            seconds += 0.05f;
            if (light.battarey.FillAmount < before) ticks++;
        }

        // Taking 0.01 a hundred times from 1 in single precision leaves a sliver above 0: the 101st tick empties it.
        Assert.Equal(101, ticks);
        // For a period of 0.25 s this allows 25.25 s to 30.8 s.
        Assert.InRange(seconds, 101f * period, 101f * (period + 0.05f) + 0.5f); // each tick a little over the period
        Assert.Equal(0f, light.battarey!.FillAmount);
        Assert.True(light.fonarsel!.ActiveSelf);
    }

    [Fact]
    public void Switching_off_keeps_the_tick_timer_where_it_was()
    {
        var (world, light) = Flashlight();
        using var _ = world;
        light.OnButton();
        world.Frames(2, 0.1f); // 0.2 of 0.25
        light.OnButton();
        world.Frames(10, 0.1f);
        Assert.Equal(0.2f, light.time1, 5);
        Assert.Equal(1f, light.battarey!.FillAmount);

        light.OnButton();
        // The timer goes on from 0.2 to 0.3, past 0.25, so one tick falls due. Had it restarted at
        // zero, 0.1 s would drain nothing.
        world.Frames(1, 0.1f);
        Assert.Equal(0.99f, light.battarey.FillAmount, 5);
    }

    [Fact]
    public void An_empty_battery_shows_the_hint_and_refuses_the_light_until_refilled()
    {
        var (world, light) = Flashlight();
        using var _ = world;
        light.battarey!.FillAmount = 0f;
        // The empty-battery notice appears by itself in a frame, while the hint takes a press of
        // the button.
        world.Frames(1);
        Assert.True(light.fonarsel!.ActiveSelf);

        light.OnButton();
        world.Frames(1);
        Assert.True(light.pods!.ActiveSelf);
        Assert.False(light.fonar!.ActiveSelf);

        light.AddFonar();
        Assert.False(light.fonar.ActiveSelf); // a refill does not switch it on
        world.Frames(1);
        Assert.False(light.fonarsel.ActiveSelf);
        light.OnButton();
        Assert.True(light.fonar.ActiveSelf);
    }

    [Fact]
    public void A_refill_while_on_keeps_the_light_on_and_drains_from_full()
    {
        var (world, light) = Flashlight();
        using var _ = world;
        light.OnButton();
        light.battarey!.FillAmount = 0.3f;
        world.Frames(1, 0.3f);
        light.AddFonar();
        // One 0.3 s frame exceeds the 0.25 s period, so a single tick follows the refill and takes
        // the gauge from 1 to 0.99.
        world.Frames(1, 0.3f);

        Assert.True(light.fonar!.ActiveSelf);
        Assert.Equal(0.99f, light.battarey.FillAmount, 5);
    }
}
