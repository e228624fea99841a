using System.Diagnostics;
using System.Globalization;

namespace Hushwood.Desktop.Host;

/// <summary>
/// Times a run of frames by wall clock and by the process's CPU time over all its threads (the
/// software GL shades on many threads, so CPU time is the steadier measure on a shared machine).
/// </summary>
internal sealed class FrameTimer
{
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuAtStart;

    public long Frames { get; private set; }

    public bool IsRunning => _wall.IsRunning;

    public void Start()
    {
        _process.Refresh();
        _cpuAtStart = _process.TotalProcessorTime;
        Frames = 0;
        _wall.Restart();
    }

    public void CountFrame() => Frames++;

    /// <summary>Stops and gives CPU and wall milliseconds per frame.</summary>
    public (double CpuMs, double WallMs) Stop()
    {
        _wall.Stop();
        _process.Refresh();
        var cpu = (_process.TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        var frames = Math.Max(1, Frames);
        return (cpu / frames, _wall.Elapsed.TotalMilliseconds / frames);
    }

    public static string Describe(string what, long frames, (double CpuMs, double WallMs) perFrame) => string.Create(CultureInfo.InvariantCulture,
        $"{what}: {perFrame.CpuMs:F1} ms CPU, {perFrame.WallMs:F1} ms wall a frame over {frames} frames");
}
