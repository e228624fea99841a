/*
 * Plays through the menu scene as a player would: buying or being refused in the shop, answering
 * the review prompt, changing settings, watching the coins video and quitting. A test seeds the
 * store with coins or saved progress before the scene loads, clicks buttons by object name, then
 * reads the outcome from the wallet, store, platform or scene objects. Loading the menu again in
 * the same harness stands for a return or a restart, since the store lives on while the scene is
 * rebuilt. Menu and Click are internal because MenuLayoutTests uses them too.
 */
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Runner;
using Hushwood.Game.Shop;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Menu;

[Collection(RunnerStatics.Name)]
public class MenuSceneTests
{
    [Fact]
    public void An_upgrade_bought_in_the_menus_shop_reaches_the_runner()
    {
        // Exactly the two prices together, 300 + 15, so the balance of 0 below proves that both
        // were charged in full.
        using var harness = Menu(coins: 315);
        Click(harness, "Shop");

        Click(harness, "Buy2_1"); // shield, level 1: 300
        Click(harness, "Buy0_2"); // flashlight, level 2: 15
        Assert.Equal(0, harness.Find<Money>().money);
        Assert.True(harness.Find("Line2").GetComponent<LevelManager>()!.m_b[1].ActiveSelf);
        Assert.Equal(0.5f, harness.Runtime.Store.GetFloat("fup"));

        // The runner loads in the same harness and so over the same store, where the purchases
        // were saved.
        harness.Load(GameScenes.Runner).Step(2);
        Assert.True(harness.World.Objects.Select(o => o.GetComponent<MSaveManager>()).OfType<MSaveManager>().Single().massive[1].buy);
        Assert.Equal(0.007f, harness.Find<Shiet_Bonus>().dlit);
    }

    [Fact]
    public void A_short_balance_swaps_the_shop_for_the_not_enough_coins_panel_and_Escape_brings_it_back()
    {
        using var harness = Menu(coins: 99);
        Click(harness, "Shop");

        Click(harness, "Buy1_1");
        Assert.True(harness.Find("NotEnoughCoins").ActiveSelf);
        Assert.False(harness.Find("ShopContent").ActiveSelf);
        // The shop's own Back lies under the panel: a press there never reaches it.
        var back = harness.Find("ShopPanelBack").GetComponent<UiRect>()!.ScreenRect.Center;
        Assert.NotSame(harness.Find("ShopPanelBack").GetComponent<Button>(), harness.Runtime.Ui.HitTest(back));

        harness.Press(Key.Escape);
        Assert.False(harness.Find("NotEnoughCoins").ActiveSelf);
        Assert.True(harness.Find("ShopContent").ActiveSelf);
        Assert.True(harness.Find("ShopPanel").ActiveSelf);
        Assert.Equal(99, harness.Find<Money>().money);
    }

