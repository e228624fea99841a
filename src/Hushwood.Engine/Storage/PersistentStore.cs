using System.Runtime.InteropServices;
using Hushwood.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Hushwood.Engine.Storage;

/// <summary>
/// The key-value store that keeps the game's state across scenes and runs. Reads and writes go
/// to memory; <see cref="Flush"/> makes the changes since the last flush durable in one
/// transaction. Never throws into the game: a damaged file is replaced by a fresh one; a file
/// that cannot be written (locked by another program, a read-only folder, a full disk) is read
/// for what it holds and retried in the background until the changes reach it. Used from the
/// main thread only.
/// </summary>
public sealed class PersistentStore : IDisposable
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private readonly EngineLog? _log;
    private PrefsDatabase? _database;
    private string? _retryPath;
    private long _nextRetry;
    private bool _writesFailing;

    private PersistentStore(Dictionary<string, StoredValue> values, PrefsDatabase? database, string? databasePath, EngineLog? log)
    {
        _values = values;
        _database = database;
        DatabasePath = databasePath;
        _log = log;
    }

    /// <summary>A store with no file behind it, for tests and headless runs.</summary>
    public static PersistentStore InMemory() => new(NewValues(), null, null, null);

    /// <summary>
    /// Opens the save database at <paramref name="databasePath"/>, creating it and its folder.
    /// A damaged file is moved aside and replaced. A file that exists but cannot be written is
    /// read as it is and retried in the background; when nothing can be read or made there the
    /// store lives in memory only (<see cref="DatabasePath"/> is then null). Each case logs one
    /// line, and every later start-up wait is bounded by a second.
    /// </summary>
    public static PersistentStore Open(string databasePath, EngineLog log)
    {
        var path = Path.GetFullPath(databasePath);
        var values = NewValues();
        var unreadable = new List<string>();
        PersistentStore store;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            store = new PersistentStore(values, OpenOrReplaceDamaged(path, values, unreadable, log), path, log);
        }
        catch (Exception error) when (IsUnreachable(error))
        {
            store = OpenWithoutWriting(path, values, unreadable, error, log);
        }
        foreach (var key in unreadable)
            log.Warning($"saved key '{key}' holds a value of another type than its own, left as it is; its readers get their default until it is written again");
        return store;
    }

    /// <summary>The most the journal beside the file may grow to between its foldings into the file.</summary>
    public const long JournalLimitBytes = 256 * 1024;

    /// <summary>The full path of the file behind the store, or null when it lives in memory only.</summary>
    public string? DatabasePath { get; }

    /// <summary>Whether some write has not reached the file yet.</summary>
    public bool HasPendingChanges => _pending.Count > 0;

    /// <summary>
    /// True while progress is not reaching the save file: it could not be opened for writing, a
    /// write failed, or the store had to fall back to memory. The game tells the player.
    /// </summary>
    public bool SaveTrouble { get; private set; }

    /// <summary>How long to wait between attempts to reopen a file that could not be written.</summary>
    public TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>The int under <paramref name="key"/>; the default when absent or stored as another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredValueKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; the default when absent or stored as another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredValueKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The string under <paramref name="key"/>; the default when absent or stored as another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredValueKind.String, out var value) ? value.String! : defaultValue;

    /// <summary>Raised after every write, with its key, even when the value did not change: lets a test follow the order of writes.</summary>
    public event Action<string>? Written;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    /// <summary>
    /// Writes every pending change in one transaction. Does nothing when nothing changed. On
    /// failure the changes stay pending for the next call and one line is logged. A file that
    /// could not be opened for writing is tried again every <see cref="RetryInterval"/>.
    /// </summary>
    public void Flush()
    {
        if (_pending.Count == 0) return;
        if (_database is null && !TryReconnect())
        {
            if (_retryPath is null) _pending.Clear();
            return;
        }
        try
        {
            _database!.Write(_values, _pending);
            _pending.Clear();
            ReportWritesWork();
        }
        catch (SqliteException error)
        {
            ReportWriteFailure(error);
        }
    }

    /// <summary>Flushes, then folds the journal back into the file so it stays small (scene loads, pause, quit).</summary>
    public void Checkpoint()
    {
        Flush();
        try
        {
            _database?.Checkpoint();
        }
        catch (SqliteException)
        {
            // Busy or full: the journal is folded in at the next chance.
        }
    }

    /// <summary>A copy of every value (boxed int, float or string), ordered by key.</summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var snapshot = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in _values) snapshot.Add(key, value.Boxed());
        return snapshot;
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose()
    {
        Checkpoint();
        _database?.Dispose();
        _database = null;
        _retryPath = null;
    }

    private bool TryGet(string key, StoredValueKind kind, out StoredValue value) =>
        _values.TryGetValue(key, out value) && value.Kind == kind;

    private void Set(string key, StoredValue value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (!existed || !slot.SameAs(value))
        {
            slot = value;
            _pending.Add(key);
        }
        Written?.Invoke(key);
    }

    /// <summary>Reopens a file that could not be written, at most once per retry interval; its differences from memory become pending.</summary>
    private bool TryReconnect()
    {
        if (_retryPath is null || Environment.TickCount64 < _nextRetry) return false;
        _nextRetry = Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds;
        var onFile = NewValues();
        try
        {
            _database = OpenOrReplaceDamaged(_retryPath, onFile, new List<string>(), _log!);
        }
        catch (Exception error) when (IsUnreachable(error))
        {
            return false;
        }
        _retryPath = null;
        // What the game earned meanwhile, and anything the file lost or holds differently.
        foreach (var (key, value) in _values)
        {
            if (!onFile.TryGetValue(key, out var stored) || !stored.SameAs(value)) _pending.Add(key);
        }
        return true;
    }

    private void ReportWriteFailure(SqliteException error)
    {
        SaveTrouble = true;
        // Flush runs every frame: say it once per run of failures, not once per frame.
        if (_writesFailing) return;
        _writesFailing = true;
        _log?.Error($"could not write the save database ({error.Message}); progress is not being saved, changes are kept and retried");
    }

    private void ReportWritesWork()
    {
        if (!SaveTrouble) return;
        SaveTrouble = false;
        _writesFailing = false;
        _log?.Info("save database written again");
    }

    private static Dictionary<string, StoredValue> NewValues() => new(StringComparer.Ordinal);

    private static bool IsUnreachable(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>
    /// The file exists but cannot be written: read what it holds, so the player sees their
    /// progress, and retry writing later. When it cannot even be read, memory only.
    /// </summary>
    private static PersistentStore OpenWithoutWriting(string path, Dictionary<string, StoredValue> values, List<string> unreadable, Exception error, EngineLog log)
    {
        values.Clear();
        unreadable.Clear();
        if (File.Exists(path))
        {
            try
            {
                PrefsDatabase.ReadOnly(path, values, unreadable);
                log.Error($"cannot write the save database {OneLine.Of(path)} ({error.Message}); playing on with what it holds, progress is not being saved and writing is retried");
                return new PersistentStore(values, null, path, log) { _retryPath = path, SaveTrouble = true };
            }
            catch (Exception readError) when (IsUnreachable(readError))
            {
                // A damaged file that cannot be moved aside holds nothing to keep: start afresh, and
                // the retry moves it aside once the folder can be written.
                if (readError is SqliteException damage && PrefsDatabase.IsDamage(damage))
                {
                    values.Clear();
                    unreadable.Clear();
                    log.Error($"save database {OneLine.Of(path)} is damaged and cannot be moved aside ({error.Message}); starting afresh, progress is not being saved and writing is retried");
                    return new PersistentStore(values, null, path, log) { _retryPath = path, SaveTrouble = true };
                }
                values.Clear();
                unreadable.Clear();
            }
        }
        log.Error($"cannot use the save database {OneLine.Of(path)} ({error.Message}); progress is kept in memory only");
        return new PersistentStore(values, null, null, log) { SaveTrouble = true };
    }

    private static PrefsDatabase OpenOrReplaceDamaged(string path, Dictionary<string, StoredValue> values, List<string> unreadable, EngineLog log)
    {
        try
        {
            return PrefsDatabase.Open(path, values, unreadable);
        }
        catch (SqliteException error) when (PrefsDatabase.IsDamage(error))
        {
            values.Clear();
            unreadable.Clear();
            // A pooled handle would keep the damaged file open under its old name.
            SqliteConnection.ClearAllPools();
            var aside = DamagedDatabaseFiles.MoveAside(path, DateTime.UtcNow);
            log.Warning($"save database was damaged ({error.Message}); moved it to {Path.GetFileName(aside)} and started afresh");
            return PrefsDatabase.Open(path, values, unreadable);
        }
    }
}
