/*
 * Opens the store on files that SQLite cannot use and checks what it does instead of failing. A
 * damaged file must be renamed with its bytes untouched, reported in one log line and replaced by
 * an empty store that saves normally. A zero-length file counts as a new store, and a place where
 * no file can be created leads to a store in memory. The damage cases build a real save through
 * the store and then cut or overwrite bytes at chosen offsets, so the helpers at the end must
 * leave the whole save in the main file.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hushwood.Engine.Tests.Storage;

public sealed partial class DamagedDatabaseTests : IDisposable
{
    /// <summary>
    /// Offsets into the damaged files are counted in pages of this size, which is SQLite's default.
    /// </summary>
    private const int PageSize = 4096;

    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new() { EchoToConsole = false };

    private string DatabasePath => _folder.Combine("save.db");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each entry builds its file from nothing at the path it receives, because the folder exists
    /// only once the test instance does. The torn file keeps 2 * 4096 + 100 = 8292 bytes, so it
    /// ends inside its third page.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Garbage(3 * PageSize)) },
        { "torn file", path => { WriteManyPages(path); Truncate(path, 2 * PageSize + 100); } },
        { "scribbled page", path => { WriteManyPages(path); Overwrite(path, 3 * PageSize + 1000, Garbage(64)); } },
        // Bytes of a page header that ordinary queries read straight past; only the check sees them.
        { "scribbled free-block pointer", path => { WriteManyPages(path); Overwrite(path, 2 * PageSize + 1, [0xFF, 0xFF]); } },
        { "prefs table of another shape", path => Execute(path, "CREATE TABLE prefs(name TEXT, amount INTEGER)") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_file_is_moved_aside_and_the_store_starts_fresh(string damage, Action<string> makeDamage)
    {
        makeDamage(DatabasePath);
        var damagedBytes = File.ReadAllBytes(DatabasePath);
        // The name carries whole seconds only. A file moved at 10:00:00.9 is stamped 10:00:00,
        // which would fall below an uncut start time of 10:00:00.7.
        var before = TruncateToSeconds(DateTime.UtcNow);

        using (var store = PersistentStore.Open(DatabasePath, _log))
        {
            var after = DateTime.UtcNow;

            Assert.Equal(DatabasePath, store.DatabasePath);
            Assert.Empty(store.Snapshot());
            var aside = Assert.Single(Directory.GetFiles(_folder.FullPath, "save.db.corrupt-*"));
            var stamp = AssertAsideName(Path.GetFileName(aside));
            Assert.InRange(stamp, before, after);
            Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
            Assert.Contains(Path.GetFileName(aside), Assert.Single(_log.Recent));

            // There is no flush here, so finding the value after reopening also shows that
            // disposing the store writes it.
            store.SetInt("money", 3);
        }

        // The second open must accept the fresh file: one log line and one file moved aside, the
        // same counts as before, mean it was not judged damaged again.
        using var reopened = PersistentStore.Open(DatabasePath, _log);
        Assert.Equal(3, reopened.GetInt("money"));
        Assert.Single(_log.Recent);
        Assert.Single(Directory.GetFiles(_folder.FullPath, "save.db.corrupt-*"));
        Assert.False(reopened.HasPendingChanges, damage);
    }

    [Fact]
    public void Zero_length_file_is_an_empty_store_not_a_damaged_one()
    {
        // SQLite itself treats a file of zero bytes as an empty database.
        File.WriteAllBytes(DatabasePath, []);

        using (var store = PersistentStore.Open(DatabasePath, _log))
        {
            Assert.Equal(DatabasePath, store.DatabasePath);
            store.SetString("SaveLang", "Eng");
        }

        using var reopened = PersistentStore.Open(DatabasePath, _log);
        Assert.Equal("Eng", reopened.GetString("SaveLang"));
        Assert.Empty(_log.Recent);
        Assert.Empty(Directory.GetFiles(_folder.FullPath, "*corrupt*"));
    }

    // Each makes a place in the given folder where no database can live and returns its path.
    public static TheoryData<string, Func<string, string>> UnusablePlaces => new()
    {
        { "folder is a file", folder => { File.WriteAllText(Path.Combine(folder, "blocker"), ""); return Path.Combine(folder, "blocker", "save.db"); } },
        { "database is a folder", folder => Directory.CreateDirectory(Path.Combine(folder, "save.db")).FullName },
    };

    [Theory]
    [MemberData(nameof(UnusablePlaces))]
    public void Unusable_place_falls_back_to_memory_with_one_line(string place, Func<string, string> makePlace)
    {
        var path = makePlace(_folder.FullPath);

        using var store = PersistentStore.Open(path, _log);
        store.SetInt("money", 4);
        store.Flush();

        // A null path is how the store tells that it lives in memory. Values still read back and a
        // flush still clears the pending state, so callers need no special case.
        Assert.Null(store.DatabasePath);
        Assert.Equal(4, store.GetInt("money"));
        Assert.False(store.HasPendingChanges, place);
        Assert.StartsWith("error:", Assert.Single(_log.Recent));
    }

    private static DateTime AssertAsideName(string fileName)
    {
        var match = AsideName().Match(fileName);
        Assert.True(match.Success, fileName);
        // The quoted 'Z' is matched as a plain character and sets no time zone. AssumeUniversal
        // reads the digits as UTC and AdjustToUniversal keeps them so; without the pair the range
        // check would be off by the local offset.
        return DateTime.ParseExact(match.Groups[1].Value, "yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
    }

    [GeneratedRegex(@"^save\.db\.corrupt-(\d{8}T\d{6}Z)$")]
    private static partial Regex AsideName();

    /// <summary>
    /// Removes the ticks past the last full second, so 04:05.7 becomes 04:05.0.
    /// </summary>
    private static DateTime TruncateToSeconds(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    // A real save of several pages, closed so that everything sits in the main file.
    private static void WriteManyPages(string path)
    {
        using (var store = PersistentStore.Open(path, new EngineLog { EchoToConsole = false }))
        {
            // 400 values of 100 characters are at least 40,000 bytes, well above the 6 * 4096 =
            // 24,576 checked below, so the offsets used for damage fall inside the file.
            for (var i = 0; i < 400; i++) store.SetString("key" + i, new string('x', 100));
        }
        Assert.True(new FileInfo(path).Length > 6 * PageSize);
        // With a journal left over, part of the save could sit outside the main file and the
        // damage might miss it.
        Assert.False(File.Exists(path + "-wal"));
    }

    private static byte[] Garbage(int length)
    {
        // Seeding with the length gives the same bytes on every run for a given size.
        var random = new Random(length);
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static void Truncate(string path, int length)
    {
        // OpenWrite keeps the existing content, so setting the length cuts off the tail and leaves
        // the rest as it was.
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    private static void Overwrite(string path, int offset, byte[] bytes)
    {
        using var file = File.OpenWrite(path);
        file.Position = offset;
        file.Write(bytes);
    }

    private static void Execute(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so the store under
        // test finds no other handle on it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
