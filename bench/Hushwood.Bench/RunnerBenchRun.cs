using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Game;
using Hushwood.Game.Common;
using Hushwood.Game.Runner;

namespace Hushwood.Bench;

/// <summary>
/// The runner scene headless, past its countdown and tutorial, with the rig held at the top speed
/// the chunk triggers reach and tagged "Floor" so hazards let it through: it runs for as long as
/// a benchmark likes, recycling chunks all the way.
/// </summary>
internal sealed class RunnerBenchRun : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public const float TopSpeed = 0.62499988f;

    private readonly GameObject _body;

    public RunnerBenchRun()
    {
        var store = PersistentStore.InMemory();
        store.SetInt("obuch", 1);
        Runtime = new GameRuntime(new RuntimeOptions(GameCatalog.Create()) { Store = store, Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        GameContent.Install(Runtime);
        Runtime.Scenes.LoadNow(GameScenes.Runner);
        _body = Runtime.World.FindByName("Body")!;
        Rig = Runtime.World.FindComponent<RunCamera>()!;
        Frames(600);
        Rig.speed = TopSpeed;
    }

    public GameRuntime Runtime { get; }

    public RunCamera Rig { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _body.Tag = "Floor"; // a literal: no allocation
            Runtime.Tick(FrameTime);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
