using System.Diagnostics;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hushwood.Engine.Tests.Storage;

/// <summary>
/// A child process counts up in the store, flushing after every step, and is killed with SIGKILL
/// in the middle of that stream. The file must survive intact and hold what was reported committed.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    private const int ReportsBeforeKill = 1000;

    private readonly TempFolder _folder = new();

    private string DatabasePath => _folder.Combine("save.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killed_writer_leaves_an_intact_file_holding_the_last_committed_value()
    {
        var stored = 0;
        for (var round = 0; round < 3; round++)
        {
            var reported = RunProbeUntilKilled();

            // Each run goes on from what the previous one left behind.
            Assert.Equal(stored + 1, reported[0]);
            Assert.Equal("ok", IntegrityCheck());
            (stored, var note) = ReadBack();
            // The child may have committed one more value than it got to print.
            Assert.InRange(stored, reported[^1], reported[^1] + 1);
            // Both keys of a step land in one transaction or not at all.
            Assert.Equal("step " + stored, note);
        }
    }

    private List<int> RunProbeUntilKilled()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hushwood.StoreProbe.dll"));
        start.ArgumentList.Add(DatabasePath);

        using var child = Process.Start(start)!;
        var reported = new List<int>();
        while (reported.Count < ReportsBeforeKill && child.StandardOutput.ReadLine() is { } line) reported.Add(int.Parse(line));
        // SIGKILL on Unix: no finaliser, no flush, no chance to close the file.
        child.Kill();
        // Lines already in the pipe were committed before the kill landed.
        while (child.StandardOutput.ReadLine() is { } line) reported.Add(int.Parse(line));
        var errors = child.StandardError.ReadToEnd();
        child.WaitForExit();

        Assert.True(reported.Count >= ReportsBeforeKill, $"the child stopped on its own after {reported.Count} values: {errors}");
        return reported;
    }

    private string IntegrityCheck()
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }

    private (int Counter, string Note) ReadBack()
    {
        using var log = new EngineLog { EchoToConsole = false };
        using var store = PersistentStore.Open(DatabasePath, log);
        Assert.Empty(log.Recent);
        return (store.GetInt("counter"), store.GetString("note"));
    }
}
