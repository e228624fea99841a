using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;
using Hushwood.Game.Shop.Helpers;

namespace Hushwood.Game.Shop;

/// <summary>The 300-coin unlock of the double-coins bonus, apart from its upgrade line.</summary>
public sealed class buy_money : Behaviour
{
    public const int Price = 300;

    public LevelManager? but;
    public bool chek1;

    /// <summary>The shop whose refusal panel says why an unlock is not sold.</summary>
    public Magazw? shop;

    public void level1()
    {
        if (shop is { DoubleCoinsUnlocked: true })
        {
            shop.refuse(Magazw.AlreadyOwned);
            return;
        }
        if (!Magazw.Charge(shop, Price)) return;
        but?.Select(1);
        chek1 = true;
        Runtime.Store.SetInt(ShopKeys.Unlocks[ShopKeys.DoubleCoins], 1);
    }
}
