/*
 * Tests how points gather over time and how coins reach the saved balance, mostly in a hand-made
 * world and once in the real runner scene. A test adds components, runs a frame so that saved
 * numbers load, then advances time with Frames or touches a trigger volume with Enter. A coin
 * raises the balance on contact, but the balance reaches the store only in a later frame. Starting
 * values must therefore be in the store before the first frame.
 */
using Hushwood.Game.Common;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Tests.Runner;

/// <summary>
/// xUnit runs the classes of one collection one after another. Money.instance is static, so a world
/// running in parallel could replace the balance that a test here reads.
/// </summary>
[Collection(RunnerStatics.Name)]
public class ScoreAndCoinsTests
{
    /// <summary>
    /// The frame time and the frame count together give the number of sixtieths, and the pace
    /// decides how many of them make a point. 20 frames of 0.1 s are 120 sixtieths: at 0.15 ten are
    /// needed and 12 points fall, at 0.05 three are enough and 40 fall.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 1f / 60f, 60, 6)] // a point once more than 0.15 s has gathered: every tenth sixtieth, the excess dropped
    [InlineData(0.15f, 0.1f, 20, 12)] // the same pace in frames of six sixtieths
    [InlineData(0.05f, 0.1f, 20, 40)] // several points in one long frame
    [InlineData(0f, 0.1f, 20, 120)] // a point every sixtieth of a second
    [InlineData(0f, 1f / 240f, 240, 60)] // and no faster at 240 frames a second
    [InlineData(-0.011f, 0.02f, 30, 36)] // a pace below zero: a point every sixtieth too
    [InlineData(-0.011f, 0f, 30, 0)] // but not while time stands still
    [InlineData(0.15f, 0f, 30, 0)]
    public void Points_fall_at_the_pace_counted_in_sixtieths_of_a_second_and_only_while_time_moves(float pace, float frameTime, int frames, int points)
    {
        using var world = new RunnerWorld();
        var score = world.Add(new Ochki { speed = pace, ochki_text = world.Label() });
        // A frame of zero length lets the score start without gathering time, so the counted
        // frames begin from nothing.
        world.Frames(1, 0f);

        world.Frames(frames, frameTime);

        Assert.Equal(points, score.ochki);
        Assert.Equal(points.ToString(), score.ochki_text!.Text);
    }

    [Fact]
    public void The_run_scores_nothing_during_its_start_countdown_or_while_its_first_tutorial_is_open()
    {
        using var harness = new Harness.SceneHarness();
        harness.Load(GameScenes.Runner);
        var score = harness.Find<Ochki>();
        var countdown = harness.Find("Countdown");
        var tutorial = harness.Find("TutorialPanel");

        // The bound of 600 frames makes a countdown that stays open fail at the assertion below
        // instead of hanging the test.
        for (var frame = 0; frame < 600 && countdown.ActiveSelf; frame++) harness.Step();
        Assert.False(countdown.ActiveSelf);
        Assert.Equal(0, score.ochki);

        for (var frame = 0; frame < 600 && !tutorial.ActiveSelf; frame++) harness.Step();
        Assert.True(tutorial.ActiveSelf);
        // Points may fall between the end of the countdown and the opening of the tutorial, so the
        // later checks compare with this number and not with zero.
        var before = score.ochki;
        harness.Step(300);
        Assert.Equal(before, score.ochki);

        harness.Press(Engine.Input.Key.Enter);
        harness.Step(120);
        Assert.True(score.ochki > before, "the run scores again once it moves");
    }

    [Fact]
    public void Points_stop_with_the_run_and_go_on_from_the_gathered_time()
    {
        using var world = new RunnerWorld();
        var score = world.Add(new Ochki { speed = 0.25f });
        world.Frames(1, 0f);
        world.Frames(2, 0.1f); // 0.2 gathered
        score.beg = false;
        world.Frames(10, 0.1f);
        Assert.Equal(0, score.ochki);

        score.beg = true;
        // Had the stop thrown the gathered 0.2 away, this frame would leave only 0.1 and no point
        // would fall.
        world.Frames(1, 0.1f); // 0.3 > 0.25
        Assert.Equal(1, score.ochki);
    }

