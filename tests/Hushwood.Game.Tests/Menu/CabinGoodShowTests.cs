/*
 * Checks that pressing Show in the shop toggles a bought good in the cabin and closes the shop
 * panel, reopening the shop before each press.
 */
using Hushwood.Engine.Storage;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Menu;

/// <summary>"Show" on a bought good must let the player see the cabin: the full-screen shop closes.</summary>
[Collection(RunnerStatics.Name)]
public class CabinGoodShowTests
{
    [Fact]
    public void Show_puts_the_moon_out_or_away_and_closes_the_shop()
    {
        var store = PersistentStore.InMemory();
        // Saved before the menu loads, so the good counts as bought and its Show button can be
        // clicked.
        store.SetInt("buy3", 1);
        using var harness = new SceneHarness(store: store).Load(GameScenes.Menu).Step(3);
        var moon = harness.Find("BloodMoon");
        Assert.True(moon.ActiveSelf);

        // The moon starts out visible, so the first press hides it and the second brings it back.
        foreach (var shown in new[] { false, true })
        {
            harness.Runtime.Ui.ClickButton(harness.Find("Shop"));
            harness.Step();
            Assert.True(harness.Find("ShopPanel").ActiveSelf);
            harness.Runtime.Ui.ClickButton(harness.Find("ShowGood3"));
            harness.Step();

            Assert.Equal(shown, moon.ActiveSelf);
            Assert.False(harness.Find("ShopPanel").ActiveSelf);
        }
    }
}
