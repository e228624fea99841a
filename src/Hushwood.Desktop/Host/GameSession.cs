using Hushwood.Desktop.Ads;
using Hushwood.Desktop.Links;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Game;

namespace Hushwood.Desktop.Host;

/// <summary>One run's runtime with its save folder, the folder's lock, the log file and the save database.</summary>
internal sealed class GameSession : IDisposable
{
    private readonly SaveFolderLock _folderLock;

    private GameSession(string saveFolder, SaveFolderLock folderLock, EngineLog log, GameRuntime runtime)
    {
        SaveFolder = saveFolder;
        _folderLock = folderLock;
        Log = log;
        Runtime = runtime;
    }

    public string SaveFolder { get; }

    public EngineLog Log { get; }

    public GameRuntime Runtime { get; }

    /// <summary>Opens the run's save folder; null, after saying so on <paramref name="errors"/> and in the log, when another running copy has it or it cannot be locked.</summary>
    public static GameSession? Open(HostOptions options, SceneCatalog catalog, TextWriter errors)
    {
        var folder = Path.GetFullPath(options.SaveDir ?? SaveLocation.DefaultFolder(Environment.GetEnvironmentVariable));
        TryCreateFolder(folder);
        var folderLock = SaveFolderLock.TryTake(folder, out var refusal);
        var log = new EngineLog();
        log.HoldUntilHeader(); // written once the window is open, so it can name the GL
        log.AttachFile(Path.Combine(folder, SaveLocation.LogFile), rotates: folderLock is not null);
        var named = OneLine.Of(folder);
        if (folderLock is null)
        {
            log.WriteHeader(LogHeader.Line(null, null, null, DateTimeOffset.Now));
            var message = refusal.Length == 0
                ? $"the save folder {named} is in use by another running copy of the game; close that one first, or give this one its own --save-dir"
                : $"cannot lock the save folder {named}: its lock file {SaveFolderLock.FileName} cannot be opened ({OneLine.Of(refusal)}); the game does not run unlocked on a folder it writes to; remove that file or give this copy its own --save-dir";
            log.Error(message);
            errors.WriteLine($"Hushwood: {message}");
            log.Dispose();
            return null;
        }
        if (!folderLock.Held) log.Warning($"cannot lock the save folder {named}; it is not writable, so nothing is saved there");
        var store = PersistentStore.Open(Path.Combine(folder, SaveLocation.DatabaseFile), log);
        var runtime = new GameRuntime(new RuntimeOptions(catalog) { Store = store, Log = log, Seed = options.EffectiveSeed });
        runtime.Ads = DesktopAdService.ForBuild(runtime);
        runtime.Platform.SystemLanguage = SystemLanguageProbe.Read(Environment.GetEnvironmentVariable);
        var links = new LinkOpener(log, failed: runtime.Platform.ReportLinkFailure);
        runtime.Platform.OpenUrl = address => links.Open(address);
        runtime.Platform.Links = OutsideLinks.Resolve(Environment.GetEnvironmentVariable);
        GameContent.Install(runtime);
        log.Info($"save folder {named}");
        return new GameSession(folder, folderLock, log, runtime);
    }

    /// <summary>Flushes and closes the store, then the log, and lets the folder go last.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Log.Dispose();
        _folderLock.Dispose();
    }

    /// <summary>A folder that cannot be made is left to the store and the log, which both carry on without it.</summary>
    private static void TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Reported by whichever of them fails first.
        }
    }
}
