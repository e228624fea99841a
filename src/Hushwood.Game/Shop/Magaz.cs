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

    /// <summary>The porch lantern, the fireflies and the blood moon, in coins.</summary>
    public static IReadOnlyList<int> Prices { get; } = [1500, 3500, 5000];

    protected override void OnStart()
    {
        Load(tovar1, "buy1");
        Load(tovar2, "buy2");
        Load(tovar3, "buy3");
    }

    public void buy1() => Buy(tovar1, "buy1", Prices[0]);

    public void buy2() => Buy(tovar2, "buy2", Prices[1]);

    public void buy3() => Buy(tovar3, "buy3", Prices[2]);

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
