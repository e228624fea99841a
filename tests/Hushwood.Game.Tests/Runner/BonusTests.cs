/*
 * Tests the life of the four bonuses: picking up a charge, spending it, draining the gauge and
 * undoing the effect. Most tests run once per name in Kinds and reach the component through
 * Bonuses, whose AssertActive and AssertEnded know what the effect of that kind looks like. The
 * usual path is to make the bonus, run a frame so that it starts, set the stock, spend, and then
 * advance frames to drain the gauge. Two further tests follow the player's tag, which the jetpack
 * and the shield both write.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class BonusTests
{
    public static TheoryData<string> Kinds => ["jetpack", "double coins", "super jump", "shield"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Spending_refuses_an_empty_stock_and_a_second_charge_during_a_drain(string kind)
    {
        using var world = new RunnerWorld();
        var bonus = Bonuses.Make(world, kind, dlit: 0.1f);
        world.Frames(1);

        bonus.Spend();
        Assert.False(bonus.Active);

        bonus.Kol = 2;
        bonus.Spend();
        Assert.True(bonus.Active);
        Assert.Equal(1, bonus.Kol);
        world.Frames(2);
        // A frame of default length takes dlit from the gauge, so two frames at 0.1 leave 0.8.
        // Spending itself takes nothing from it.
        Assert.Equal(1f - 2 * 0.1f, bonus.Gauge.FillAmount, 5);

        bonus.Spend(); // the gauge is not full: refused
        Assert.Equal(1, bonus.Kol);
        Assert.Equal(1f - 2 * 0.1f, bonus.Gauge.FillAmount, 5);
        Assert.Equal(1, world.PlaysOf(bonus.Sound));
        Assert.True(bonus.Icon.ActiveSelf);
        Assert.Equal("1", bonus.Count.Text);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Two_spends_in_one_frame_take_one_charge(string kind)
    {
        using var world = new RunnerWorld();
        var bonus = Bonuses.Make(world, kind, dlit: 0.1f);
        bonus.Kol = 2;
        world.Frames(1);

        // No frame runs between the two calls, so the gauge is still full when the second arrives.
        // A refusal that looked only at the gauge would let it through and take both charges.
        bonus.Spend(); // the key and the button in the same frame
        bonus.Spend();
        world.Frames(1);

        Assert.Equal(1, bonus.Kol);
        Assert.Equal(1, world.PlaysOf(bonus.Sound));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_gauge_stands_still_while_the_game_is_paused(string kind)
    {
        using var world = new RunnerWorld();
        var bonus = Bonuses.Make(world, kind, dlit: 0.1f);
        bonus.Kol = 1;
        world.Frames(1);
        bonus.Spend();
        world.Frames(2);

        world.Runtime.Clock.TimeScale = 0f;
        // Unpaused, fifty frames at 0.1 would empty the gauge five times over, so a drain that
        // ignored the time scale could not pass.
        world.Frames(50);
        Assert.True(bonus.Active);
        Assert.Equal(1f - 2 * 0.1f, bonus.Gauge.FillAmount, 5);
        bonus.AssertActive();

        world.Runtime.Clock.TimeScale = 1f;
        world.Frames(1);
        Assert.Equal(1f - 3 * 0.1f, bonus.Gauge.FillAmount, 5);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_charge_lasts_until_its_gauge_drains_then_the_effect_is_undone_and_the_gauge_refilled(string kind)
    {
        using var world = new RunnerWorld();
        var bonus = Bonuses.Make(world, kind, dlit: 0.25f);
        bonus.Kol = 1;
        world.Frames(1);
        bonus.Spend();

        // At 0.25 a frame the gauge goes 0.75, 0.5, 0.25 over these three frames, and the effect
        // has to hold in each of them.
        for (var frame = 1; frame <= 3; frame++)
        {
            world.Frames(1);
            Assert.True(bonus.Active, $"frame {frame}");
            bonus.AssertActive();
        }
        world.Frames(1); // the fourth drain empties it

        Assert.False(bonus.Active);
        Assert.Equal(1f, bonus.Gauge.FillAmount);
        Assert.False(bonus.Icon.ActiveSelf);
        bonus.AssertEnded();
    }

    [Fact]
    public void A_drain_of_zero_keeps_a_bonus_active_for_good()
    {
        using var world = new RunnerWorld();
        var bonus = Bonuses.Make(world, "double coins", dlit: 0f);
        bonus.Kol = 1;
        world.Frames(1);
        bonus.Spend();
        world.Frames(500);
        Assert.True(bonus.Active);
        Assert.Equal(2, Money_Bonus.instance!.xx);
    }

    [Theory]
    [InlineData("jetpack", "rup")]
    [InlineData("double coins", "dup")]
    [InlineData("super jump", "pup")]
    [InlineData("shield", "shup")]
    public void The_drain_comes_from_the_shop_key_or_stays_as_the_scene_set_it(string kind, string key)
    {
        using (var world = new RunnerWorld())
        {
            var bonus = Bonuses.Make(world, kind, dlit: 0.01f);
            world.Frames(1);
            Assert.Equal(0.01f, bonus.Dlit);
        }
        using (var bought = new RunnerWorld())
        {
            // The shop value is stored before the bonus is made and started, and it has to win
            // over the 0.01 set on the component. The first world has no such key and keeps 0.01.
            bought.Runtime.Store.SetFloat(key, 0.0025f);
            var bonus = Bonuses.Make(bought, kind, dlit: 0.01f);
            bought.Frames(1);
            Assert.Equal(0.0025f, bonus.Dlit);
        }
    }

    [Fact]
    public void After_a_flight_the_player_is_tagged_Floor_for_a_grace_of_more_than_two_and_a_half_seconds()
    {
        using var world = new RunnerWorld();
        var bonus = Bonuses.Make(world, "jetpack", dlit: 0.04f); // 0.6 of the gauge in a quarter of a second
        var body = bonus.Player;
        bonus.Kol = 1;
        world.Frames(1);
        bonus.Spend();
        // The first frame leaves 0.4 of the gauge and the second empties it, so the flight ends in
        // the second frame, and that frame's 0.25 s already counts toward the grace.
        world.Frames(2, 0.25f);
        Assert.Equal("Floor", body.Tag); // set in the end frame
        Assert.Equal(0.45f, ((Jatpack_Bonus)bonus.Component).runCam!.speed);

        world.Frames(9, 0.25f); // 2.25 s more, 2.5 s in all: not yet past
        Assert.Equal("Floor", body.Tag);
        // This frame brings the time under "Floor" to 2.75 s, the first value above 2.5, and the
        // tag turns back.
        world.Frames(1, 0.25f);
        Assert.Equal("soldier", body.Tag);
        world.Frames(20, 0.25f);
        Assert.Equal("soldier", body.Tag);
    }

    [Fact]
    public void Time_under_Floor_from_a_shield_counts_toward_the_grace_and_the_shield_always_ends_on_soldier()
    {
        using var world = new RunnerWorld();
        var jet = Bonuses.Make(world, "jetpack", dlit: 0.04f);
        var shield = Bonuses.Make(world, "shield", dlit: 0.007f, player: jet.Player); // empty after 143 sixtieths
        world.Frames(1);
        shield.Kol = 1;
        shield.Spend();

        world.Frames(3, 0.25f); // shielded: "Floor", 0.75 s of grace time gathered
        Assert.Equal("Floor", jet.Player.Tag);
        jet.Kol = 1;
        jet.Spend();
        world.Frames(2, 0.25f); // the flight ends: "Floor", grace runs on from 1.25 s
        // The drain follows time, so a quarter-second frame takes 15 times 0.007, or 0.105, from
        // the shield's gauge. It empties in its tenth frame, the fifth of these six, and the tag
        // it leaves must be "soldier" although the flight had set "Floor" in between.
        world.Frames(6, 0.25f); // the shield ends inside the grace
        Assert.False(shield.Active);
        Assert.Equal("soldier", jet.Player.Tag);
    }

    /// <summary>
    /// A player under "Floor", as during a shield, still collects, while other tags do not. The
    /// last number is both the charges gained and the times the sound plays, and 1 also means that
    /// the flash shows and the body is hidden.
    /// </summary>
    [Theory]
    [InlineData("jetpack", "soldier", 1)]
    [InlineData("double coins", "Floor", 1)]
    [InlineData("super jump", "soldier", 1)]
    [InlineData("shield", "Floor", 1)]
    [InlineData("shield", "Untagged", 0)]
    [InlineData("jetpack", "Player", 0)]
    public void A_pickup_adds_a_charge_shows_its_flash_and_hides_its_body(string kind, string tag, int added)
    {
        using var world = new RunnerWorld();
        var bonus = Bonuses.Make(world, kind, dlit: 0.1f);
        var pickup = Bonuses.Pickup(world, kind);
        world.Frames(1);

        world.Enter(pickup.Volume, tag);

        Assert.Equal(added, bonus.Kol);
        Assert.Equal(added == 1, pickup.Flash.ActiveSelf);
        Assert.Equal(added == 0, pickup.Body.ActiveSelf);
        Assert.Equal(added, world.PlaysOf(pickup.Sound));
    }
}