    /// <summary>
    /// A row holds the saved entries, the coins, the button to press and the text id of the
    /// expected reason. The saved entries are key=value pairs separated by spaces. The last three
    /// rows sit one coin below the price: 299 for 300, 1499 for 1500 and 14 for 15.
    /// </summary>
    public static TheoryData<string, int, string, string> Refusals => new()
    {
        { "sfn3=1", 100, "Buy0_3", "shop_refuse_owned" }, // the flashlight's level 3 again
        { "sfn4=1", 100, "Buy0_2", "shop_refuse_lower" }, // level 2 after level 4 would downgrade
        { "buysh=1 ssh3=1", 1000, "Buy2_2", "shop_refuse_lower" },
        { "buyp=1 spr1=1", 1000, "Buy3_1", "shop_refuse_owned" },
        { "", 1000, "Buy4_2", "shop_refuse_locked" }, // the jetpack's level 2 before it is unlocked
        { "buym=1", 1000, "Buy1_1", "shop_refuse_owned" }, // double coins unlocked by the 300-coin offer
        { "buym=1", 1000, "UnlockDoubleCoins", "shop_refuse_owned" }, // the 300-coin unlock sold twice
        { "", 299, "UnlockDoubleCoins", "shop_short_heading" },
        { "", 1499, "BuyGood1", "shop_short_heading" },
        { "", 14, "Buy0_2", "shop_short_heading" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_shop_refuses_what_is_owned_lower_than_owned_locked_or_unaffordable_and_says_why(string saved, int coins, string button, string reasonId)
    {
        // Built by hand instead of through Menu, because the language and the saved entries must
        // be in place before the scene loads.
        using var harness = new SceneHarness();
        harness.Runtime.Platform.SystemLanguage = "en-US";
        harness.Runtime.Store.SetInt("money", coins);
        // "buysh=1 ssh3=1" becomes two entries of 1; an empty string gives no pairs, so that row
        // starts with nothing owned.
        foreach (var pair in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            harness.Runtime.Store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        harness.Load(GameScenes.Menu).Step(2);
        // Taken after the menu has started, so values it writes on loading do not look like
        // changes made by the refused purchase. Money is left out of the comparison and checked
        // through the wallet instead.
        var before = harness.Runtime.Store.Snapshot();
        Click(harness, "Shop");

        Click(harness, button);

        Assert.Equal(coins, harness.Find<Money>().money);
        Assert.Equal(before.Where(p => p.Key != "money"), harness.Runtime.Store.Snapshot().Where(p => p.Key != "money"));
        var refusal = harness.Find("NotEnoughCoins");
        Assert.True(refusal.ActiveSelf);
        Assert.Equal(Hushwood.Game.Localisation.LangController.instance!.GetText(reasonId), refusal.FindChild("Box/Heading")!.GetComponent<Label>()!.Text);
        // The way to earn coins shows only when coins are what is missing.
        Assert.Equal(reasonId == "shop_short_heading", harness.World.Objects.Any(o => o.Name == "ShortVideo" && o.ActiveInHierarchy));
        // Pieces hidden for this reason are skipped, so the box has to fit both its long form with
        // the coin advice and its short one.
        AssertNoEmptyBand(harness, refusal.FindChild("Box")!, "Heading", "CoinAdvice/Notice", "CoinAdvice/ShortVideo", "ShortBack");
        harness.Press(Key.Escape);
        Assert.True(harness.Find("ShopContent").ActiveSelf);
    }

    [Fact]
    public void A_good_bought_for_the_cabin_appears_behind_the_menu_and_its_button_hides_it()
    {
        // The 1500 coins match the price of the first good, so the purchase goes through and Show
        // takes the place of Buy.
        using var harness = Menu(coins: 1500);
        Click(harness, "Shop");

        Click(harness, "BuyGood1");
        Assert.True(harness.Find("PorchLantern").ActiveSelf);
        Assert.True(harness.Find("ShowGood1").GetComponent<Button>()!.Interactable);
        Assert.False(harness.Find("BuyGood1").ActiveInHierarchy);

        Click(harness, "ShowGood1");
        Assert.False(harness.Find("PorchLantern").ActiveSelf);
    }

    /// <summary>
    /// Only a count of exactly 2 brings the prompt up. Rating moves the count to 3, and the third
    /// row shows that a menu loaded with 3 does not ask.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_review_prompt_greets_at_a_count_of_two_and_rating_pays_75_once(int count, bool shown)
    {
        using var harness = new SceneHarness();
        var opened = new List<string>();
        harness.Runtime.Platform.OpenUrl = opened.Add;
        harness.Runtime.Platform.Links = new Dictionary<string, string> { ["review"] = "https://example.org/review" };
        harness.Runtime.Store.SetInt("indx", count);
        harness.Load(GameScenes.Menu).Step(2);

        Assert.Equal(shown, harness.Find("ReviewPrompt").ActiveSelf);
        if (!shown) return;
        Click(harness, "ReviewRate");
        // No coins were stored beforehand, so the whole balance is the reward.
        Assert.Equal(75, harness.Find<Money>().money);
        Assert.Equal(3, harness.Runtime.Store.GetInt("indx"));
        Assert.Equal(["https://example.org/review"], opened);
        Assert.False(harness.Find("ReviewPrompt").ActiveSelf);
    }

    [Fact]
    public void The_review_prompt_counts_games_really_started_asks_after_the_second_and_Later_waits_for_more_games()
    {
        using var harness = Menu(coins: 0);
        Click(harness, "Play"); // the Play panel merely opened, twice
        harness.Press(Key.Escape);
        Click(harness, "Play");
        harness.Press(Key.Escape);
        Assert.Equal(0, harness.Runtime.Store.GetInt("indx"));

        // One start goes through the Play panel and one straight from the menu; both must raise
        // the count, while opening the panel above did not.
        StartAndReturn(harness, "Play", "NewGame");
        StartAndReturn(harness, "Runner");
        Assert.Equal(2, harness.Runtime.Store.GetInt("indx"));
        Assert.True(harness.Find("ReviewPrompt").ActiveSelf);

        Click(harness, "ReviewPromptBack"); // Later
        Assert.False(harness.Find("ReviewPrompt").ActiveSelf);
        // Loading without having started a game leaves the count alone, so the postponed prompt
        // must stay away.
        harness.Load(GameScenes.Menu).Step(2); // the next launch
        Assert.False(harness.Find("ReviewPrompt").ActiveSelf);
        StartAndReturn(harness, "Runner");
        StartAndReturn(harness, "Runner");
        Assert.False(harness.Find("ReviewPrompt").ActiveSelf);
        StartAndReturn(harness, "Runner");
        Assert.True(harness.Find("ReviewPrompt").ActiveSelf); // asked again, three games later

        Click(harness, "ReviewRate");
        // Asking again after Later took three games, so eight without a prompt show that rating
        // has ended it and not just delayed it.
        for (var game = 0; game < 8; game++)
        {
            StartAndReturn(harness, "Runner");
            Assert.False(harness.Find("ReviewPrompt").ActiveSelf);
        }
    }

    /// <summary>Starts a game from the menu by <paramref name="buttons"/>, then comes back to the menu.</summary>
    private static void StartAndReturn(SceneHarness harness, params string[] buttons)
    {
        foreach (var button in buttons) Click(harness, button);
        // Proves that the buttons really left the menu; otherwise the reload below would hide a
        // click that started nothing.
        Assert.NotEqual(GameScenes.Menu, harness.Runtime.Scenes.CurrentIndex);
        harness.Load(GameScenes.Menu).Step(2);
    }

    [Theory]
    [InlineData("QualLow", 0)]
    [InlineData("QualMed", 1)]
    [InlineData("QualHigh", 2)]
    public void Each_quality_button_sets_and_keeps_its_own_level(string button, int level)
    {
        using var harness = Menu(coins: 0);
        // Starts from a level other than the wanted one, 0 for level 2 and 2 for the others, so a
        // button that does nothing cannot pass.
        harness.Runtime.Platform.QualityLevel = level == 2 ? 0 : 2;
        Click(harness, "Settings");

        Click(harness, button);

        Assert.Equal(level, harness.Runtime.Platform.QualityLevel);
        // The default of -1 tells a missing entry from the stored 0 of the lowest quality.
        Assert.Equal(level, harness.Runtime.Store.GetInt("quality", -1));
    }

    [Fact]
    public void Quit_asks_the_host_to_end_the_game()
    {
        using var harness = Menu(coins: 0);
        Assert.False(harness.Runtime.Platform.QuitRequested);

        Click(harness, "Quit");

        Assert.True(harness.Runtime.Platform.QuitRequested);
    }

    [Fact]
    public void The_free_coins_video_watched_to_the_end_pays_exactly_50()
    {
        using var harness = new SceneHarness();
        // Installed before the menu loads, with rewarded video marked available, so the menu finds
        // a service that can show one.
        var ads = new Engine.Ads.ScriptedAdService(harness.Runtime) { Available = Engine.Ads.AdTypes.RewardedVideo };
        harness.Runtime.Ads = ads;
        harness.Runtime.Store.SetInt("money", 120);
        harness.Load(GameScenes.Menu).Step(2);

        Click(harness, "FreeCoins");
        Assert.Contains("Show(RewardedVideo)", ads.Calls);
        // The scripted service plays nothing, so the end of the video is raised by hand. The
        // balance must go from 120 to 170: the payout is 50, although the event carries 5.
        ads.Raise(Engine.Ads.RewardedVideoEvent.Watched(5d, "coins"));
        harness.Step();

        Assert.Equal(170, harness.Find<Money>().money);
        Assert.Equal(170, harness.Runtime.Store.GetInt("money"));
    }

    [Fact]
    public void Settings_keep_the_chosen_quality_and_the_volume_across_a_restart()
    {
        using var harness = Menu(coins: 0);
        // Nothing was stored by the test, so the 0.4 was written by the menu itself while it
        // started.
        Assert.Equal(0.4f, harness.Runtime.Store.GetFloat("savesens"));
        Click(harness, "Settings");

        Click(harness, "QualLow");
        Click(harness, "SoundButton");
        harness.Find("MusicVolumeSlider").GetComponent<Slider>()!.Value = 0.8f;
        harness.Step();
        Assert.Equal(0, harness.Runtime.Platform.QualityLevel);

        // Overwrites the level in the platform, so the 0 seen after the reload can come only from
        // the saved choice.
        harness.Runtime.Platform.QualityLevel = 2; // a fresh start of the game
        harness.Load(GameScenes.Menu).Step(2);
        Assert.Equal(0, harness.Runtime.Platform.QualityLevel);
        Assert.Equal(0.8f, harness.Runtime.Audio.MusicVolume);
        Assert.Equal(0.8f, harness.Runtime.Store.GetFloat("savesens"));
    }

    /// <summary>Fails where <paramref name="box"/> leaves more than a margin empty between the shown pieces it holds, or at its top or foot.</summary>
    private static void AssertNoEmptyBand(SceneHarness harness, GameObject box, params string[] pieces)
    {
        // Screen rectangles are in pixels, so the margin of 80 is scaled with the interface: at a
        // scale factor of 0.5 it allows 40 pixels.
        var room = 80f * harness.Runtime.Ui.ScaleFactor;
        var edge = box.GetComponent<UiRect>()!.ScreenRect;
        // Sorted from top to bottom, so neighbours in the list are neighbours on screen. At least
        // one piece must be shown, or reading held[0] below throws.
        var held = pieces.Select(path => box.FindChild(path)!).Where(piece => piece.ActiveInHierarchy)
            .Select(piece => piece.GetComponent<UiRect>()!.ScreenRect).OrderBy(rect => rect.Min.Y).ToList();
        var bands = new List<float> { held[0].Min.Y - edge.Min.Y, edge.Max.Y - held[^1].Max.Y };
        // The gap runs from the foot of one piece to the top of the next: 10 to 50 followed by 70
        // to 90 gives 20. Overlapping pieces give a negative gap, which passes.
        for (var i = 1; i < held.Count; i++) bands.Add(held[i].Min.Y - held[i - 1].Max.Y);
        Assert.All(bands, band => Assert.True(band <= room, $"an empty band of {band:0} px in {box.Parent!.Name}"));
    }

    /// <summary>
    /// The coins are stored before loading, so the wallet starts with them. The caller owns the
    /// returned harness and must dispose of it.
    /// </summary>
    internal static SceneHarness Menu(int coins)
    {
        var harness = new SceneHarness();
        harness.Runtime.Store.SetInt("money", coins);
        return harness.Load(GameScenes.Menu).Step(2);
    }

    /// <summary>
    /// Single demands exactly one active object of that name, so a missing or ambiguous button
    /// fails here and not as a puzzling result later. The step lets the press take effect before
    /// the caller looks.
    /// </summary>
    internal static void Click(SceneHarness harness, string name)
    {
        var target = harness.World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy);
        Assert.True(harness.Runtime.Ui.ClickButton(target), $"{name} could not be clicked");
        harness.Step();
    }
}
