using System.Diagnostics;
using Hushwood.Engine.Diagnostics;

namespace Hushwood.Desktop.Links;

/// <summary>
/// Opens web addresses with the system's handler: xdg-open on Linux, open on macOS, explorer on
/// Windows (the shell's start would re-read the address as a command line, where an &amp; starts a
/// second command). The address goes as one argument, never through a shell. Only absolute http
/// and https addresses are opened; anything else is refused and logged. The handler starts on a
/// worker thread, so a slow one never holds up a frame; one that cannot start or ends in failure
/// is reported, so the game can say the page could not be opened. The handler inherits none of
/// the game's own settings (the ads key, the link addresses).
/// </summary>
internal sealed class LinkOpener
{
    private const string OwnSettingsPrefix = "HUSHWOOD_";

    private readonly EngineLog _log;
    private readonly Func<ProcessStartInfo, int> _start;
    private readonly Action _failed;

    /// <param name="start">Starts the handler and returns its exit code.</param>
    /// <param name="failed">Told, on the worker thread, of a link the handler could not open.</param>
    public LinkOpener(EngineLog log, Func<ProcessStartInfo, int>? start = null, Action? failed = null)
    {
        _log = log;
        _start = start ?? StartProcess;
        _failed = failed ?? (static () => { });
    }

    /// <summary>Checks <paramref name="address"/> and, when it is a web address, hands it to the handler in the background.</summary>
    public Task Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log.Warning($"link refused: not a web address ({Describe(address)})");
            return Task.CompletedTask;
        }
        var info = Handler(uri.AbsoluteUri);
        return Task.Run(() =>
        {
            try
            {
                var exitCode = _start(info);
                // explorer.exe ends with 1 even when it opened the page; the others say what happened.
                if (exitCode == 0 || OperatingSystem.IsWindows()) return;
                _log.Warning($"could not open a link with {info.FileName}: it ended with code {exitCode}");
            }
            catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
            {
                _log.Warning($"could not open a link with {info.FileName}: {error.Message}");
            }
            _failed();
        });
    }

    /// <summary>The system's handler for the address, with the address as its one argument.</summary>
    internal static ProcessStartInfo Handler(string address)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(address);
        foreach (var name in info.Environment.Keys.Where(static name => name.StartsWith(OwnSettingsPrefix, StringComparison.Ordinal)).ToArray())
            info.Environment.Remove(name);
        return info;
    }

    private static int StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info) ?? throw new InvalidOperationException("no process started");
        process.WaitForExit();
        return process.ExitCode;
    }

    // The scheme is enough to say why; the rest of a refused address may be anything.
    private static string Describe(string address)
    {
        var colon = address.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && colon <= 16 ? $"scheme '{address[..colon]}'" : "no scheme";
    }
}
