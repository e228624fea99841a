namespace Hushwood.Desktop.Host;

/// <summary>Whether a window can be opened. The native window layer crashes the process when there
/// is no display, or when DISPLAY names one that does not answer, before it can report anything,
/// so the host asks first, by connecting to the X server itself.</summary>
internal static class DisplayProbe
{
    private const string Advice = "Run with --headless, or under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" Hushwood";

    /// <summary>
    /// Null when a window can be opened, else the message to print. The connection that answered
    /// is handed back in <paramref name="held"/>, to stay open while the game runs: a server that
    /// resets when its last client leaves (xvfb-run's does) would otherwise be resetting, and
    /// refuse the window, at the moment the window connects.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, out XConnection? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display)) return $"Hushwood: no display to open a window on (DISPLAY is not set). {Advice}";
        held = Connect(display);
        return held is not null ? null : $"Hushwood: cannot open the display '{EchoText.Of(display)}' named by DISPLAY (no X server answers there). {Advice}";
    }

    private static XConnection? Connect(string display)
    {
        try
        {
            return XConnection.TryOpen(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library the window layer could not start either.
            return null;
        }
    }
}
