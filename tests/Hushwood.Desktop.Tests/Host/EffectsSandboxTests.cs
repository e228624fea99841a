using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>
/// The effects sandbox (build index 105, see its builder) at 1280 × 720, read at known points a
/// moment after its white panel goes out and seconds later: eye adaptation, lens dirt and the user
/// lookup texture each show where they should, so a pass that stops running fails here.
/// </summary>
[Collection(WindowCollection.Name)]
public class EffectsSandboxTests
{
    // The sky is 31 a channel as drawn; where the lamps and the card sit on the screen.
    private const int SkyAsDrawn = 31;
    private static readonly (int X, int Y) Sky = (640, 150);
    private static readonly (int X, int Y) DirtyLamp = (536, 360);
    private static readonly (int X, int Y) CleanLamp = (744, 360);
    private static readonly (int X, int Y) RedCard = (380, 475);

    [SkippableFact]
    public void TheEyeAdaptsToTheDarkOverSecondsTheDirtGlowsOnlyWhereItIsAndTheTableTurnsRedGreen()
    {
        var reason = VirtualDisplay.Missing();
        Skip.If(reason.Length > 0, reason);
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();

        // 0.17 s after the panel went out, and 4 s after.
        var justAfter = Shot(display, folder, 70);
        var adapted = Shot(display, folder, 300);

        Assert.True(justAfter.Brightness(Sky.X, Sky.Y) < SkyAsDrawn - 6, $"still used to the light, the sky is {justAfter.At(Sky.X, Sky.Y)}");
        Assert.True(adapted.Brightness(Sky.X, Sky.Y) > SkyAsDrawn + 10, $"used to the dark, the sky is {adapted.At(Sky.X, Sky.Y)}");
        foreach (var picture in new[] { justAfter, adapted })
        {
            // The same glow on both lamps, but the dirt on the left half of the lens lights up round the left one.
            foreach (var (dx, dy) in new[] { (24, 0), (-24, 0), (0, -24) })
            {
                var dirty = picture.Brightness(DirtyLamp.X + dx, DirtyLamp.Y + dy);
                var clean = picture.Brightness(CleanLamp.X + dx, CleanLamp.Y + dy);
                Assert.True(dirty > clean + 20, $"glow {dx},{dy} from the dirty lamp {dirty:F0}, from the clean one {clean:F0}");
            }
            var (r, g, b) = picture.At(RedCard.X, RedCard.Y);
            Assert.True(g > r + 60 && g > b + 60, $"the red card through the table {(r, g, b)}");
        }
    }

    private static PngPixels Shot(VirtualDisplay display, TempFolder folder, int frames)
    {
        var shot = folder.File($"effects-{frames}.png");
        var run = GameProcess.Run(["--scene", "105", "--frames", frames.ToString(), "--fixed-dt", "0.0166667", "--screenshot", shot, "--save-dir", folder.Path, "--width", "1280", "--height", "720"], display.Wrapper);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        return PngPixels.Read(shot);
    }
}
