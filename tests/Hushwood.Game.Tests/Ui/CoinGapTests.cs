/*
 * Measures the space between a coin icon and the number beside it, and compares menu, shop and
 * runner with the first level's HUD. GapPerFontSize loads a scene, opens a panel if one is named,
 * finds both objects through Resolve and returns the gap as a share of the font size, so texts of
 * different sizes can be compared.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Menu;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

/// <summary>Every coin beside a count keeps clear of its number by as much, for its size, as the level HUD's coin does.</summary>
[Collection(RunnerStatics.Name)]
public class CoinGapTests
{
    /// <summary>
    /// Scene, button to click first (null for none), then the paths of the coin and of its number.
    /// </summary>
    public static TheoryData<int, string?, string, string> Coins => new()
    {
        { GameScenes.Menu, null, "Balance/Coin", "Balance/Amount" },
        { GameScenes.Menu, "Shop", "Buy0_2/Price/Coin", "Buy0_2/Price/Amount" },
        { GameScenes.Menu, "Shop", "BuyGood1/../Price/Coin", "BuyGood1/../Price/Amount" },
        { GameScenes.Runner, null, "CoinIcon", "Coins" },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void A_coin_keeps_the_level_huds_gap_to_its_number(int scene, string? panel, string coin, string number)
    {
        // Measured from the level itself and not written as a constant, so a change to that HUD
        // moves the target for all the rows.
        var expected = GapPerFontSize(GameScenes.FirstLevel, null, "CoinsIcon", "Coins");

        Assert.Equal(expected, GapPerFontSize(scene, panel, coin, number), 0.02f);
    }

    private static float GapPerFontSize(int scene, string? panel, string coin, string number)
    {
        using var harness = new SceneHarness().Load(scene).Step(2);
        if (panel is not null) MenuSceneTests.Click(harness, panel);
        var icon = Resolve(harness, coin).GetComponent<UiRect>()!;
        var numberObject = Resolve(harness, number);
        var label = numberObject.GetComponent<Label>()!;
        // Screen size over layout size gives the scale. An icon 40 wide shown at 80 has scale 2; a
        // screen gap of 12 is then 6 layout units, and with font size 24 the result is 0.25.
        var scale = icon.ScreenRect.Size.X / icon.Size.X;
        var gap = numberObject.GetComponent<UiRect>()!.ScreenRect.Min.X - icon.ScreenRect.Max.X;
        return gap / scale / label.FontSize;
    }

    /// <summary>The first name is any live object's; "..", then the names under it, walk from there.</summary>
    private static GameObject Resolve(SceneHarness harness, string path)
    {
        var steps = path.Split('/');
        var node = harness.World.Objects.First(o => o.Name == steps[0] && o.ActiveInHierarchy);
        foreach (var step in steps.Skip(1))
            node = step == ".." ? node.Parent! : node.FindChild(step)!;
        return node;
    }
}
