namespace Hushwood.Game.Shop.Helpers;

/// <summary>
/// The shop's saved keys, in the order of its five lines (flashlight, double coins, shield, super
/// jump, jetpack): what buys, restores and loads them reads this one table.
/// </summary>
public static class ShopKeys
{
    /// <summary>Stems of the level keys: stem + 1 to 4 ("sfn2") is set while that level is the one bought.</summary>
    public static IReadOnlyList<string> LevelStems { get; } = ["sfn", "sdn", "ssh", "spr", "srn"];

    /// <summary>The bonus unlocks; the flashlight needs none, so its place is empty.</summary>
    public static IReadOnlyList<string> Unlocks { get; } = ["", "buym", "buysh", "buyp", "buyr"];

    /// <summary>What each line's levels set: the flashlight's battery tick, a bonus charge's drain.</summary>
    public static IReadOnlyList<string> Durations { get; } = ["fup", "dup", "shup", "pup", "rup"];

    /// <summary>The line of the double-coins bonus, which the 300-coin offer unlocks too.</summary>
    public const int DoubleCoins = 1;
}
