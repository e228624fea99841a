using System.Globalization;
using System.Text;

namespace Hushwood.Engine.Diagnostics;

/// <summary>
/// The engine log: plain text lines to standard output and, when a file is attached, to that
/// file. Lines are flushed as they are written so a killed process loses nothing it logged. The
/// file never stops the game: one it cannot write (a read-only folder, a full disk) is dropped
/// with one line saying so, and the lines go on to standard output. Past
/// <see cref="RotateBytes"/> the file moves to <c>NAME.1</c> and a fresh one begins. Every line
/// written out starts with the local time of day; <see cref="Recent"/> keeps the bare messages.
/// A run's first line is its header: lines logged before <see cref="WriteHeader"/> wait for it
/// once <see cref="HoldUntilHeader"/> is called.
/// </summary>
public sealed class EngineLog(TimeProvider? clock = null) : IDisposable
{
    public const int RecentCapacity = 256;

    /// <summary>Size past which the file is rotated, so it stays small on any disk.</summary>
    public const long RotateBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly List<string> _recent = new();
    private StreamWriter? _file;
    private string? _path;
    private bool _rotates;
    private long _fileBytes;
    private bool _fileLost;
    private List<string>? _held;
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    /// <summary>Whether lines are echoed to standard output (tests turn it off). A lost file turns it back on.</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>The last lines written, newest last, bounded so a long session cannot grow it.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    /// <summary>
    /// Appends every later line to <paramref name="path"/>, creating its folder. With
    /// <paramref name="rotates"/> off the file is only appended to (a second copy of the game must
    /// not move the running copy's log away). False, after one line, when the file cannot be opened.
    /// </summary>
    public bool AttachFile(string path, bool rotates = true)
    {
        lock (_gate)
        {
            CloseFile();
            _path = path;
            _rotates = rotates;
            _fileLost = false;
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                if (rotates && File.Exists(path) && new FileInfo(path).Length > RotateBytes) Rotate(path);
                OpenFile(path);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                LoseFile(error);
                return false;
            }
        }
    }

    public void Info(string message) => Write(message);

    public void Warning(string message) => Write("warning: " + message);

    public void Error(string message) => Write("error: " + message);

    /// <summary>Keeps every later line back until <see cref="WriteHeader"/>, so the header comes first.</summary>
    public void HoldUntilHeader()
    {
        lock (_gate) _held ??= new List<string>();
    }

    /// <summary>Writes the run's header line, then whatever was held back for it.</summary>
    public void WriteHeader(string header)
    {
        List<string> held;
        lock (_gate)
        {
            held = _held ?? new List<string>();
            _held = null;
        }
        Write(header);
        foreach (var line in held) Emit(line);
    }

    private void Write(string message)
    {
        var line = Stamped(message);
        lock (_gate)
        {
            Remember(message);
            if (_held is not null)
            {
                _held.Add(line);
                return;
            }
        }
        Emit(line);
    }

    private void Emit(string line)
    {
        bool echo;
        lock (_gate)
        {
            WriteToFile(line);
            echo = EchoToConsole || _fileLost;
        }
        if (echo) Console.WriteLine(line);
    }

    private void Remember(string line)
    {
        if (_recent.Count == RecentCapacity) _recent.RemoveAt(0);
        _recent.Add(line);
    }

    private void WriteToFile(string line)
    {
        if (_file is null || _path is null) return;
        try
        {
            var bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_rotates && _fileBytes + bytes > RotateBytes)
            {
                CloseFile();
                Rotate(_path);
                OpenFile(_path);
            }
            // Other copies of the game may append to the same file (a refused second copy says why
            // there): every line goes to the end as it is now, never over what they wrote.
            var stream = _file!.BaseStream;
            if (stream.CanSeek) stream.Seek(0, SeekOrigin.End);
            _file.WriteLine(line);
            _fileBytes = stream.CanSeek ? stream.Length : _fileBytes + bytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LoseFile(error);
        }
    }

    private void OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    private static void Rotate(string path) => File.Move(path, path + ".1", overwrite: true);

    /// <summary>Stops writing the file for good and says so once, on standard output.</summary>
    private void LoseFile(Exception error)
    {
        CloseFile();
        _fileLost = true;
        var line = $"warning: cannot write the log file {OneLine.Of(_path ?? "")} ({error.Message}); the log goes to standard output only";
        Remember(line);
        Console.WriteLine(Stamped(line));
    }

    private string Stamped(string message) => _clock.GetLocalNow().ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture) + message;

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Whatever was still buffered could not be written either; the lines went to the console.
        }
        _file = null;
    }

    /// <summary>Lines still held for a header that never came (the run ended first) are written out, then the file closes.</summary>
    public void Dispose()
    {
        List<string>? held;
        lock (_gate)
        {
            held = _held;
            _held = null;
        }
        foreach (var line in held ?? []) Emit(line);
        lock (_gate) CloseFile();
    }
}
