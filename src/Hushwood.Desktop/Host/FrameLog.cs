using System.Diagnostics;
using System.Globalization;
using Hushwood.Engine;

namespace Hushwood.Desktop.Host;

/// <summary>
/// Writes one CSV line a frame, <c>frame,wall_ms,cpu_ms,event</c>: the frame's wall time (from the
/// end of the frame before), the process's CPU time over all its threads in that time, and
/// <c>load</c> on a frame that held a scene load (the first frame holds the first scene's). Each
/// line is formatted into a buffer kept for the run, so logging allocates nothing a frame. A write
/// that fails stops the log; <see cref="Failure"/> then says why, for one line at the end.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    public const string Header = "frame,wall_ms,cpu_ms,event";

    private readonly StreamWriter _writer;
    private readonly char[] _line = new char[80];
    private long _lastTimestamp;
    private TimeSpan _lastCpu;
    private volatile bool _loaded;

    public FrameLog(string path, GameRuntime runtime)
    {
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(path, append: false);
        // The first scene may be built on another thread; the flag is only ever set there.
        runtime.Scenes.Loaded += _ => _loaded = true;
        _lastTimestamp = Stopwatch.GetTimestamp();
        _lastCpu = Environment.CpuUsage.TotalTime;
        WriteLine(Header.AsSpan());
    }

    public string Path { get; }

    /// <summary>Why the log stopped early; null while every line has been written.</summary>
    public string? Failure { get; private set; }

    /// <summary>Ends <paramref name="frame"/>: one line for the time since the last one ended.</summary>
    public void FrameDone(long frame)
    {
        var now = Stopwatch.GetTimestamp();
        var cpu = Environment.CpuUsage.TotalTime;
        var wallMs = Stopwatch.GetElapsedTime(_lastTimestamp, now).TotalMilliseconds;
        var cpuMs = (cpu - _lastCpu).TotalMilliseconds;
        _lastTimestamp = now;
        _lastCpu = cpu;
        var loaded = _loaded;
        _loaded = false;
        if (Failure is not null) return;
        Span<char> line = _line;
        var at = 0;
        frame.TryFormat(line, out var written, provider: CultureInfo.InvariantCulture);
        at += written;
        line[at++] = ',';
        wallMs.TryFormat(line[at..], out written, "F3", CultureInfo.InvariantCulture);
        at += written;
        line[at++] = ',';
        cpuMs.TryFormat(line[at..], out written, "F3", CultureInfo.InvariantCulture);
        at += written;
        line[at++] = ',';
        if (loaded)
        {
            "load".AsSpan().CopyTo(line[at..]);
            at += 4;
        }
        WriteLine(line[..at]);
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException error)
        {
            Failure ??= error.Message;
        }
    }

    private void WriteLine(ReadOnlySpan<char> line)
    {
        if (Failure is not null) return;
        try
        {
            _writer.Write(line);
            _writer.Write('\n');
        }
        catch (IOException error)
        {
            Failure = error.Message;
        }
    }
}
