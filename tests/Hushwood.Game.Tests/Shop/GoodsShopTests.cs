/*
 * Tests the shop that sells three goods, each a tovar component with a use button and a price
 * object. Goods builds them inside a ShopWorld, whose wallet pays, and runs one frame so that
 * earlier purchases load from the store. A purchase writes its key at once; the tests run one more
 * frame before they look at the button and the price.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.Shop;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Shop;

[Collection(RunnerStatics.Name)]
public class GoodsShopTests
{
    [Theory]
    [InlineData(1, 1500, 0)]
    [InlineData(2, 3500, 0)]
    [InlineData(3, 5000, 0)]
    [InlineData(1, 1500, -1)]
    [InlineData(3, 5000, -1)]
    public void A_good_is_bought_for_its_price_and_then_its_button_works_and_its_price_hides(int good, int price, int spare)
    {
        using var shop = new ShopWorld(coins: price + spare);
        var (goods, magaz) = Goods(shop);

        // The method name is built from the good's number, so renaming buy1, buy2 or buy3 fails
        // only when the test runs.
        var writes = shop.Writes(() => typeof(Magaz).GetMethod($"buy{good}")!.Invoke(magaz, null));
        shop.World.Frames(1);

        var bought = spare >= 0;
        var item = goods[good - 1];
        Assert.Equal(bought, item.buy);
        Assert.Equal(bought ? [$"buy{good}=1"] : [], writes);
        Assert.Equal(bought ? 0 : price + spare, shop.Wallet.money);
        Assert.Equal(bought, item.butt!.Interactable);
        Assert.Equal(!bought, item.cost!.ActiveSelf);
        // A refusal here is silent: the panel that the upgrade shop opens for missing coins stays
        // closed.
        Assert.False(shop.Short.ActiveSelf);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(7, true)] // any saved value but 0 counts as bought
    [InlineData(0, false)]
    public void Goods_bought_before_are_loaded_when_the_shop_starts(int? saved, bool bought)
    {
        using var store = PersistentStore.InMemory();
        // Null leaves the key unwritten, which must load the same way as a saved 0. The store is
        // filled before the shop exists because loading happens at its start.
        if (saved is { } value) store.SetInt("buy2", value);
        using var shop = new ShopWorld(store: store);

        var (goods, _) = Goods(shop);
        shop.World.Frames(1);

        Assert.Equal(bought, goods[1].buy);
        Assert.Equal(!bought, goods[1].cost!.ActiveSelf);
    }

    private static (tovar[] Goods, Magaz Shop) Goods(ShopWorld shop)
    {
        var objects = new GameObject[3];
        var goods = new tovar[3];
        for (var i = 0; i < 3; i++)
        {
            objects[i] = shop.World.Create($"good{i + 1}");
            var button = shop.World.Create($"use{i + 1}").AddComponent(new Button());
            goods[i] = objects[i].AddComponent(new tovar { butt = button, cost = shop.World.Create($"price{i + 1}") });
        }
        var magaz = shop.World.Add(new Magaz { tovar1 = objects[0], tovar2 = objects[1], tovar3 = objects[2] });
        shop.World.Frames(1);
        return (goods, magaz);
    }
}