    [Fact]
    public void The_best_score_is_saved_in_the_frame_it_is_beaten_and_an_equal_score_saves_nothing()
    {
        using var world = new RunnerWorld();
        world.Runtime.Store.SetInt("ochk", 3);
        var score = world.Add(new Ochki { speed = 0.05f, ochki_record = 50, ochki_rec_txt = world.Label(), ochki_dubl = world.Label() });
        world.Frames(1, 0f);
        Assert.Equal(3, score.ochki_record); // the saved best replaces the scene's

        world.Frames(9); // a point every third sixtieth
        Assert.Equal(3, score.ochki);
        Assert.Equal(3, world.Runtime.Store.GetInt("ochk"));
        world.Runtime.Store.SetInt("ochk", -1); // marks whether the next frames write
        // The score equals the best here. The zero-length frame adds no point, so a write could
        // come only from treating an equal score as a new best.
        world.Frames(1, 0f);
        Assert.Equal(-1, world.Runtime.Store.GetInt("ochk"));

        world.Frames(3);
        Assert.Equal(4, score.ochki);
        Assert.Equal(4, world.Runtime.Store.GetInt("ochk"));
        Assert.Equal("4", score.ochki_rec_txt!.Text);
        Assert.Equal("4", score.ochki_dubl!.Text);
    }

    [Fact]
    public void A_saved_best_below_the_scenes_start_score_is_replaced_in_the_first_frame()
    {
        using var world = new RunnerWorld();
        world.Runtime.Store.SetInt("ochk", 2);
        // The score starts above the saved 2, so the best has to be compared even before any point
        // has fallen.
        world.Add(new Ochki { ochki = 10, speed = 1f });
        world.Frames(1, 0f);
        Assert.Equal(10, world.Runtime.Store.GetInt("ochk"));
    }

    [Fact]
    public void The_balance_loads_when_its_scene_starts_and_is_saved_and_shown_every_frame()
    {
        using var world = new RunnerWorld();
        world.Runtime.Store.SetInt("money", 40);
        var balance = world.Add(new Money { text_money = world.Label() });
        world.Frames(1);
        Assert.Equal(40, balance.money);
        Assert.Same(balance, Money.instance);

        balance.money -= 15; // a purchase elsewhere
        // The purchase changes only the field; the store still holds the old 40 until the next
        // frame writes 25.
        Assert.Equal(40, world.Runtime.Store.GetInt("money"));
        world.Frames(1);
        Assert.Equal(25, world.Runtime.Store.GetInt("money"));
        Assert.Equal("25", balance.text_money!.Text);
    }

    [Theory]
    [InlineData("soldier", false, 1)]
    [InlineData("Floor", false, 1)]
    [InlineData("soldier", true, 2)]
    [InlineData("Floor", true, 2)]
    [InlineData("Untagged", true, 0)]
    [InlineData("Player", false, 0)]
    public void A_coin_adds_its_value_under_double_coins_and_ignores_foreign_tags(string tag, bool doubled, int added)
    {
        using var world = new RunnerWorld();
        var balance = world.Add(new Money());
        var doubling = world.Add(new Money_Bonus { dlit = 0f, dl = world.Gauge(), kol = 1 });
        var sound = world.Sound();
        var coin = world.Volume(new MoneyPlus { aud = sound });
        world.Frames(1);
        if (doubled) doubling.ACTIVE_BONUS();
        world.Frames(2); // the coin copies the multiplier a frame after the bonus sets it

        world.Enter(coin, tag);

        Assert.Equal(added, balance.money);
        Assert.Equal(added > 0 ? 1 : 0, world.PlaysOf(sound));
    }

    [Fact]
    public void Coins_and_points_stop_at_the_largest_number_instead_of_wrapping()
    {
        using var world = new RunnerWorld();
        world.Runtime.Store.SetInt("money", int.MaxValue);
        var balance = world.Add(new Money());
        world.Add(new Money_Bonus());
        // With pace 0 a point is due every sixtieth, so the frames below keep pushing a score that
        // is already at its largest value.
        var score = world.Add(new Ochki { ochki = int.MaxValue, speed = 0f });
        var coin = world.Volume(new MoneyPlus());
        world.Frames(1);

        world.Enter(coin, "soldier");
        world.Frames(3);

        Assert.Equal(int.MaxValue, balance.money);
        Assert.Equal(int.MaxValue, world.Runtime.Store.GetInt("money"));
        Assert.Equal(int.MaxValue, score.ochki);
    }

    [Fact]
    public void A_coin_keeps_counting_until_something_hides_it_and_its_hider_takes_it_away_at_once()
    {
        using var world = new RunnerWorld();
        var balance = world.Add(new Money());
        world.Add(new Money_Bonus());
        var bare = world.Volume(new MoneyPlus());
        var hidden = world.Volume(new MoneyPlus(), new System.Numerics.Vector3(5f, 0f, 0f));
        hidden.GameObject.AddComponent(new Podbor1 { ObjectT = hidden.GameObject });
        world.Frames(1);

        world.Enter(bare, "soldier");
        world.Enter(bare, "soldier");
        world.Enter(hidden, "Floor");

        // Two touches of the bare coin and one of the hidden coin make 3. No Frames call follows
        // the contact, so the hider has to act within the contact itself.
        Assert.Equal(3, balance.money);
        Assert.True(bare.GameObject.ActiveSelf);
        Assert.False(hidden.GameObject.ActiveSelf);
    }
}
