/*
 * Trims the silence at both ends of a recording of interleaved samples, then counts the silent
 * stretches left inside that last at least a given time.
 */
namespace Hushwood.Desktop.Tests.Support;

/// <summary>
/// The runs of digital silence (every channel exactly 0) inside a recording, between its first
/// and its last sound: what a starved stream leaves behind.
/// </summary>
internal sealed record SilenceRuns(double SoundSeconds, int Gaps, double LongestMs)
{
    public static SilenceRuns In(ReadOnlySpan<short> samples, int channels, int rate, double shortestMs)
    {
        var frames = samples.Length / channels;
        var first = 0;
        while (first < frames && IsSilent(samples, channels, first)) first++;
        // When no frame has sound, first equals frames and last stays at frames - 1, so the loop
        // below is skipped and the length comes out as 0.
        var last = frames - 1;
        while (last >= first && IsSilent(samples, channels, last)) last--;
        // In frames: 5 ms at 48000 Hz is 240.
        var shortest = rate * shortestMs / 1000;
        int gaps = 0, longest = 0, run = 0;
        for (var frame = first; frame <= last; frame++)
        {
            if (IsSilent(samples, channels, frame))
            {
                run++;
                continue;
            }
            // A run is judged when sound returns; the frame at last has sound, so no run is left
            // open.
            if (run >= shortest)
            {
                gaps++;
                longest = Math.Max(longest, run);
            }
            run = 0;
        }
        return new SilenceRuns((double)Math.Max(0, last - first + 1) / rate, gaps, 1000.0 * longest / rate);
    }

    private static bool IsSilent(ReadOnlySpan<short> samples, int channels, int frame)
    {
        for (var channel = 0; channel < channels; channel++)
            if (samples[frame * channels + channel] != 0) return false;
        return true;
    }
}
