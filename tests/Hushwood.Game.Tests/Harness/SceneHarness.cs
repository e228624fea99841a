using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Resources;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;

namespace Hushwood.Game.Tests.Harness;

/// <summary>
/// Runs the game headless for a test: a fresh runtime with an in-memory store and a quiet log,
/// stepped by whole frames of a fixed length.
/// </summary>
internal sealed class SceneHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;

    // Generated sounds and meshes never change, so every test shares one library and makes them once.
    private static readonly ResourceLibrary SharedResources = new();

    public SceneHarness(SceneCatalog? catalog = null, PersistentStore? store = null)
    {
        Runtime = new GameRuntime(new RuntimeOptions(catalog ?? GameCatalog.Create())
        {
            Store = store ?? PersistentStore.InMemory(),
            Log = new EngineLog { EchoToConsole = false },
            Seed = 1,
            Resources = SharedResources,
        });
        GameContent.Install(Runtime);
    }

    public GameRuntime Runtime { get; }

    public SceneWorld World => Runtime.World;

    /// <summary>Loads a scene now, as the host does at start-up.</summary>
    public SceneHarness Load(int buildIndex)
    {
        SerialScenes.Require();
        Assert.True(Runtime.Scenes.LoadNow(buildIndex), $"scene {buildIndex} failed to load");
        return this;
    }

    public SceneHarness Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(frameTime);
        return this;
    }

    /// <summary>A key pressed for one frame and released the next.</summary>
    public void Press(Engine.Input.Key key)
    {
        Runtime.Input.SetKey(key, true);
        Step();
        Runtime.Input.SetKey(key, false);
        Step();
    }

    /// <summary>The one live object with this name.</summary>
    public GameObject Find(string name) =>
        World.FindByName(name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public T Find<T>() where T : class =>
        World.FindComponent<T>() ?? throw new InvalidOperationException($"no active {typeof(T).Name}");

    public void Dispose() => Runtime.Dispose();
}
