using System.Diagnostics;
using System.Globalization;

namespace Hushwood.Desktop.Tests.Support;

/// <summary>
/// Where a window test opens its window: this session's display, else an Xvfb of the test's own.
/// The server picks a free display number itself and writes it once it accepts connections
/// (-displayfd), so runs started at once in other classes or checkouts never share a number and
/// a game never starts before its server answers.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>Generous: on a machine at load 80 a server's start can take seconds.</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    private readonly Process? _server;

    private VirtualDisplay(Process? server, IReadOnlyList<string> wrapper)
    {
        _server = server;
        Wrapper = wrapper;
    }

    /// <summary>The command prefix that runs a program on this display.</summary>
    public IReadOnlyList<string> Wrapper { get; }

    /// <summary>Why no window can be opened here; empty when one can.</summary>
    public static string Missing() =>
        HasDisplay() || OnPath("Xvfb") ? "" : "no display (DISPLAY is not set) and no Xvfb to make one; install the xvfb package to run this test";

    /// <summary>
    /// This session's display when there is one, else a new server. A test server does not reset
    /// when its last client leaves (so a second run on it is not refused while it resets), unless
    /// <paramref name="endsWithLastClient"/> asks for one that quits then instead.
    /// </summary>
    public static VirtualDisplay Start(bool endsWithLastClient = false)
    {
        if (HasDisplay() && !endsWithLastClient) return new VirtualDisplay(null, []);
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", endsWithLastClient ? "-terminate" : "-noreset" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        var errors = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || !int.TryParse(number.Result, CultureInfo.InvariantCulture, out var display))
        {
            server.Kill();
            server.WaitForExit();
            throw new InvalidOperationException($"Xvfb did not say which display it opened: {errors.Result}");
        }
        return new VirtualDisplay(server, ["env", $"DISPLAY=:{display}"]);
    }

    public static bool OnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
    }

    public void Dispose()
    {
        if (_server is null) return;
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    /// <summary>Other systems always have one; a Linux session has one when DISPLAY names it.</summary>
    private static bool HasDisplay() => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
