using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Hushwood.Game;
using Hushwood.Game.Common;

namespace Hushwood.Bench;

/// <summary>One headless frame of the main menu with the shop open: layout of every shown widget, the five indicators, the goods, the balance, the volume slider's save.</summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions(GameCatalog.Create()) { Store = PersistentStore.InMemory(), Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        GameContent.Install(_runtime);
        _runtime.Scenes.LoadNow(GameScenes.Menu);
        _runtime.Tick(1f / 60f);
        _runtime.Ui.ClickButton(_runtime.World.FindByName("Shop")!);
        for (var i = 0; i < 60; i++) _runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void ShopFrame() => _runtime.Tick(1f / 60f);
}
