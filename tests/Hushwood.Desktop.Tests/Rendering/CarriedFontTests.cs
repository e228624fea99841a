using Hushwood.Desktop.Tests.Host;
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>
/// The menu read back from a screenshot taken where no font of the system can be reached (empty
/// folders mounted over every font folder, in a mount namespace of the game's own): the game must
/// draw both languages with the font it carries.
/// </summary>
[Collection(WindowCollection.Name)]
public class CarriedFontTests(WindowSkipNotice notice) : IClassFixture<WindowSkipNotice>
{
    /// <summary>Hides the fonts for the command that follows, and refuses to run it if any is still there.</summary>
    private const string HideFonts =
        "for d in /usr/share/fonts /usr/local/share/fonts /etc/fonts /var/cache/fontconfig \"$HOME/.fonts\" \"$HOME/.local/share/fonts\"; do " +
        "if [ -d \"$d\" ]; then mount -t tmpfs none \"$d\" || exit 90; fi; done; " +
        "if [ -n \"$(ls -A /usr/share/fonts)\" ]; then exit 91; fi; exec \"$@\"";

    [SkippableTheory]
    [InlineData("ru_RU.UTF-8", new[] { "Магазин", "Настройки", "Выход", "Язык" })]
    [InlineData("en_US.UTF-8", new[] { "Shop", "Settings", "Quit", "Language" })]
    public void TheMenuReadsInItsLanguageWithNoSystemFont(string locale, string[] words)
    {
        notice.SkipOnFirst(VirtualDisplay.Missing(), MissingTool());
        using var display = VirtualDisplay.Start();
        using var folder = new TempFolder();
        var shot = folder.File("menu.png");
        string[] unshare = Environment.UserName == "root" ? ["unshare", "--mount"] : ["unshare", "--mount", "--map-root-user"];
        var wrapper = unshare.Concat(["sh", "-c", HideFonts, "sh"]).Concat(display.Wrapper).ToList();
        var language = new Dictionary<string, string?> { ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANG"] = locale };

        // Frames of a fixed length: the backdrop (lantern, fireflies) moves with game time, and a
        // loaded machine's long frames would otherwise put a glow behind a word the OCR then misreads.
        var run = GameProcess.Run(["--frames", "30", "--fixed-dt", "0.0166667", "--screenshot", shot, "--save-dir", folder.Path], wrapper, language);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{run.Output}");
        Assert.DoesNotContain("system font", run.Output);
        var text = Read(shot);
        foreach (var word in words) Assert.True(text.Contains(word, StringComparison.Ordinal), $"no \"{word}\" in what the screenshot reads:\n{text}");
    }

    private static string MissingTool()
    {
        if (!OperatingSystem.IsLinux()) return "mount namespaces are Linux only";
        foreach (var tool in new[] { "unshare", "tesseract" })
            if (!VirtualDisplay.OnPath(tool)) return $"no {tool} on this system; install the {(tool == "unshare" ? "util-linux" : "tesseract-ocr and tesseract-ocr-rus")} package to run this test";
        var languages = Ocr.Tesseract("--list-langs");
        return languages.Contains("rus") && languages.Contains("eng") ? "" : "tesseract lacks its Russian or English data; install tesseract-ocr-rus and tesseract-ocr-eng";
    }

    private static string Read(string picture) => Ocr.Tesseract(picture, "-", "-l", "rus+eng");
}
