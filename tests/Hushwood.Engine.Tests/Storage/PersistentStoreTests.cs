/*
 * Exercises the key-value store through its public calls, mostly against a real database file in a
 * temporary folder. Many tests hand a write and a check to one helper, which runs the check on the
 * live store and again after closing and reopening it. Others write a fixed baseline, flush, and
 * see whether a further write counts as a change. The rest cover a flush blocked by another
 * writer, the size of the journal and the order of a snapshot. The log is shared by all stores of
 * a test, so an empty log means that none of them reported trouble.
 */
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hushwood.Engine.Tests.Storage;

public sealed class PersistentStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new() { EchoToConsole = false };

    private string DatabasePath => _folder.Combine("save.db");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fresh_store_yields_the_readers_default_or_the_store_default(bool onFile)
    {
        using var store = onFile ? OpenStore() : PersistentStore.InMemory();

        Assert.Equal(0, store.GetInt("money"));
        Assert.Equal(0f, store.GetFloat("savesens"));
        Assert.Equal("", store.GetString("SaveLang"));
        Assert.Equal(7, store.GetInt("ochk", 7));
        Assert.Equal(0.4f, store.GetFloat("savesens", 0.4f));
        Assert.Equal("Eng", store.GetString("SaveLang", "Eng"));
        // Asking for a missing key, with or without a default, must not store anything.
        Assert.False(store.HasPendingChanges);
        Assert.Empty(store.Snapshot());
        Assert.Equal(onFile ? DatabasePath : null, store.DatabasePath);
        Assert.Empty(_log.Recent);
    }

    /// <summary>
    /// The fallback 12345 is none of the cases, so a lost value cannot pass for a stored one, not
    /// even 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Int_reads_back_now_and_after_reopen(int value) =>
        AssertReadsBackNowAndAfterReopen(
            store => store.SetInt("money", value),
            store => Assert.Equal(value, store.GetInt("money", 12345)));

    /// <summary>
    /// Compared as bits because 0f and -0f are equal as floats, so a lost sign would go unnoticed.
    /// Storing through a short decimal text could also change the last bits.
    /// </summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.1f)]
    [InlineData(0.0007f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Float_reads_back_bit_for_bit_now_and_after_reopen(float value) =>
        AssertReadsBackNowAndAfterReopen(
            store => store.SetFloat("savesens", value),
            store => Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("savesens", 12345f))));

    /// <summary>
    /// Each text serves as a value and as part of a key, so quotes, line breaks and SQL fragments
    /// must be kept as plain data in both places. The fallback "default" tells a stored empty
    /// string from a missing one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Rus")]
    [InlineData("Привет, ёжик")]
    [InlineData("🕯 \"quoted\" and\nsecond line")]
    [InlineData("'); DROP TABLE prefs; --")]
    public void String_reads_back_now_and_after_reopen_also_as_a_key(string text) =>
        AssertReadsBackNowAndAfterReopen(
            store =>
            {
                store.SetString("SaveLang", text);
                store.SetInt("key " + text, 5);
            },
            store =>
            {
                Assert.Equal(text, store.GetString("SaveLang", "default"));
                Assert.Equal(5, store.GetInt("key " + text));
            });

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_under_another_type_yields_the_readers_default(string writtenAs) =>
        AssertReadsBackNowAndAfterReopen(
            store =>
            {
                switch (writtenAs)
                {
                    case "int": store.SetInt("key", 5); break;
                    case "float": store.SetFloat("key", 2.5f); break;
                    default: store.SetString("key", "text"); break;
                }
            },
            store =>
            {
                // Just one of the three reads matches the written type. An int 5 read as a float
                // gives -1 and not 5, so the store does not convert between types.
                Assert.Equal(writtenAs == "int" ? 5 : -1, store.GetInt("key", -1));
                Assert.Equal(writtenAs == "float" ? 2.5f : -1f, store.GetFloat("key", -1f));
                Assert.Equal(writtenAs == "string" ? "text" : "none", store.GetString("key", "none"));
            });

    [Fact]
    public void Last_write_decides_value_and_type()
    {
        AssertReadsBackNowAndAfterReopen(
            store =>
            {
                store.SetInt("key", 1);
                store.SetFloat("key", 2f);
                // The flush puts the float on file first, so the string has to replace a saved
                // value and its type, not merely one still in memory.
                store.Flush();
                store.SetString("key", "three");
            },
            store =>
            {
                Assert.Equal("three", store.GetString("key"));
                Assert.Equal(0, store.GetInt("key"));
                Assert.Equal(0f, store.GetFloat("key"));
            });
    }

    /// <summary>
    /// Each entry repeats values from WriteBaseline. NaN is a case of its own because NaN == NaN is
    /// false, so a plain comparison would see a change on every write; the copied string shows that
    /// content counts and not the reference.
    /// </summary>
    public static TheoryData<string, Action<PersistentStore>> RewritesOfTheBaseline => new()
    {
        { "same int", store => store.SetInt("money", 10) },
        { "same float", store => store.SetFloat("savesens", 0.4f) },
        { "same NaN", store => store.SetFloat("nan", float.NaN) },
        { "equal string, other instance", store => store.SetString("SaveLang", new string("Rus".AsSpan())) },
        { "all of them every frame", store => { for (var i = 0; i < 3; i++) WriteBaseline(store); } },
    };

    [Theory]
    [MemberData(nameof(RewritesOfTheBaseline))]
    public void Writing_an_unchanged_value_leaves_nothing_pending(string rewrite, Action<PersistentStore> write)
    {
        using var store = OpenStore();
        WriteBaseline(store);
        // Confirms that the first write was noticed, so the final check cannot pass merely because
        // nothing is ever pending.
        Assert.True(store.HasPendingChanges);
        store.Flush();

        write(store);

        Assert.False(store.HasPendingChanges, rewrite);
    }

    /// <summary>
    /// Each entry differs from the baseline in value, type, sign of zero or presence of the key.
    /// Writing 0 to "obuch" counts although reading the missing key would give 0 as well.
    /// </summary>
    public static TheoryData<string, Action<PersistentStore>> ChangesOfTheBaseline => new()
    {
        { "other int", store => store.SetInt("money", 11) },
        { "same number as float", store => store.SetFloat("money", 10f) },
        { "same number as string", store => store.SetString("money", "10") },
        { "negative zero after zero", store => store.SetFloat("zero", -0f) },
        { "other string", store => store.SetString("SaveLang", "Eng") },
        { "new key with the default value", store => store.SetInt("obuch", 0) },
    };

    [Theory]
    [MemberData(nameof(ChangesOfTheBaseline))]
    public void Writing_a_changed_value_is_pending_until_flushed_and_then_durable(string change, Action<PersistentStore> write)
    {
        using (var store = OpenStore())
        {
            WriteBaseline(store);
            store.Flush();

            write(store);

            Assert.True(store.HasPendingChanges, change);
            store.Flush();
            Assert.False(store.HasPendingChanges, change);
        }
        using var reopened = OpenStore();
        // The expected content comes from the same writes applied to a store in memory. Snapshot
        // values are boxed, so 10 and 10f are unequal and a lost type would show.
        using var expected = PersistentStore.InMemory();
        WriteBaseline(expected);
        write(expected);
        Assert.Equal(expected.Snapshot(), reopened.Snapshot());
    }

    [Fact]
    public void Flush_that_cannot_write_keeps_the_changes_pending_logs_once_and_retries()
    {
        using var store = OpenStore();
        store.SetInt("money", 1);
        store.Flush();

        using (var otherWriter = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            otherWriter.Open();
            // Microsoft.Data.Sqlite begins this transaction as an immediate one, so the write lock
            // is held from here on without any statement being run.
            using var holdWriteLock = otherWriter.BeginTransaction();

            // With nothing pending the flush has no need of the lock, so it must not report an
            // error.
            store.Flush();
            Assert.Empty(_log.Recent);

            store.SetInt("money", 2);
            store.SetInt("ochk", 5);
            store.Flush();
            // The second failing flush must not add another line to the log, or a blocked file
            // would flood it.
            store.Flush();

            Assert.True(store.HasPendingChanges);
            Assert.Equal(2, store.GetInt("money"));
            Assert.StartsWith("error:", Assert.Single(_log.Recent));
        }

        // The lock is gone once the block above ends. No value is set again, so what gets saved
        // now are the changes kept from the failed attempts.
        store.Flush();

        Assert.False(store.HasPendingChanges);
        using var reopened = OpenStore();
        Assert.Equal(2, reopened.GetInt("money"));
        Assert.Equal(5, reopened.GetInt("ochk"));
    }

    /// <summary>A long session flushes thousands of times between scene loads; the journal must not grow with them.</summary>
    [Fact]
    public void The_journal_stays_small_over_many_flushes_without_a_scene_load()
    {
        using var store = OpenStore();
        var largest = 0L;
        for (var i = 0; i < 3000; i++)
        {
            // The number differs in each round, so no flush is skipped as unchanged.
            store.SetInt("ochk", i);
            store.Flush();
            largest = Math.Max(largest, new FileInfo(DatabasePath + "-wal").Length);
        }

        // The peak over all rounds is checked, not the final size. The lower bound of 1 makes sure
        // that the journal was really in use.
        Assert.InRange(largest, 1, PersistentStore.JournalLimitBytes);
    }

    [Fact]
    public void Snapshot_holds_every_value_with_its_type_in_key_order()
    {
        using var store = OpenStore();
        store.SetString("b", "x");
        store.SetInt("ä", 2);
        store.SetFloat("C", 0.5f);
        store.SetInt("a", 1);

        var snapshot = store.Snapshot();

        // Keys sort by character code: "C" (U+0043), "a" (U+0061), "b" (U+0062), "ä" (U+00E4). A
        // culture-aware order would put "ä" next to "a" and "C" after "b".
        Assert.Equal(["C", "a", "b", "ä"], snapshot.Keys);
        Assert.Equal<object>([0.5f, 1, "x", 2], snapshot.Values);
    }

    private PersistentStore OpenStore() => PersistentStore.Open(DatabasePath, _log);

    /// <summary>
    /// The first check sees the values before any flush the caller did not ask for, the second sees
    /// what disposing left on file. Both actions must therefore work on whichever store they are
    /// given and must not rely on earlier state.
    /// </summary>
    private void AssertReadsBackNowAndAfterReopen(Action<PersistentStore> write, Action<PersistentStore> check)
    {
        using (var store = OpenStore())
        {
            write(store);
            check(store);
        }
        using (var reopened = OpenStore())
        {
            check(reopened);
            Assert.False(reopened.HasPendingChanges);
        }
        Assert.Empty(_log.Recent);
    }

    /// <summary>
    /// The rewrite and change cases are defined against these exact values, so altering one here
    /// means adjusting both lists.
    /// </summary>
    private static void WriteBaseline(PersistentStore store)
    {
        store.SetInt("money", 10);
        store.SetFloat("savesens", 0.4f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("zero", 0f);
        store.SetString("SaveLang", "Rus");
    }
}
