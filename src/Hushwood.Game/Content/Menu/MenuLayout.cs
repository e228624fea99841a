using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Shop;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// Everything that places or tunes the night scene behind the main menu, and the prices its shop
/// shows: a clearing in a dark wood, a cabin with one lit window, fog, and the three goods the shop
/// sells for it (a porch lantern, fireflies, a blood moon).
/// </summary>
internal static class MenuLayout
{
    public static readonly Color Ambient = new(0.05f, 0.06f, 0.09f);
    public static readonly Color Fog = new(0.03f, 0.04f, 0.06f);
    public const float FogDensity = 0.032f;

    public static readonly Vector2 GroundSize = new(120, 120);

    public static readonly Vector3 CameraPosition = new(0f, 1.7f, -2f);
    public static readonly Vector3 CameraTarget = new(1.6f, 2.4f, 12f);

    public static readonly Spot Cabin = new("Cabin", new(4.5f, 0f, 13f), -24f);

    public static readonly Lamp Moon = new("Moon", new(-22, 26, -12), new Color(0.5f, 0.58f, 0.85f), 2.2f, 90f);
    public static readonly Lamp WindowGlow = new("WindowGlow", new(4.6f, 1.7f, 10.2f), new Color(1f, 0.55f, 0.25f), 2.4f, 8f);

    // ---- The wood: a fixed ring of pines round the clearing, so the menu looks the same every time ----

    public const int Pines = 46;
    /// <summary>Each pine turns this far (radians) round the clearing from the one before.</summary>
    public const float PineTurn = 2.39996f;
    public const float PineRingRadius = 9f;
    public const float PineRingCentreZ = 10f;
    /// <summary>No pine in front of the cabin, between these x and nearer than this z, so the view to it stays open.</summary>
    public const float ViewLeft = -3f;
    public const float ViewRight = 9f;
    public const float ViewDepth = 18f;

    // ---- The goods the shop sells for the cabin ----

    /// <summary>On the cabin's porch, in the cabin's own coordinates; its light a little in front of it.</summary>
    public static readonly Lamp PorchLantern = new("PorchLantern", new(-2.3f, 2.1f, -2.75f), new Color(1f, 0.62f, 0.3f), 2.2f, 7f);
    public static readonly Vector3 PorchLanternLight = new(0f, 0f, -0.4f);

    public const int Fireflies = 24;
    /// <summary>The fireflies scatter through this box over the clearing in front of the cabin.</summary>
    public static readonly Vector3 FirefliesFrom = new(-3f, 0.5f, 4f);
    public static readonly Vector3 FirefliesSpread = new(9f, 1.8f, 7f);
    public static readonly Lamp SwarmGlow = new("SwarmGlow", new(1f, 1.2f, 7f), new Color(0.6f, 0.9f, 0.35f), 1.2f, 7f);

    /// <summary>Right of the menu's column and under the title, where no button covers it.</summary>
    public static readonly Vector3 BloodMoonDisc = new(15f, 9.5f, 21f);
    public const float BloodMoonRadius = 1.6f;
    public static readonly Lamp BloodMoonLight = new("MoonRed", new(17f, 15f, 16f), new Color(0.9f, 0.15f, 0.1f), 1.6f, 40f);

    // ---- Prices the shop shows, in coins: the ones it charges ----

    /// <summary>Levels 1 to 4 of each upgrade line; the flashlight's first level comes with the game.</summary>
    public static IReadOnlyList<int> FlashlightPrices => Magazw.FlashlightPrices;
    public static IReadOnlyList<int> DoubleCoinsPrices => Magazw.DoubleCoinsPrices;
    public static IReadOnlyList<int> ShieldPrices => Magazw.ShieldPrices;
    public static IReadOnlyList<int> SuperJumpPrices => Magazw.SuperJumpPrices;
    public static IReadOnlyList<int> JetpackPrices => Magazw.JetpackPrices;

    public const int DoubleCoinsUnlockPrice = buy_money.Price;

    /// <summary>The porch lantern, the fireflies and the blood moon.</summary>
    public static IReadOnlyList<int> GoodsPrices => Magaz.Prices;
}
