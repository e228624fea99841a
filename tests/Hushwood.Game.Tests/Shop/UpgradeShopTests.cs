/*
 * Tests the upgrade shop through a ShopWorld: five lines of levels, bought with coins, recorded as
 * keys in the store and shown by one LevelManager each. A table of purchases drives one large
 * theory, and reflection turns its names into methods and fields. Smaller tests cover refusals,
 * the loader that turns saved keys into level flags, and the separate unlock for 300 coins. A
 * purchase sets flags and keys at once, but the tests run a frame before they read the indicator.
 */
using System.Globalization;
using Hushwood.Game.Shop;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Shop;

[Collection(RunnerStatics.Name)]
public class UpgradeShopTests
{
    /// <summary>
    /// The three arrays here are indexed by the line number, 0 to 4, in the same order as
    /// ShopWorld's Managers. Reflection looks the field names up, so a renamed field breaks the
    /// theory only when it runs.
    /// </summary>
    private static readonly string[] MarkerFields = ["fonar", "money", "shit", "pryg", "jatp"];
    private static readonly string[] DurationFields = ["fdlit", "mdlit", "shdlit", "pdlit", "rdlit"];
    /// <summary>
    /// The flashlight has no unlock; its slot only keeps the others in step and is not read, since
    /// the lookup is limited to lines above 0.
    /// </summary>
    private static readonly string[] UnlockKeys = ["", "buym", "buysh", "buyp", "buyr"];

    /// <summary>Every purchase: line (0 flashlight to 4 jetpack), level, price, keys written in order, duration key and value.</summary>
    private static readonly (string Operation, int Line, int Level, int Price, string Writes, float Duration)[] Purchases =
    [
        ("pokupka_fonar_lvl2", 0, 2, 15, "sfn2=1 fup=0.5", 0.5f),
        ("pokupka_fonar_lvl3", 0, 3, 30, "sfn2=0 sfn3=1 fup=1", 1f),
        ("pokupka_fonar_lvl4", 0, 4, 50, "sfn2=0 sfn3=0 sfn4=1 fup=2", 2f),
        ("pokupka_dengi_lvl1", 1, 1, 100, "sdn1=1 buym=1 dup=0.003", 0.003f),
        ("pokupka_dengi_lvl2", 1, 2, 50, "sdn1=0 sdn2=1 dup=0.002", 0.002f),
        ("pokupka_dengi_lvl3", 1, 3, 70, "sdn1=0 sdn2=0 sdn3=1 dup=0.001", 0.001f),
        ("pokupka_dengi_lvl4", 1, 4, 100, "sdn1=0 sdn2=0 sdn3=0 sdn4=1 dup=0.0007", 0.0007f),
        ("pokupka_shit_lvl1", 2, 1, 300, "ssh1=1 buysh=1 shup=0.007", 0.007f),
        ("pokupka_shit_lvl2", 2, 2, 100, "ssh1=0 ssh2=1 shup=0.0055", 0.0055f),
        ("pokupka_shit_lvl3", 2, 3, 200, "ssh1=0 ssh2=0 ssh3=1 shup=0.004", 0.004f),
        ("pokupka_shit_lvl4", 2, 4, 300, "ssh1=0 ssh2=0 ssh3=0 ssh4=1 shup=0.0025", 0.0025f),
        ("pokupka_przhok_lvl1", 3, 1, 500, "spr1=1 buyp=1 pup=0.005", 0.005f),
        ("pokupka_przhok_lvl2", 3, 2, 300, "spr1=0 spr2=1 pup=0.003", 0.003f),
        ("pokupka_przhok_lvl3", 3, 3, 400, "spr1=0 spr2=0 spr3=1 pup=0.0015", 0.0015f),
        ("pokupka_przhok_lvl4", 3, 4, 500, "spr1=0 spr2=0 spr3=0 spr4=1 pup=0.001", 0.001f),
        ("pokupka_jat_lvl1", 4, 1, 800, "srn1=1 buyr=1 rup=0.008", 0.008f),
        ("pokupka_jat_lvl2", 4, 2, 500, "srn1=0 srn2=1 rup=0.0065", 0.0065f),
        ("pokupka_jat_lvl3", 4, 3, 600, "srn1=0 srn2=0 srn3=1 rup=0.0055", 0.0055f),
        ("pokupka_jat_lvl4", 4, 4, 800, "srn1=0 srn2=0 srn3=0 srn4=1 rup=0.004", 0.004f),
    ];

