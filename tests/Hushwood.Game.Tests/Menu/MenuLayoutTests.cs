/*
 * Compares the price tables in MenuLayout with the coins the shop really takes. A menu is opened
 * with a chosen balance, buttons are clicked by name, and the wallet is read after a purchase.
 * Opening the menu and clicking are delegated to MenuSceneTests, so both classes prepare the scene
 * in the same way.
 */
using Hushwood.Engine.UI;
using Hushwood.Game.Content.Menu;
using Hushwood.Game.Runner;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Menu;

/// <summary>The menu's layout rule: every price its shop shows is what the purchase takes.</summary>
[Collection(RunnerStatics.Name)]
public class MenuLayoutTests
{
    public static TheoryData<int> Lines() => new(0, 1, 2, 3, 4);

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_level_of_an_upgrade_line_costs_the_price_on_its_button(int line)
    {
        var prices = LinePrices(line);
        // The balance is the sum of the whole line, so the final zero also requires the
        // flashlight's unsold first level to be priced at 0.
        using var harness = Menu(coins: prices.Sum());
        var wallet = harness.Find<Money>();
        Click(harness, "Shop");
        // The flashlight's first level comes with the game and is not sold.
        for (var level = line == 0 ? 2 : 1; level <= 4; level++)
        {
            // Measuring each purchase on its own catches two wrong prices that would cancel out in
            // the total.
            var before = wallet.money;
            var button = $"Buy{line}_{level}";
            // Levels count from 1 and the price list from 0, so Buy2_3 must show and cost
            // prices[2].
            Assert.Equal(prices[level - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), PriceOn(harness, button));
            Click(harness, button);
            Assert.Equal(before - prices[level - 1], wallet.money);
        }
        Assert.Equal(0, wallet.money);
    }

    [Fact]
    public void The_unlock_and_each_good_cost_the_price_beside_them()
    {
        (string Button, int Price)[] offers =
        [
            ("UnlockDoubleCoins", MenuLayout.DoubleCoinsUnlockPrice),
            ("BuyGood1", MenuLayout.GoodsPrices[0]),
            ("BuyGood2", MenuLayout.GoodsPrices[1]),
            ("BuyGood3", MenuLayout.GoodsPrices[2]),
        ];
        // Each offer gets a fresh menu holding exactly its price, so a balance of 0 means that the
        // sale went through at that price.
        foreach (var (button, price) in offers)
        {
            using var harness = Menu(coins: price);
            Click(harness, "Shop");
            Click(harness, button);
            Assert.True(harness.Find<Money>().money == 0, $"{button} took {price - harness.Find<Money>().money} coins, not the {price} shown");
        }
    }

    private static IReadOnlyList<int> LinePrices(int line) => line switch
    {
        0 => MenuLayout.FlashlightPrices,
        1 => MenuLayout.DoubleCoinsPrices,
        2 => MenuLayout.ShieldPrices,
        3 => MenuLayout.SuperJumpPrices,
        _ => MenuLayout.JetpackPrices,
    };

    private static string PriceOn(SceneHarness harness, string button) =>
        harness.World.Objects.Single(o => o.Name == button && o.ActiveInHierarchy).FindChild("Price/Amount")!.GetComponent<Label>()!.Text;

    private static SceneHarness Menu(int coins) => MenuSceneTests.Menu(coins);

    private static void Click(SceneHarness harness, string name) => MenuSceneTests.Click(harness, name);
}
