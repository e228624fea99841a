using System.Globalization;
using System.Runtime.InteropServices;
using Hushwood.Engine.Diagnostics;

namespace Hushwood.Desktop.Host;

/// <summary>The first line of a run's log: what was built, where it runs, and what it draws with.</summary>
internal static class LogHeader
{
    /// <summary><paramref name="gl"/> and the window size are null when no window was opened (headless, or refused before it).</summary>
    public static string Line(string? gl, int? width, int? height, DateTimeOffset started) => string.Create(CultureInfo.InvariantCulture,
        $"Hushwood {BuildVersion.Number}, commit {BuildVersion.Commit ?? "unknown"}, {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, "
        + $"GL {gl ?? "none"}, window {(width is { } w && height is { } h ? $"{w} x {h}" : "none")}, started {started:yyyy-MM-dd HH:mm:ss zzz}");
}
