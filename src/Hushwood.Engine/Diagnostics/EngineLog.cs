namespace Hushwood.Engine.Diagnostics;

/// <summary>
/// The engine log: plain text lines to standard output and, when a file is attached, to that
/// file. Lines are flushed as they are written so a killed process loses nothing it logged.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly object _gate = new();
    private readonly List<string> _recent = new();
    private StreamWriter? _file;

    /// <summary>Whether lines are echoed to standard output (tests turn it off).</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>The last lines written, newest last, bounded so a long session cannot grow it.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public const int RecentCapacity = 256;

    /// <summary>Appends every later line to <paramref name="path"/>, creating its folder.</summary>
    public void AttachFile(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        lock (_gate)
        {
            _file?.Dispose();
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Info(string message) => Write(message);

    public void Warning(string message) => Write("warning: " + message);

    public void Error(string message) => Write("error: " + message);

    private void Write(string line)
    {
        lock (_gate)
        {
            if (_recent.Count == RecentCapacity) _recent.RemoveAt(0);
            _recent.Add(line);
            _file?.WriteLine(line);
        }
        if (EchoToConsole) Console.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
