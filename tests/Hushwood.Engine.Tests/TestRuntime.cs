using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests;

/// <summary>A fresh runtime with an in-memory store and a quiet log.</summary>
internal static class TestRuntime
{
    public static GameRuntime Create(SceneCatalog? catalog = null) =>
        new(new RuntimeOptions(catalog ?? new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
}
