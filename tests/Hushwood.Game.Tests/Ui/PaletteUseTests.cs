using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Tests.Ui;

/// <summary>
/// The labels a level shows over its dark scene and on its end screens write in a text colour of
/// the palette on one of its panels, the pairs whose contrast <see cref="PaletteContrastTests"/> checks.
/// </summary>
[Collection(RunnerStatics.Name)]
public class PaletteUseTests
{
    private static readonly Color[] TextColours = [UiPalette.Text, UiPalette.DimText, UiPalette.Accent, UiPalette.Coin];
    private static readonly Color[] Grounds = [UiPalette.Panel, UiPalette.Control];

    [Theory]
    [InlineData(GameScenes.FirstLevel, "CountdownMinutes")]
    [InlineData(GameScenes.FirstLevel, "CountdownColon")]
    [InlineData(GameScenes.FirstLevel, "CountdownSeconds")]
    [InlineData(GameScenes.FirstLevel, "DeathTitle")]
    [InlineData(GameScenes.FirstLevel, "WinTitle")]
    [InlineData(GameScenes.FirstLevel + 1, "CountdownSeconds")]
    [InlineData(GameScenes.FirstLevel + 1, "DeathTitle")]
    public void The_label_reads_in_a_palette_colour_on_a_palette_panel(int scene, string name)
    {
        using var harness = new SceneHarness().Load(scene).Step(2);
        var label = harness.World.Objects.Single(o => o.Name == name).GetComponent<Label>()!;

        Assert.Contains(label.Color, TextColours);
        Assert.Contains(Ground(label.GameObject)?.Color ?? Color.Black, Grounds);
    }

    /// <summary>The nearest image under the label: itself or an ancestor's.</summary>
    private static UiImage? Ground(GameObject node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<UiImage>() is { } image) return image;
        return null;
    }
}
