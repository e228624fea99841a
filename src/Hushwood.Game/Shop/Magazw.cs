using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.Shop.Helpers;

namespace Hushwood.Game.Shop;

/// <summary>
/// The upgrade shop: the flashlight's levels 2 to 4 and four levels of each runner bonus, bought
/// with coins. A purchase charges, shows the level on its line's indicator, moves the line's
/// markers, writes the level keys (lowest first), the unlock key for a level 1 and the duration
/// key, then plays the purchase sound. The level owned, a lower one, a bonus's higher level before
/// its level 1, and a short balance are refused on the refusal panel, saying which.
/// </summary>
public sealed class Magazw : Behaviour
{
    /// <summary>Flashlight markers of levels 2, 3, 4.</summary>
    public bool[] fonar = new bool[3];

    /// <summary>Double-coins markers of levels 1 to 4; <see cref="shit"/>, <see cref="pryg"/> and <see cref="jatp"/> likewise.</summary>
    public bool[] money = new bool[4];
    public bool[] shit = new bool[4];
    public bool[] pryg = new bool[4];
    public bool[] jatp = new bool[4];
    public LevelManager? f_manger;
    public LevelManager? d_manger;
    public LevelManager? sh_manger;
    public LevelManager? p_manger;
    public LevelManager? r_manger;
    public float fdlit;
    public float mdlit;
    public float shdlit;
    public float pdlit;
    public float rdlit;
    public GameObject? menu;
    public GameObject? magaz;
    public GameObject? texx;
    public AudioSource? aud;

    /// <summary>The refusal panel's heading, which says why.</summary>
    public LocalizedText? reason;

    public const string ShortOfCoins = "shop_short_heading";
    public const string AlreadyOwned = "shop_refuse_owned";
    public const string LowerThanOwned = "shop_refuse_lower";
    public const string StillLocked = "shop_refuse_locked";

    private enum Line { Flashlight, DoubleCoins, Shield, SuperJump, Jetpack }

    /// <summary>Levels 1 to 4 of each line, in coins; the flashlight's first level comes with the game.</summary>
    public static IReadOnlyList<int> FlashlightPrices { get; } = [0, 15, 30, 50];
    public static IReadOnlyList<int> DoubleCoinsPrices { get; } = [100, 50, 70, 100];
    public static IReadOnlyList<int> ShieldPrices { get; } = [300, 100, 200, 300];
    public static IReadOnlyList<int> SuperJumpPrices { get; } = [500, 300, 400, 500];
    public static IReadOnlyList<int> JetpackPrices { get; } = [800, 500, 600, 800];

    public void pokupka_fonar_lvl2() => Buy(Line.Flashlight, 2, 0.5f);
    public void pokupka_fonar_lvl3() => Buy(Line.Flashlight, 3, 1f);
    public void pokupka_fonar_lvl4() => Buy(Line.Flashlight, 4, 2f);
    public void pokupka_dengi_lvl1() => Buy(Line.DoubleCoins, 1, 0.003f);
    public void pokupka_dengi_lvl2() => Buy(Line.DoubleCoins, 2, 0.002f);
    public void pokupka_dengi_lvl3() => Buy(Line.DoubleCoins, 3, 0.001f);
    public void pokupka_dengi_lvl4() => Buy(Line.DoubleCoins, 4, 0.0007f);
    public void pokupka_shit_lvl1() => Buy(Line.Shield, 1, 0.007f);
    public void pokupka_shit_lvl2() => Buy(Line.Shield, 2, 0.0055f);
    public void pokupka_shit_lvl3() => Buy(Line.Shield, 3, 0.004f);
    public void pokupka_shit_lvl4() => Buy(Line.Shield, 4, 0.0025f);
    public void pokupka_przhok_lvl1() => Buy(Line.SuperJump, 1, 0.005f);
    public void pokupka_przhok_lvl2() => Buy(Line.SuperJump, 2, 0.003f);
    public void pokupka_przhok_lvl3() => Buy(Line.SuperJump, 3, 0.0015f);
    public void pokupka_przhok_lvl4() => Buy(Line.SuperJump, 4, 0.001f);
    public void pokupka_jat_lvl1() => Buy(Line.Jetpack, 1, 0.008f);
    public void pokupka_jat_lvl2() => Buy(Line.Jetpack, 2, 0.0065f);
    public void pokupka_jat_lvl3() => Buy(Line.Jetpack, 3, 0.0055f);
    public void pokupka_jat_lvl4() => Buy(Line.Jetpack, 4, 0.004f);

