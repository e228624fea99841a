using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hushwood.Engine.Storage;

/// <summary>
/// The save file: one SQLite table <c>prefs(key, type, value)</c> in WAL mode. Only ever bound
/// parameters reach SQL, never a key or a value spliced into the text.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    private const int CorruptErrorCode = 11;
    private const int NotADatabaseErrorCode = 26;
    private const int ReadOnlyErrorCode = 8;
    // Pages the journal may hold before it is folded into the file on its own: a long session
    // without scene loads, or a burst of writes, stays well inside the journal's limit.
    private const int JournalPagesBeforeFolding = 32;
    private static readonly string[] JournalSuffixes = ["-wal", "-journal"];

    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)";

    private const string UpsertText =
        "INSERT INTO prefs(key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _type;
    private readonly SqliteParameter _value;

    private PrefsDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertText;
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Text);
        _value = _upsert.Parameters.Add("$value", SqliteType.Blob); // typed per write
        _upsert.Prepare();
    }

    /// <summary>
    /// Opens (or creates) the file, checks it and reads every row into <paramref name="values"/>.
    /// A damaged file surfaces as a <see cref="SqliteException"/> for which <see cref="IsDamage"/> holds.
    /// </summary>
    public static PrefsDatabase Open(string path, Dictionary<string, StoredValue> values, ICollection<string> unreadable)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            // A file this copy may not write (read-only, immutable) still opens, read-only, and
            // every write would fail: say so now, so it is read for what it holds and retried.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1) throw new SqliteException("the save file is read-only", ReadOnlyErrorCode);
            // Can this copy write at all? Asked without waiting: a file another program holds
            // must not stall the start while the driver retries.
            ExecuteRaw(connection, "BEGIN IMMEDIATE");
            ExecuteRaw(connection, "ROLLBACK");
            Check(connection);
            // Bounded so a nearly full disk is not filled by the journal.
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA journal_size_limit=" + PersistentStore.JournalLimitBytes
                + "; PRAGMA wal_autocheckpoint=" + JournalPagesBeforeFolding + "; " + CreateTable);
            ReadRows(connection, values, unreadable);
            return new PrefsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every row of a file this copy cannot write, without changing it. A file that cannot
    /// even be read in place (held exclusively by another program, or a journal that needs a
    /// recovery the folder does not allow) is read from a copy of it and its journal.
    /// </summary>
    public static void ReadOnly(string path, Dictionary<string, StoredValue> values, ICollection<string> unreadable)
    {
        try
        {
            ReadFile(path, SqliteOpenMode.ReadOnly, values, unreadable);
        }
        catch (SqliteException error) when (!IsDamage(error))
        {
            values.Clear();
            unreadable.Clear();
            ReadCopy(path, values, unreadable);
        }
    }

    /// <summary>Folds the journal into the file and cuts the journal back; skipped without waiting when busy.</summary>
    public void Checkpoint() => ExecuteRaw(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>Whether the error means the file itself is broken, as opposed to unreachable.</summary>
    public static bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is CorruptErrorCode or NotADatabaseErrorCode;

    /// <summary>Writes the named entries in one transaction; on failure nothing of it is kept.</summary>
    public void Write(Dictionary<string, StoredValue> values, HashSet<string> keys)
    {
        // Begun directly rather than through the driver, whose busy retry loop would stall the
        // frame for a second or more while another process holds the file.
        ExecuteRaw("BEGIN IMMEDIATE");
        try
        {
            foreach (var key in keys) Upsert(key, values[key]);
            ExecuteRaw("COMMIT");
        }
        catch
        {
            // Ignored result: after some errors SQLite has rolled back on its own already.
            raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }

    private void Upsert(string key, StoredValue value)
    {
        _key.Value = key;
        _type.Value = value.TypeName;
        _value.SqliteType = value.Kind switch
        {
            StoredValueKind.Int => SqliteType.Integer,
            StoredValueKind.Float => SqliteType.Real,
            _ => SqliteType.Text,
        };
        _value.Value = DatabaseValue(value);
        _upsert.ExecuteNonQuery();
    }

    // SQLite has no NaN (the driver refuses it); it is kept as NULL and read back as NaN.
    private static object DatabaseValue(StoredValue value) =>
        value.Kind == StoredValueKind.Float && float.IsNaN(value.Float) ? DBNull.Value : value.Boxed();

    private void ExecuteRaw(string sql) => ExecuteRaw(_connection, sql);

    /// <summary>Runs without the driver's busy retries: a busy file answers at once.</summary>
    private static void ExecuteRaw(SqliteConnection connection, string sql)
    {
        var handle = connection.Handle;
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(handle, sql), handle);
    }

    /// <summary>Whether the file passes the check and holds the prefs table; a damaged one throws.</summary>
    private static bool Check(SqliteConnection connection)
    {
        // The first real statement is the check: ordinary queries pass over a scribbled page.
        if (!PassesQuickCheck(connection)) throw Damaged("integrity check failed");
        // Checked before anything is written, so a file moved aside stays as it was found.
        return TableShape(connection) switch
        {
            TablePresence.Usable => true,
            TablePresence.Absent => false,
            _ => throw Damaged("prefs table has an unexpected shape"),
        };
    }

    private static void ReadFile(string path, SqliteOpenMode mode, Dictionary<string, StoredValue> values, ICollection<string> unreadable)
    {
        using var connection = new SqliteConnection(ConnectionString(path, mode));
        connection.Open();
        ExecuteRaw(connection, "SELECT count(*) FROM sqlite_master");
        if (Check(connection)) ReadRows(connection, values, unreadable);
    }

    private static void ReadCopy(string path, Dictionary<string, StoredValue> values, ICollection<string> unreadable)
    {
        var folder = Directory.CreateTempSubdirectory("hushwood-save-").FullName;
        try
        {
            var copy = Path.Combine(folder, Path.GetFileName(path));
            File.Copy(path, copy);
            foreach (var suffix in JournalSuffixes)
            {
                if (File.Exists(path + suffix)) File.Copy(path + suffix, copy + suffix);
            }
            // Read-write, so SQLite may replay or roll back the copied journal into the copy.
            ReadFile(copy, SqliteOpenMode.ReadWrite, values, unreadable);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // One long-lived connection; closing it must really release the file.
        Pooling = false,
        // The driver's own wait for a busy file, in whole seconds; the start never waits longer.
        DefaultTimeout = 1,
    }.ToString();

    private static bool PassesQuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return rows is ["ok"];
    }

    private enum TablePresence
    {
        Absent,
        Usable,
        Foreign,
    }

    /// <summary>No prefs table yet, one with exactly our columns, or something else under that name.</summary>
    private static TablePresence TableShape(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add(reader.GetInt32(1) == 1 ? reader.GetString(0) + "*" : reader.GetString(0));
        return columns switch
        {
            [] => TablePresence.Absent,
            ["key*", "type", "value"] => TablePresence.Usable,
            _ => TablePresence.Foreign,
        };
    }

    private static void ReadRows(SqliteConnection connection, Dictionary<string, StoredValue> values, ICollection<string> unreadable)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // A row this code did not write (null key, unknown type, a value of another type) is
            // left out: its reader gets the default and the next write of that key replaces the row.
            if (reader.IsDBNull(0)) continue;
            var key = reader.GetString(0);
            if (!reader.IsDBNull(1) && Convert(reader.GetString(1), reader.GetValue(2)) is { } value) values[key] = value;
            else unreadable.Add(key);
        }
    }

    private static StoredValue? Convert(string type, object stored) => (type, stored) switch
    {
        ("int", long number) when number is >= int.MinValue and <= int.MaxValue => StoredValue.Of((int)number),
        ("float", double number) => StoredValue.Of((float)number),
        ("float", long number) => StoredValue.Of((float)number),
        // NaN is written as NULL.
        ("float", DBNull) => StoredValue.Of(float.NaN),
        ("string", string text) => StoredValue.Of(text),
        _ => null,
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static SqliteException Damaged(string reason) => new(reason, CorruptErrorCode);
}
