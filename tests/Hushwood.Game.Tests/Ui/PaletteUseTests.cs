using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Tests.Ui;

/// <summary>
/// The labels a level or a run shows over its dark scene and on its end screens write in a text colour of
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
    [InlineData(GameScenes.Runner, "DeathTitle")]
    [InlineData(GameScenes.Runner, "DeathCause")]
    [InlineData(GameScenes.Runner, "DeathScore")]
    public void The_label_reads_in_a_palette_colour_on_a_palette_panel(int scene, string name)
    {
        using var harness = new SceneHarness().Load(scene).Step(2);
        var label = harness.World.Objects.Single(o => o.Name == name).GetComponent<Label>()!;
        Root(label.GameObject).SetActive(true);
        harness.Step();

        Assert.Contains(label.Color, TextColours);
        var ground = Ground(harness, label)?.Color ?? Color.Black;
        Assert.True(IsAGround(ground), $"{name} is drawn on {ground}, no panel of the palette");
    }

    /// <summary>A panel or control colour of the palette, as opaque as it or more (which only reads better).</summary>
    private static bool IsAGround(Color colour) =>
        Grounds.Any(ground => colour.WithAlpha(ground.A) == ground && colour.A >= ground.A);

    /// <summary>The image drawn last under the middle of the label: what its text is read against.</summary>
    private static UiImage? Ground(SceneHarness harness, Label label)
    {
        var drawn = harness.Runtime.Ui.DrawList;
        var middle = label.Rect.ScreenRect.Center;
        var at = drawn.ToList().IndexOf(label.Rect);
        for (var i = at - 1; i >= 0; i--)
            if (drawn[i].GameObject.GetComponent<UiImage>() is { } image && drawn[i].ScreenRect.Contains(middle)) return image;
        return null;
    }

    private static GameObject Root(GameObject node) => node.Parent is null ? node : Root(node.Parent);
}
