using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Ui;

/// <summary>The game's UI colours: dark translucent panels, pale text, a red accent.</summary>
public static class UiPalette
{
    public static Color Text => new(0.86f, 0.84f, 0.80f);

    public static Color DimText => new(0.56f, 0.54f, 0.52f);

    public static Color Panel => new(0.05f, 0.05f, 0.06f, 0.78f);

    public static Color Control => new(0.11f, 0.10f, 0.11f, 0.82f);

    public static Color ControlPressed => new(0.34f, 0.06f, 0.07f, 0.92f);

    public static Color ControlDisabled => new(0.08f, 0.08f, 0.08f, 0.45f);

    /// <summary>Headings, warnings, the pressed edge: bright enough to read at 4.5 : 1 on the panels and buttons.</summary>
    public static Color Accent => new(0.96f, 0.32f, 0.30f);

    public static Color Edge => new(0.40f, 0.36f, 0.34f, 0.55f);

    /// <summary>Coins and prices.</summary>
    public static Color Coin => new(0.98f, 0.78f, 0.3f);
}
