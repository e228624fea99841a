/*
 * Runs one scenario against several real obstacles: save two values, block the file, open the
 * store again and flush in vain, then lift the obstacle and check the file. Start sets up the
 * obstacle named by the test data and returns the action that undoes it, which has to run before
 * the temporary folder can be deleted. The full-disk case works on a small mounted file system,
 * handled by the nested class. Cases that depend on chattr or mount are skipped where those
 * commands do not succeed.
 */
using System.Diagnostics;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hushwood.Engine.Tests.Storage;

/// <summary>
/// A save file that cannot be written at start (held by another program, a read-only folder, a
/// full disk) still shows what it holds, says so once, and gets what was earned once it can be
/// written again.
/// </summary>
public sealed class SaveTroubleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new() { EchoToConsole = false };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// These names are compared literally in the test and in Start, where anything but the first
    /// three is handled as the full disk.
    /// </summary>
    public static TheoryData<string> Troubles => ["locked by another program", "read-only folder", "read-only file in a writable folder", "full disk"];

    [SkippableTheory]
    [MemberData(nameof(Troubles))]
    public void A_store_in_trouble_shows_the_saved_values_and_saves_them_once_it_can(string trouble)
    {
        var folder = trouble == "full disk" ? TinyDisk.Mount(_folder.Combine("disk")) : _folder.FullPath;
        // Created after the mount has succeeded, so a skipped case has nothing to unmount. Being
        // declared before the stores, it is disposed after them, when their files are closed.
        using var disk = trouble == "full disk" ? new TinyDisk(folder) : null;
        var path = Path.Combine(folder, "save.db");
        using (var store = PersistentStore.Open(path, _log))
        {
            store.SetInt("money", 500);
            store.SetInt("ochk", 225);
        }
        _log.Dispose();

        var lift = Start(trouble, folder);
        using var troubled = PersistentStore.Open(path, _log);
        // Zero leaves no pause between attempts, so the flush straight after the trouble ends can
        // already write.
        troubled.RetryInterval = TimeSpan.Zero;
        try
        {
            Assert.Equal(500, troubled.GetInt("money"));
            Assert.Equal(225, troubled.GetInt("ochk"));
            troubled.SetInt("money", 501);
            troubled.Flush();
            troubled.Flush();
            Assert.True(troubled.SaveTrouble, trouble);
            // Two flushes have failed by now, yet one error line is expected. Lines of other kinds
            // are not counted.
            Assert.Single(_log.Recent, line => line.StartsWith("error:", StringComparison.Ordinal));
        }
        finally
        {
            lift(); // also when an assertion failed, so the folder can be cleaned up
        }
        // Only "ochk" is set after the trouble, so finding 501 in the reopened store shows that
        // the change made during it was kept.
        troubled.SetInt("ochk", 230);
        troubled.Flush();

        Assert.False(troubled.SaveTrouble, trouble);
        Assert.False(troubled.HasPendingChanges);
        using var reopened = PersistentStore.Open(path, new EngineLog { EchoToConsole = false });
        Assert.Equal(501, reopened.GetInt("money"));
        Assert.Equal(230, reopened.GetInt("ochk"));
    }

    /// <summary>Puts the trouble in place and returns what lifts it.</summary>
    private static Action Start(string trouble, string folder)
    {
        var path = Path.Combine(folder, "save.db");
        switch (trouble)
        {
            case "locked by another program":
                var other = new SqliteConnection($"Data Source={path};Pooling=False");
                other.Open();
                using (var hold = other.CreateCommand())
                {
                    // The transaction stays open after the command is disposed, so the lock lasts
                    // as long as the connection does.
                    hold.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT OR REPLACE INTO prefs VALUES ('other', 'int', 1)";
                    hold.ExecuteNonQuery();
                }
                return other.Dispose; // closing rolls the other program's change back
            case "read-only folder":
                // Immutable rather than chmod: it holds for root too.
                Skip.IfNot(Run("chattr", "+i", path) && Run("chattr", "+i", folder), "needs chattr");
                // While the folder is immutable no file can be created in it either, so a journal
                // cannot appear beside the database.
                return () =>
                {
                    Run("chattr", "-i", folder);
                    Run("chattr", "-i", path);
                };
            // Here new files can still be created next to the database; it is the database file
            // alone that refuses changes.
            case "read-only file in a writable folder":
                Skip.IfNot(Run("chattr", "+i", path), "needs chattr");
                return () => Run("chattr", "-i", path);
            default:
                TinyDisk.Fill(folder);
                return () => TinyDisk.Free(folder);
        }
    }

    /// <summary>
    /// Gives false both when the program reports failure and when it cannot be started, which
    /// surfaces as a Win32Exception, so callers can use the result directly as a reason to skip.
    /// </summary>
    internal static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>A 256 KB file system of its own, so a full disk is a real one; needs the right to mount.</summary>
    private sealed class TinyDisk(string folder) : IDisposable
    {
        private const string Filler = "filler";

        public static string Mount(string folder)
        {
            Directory.CreateDirectory(folder);
            // On other systems the condition ends at the first test and mount is not run.
            Skip.IfNot(OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder), "needs the right to mount a small file system");
            return folder;
        }

        public static void Fill(string folder)
        {
            // Writes blocks of 4096 bytes until the file system refuses more; the exception is the
            // expected way out of the loop.
            using var filler = new FileStream(Path.Combine(folder, Filler), FileMode.Create);
            var block = new byte[4096];
            try
            {
                while (true) filler.Write(block);
            }
            catch (IOException)
            {
                // Full.
            }
        }

        /// <summary>
        /// Removing the filler gives its space back, which is all it takes to end the trouble.
        /// </summary>
        public static void Free(string folder) => File.Delete(Path.Combine(folder, Filler));

        public void Dispose()
        {
            // Pooled connections keep their files open, and a file system with open files cannot
            // be unmounted, so the pools go first.
            SqliteConnection.ClearAllPools();
            Run("umount", folder);
        }
    }
}
