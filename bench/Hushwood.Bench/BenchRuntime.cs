using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Hushwood.Game;

namespace Hushwood.Bench;

/// <summary>A quiet headless game with a fresh in-memory store and a fixed seed, a scene loaded.</summary>
internal static class BenchRuntime
{
    public static GameRuntime WithScene(int buildIndex)
    {
        var runtime = new GameRuntime(new RuntimeOptions(GameCatalog.Create()) { Store = PersistentStore.InMemory(), Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        GameContent.Install(runtime);
        runtime.Scenes.LoadNow(buildIndex);
        return runtime;
    }
}
