using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Shop;

/// <summary>The goods shop: three goods at fixed prices, each bought once and kept.</summary>
public sealed class Magaz : Behaviour
{
    public GameObject? tovar1;
    public GameObject? tovar2;
    public GameObject? tovar3;

    /// <summary>The upgrade shop, whose panel says when the coins are short.</summary>
    public Magazw? shop;

    protected override void OnStart()
    {
        Load(tovar1, "buy1");
        Load(tovar2, "buy2");
        Load(tovar3, "buy3");
    }

    public void buy1() => Buy(tovar1, "buy1", 1500);

    public void buy2() => Buy(tovar2, "buy2", 3500);

    public void buy3() => Buy(tovar3, "buy3", 5000);

    private void Load(GameObject? good, string key)
    {
        if (good?.GetComponent<tovar>() is { } item) item.buy = Runtime.Store.GetInt(key) != 0;
    }

    private void Buy(GameObject? good, string key, int price)
    {
        var item = good?.GetComponent<tovar>();
        if (item is { buy: true }) return; // its price and Buy button are gone once bought
        if (!Magazw.Charge(shop, price)) return;
        if (item is not null) item.buy = true;
        Runtime.Store.SetInt(key, 1);
    }
}