    /// <summary>
    /// Gives 38 cases, two for each of the 19 purchases. Only the name and the spare coins are
    /// passed on; the theory finds the rest of the row by name, so an operation may appear in the
    /// table only once.
    /// </summary>
    public static TheoryData<string, int> Operations()
    {
        var data = new TheoryData<string, int>();
        foreach (var purchase in Purchases)
        {
            data.Add(purchase.Operation, 0);  // exactly the price
            data.Add(purchase.Operation, -1); // one coin short
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_purchase_charges_shows_the_level_moves_the_markers_and_writes_its_keys_in_order(string operation, int spare)
    {
        var purchase = Purchases.Single(p => p.Operation == operation);
        using var shop = new ShopWorld(coins: purchase.Price + spare);
        // A bonus's higher levels are sold once its level 1 has unlocked it.
        if (purchase.Line > 0 && purchase.Level > 1) shop.Store.SetInt(UnlockKeys[purchase.Line], 1);
        // The array is fetched once and read again after the purchase, so the test needs the shop
        // to change its markers in place.
        var markers = (bool[])typeof(Magazw).GetField(MarkerFields[purchase.Line])!.GetValue(shop.Shop)!;
        var lowest = purchase.Line == 0 ? 2 : 1;
        // A higher level bought earlier keeps its marker; the lower ones are cleared.
        Array.Fill(markers, true);

        var writes = shop.Writes(() => typeof(Magazw).GetMethod(operation)!.Invoke(shop.Shop, null));

        var duration = (float)typeof(Magazw).GetField(DurationFields[purchase.Line])!.GetValue(shop.Shop)!;
        var manager = shop.Managers[purchase.Line];
        if (spare < 0)
        {
            Assert.Equal(purchase.Price - 1, shop.Wallet.money);
            Assert.Empty(writes);
            Assert.Equal(0f, duration);
            Assert.All(markers, Assert.True);
            // Too few coins open the refusal panel together with the notice and hide the menu; a
            // level refused as still locked leaves the notice hidden.
            Assert.Equal((true, false, true), (shop.Short.ActiveSelf, shop.Menu.ActiveSelf, shop.Notice.ActiveSelf));
            shop.World.Frames(1);
            Assert.Equal(0, shop.World.PlaysOf(shop.Sound));
            return;
        }
        Assert.Equal(0, shop.Wallet.money);
        // The recorded values are formatted in the current culture, which may write 0,5 for 0.5;
        // the replacement makes both read like the table.
        Assert.Equal(purchase.Writes, string.Join(' ', writes).Replace(',', '.'));
        Assert.Equal(purchase.Duration, duration);
        // The duration key is the last one written: from "ssh1=0 ssh2=1 shup=0.0055" the two
        // splits take shup.
        Assert.Equal(purchase.Duration, shop.Store.GetFloat(purchase.Writes.Split(' ')[^1].Split('=')[0]));
        // All markers were set before the purchase. Buying shield level 3 must clear those of
        // levels 1 and 2 and leave the rest set, so a marker for a higher level survives.
        for (var level = lowest; level < lowest + markers.Length; level++)
            Assert.Equal(level >= purchase.Level, markers[level - lowest]);
        Assert.Equal([false, purchase.Level == 1, purchase.Level == 2, purchase.Level == 3, purchase.Level == 4],
            [manager.level0, manager.level1, manager.level2, manager.level3, manager.level4]);
        Assert.True(shop.Menu.ActiveSelf);
        shop.World.Frames(1);
        Assert.Equal(purchase.Level, shop.Shown(purchase.Line));
        Assert.Equal(1, shop.World.PlaysOf(shop.Sound));
    }

    [Fact]
    public void The_level_owned_again_is_refused_and_a_bonus_level_two_waits_for_its_unlock()
    {
        using var shop = new ShopWorld(coins: 700);

        // The 700 coins cover every step, so each refusal here comes from the state of the line:
        // first locked, then already owned. Only level 1 at 300 and the last level 2 at 100 are
        // charged.
        shop.Shop.pokupka_shit_lvl2();
        Assert.Equal((700, 0, Magazw.StillLocked), (shop.Wallet.money, shop.Store.GetInt("ssh2"), shop.Reason.textID));
        Assert.Equal((true, false, false), (shop.Short.ActiveSelf, shop.Menu.ActiveSelf, shop.Notice.ActiveSelf));

        shop.Shop.pokupka_shit_lvl1();
        shop.Shop.pokupka_shit_lvl1();
        Assert.Equal((400, 1, Magazw.AlreadyOwned), (shop.Wallet.money, shop.Store.GetInt("buysh"), shop.Reason.textID));

        shop.Shop.pokupka_shit_lvl2();
        Assert.Equal((300, 1), (shop.Wallet.money, shop.Store.GetInt("ssh2")));
    }

    [Fact]
    public void Level_four_then_level_two_is_refused_as_lower_and_the_next_shop_still_shows_level_four()
    {
        using var first = new ShopWorld(coins: 2100);
        first.Shop.pokupka_jat_lvl1();
        first.Shop.pokupka_jat_lvl4();
        // The remaining 500 coins are exactly the price of level 2, so it is refused for its rank
        // and not for lack of money.
        first.Shop.pokupka_jat_lvl2();
        Assert.Equal(Magazw.LowerThanOwned, first.Reason.textID);
        Assert.Equal(500, first.Wallet.money);
        Assert.Equal((1, 0, 0), (first.Store.GetInt("srn4"), first.Store.GetInt("srn2"), first.Store.GetInt("srn1")));
        Assert.Equal(0.004f, first.Store.GetFloat("rup"));

        using var next = new ShopWorld(store: first.Store);

        Assert.Equal(4, next.Shown(4));
    }

    public static TheoryData<string, int, int> SavedLevels => new()
    {
        { "ssh3", 1, 3 },
        { "ssh3", 2, -1 }, // an odd value is not a level bought
        { "sfn1", 1, 1 },
        { "buysh", 1, 1 }, // unlocked with no level key: level 1 is owned
    };

    [Theory]
    [MemberData(nameof(SavedLevels))]
    public void The_indicator_loader_sets_a_flag_only_for_a_saved_one(string key, int value, int shown)
    {
        using var store = Hushwood.Engine.Storage.PersistentStore.InMemory();
        store.SetInt(key, value);

        using var shop = new ShopWorld(store: store);

        var line = key.StartsWith("sfn", StringComparison.Ordinal) ? 0 : 2;
        Assert.Equal(shown, shop.Shown(line));
    }

    [Fact]
    public void The_flashlight_indicator_never_keeps_level_one_because_nothing_writes_sfn1()
    {
        // The scene callback runs before the first frame, so this flag is already set when the
        // loader overwrites it from a key that was not saved.
        using var shop = new ShopWorld(scene: managers => managers[0].level1 = true);

        Assert.False(shop.Managers[0].level1);
        // With no flag set the indicator leaves its objects as they are, and Shown gives -1
        // because not exactly one is active.
        Assert.Equal(-1, shop.Shown(0));
    }

    [Fact]
    public void A_level_zero_set_by_the_scene_wins_over_the_loaded_level_until_the_next_purchase()
    {
        using var store = Hushwood.Engine.Storage.PersistentStore.InMemory();
        store.SetInt("sdn3", 1);
        store.SetInt("buym", 1);
        using var shop = new ShopWorld(coins: 100, store: store, scene: managers => managers[1].level0 = true);

        Assert.Equal(0, shop.Shown(1));
        Assert.False(shop.Managers[1].level3);

        shop.Shop.pokupka_dengi_lvl4();
        shop.World.Frames(1);
        Assert.Equal(4, shop.Shown(1));
        Assert.False(shop.Managers[1].level0);
    }

    [Fact]
    public void The_indicator_with_no_flag_keeps_its_objects_and_allfalse_clears_only_the_flags()
    {
        using var shop = new ShopWorld(coins: 15);
        shop.Shop.pokupka_fonar_lvl2();
        shop.World.Frames(1);

        shop.Managers[0].allfalse();
        shop.World.Frames(1);

        // Level 2 still shows although its flag is gone: without a flag the indicator has nothing
        // to switch to and leaves its objects alone.
        Assert.Equal(2, shop.Shown(0));
        Assert.False(shop.Managers[0].level2);
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void The_300_coin_unlock_opens_double_coins_without_a_level_key(int coins, bool unlocked)
    {
        using var shop = new ShopWorld(coins: coins);
        var unlock = shop.World.Add(new buy_money { but = shop.Managers[1] });

        var writes = shop.Writes(unlock.level1);

        Assert.Equal(unlocked, unlock.chek1);
        // Only the unlock key is written, unlike pokupka_dengi_lvl1, which also saves sdn1 and a
        // duration.
        Assert.Equal(unlocked ? ["buym=1"] : [], writes);
        Assert.Equal(unlocked ? 0 : coins, shop.Wallet.money);
        Assert.Equal(unlocked, shop.Managers[1].level1);
        Assert.False(shop.Short.ActiveSelf);
        shop.World.Frames(1);
        Assert.Equal(unlocked ? 1 : -1, shop.Shown(1));
        Assert.Equal(0, shop.World.PlaysOf(shop.Sound));
    }

    [Fact]
    public void Durations_are_written_as_single_precision_values_that_read_back_unchanged()
    {
        using var shop = new ShopWorld(coins: 100);
        shop.Store.SetInt("buym", 1);
        shop.Shop.pokupka_dengi_lvl4();

        // 0.0007 has no exact binary form, so exact equality needs the store to give back the same
        // single-precision number. The shortest text that identifies that number is again 0.0007.
        Assert.Equal(0.0007f, shop.Store.GetFloat("dup"));
        Assert.Equal("0.0007", shop.Store.GetFloat("dup").ToString(CultureInfo.InvariantCulture));
    }
}
