using System.Text.Json;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>The real executable run headless: what it keeps, and a scripted click.</summary>
public class HeadlessRunTests
{
    [Fact]
    public void ARunDumpsItsSceneFramesAndEverySavedKeyAndKeepsSaveAndLogInTheSaveFolder()
    {
        using var folder = new TempFolder();
        using (var store = PersistentStore.Open(folder.File("save.db"), new EngineLog { EchoToConsole = false }))
        {
            store.SetInt("money", 250);
            store.SetFloat("savesens", 0.75f);
            store.SetString("Lang", "Ru");
            store.Flush();
        }

        var run = GameProcess.Run(["--headless", "--frames", "600", "--save-dir", folder.Path, "--dump-state", folder.File("s.json")]);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var dump = JsonDocument.Parse(File.ReadAllText(folder.File("s.json")));
        var root = dump.RootElement;
        Assert.Equal(0, root.GetProperty("scene").GetInt32());
        Assert.Equal(600, root.GetProperty("frames").GetInt32());
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        var saved = root.GetProperty("store");
        Assert.Equal(250, saved.GetProperty("money").GetInt32());
        Assert.Equal(0.75f, saved.GetProperty("savesens").GetSingle());
        Assert.Equal("Ru", saved.GetProperty("Lang").GetString());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("tagged").ValueKind);
        Assert.Contains("scene 0 (menu) loaded", File.ReadAllText(folder.File("game.log")));
    }

    [Fact]
    public void AScriptedClickOnAMenuButtonLoadsItsScene()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("script.txt"), "# leave the menu for the runner\n5 click Runner\n");

        var run = GameProcess.Run(["--headless", "--frames", "20", "--save-dir", folder.Path, "--script", folder.File("script.txt"), "--dump-state", folder.File("s.json")]);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var dump = JsonDocument.Parse(File.ReadAllText(folder.File("s.json")));
        Assert.Equal(1, dump.RootElement.GetProperty("scene").GetInt32());
    }
}
