using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Ads;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Localisation;
using Hushwood.Game.Shop;
using Hushwood.Game.Shop.Helpers;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// The shop: five upgrade lines (each level a button with its price and, under it, what it does),
/// each line's indicator of the level bought, the balance, the 300-coin double-coins unlock, three
/// goods for the cabin behind the menu, and the not-enough-coins panel.
/// </summary>
internal static class ShopPanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private const float RowTop = 330f;
    private const float RowPitch = 150f;
    private const float RowWidth = 1760f;
    // Columns wide enough for the smallest window's readable text: the line's name and level,
    // four level cells whose effect is one short line, and the unlock and the goods on the right.
    private const float NameColumn = -760f;
    private const float NameWidth = 240f;
    private const float CellWidth = 240f;
    private const float CellPitch = 250f;
    private const float FirstCell = -500f;
    private const float SideColumn = 650f;

    /// <summary>One upgrade line: its name, the text id stem of its levels' effects, and the purchases of levels 1 to 4 (null where not sold).</summary>
    private readonly record struct Line(string Name, string TextStem, Action?[] Purchases, IReadOnlyList<int> Prices);

    /// <summary>Builds the shop; the balance it spends shows on the menu's own balance, over the panel.</summary>
    public static MenuPanel Build(MenuPanels panels, GameRuntime runtime, Magaz goods, RewMoney freeCoins, GameObject[] cabinGoods)
    {
        var panel = panels.Add("ShopPanel", "menu_shop", new Vector2(1840f, 1040f));
        var box = panel.Box;

        var content = UiRect.Create(box, "ShopContent", Centre, Vector2.Zero, new Vector2(1840f, 1040f)).GameObject;
        var purchase = panel.Root.AddComponent(new AudioSource { Clip = runtime.Resources.Load<AudioClip>(GameSounds.Coin) });
        var shop = panel.Root.AddComponent(new Magazw { menu = content, aud = purchase });
        Line[] lines =
        [
            new("shop_flashlight", "shop_fl", [null, shop.pokupka_fonar_lvl2, shop.pokupka_fonar_lvl3, shop.pokupka_fonar_lvl4], MenuLayout.FlashlightPrices),
            new("shop_double_coins", "shop_dc", [shop.pokupka_dengi_lvl1, shop.pokupka_dengi_lvl2, shop.pokupka_dengi_lvl3, shop.pokupka_dengi_lvl4], MenuLayout.DoubleCoinsPrices),
            new("shop_shield", "shop_sh", [shop.pokupka_shit_lvl1, shop.pokupka_shit_lvl2, shop.pokupka_shit_lvl3, shop.pokupka_shit_lvl4], MenuLayout.ShieldPrices),
            new("shop_super_jump", "shop_sj", [shop.pokupka_przhok_lvl1, shop.pokupka_przhok_lvl2, shop.pokupka_przhok_lvl3, shop.pokupka_przhok_lvl4], MenuLayout.SuperJumpPrices),
            new("shop_jetpack", "shop_jp", [shop.pokupka_jat_lvl1, shop.pokupka_jat_lvl2, shop.pokupka_jat_lvl3, shop.pokupka_jat_lvl4], MenuLayout.JetpackPrices),
        ];
        var managers = new LevelManager[lines.Length];
        for (var i = 0; i < lines.Length; i++) managers[i] = BuildLine(content, i, lines[i]);
        (shop.f_manger, shop.d_manger, shop.sh_manger, shop.p_manger, shop.r_manger) = (managers[0], managers[1], managers[2], managers[3], managers[4]);
        panel.Root.AddComponent(new SaveMagazine { massive = managers });

        BuildUnlock(content, panel.Root.AddComponent(new buy_money { but = managers[1], shop = shop }));
        goods.shop = shop;
        BuildGoods(content, goods, cabinGoods, () => panels.Close(panel));
        BuildShortPanel(panel.Root, shop, freeCoins);
        return panel;
    }

    private static LevelManager BuildLine(GameObject content, int index, Line line)
    {
        var y = RowTop - RowPitch * index;
        var row = UiRect.Create(content, $"Line{index}", Centre, new Vector2(0f, y), new Vector2(RowWidth, RowPitch - 10f)).GameObject;
        var name = UiKit.Text(row, "Name", line.Name, Centre, new Vector2(NameColumn, 40f), new Vector2(NameWidth, 44f), 28f);
        name.HorizontalAlignment = HorizontalAlignment.Left;

        // The indicator: one label a level, only the level bought showing.
        var marks = new GameObject[5];
        for (var level = 0; level < marks.Length; level++)
        {
            var id = level == 0 ? (index == 0 ? "shop_owned_base" : "shop_owned_none") : $"shop_owned_{level}";
            // Two lines' room, which the smallest window's readable size needs.
            var mark = UiKit.Text(row, $"Owned{level}", id, Centre, new Vector2(NameColumn, -27f), new Vector2(NameWidth, 86f), 22f);
            mark.HorizontalAlignment = HorizontalAlignment.Left;
            mark.VerticalAlignment = VerticalAlignment.Top;
            mark.WordWrap = true;
            mark.Color = level == 0 ? UiPalette.DimText : UiPalette.Coin;
            marks[level] = mark.GameObject;
            mark.GameObject.SetActive(level == 0);
        }
        var manager = row.AddComponent(new LevelManager { m_b = marks });

        for (var level = 1; level <= 4; level++)
        {
            var x = FirstCell + CellPitch * (level - 1);
            var buy = line.Purchases[level - 1];
            // A level the line does not sell (the flashlight's first) says what comes with the game.
            var effect = UiKit.Text(row, $"Effect{level}", $"{line.TextStem}_{level}", Centre, new Vector2(x, buy is null ? 0f : -42f), new Vector2(CellPitch, buy is null ? 120f : 56f), 21f);
            effect.WordWrap = true;
            effect.Color = UiPalette.DimText;
            if (buy is null) continue;
            var button = UiKit.TextButton(row, $"Buy{index}_{level}", $"shop_level_{level}", Centre, new Vector2(x, 26f), new Vector2(CellWidth, 76f), buy);
            TopCaption(button);
            UiKit.Coins(button.GameObject, "Price", line.Prices[level - 1], new Vector2(0.5f, 0.26f), Vector2.Zero, 24f);
        }
        return manager;
    }

    private static void BuildUnlock(GameObject content, buy_money unlock)
    {
        var heading = UiKit.Text(content, "UnlockHeading", "shop_unlock_heading", Centre, new Vector2(SideColumn, 390f), new Vector2(460f, 44f), 30f);
        heading.Color = UiPalette.Accent;
        var button = UiKit.TextButton(content, "UnlockDoubleCoins", "shop_unlock_coins", Centre, new Vector2(SideColumn, 320f), new Vector2(460f, 80f), unlock.level1);
        TopCaption(button);
        UiKit.Coins(button.GameObject, "Price", MenuLayout.DoubleCoinsUnlockPrice, new Vector2(0.5f, 0.26f), Vector2.Zero, 26f);
    }

    /// <summary>The cabin's goods; "Show" puts a bought one out or away and closes the shop, which would hide the cabin.</summary>
    private static void BuildGoods(GameObject content, Magaz goods, GameObject[] cabinGoods, Action closeShop)
    {
        var heading = UiKit.Text(content, "GoodsHeading", "shop_goods", Centre, new Vector2(SideColumn, 220f), new Vector2(460f, 44f), 30f);
        heading.Color = UiPalette.Accent;
        string[] names = ["shop_good_lantern", "shop_good_fireflies", "shop_good_moon"];
        Action[] buys = [goods.buy1, goods.buy2, goods.buy3];
        var items = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var y = 140f - 140f * i;
            var item = UiRect.Create(content, $"Good{i + 1}", Centre, new Vector2(SideColumn, y), new Vector2(460f, 130f)).GameObject;
            UiKit.Text(item, "Name", names[i], Centre, new Vector2(0f, 36f), new Vector2(460f, 44f), 30f);
            // The price and its Buy button go together once the good is bought, so it is never paid for twice.
            var cost = UiRect.Create(item, "Cost", Centre, new Vector2(-75f, -24f), new Vector2(300f, 62f)).GameObject;
            UiKit.Coins(cost, "Price", MenuLayout.GoodsPrices[i], Centre, new Vector2(-80f, 0f), 28f);
            UiKit.TextButton(cost, $"BuyGood{i + 1}", "shop_buy", Centre, new Vector2(75f, 0f), new Vector2(140f, 62f), buys[i]);
            var decoration = cabinGoods[i];
            var show = UiKit.TextButton(item, $"ShowGood{i + 1}", "shop_good_show", Centre, new Vector2(155f, -24f), new Vector2(150f, 62f), () => decoration.SetActive(!decoration.ActiveSelf)).OnClick(closeShop);
            var good = item.AddComponent(new tovar { butt = show, cost = cost });
            goods.GameObject.AddComponent(new CabinGood { good = good, decoration = decoration });
            items[i] = item;
        }
        (goods.tovar1, goods.tovar2, goods.tovar3) = (items[0], items[1], items[2]);
    }

    /// <summary>
    /// Shown in place of the shop's content when a purchase is refused: why (owned, lower than
    /// owned, locked, or coins short), for short coins a way to earn them, and back. Its veil
    /// covers the whole shop, so the shop's own Back can be neither seen nor pressed under it.
    /// </summary>
    private static void BuildShortPanel(GameObject shopVeil, Magazw shop, RewMoney freeCoins)
    {
        var veil = UiKit.Veil(shopVeil, "NotEnoughCoins", 0.55f).GameObject;
        var box = UiKit.Panel(veil, "Box", Centre, Vector2.Zero, new Vector2(960f, 540f));
        var panel = box.GameObject;
        panel.GetComponent<UiImage>()!.Color = UiPalette.Panel.WithAlpha(0.98f);
        // The reason at the top and OK at the foot; the box shrinks round them when no advice comes between.
        var heading = UiKit.Text(panel, "Heading", Magazw.ShortOfCoins, new Vector2(0.5f, 1f), new Vector2(0f, -75f), new Vector2(880f, 70f), 52f);
        heading.Color = UiPalette.Accent;
        var advice = UiRect.Create(panel, "CoinAdvice", Centre, Vector2.Zero, new Vector2(960f, 540f)).GameObject;
        var notice = UiKit.Text(advice, "Notice", "shop_short_notice", Centre, new Vector2(0f, 95f), new Vector2(840f, 120f), 32f);
        notice.WordWrap = true;
        void Back()
        {
            veil.SetActive(false);
            advice.SetActive(false);
            shop.menu?.SetActive(true);
        }
        UiKit.TextButton(advice, "ShortVideo", "shop_watch_video", Centre, new Vector2(0f, -40f), new Vector2(400f, 90f), () =>
        {
            Back();
            freeCoins.ShowAd();
        });
        UiKit.TextButton(panel, "ShortBack", "shop_short_ok", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(400f, 90f), Back, Key.Escape).IsDefault = true;
        const float withAdvice = 540f, withoutAdvice = 300f;
        advice.AddComponent(new RefusalBoxFit { box = box, withAdvice = withAdvice, withoutAdvice = withoutAdvice });
        advice.SetActive(false);
        // Built hidden, the advice may never have been enabled to be disabled: start the box without it.
        box.Size = box.Size with { Y = withoutAdvice };
        veil.SetActive(false);
        (shop.magaz, shop.texx, shop.reason) = (veil, advice, heading.GameObject.GetComponent<LocalizedText>());
    }

    /// <summary>Moves a button's caption to its upper half, leaving the lower half for the price.</summary>
    private static void TopCaption(Button button)
    {
        var caption = button.GameObject.GetComponentInChildren<Label>()!;
        caption.GameObject.GetComponent<UiRect>()!.Fill(6f);
        caption.VerticalAlignment = VerticalAlignment.Top;
        caption.FontSize = 28f;
    }
}
