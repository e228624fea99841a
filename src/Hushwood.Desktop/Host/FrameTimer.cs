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
    private long _allocatedAtStart;

    public long Frames { get; private set; }

    public bool IsRunning => _wall.IsRunning;

    public void Start()
    {
        _process.Refresh();
        _cpuAtStart = _process.TotalProcessorTime;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        Frames = 0;
        _wall.Restart();
    }

    public void CountFrame() => Frames++;

    /// <summary>Stops and gives CPU and wall milliseconds and bytes allocated on this thread, per frame.</summary>
    public (double CpuMs, double WallMs, double Bytes) Stop()
    {
        _wall.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        _process.Refresh();
        var cpu = (_process.TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        var frames = Math.Max(1, Frames);
        return (cpu / frames, _wall.Elapsed.TotalMilliseconds / frames, allocated / (double)frames);
    }

    public static string Describe(string what, long frames, (double CpuMs, double WallMs, double Bytes) perFrame) => string.Create(CultureInfo.InvariantCulture,
        $"{what}: {perFrame.CpuMs:F1} ms CPU, {perFrame.WallMs:F1} ms wall, {perFrame.Bytes:F0} B allocated a frame over {frames} frames");
}
