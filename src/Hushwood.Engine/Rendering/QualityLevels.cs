namespace Hushwood.Engine.Rendering;

/// <summary>
/// The graphics quality levels, low to high: the one table the settings offer and the renderer
/// draws by. High draws everything at full size. Medium, measured at about 60 to 65 % of high's
/// cost, draws the scene at three quarters of the window with three lamps an object and a coarser
/// glow, and leaves edge smoothing to the scaling up (it cost a quarter of medium's frame), keeping
/// the grain and split colour that make the night look. Low draws half the window with three
/// lamps (fewer loses the runner's own lantern on the road) and only the cheap effects: eye
/// adaptation, one tiny pass, measured at about 6 % of low's frame, stays off there.
/// </summary>
public static class QualityLevels
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    public static IReadOnlyList<QualityLevel> All { get; } =
    [
        new(RenderScale: 0.5f, LightsPerObject: 3, BloomDivisor: 0, Antialiasing: false, Grain: false, ChromaticAberration: false, EyeAdaptation: false),
        new(RenderScale: 0.75f, LightsPerObject: 3, BloomDivisor: 16, Antialiasing: false, Grain: true, ChromaticAberration: true, EyeAdaptation: true),
        new(RenderScale: 1f, LightsPerObject: 4, BloomDivisor: 8, Antialiasing: true, Grain: true, ChromaticAberration: true, EyeAdaptation: true),
    ];

    /// <summary>Whether <paramref name="level"/> names a row of the table (a saved value may not).</summary>
    public static bool IsKnown(int level) => level >= 0 && level < All.Count;

    /// <summary>The row of <paramref name="level"/>, the nearest one for a value outside the table.</summary>
    public static QualityLevel Of(int level) => All[Math.Clamp(level, 0, All.Count - 1)];
}
