using System.Text.Json;
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>The same script with a fixed frame time gives the same state, run twice side by side.</summary>
public class DeterminismRunTests
{
    [Fact]
    public async Task TheSameScriptWithFixedFrameTimeGivesTheSameStateEveryRun()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), """
            3 pointer down -1 640 360
            4 pointer move -1 700 300
            5 pointer up -1
            8 click Play
            40 click NewGame
            60 key down W
            90 key up W
            """);

        string DumpOfRun(string name)
        {
            var run = GameProcess.Run(["--headless", "--frames", "240", "--fixed-dt", "0.02", "--save-dir", folder.File(name),
                "--script", folder.File("script.txt"), "--dump-state", folder.File(name + ".json")]);
            Assert.True(run.ExitCode == 0, run.Errors);
            return File.ReadAllText(folder.File(name + ".json"));
        }

        // Side by side: the two runs share nothing but the script.
        var dumps = await Task.WhenAll(Task.Run(() => DumpOfRun("first")), Task.Run(() => DumpOfRun("second")));
        var first = dumps[0];
        Assert.Equal(first, dumps[1]);
        using var dump = JsonDocument.Parse(first);
        Assert.NotEqual(0, dump.RootElement.GetProperty("scene").GetInt32()); // the script really took the game somewhere
    }
}
