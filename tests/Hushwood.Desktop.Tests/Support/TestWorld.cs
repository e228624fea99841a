using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Desktop.Tests.Support;

/// <summary>A quiet runtime with an empty catalog, for tests that place objects by hand.</summary>
internal static class TestWorld
{
    public static GameRuntime Create() => new(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false } });

    public static GameObject Place(this GameRuntime runtime, string name, Vector3 position)
    {
        var created = runtime.World.Create(name);
        created.Transform.Position = position;
        return created;
    }
}
