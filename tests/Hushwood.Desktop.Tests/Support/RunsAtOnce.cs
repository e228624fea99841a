namespace Hushwood.Desktop.Tests.Support;

/// <summary>
/// Runs of the game for the cases of one table, started together when the table's class starts,
/// so a case waits only for its own run instead of for every run before it. Each run has a folder
/// of its own; all are removed with this object.
/// </summary>
internal sealed class RunsAtOnce : IDisposable
{
    // Enough to overlap the runs' start-up, few enough to leave the machine to the other tests.
    private static readonly SemaphoreSlim Slots = new(Math.Max(2, Environment.ProcessorCount / 2));

    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, Task<GameProcess.Result>> _runs = new(StringComparer.Ordinal);

    /// <summary>Starts a run under <paramref name="key"/>: <paramref name="arguments"/> gets the run's own folder, where <c>script.txt</c> holds <paramref name="script"/>.</summary>
    public void Start(string key, string script, Func<string, string[]> arguments)
    {
        var folder = Directory.CreateDirectory(_folder.File(_runs.Count.ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;
        File.WriteAllText(Path.Combine(folder, "script.txt"), script);
        var args = arguments(folder);
        _runs.Add(key, Task.Run(async () =>
        {
            await Slots.WaitAsync();
            try
            {
                return GameProcess.Run(args);
            }
            finally
            {
                Slots.Release();
            }
        }));
    }

    /// <summary>The run started under <paramref name="key"/>, once it has ended.</summary>
    public GameProcess.Result this[string key] => _runs[key].GetAwaiter().GetResult();

    public void Dispose()
    {
        // A run that failed its case has said so there; here it only has to be over.
        foreach (var run in _runs.Values) run.ContinueWith(static _ => { }).Wait();
        _folder.Dispose();
    }
}
