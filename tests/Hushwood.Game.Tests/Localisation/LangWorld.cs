using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Resources;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Tests.Localisation;

/// <summary>A bare runtime whose resources hold the given tables (null leaves one out), with a language controller made in it.</summary>
internal sealed class LangWorld : IDisposable
{
    public LangWorld(string? ru, string? eng, string systemLanguage = "en-US", string? saved = null)
    {
        var resources = new ResourceLibrary();
        if (ru is not null) resources.Register(LangController.RuPath, () => ru);
        if (eng is not null) resources.Register(LangController.EngPath, () => eng);
        Runtime = new GameRuntime(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Resources = resources, Seed = 1 });
        Runtime.Platform.SystemLanguage = systemLanguage;
        if (saved is not null) Runtime.Store.SetString(LangController.SaveKey, saved);
        Controller = Runtime.World.Create("LangController").AddComponent(new LangController());
    }

    public GameRuntime Runtime { get; }

    public LangController Controller { get; }

    /// <summary>The lines the controller logged about its tables.</summary>
    public List<string> TableLog => Runtime.Log.Recent.Where(line => line.Contains("language table")).ToList();

    public void Dispose() => Runtime.Dispose();
}
