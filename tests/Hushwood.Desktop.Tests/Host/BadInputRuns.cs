/*
 * Starts a run for each row of the three tables in BadInputRunTests and keeps it under a key made
 * of the row's arguments and script, by which the tests find it again.
 */
using Hushwood.Desktop.Tests.Support;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>Every run of <see cref="BadInputRunTests"/>, started together when the class starts.</summary>
public sealed class BadInputRuns : IDisposable
{
    public BadInputRuns()
    {
        foreach (var row in BadInputRunTests.BadInput)
        {
            var (args, script) = ((string[])row[0], (string)row[1]);
            // A row without a script gets no --script flag at all, so that only its own arguments
            // can be at fault.
            string[] ScriptArgs(string folder) => script.Length > 0 ? ["--script", Path.Combine(folder, "script.txt")] : [];
            Runs.Start(Key(args, script), script, folder => ["--headless", "--frames", "30", "--save-dir", folder, .. ScriptArgs(folder), .. args]);
        }
        foreach (var row in BadInputRunTests.UnplayableScripts)
        {
            var script = (string)row[0];
            Runs.Start(Key(["--script"], script), script, folder => ["--headless", "--frames", "30", "--save-dir", folder, "--script", Path.Combine(folder, "script.txt")]);
        }
        foreach (var row in BadInputRunTests.UnknownCommandLines)
        {
            var args = row.Split(' ');
            // No --headless or --frames is added here: the row's command line must be refused as
            // it stands.
            Runs.Start(Key(args, ""), "", folder => [.. args, "--save-dir", folder]);
        }
    }

    /// <summary>
    /// Set by its initialiser, which runs before the constructor's body starts to fill it.
    /// </summary>
    internal RunsAtOnce Runs { get; } = new();

    /// <summary>Names a case's run by what it was given.</summary>
    public static string Key(string[] args, string script) => string.Join('\u0001', args) + '\u0002' + script;

    public void Dispose() => Runs.Dispose();
}
