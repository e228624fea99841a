using Hushwood.Desktop.Ads;
using Hushwood.Desktop.Links;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Game.Content;

namespace Hushwood.Desktop.Host;

/// <summary>One run's runtime with its save folder, log file and save database.</summary>
internal sealed class GameSession : IDisposable
{
    private GameSession(string saveFolder, EngineLog log, GameRuntime runtime)
    {
        SaveFolder = saveFolder;
        Log = log;
        Runtime = runtime;
    }

    public string SaveFolder { get; }

    public EngineLog Log { get; }

    public GameRuntime Runtime { get; }

    public static GameSession Open(HostOptions options, SceneCatalog catalog)
    {
        var folder = Path.GetFullPath(options.SaveDir ?? SaveLocation.DefaultFolder(Environment.GetEnvironmentVariable));
        Directory.CreateDirectory(folder);
        var log = new EngineLog();
        log.AttachFile(Path.Combine(folder, SaveLocation.LogFile));
        var store = PersistentStore.Open(Path.Combine(folder, SaveLocation.DatabaseFile), log);
        var runtime = new GameRuntime(new RuntimeOptions(catalog) { Store = store, Log = log, Seed = options.EffectiveSeed });
        runtime.Ads = DesktopAdService.ForBuild(runtime);
        runtime.Platform.SystemLanguage = SystemLanguageProbe.Read(Environment.GetEnvironmentVariable);
        var links = new LinkOpener(log);
        runtime.Platform.OpenUrl = address => links.Open(address);
        runtime.Platform.Links = OutsideLinks.Resolve(Environment.GetEnvironmentVariable);
        GameContent.Install(runtime);
        log.Info($"save folder {folder}");
        return new GameSession(folder, log, runtime);
    }

    /// <summary>Flushes and closes the store, then the log.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Log.Dispose();
    }
}
