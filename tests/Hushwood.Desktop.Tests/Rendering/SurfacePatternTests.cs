using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>The surface sandbox (build index 104, see its builder) drawn at 1280 × 720 under flat white light.</summary>
[Collection(WindowCollection.Name)]
public class SurfacePatternTests
{
    /// <summary>Each panel's centre on screen: 125 pixels a metre at the panels, eye height at row 360.</summary>
    private static readonly (string Name, int X, int Y)[] Panels =
    [
        ("planks", 465, 109),
        ("plaster", 640, 109),
        ("masonry", 815, 109),
        ("strata", 465, 272),
        ("wallpaper", 640, 272),
        ("rust", 815, 272),
        ("timber", 991, 191),
    ];

    [SkippableFact]
    public void EachPatternDrawsAVariedSurfaceAndTheFarFloorFadesInsteadOfShimmering()
    {
        var reason = VirtualDisplay.Missing();
        Skip.If(reason.Length > 0, reason);
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        var shot = folder.File("surfaces.png");

        var run = GameProcess.Run(["--scene", "104", "--frames", "5", "--fixed-dt", "0.0166667", "--screenshot", shot, "--save-dir", folder.Path, "--width", "1280", "--height", "720"], display.Wrapper);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        var picture = PngPixels.Read(shot);
        foreach (var (name, x, y) in Panels)
        {
            // A flat colour spreads by nothing; the patterns measured 16 to 32.
            var spread = picture.BrightnessSpread(x - 50, y - 50, 100, 100);
            Assert.True(spread > 8, $"{name} is flat: brightness spread {spread:F1}");
        }
        // The plank floor 40 to 60 m off, where a pixel spans many boards: their average, not a speckle.
        var far = picture.Roughness(610, 382, 60, 18);
        Assert.True(far < 3, $"the far floor shimmers: {far:F2} a pixel step");
        // Nearer, the boards' seams and tones still show from pixel to pixel.
        var near = picture.Roughness(400, 640, 480, 40);
        Assert.True(near > 3, $"the near floor is flat: {near:F2} a pixel step");
    }
}
