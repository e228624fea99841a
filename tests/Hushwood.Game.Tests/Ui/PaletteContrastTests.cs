using Hushwood.Engine.Rendering;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Tests.Ui;

/// <summary>
/// Every text colour of the palette reads at 4.5 : 1 or better on every background it is drawn on
/// (the contrast ratio of relative luminances, as the web's accessibility guidelines define it). The
/// translucent panels and buttons are laid over black and over a lamp-lit wall (a quarter grey),
/// the brightest the dark scenes put behind them.
/// </summary>
public class PaletteContrastTests
{
    private const double Needed = 4.5;

    public static TheoryData<string, string> Pairs() => new()
    {
        { nameof(UiPalette.Text), nameof(UiPalette.Panel) },
        { nameof(UiPalette.Text), nameof(UiPalette.Control) },
        { nameof(UiPalette.Text), nameof(UiPalette.ControlPressed) },
        { nameof(UiPalette.DimText), nameof(UiPalette.Panel) },
        { nameof(UiPalette.DimText), nameof(UiPalette.Control) },
        { nameof(UiPalette.Accent), nameof(UiPalette.Panel) },
        { nameof(UiPalette.Accent), nameof(UiPalette.Control) },
        { nameof(UiPalette.Coin), nameof(UiPalette.Panel) },
        { nameof(UiPalette.Coin), nameof(UiPalette.Control) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Text_reads_on_its_background(string text, string background)
    {
        foreach (var behind in new[] { 0f, 0.25f })
        {
            var ground = Over(Colour(background), new Color(behind, behind, behind));
            var ratio = Contrast(Colour(text), ground);
            Assert.True(ratio >= Needed, $"{text} on {background} over a {behind:0.00} grey: {ratio:0.00} : 1");
        }
    }

    [Fact]
    public void The_ratio_is_the_guidelines_own()
    {
        Assert.Equal(21.0, Contrast(Color.White, Color.Black), 2);
        Assert.Equal(1.0, Contrast(new Color(0.5f, 0.5f, 0.5f), new Color(0.5f, 0.5f, 0.5f)), 6);
        // The old accent on the panel read at under 3 : 1.
        Assert.InRange(Contrast(new Color(0.72f, 0.09f, 0.10f), Over(UiPalette.Panel, Color.Black)), 2.9, 3.0);
    }

    private static Color Colour(string name) => (Color)typeof(UiPalette).GetProperty(name)!.GetValue(null)!;

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1f - top.A),
        top.G * top.A + under.G * (1f - top.A),
        top.B * top.A + under.B * (1f - top.A));

    private static double Contrast(Color a, Color b)
    {
        var (light, dark) = (Luminance(a), Luminance(b));
        if (light < dark) (light, dark) = (dark, light);
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
