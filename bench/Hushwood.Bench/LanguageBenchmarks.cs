using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Game;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;

namespace Hushwood.Bench;

/// <summary>
/// Texts in the menu: one label's lookup by id, and a language switch that re-labels every label
/// of the main menu, with every panel shown at once so that (nearly) all of them are on screen.
/// </summary>
[MemoryDiagnoser]
public class LanguageBenchmarks
{
    private GameRuntime _runtime = null!;
    private LangController _controller = null!;
    private bool _russian;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions(GameCatalog.Create()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        GameContent.Install(_runtime);
        _runtime.Scenes.LoadNow(GameScenes.Menu);
        var everyLabel = _runtime.World.Objects.Where(o => o.GetComponent<LocalizedText>() is not null).ToList();
        foreach (var label in everyLabel)
            for (var shown = label; shown is not null; shown = shown.Parent) shown.SetActive(true);
        _runtime.Tick(1f / 60f);
        _controller = LangController.instance!;
        var labels = new List<LocalizedText>();
        _runtime.World.FindComponents(labels);
        // A few panels hide themselves when they start (the review prompt); the rest must be up.
        if (labels.Count < everyLabel.Count * 9 / 10) throw new InvalidOperationException($"only {labels.Count} of {everyLabel.Count} labels on screen");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public string Lookup() => _controller.GetText("menu_runner");

    [Benchmark]
    public void SwitchLanguage()
    {
        _russian = !_russian;
        if (_russian) _controller.ChangeLangRUS();
        else _controller.ChangeLangENG();
    }
}