    /// <summary>The not-enough-coins panel in place of the shop, with its ways to earn coins.</summary>
    public void donat()
    {
        refuse(ShortOfCoins);
        texx?.SetActive(true);
    }

    /// <summary>The refusal panel in place of the shop, saying why with the text <paramref name="reasonId"/>.</summary>
    public void refuse(string reasonId)
    {
        reason?.ShowTextId(reasonId);
        magaz?.SetActive(true);
        menu?.SetActive(false);
        texx?.SetActive(false);
    }

    /// <summary>Takes <paramref name="price"/> from the balance; a short balance opens <paramref name="shop"/>'s not-enough-coins panel instead and charges nothing.</summary>
    internal static bool Charge(Magazw? shop, int price)
    {
        if (Money.instance is { } wallet && wallet.money >= price)
        {
            wallet.money -= price;
            return true;
        }
        shop?.donat();
        return false;
    }

    /// <summary>Whether the double-coins bonus is unlocked, by its level 1 or the 300-coin offer.</summary>
    internal bool DoubleCoinsUnlocked => Unlocked(Line.DoubleCoins);

    private void Buy(Line line, int level, float duration)
    {
        if (Refusal(line, level) is { } refused)
        {
            refuse(refused);
            return;
        }
        if (!Charge(this, Prices(line)[level - 1])) return;
        Manager(line)?.Select(level);

        // Markers: the bought level set, every lower level the line sells cleared, higher ones kept.
        var lowest = line == Line.Flashlight ? 2 : 1;
        var markers = Markers(line);
        for (var sold = lowest; sold < level; sold++) markers[sold - lowest] = false;
        markers[level - lowest] = true;

        var store = Runtime.Store;
        var prefix = Prefix(line);
        store.SetInt(prefix + lowest, level == lowest ? 1 : 0);
        for (var sold = lowest + 1; sold <= level; sold++) store.SetInt(prefix + sold, markers[sold - lowest] ? 1 : 0);
        if (level == 1) store.SetInt(UnlockKey(line), markers[0] ? 1 : 0);

        SetDuration(line, duration);
        store.SetFloat(DurationKey(line), duration);
        aud?.Play();
    }

    /// <summary>Why <paramref name="level"/> of <paramref name="line"/> cannot be sold, or null when it can.</summary>
    private string? Refusal(Line line, int level)
    {
        // A bonus's level 1 is its unlock; its higher levels wait for it.
        if (line != Line.Flashlight && !Unlocked(line)) return level == 1 ? null : StillLocked;
        var owned = Owned(line);
        if (level == owned) return AlreadyOwned;
        return level < owned ? LowerThanOwned : null;
    }

    /// <summary>The level a line holds: the lowest level key set (what its indicator shows), else 1 for the flashlight and an unlocked bonus, else 0.</summary>
    private int Owned(Line line)
    {
        var lowest = line == Line.Flashlight ? 2 : 1;
        for (var level = lowest; level <= 4; level++)
            if (Runtime.Store.GetInt(Prefix(line) + level) == 1) return level;
        return line == Line.Flashlight || Unlocked(line) ? 1 : 0;
    }

    private bool Unlocked(Line line) => line == Line.Flashlight || Runtime.Store.GetInt(UnlockKey(line)) == 1;

    private static IReadOnlyList<int> Prices(Line line) => line switch
    {
        Line.Flashlight => FlashlightPrices,
        Line.DoubleCoins => DoubleCoinsPrices,
        Line.Shield => ShieldPrices,
        Line.SuperJump => SuperJumpPrices,
        _ => JetpackPrices,
    };

    private LevelManager? Manager(Line line) => line switch
    {
        Line.Flashlight => f_manger,
        Line.DoubleCoins => d_manger,
        Line.Shield => sh_manger,
        Line.SuperJump => p_manger,
        _ => r_manger,
    };

    private bool[] Markers(Line line) => line switch
    {
        Line.Flashlight => fonar,
        Line.DoubleCoins => money,
        Line.Shield => shit,
        Line.SuperJump => pryg,
        _ => jatp,
    };

    private static string Prefix(Line line) => ShopKeys.LevelStems[(int)line];

    private static string UnlockKey(Line line) => ShopKeys.Unlocks[(int)line];

    private static string DurationKey(Line line) => ShopKeys.Durations[(int)line];

    private void SetDuration(Line line, float duration)
    {
        switch (line)
        {
            case Line.Flashlight: fdlit = duration; break;
            case Line.DoubleCoins: mdlit = duration; break;
            case Line.Shield: shdlit = duration; break;
            case Line.SuperJump: pdlit = duration; break;
            default: rdlit = duration; break;
        }
    }
}
