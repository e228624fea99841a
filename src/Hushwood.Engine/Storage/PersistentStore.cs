using System.Runtime.InteropServices;
using Hushwood.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Hushwood.Engine.Storage;

/// <summary>
/// The key-value store that keeps the game's state across scenes and runs. Reads and writes go
/// to memory; <see cref="Flush"/> makes the changes since the last flush durable in one
/// transaction. Never throws into the game: a damaged file is replaced by a fresh one, and an
/// unwritable one leaves the values in memory. Used from the main thread only.
/// </summary>
public sealed class PersistentStore : IDisposable
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private readonly EngineLog? _log;
    private PrefsDatabase? _database;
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
    /// A damaged file is moved aside and replaced; when nothing can be written there the store
    /// lives in memory only (<see cref="DatabasePath"/> is then null). Each case logs one line.
    /// </summary>
    public static PersistentStore Open(string databasePath, EngineLog log)
    {
        var path = Path.GetFullPath(databasePath);
        var values = NewValues();
        var database = OpenOrFallBack(path, values, log);
        return new PersistentStore(values, database, database is null ? null : path, log);
    }

    /// <summary>The full path of the file behind the store, or null when it lives in memory only.</summary>
    public string? DatabasePath { get; }

    /// <summary>Whether some write has not reached the file yet.</summary>
    public bool HasPendingChanges => _pending.Count > 0;

    /// <summary>The int under <paramref name="key"/>; the default when absent or stored as another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.Int ? value.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; the default when absent or stored as another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.Float ? value.Float : defaultValue;

    /// <summary>The string under <paramref name="key"/>; the default when absent or stored as another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.String ? value.String! : defaultValue;

    /// <summary>Raised after every write, with its key, even when the value did not change: lets a test follow the order of writes.</summary>
    public event Action<string>? Written;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    /// <summary>
    /// Writes every pending change in one transaction. Does nothing when nothing changed. On
    /// failure the changes stay pending for the next call and one line is logged.
    /// </summary>
    public void Flush()
    {
        if (_pending.Count == 0) return;
        if (_database is null)
        {
            _pending.Clear();
            return;
        }
        try
        {
            _database.Write(_values, _pending);
            _pending.Clear();
            ReportWritesWork();
        }
        catch (SqliteException error)
        {
            ReportWriteFailure(error);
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
        Flush();
        _database?.Dispose();
        _database = null;
    }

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

    private void ReportWriteFailure(SqliteException error)
    {
        // Flush runs every frame: say it once per run of failures, not once per frame.
        if (_writesFailing) return;
        _writesFailing = true;
        _log?.Error($"could not write the save database ({error.Message}); changes are kept and retried");
    }

    private void ReportWritesWork()
    {
        if (!_writesFailing) return;
        _writesFailing = false;
        _log?.Info("save database written again");
    }

    private static Dictionary<string, StoredValue> NewValues() => new(StringComparer.Ordinal);

    private static PrefsDatabase? OpenOrFallBack(string path, Dictionary<string, StoredValue> values, EngineLog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return OpenOrReplaceDamaged(path, values, log);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            log.Error($"cannot use the save database {path} ({error.Message}); progress is kept in memory only");
            return null;
        }
    }

    private static PrefsDatabase OpenOrReplaceDamaged(string path, Dictionary<string, StoredValue> values, EngineLog log)
    {
        try
        {
            return PrefsDatabase.Open(path, values);
        }
        catch (SqliteException error) when (PrefsDatabase.IsDamage(error))
        {
            values.Clear();
            // A pooled handle would keep the damaged file open under its old name.
            SqliteConnection.ClearAllPools();
            var aside = DamagedDatabaseFiles.MoveAside(path, DateTime.UtcNow);
            log.Warning($"save database was damaged ({error.Message}); moved it to {Path.GetFileName(aside)} and started afresh");
            return PrefsDatabase.Open(path, values);
        }
    }
}
