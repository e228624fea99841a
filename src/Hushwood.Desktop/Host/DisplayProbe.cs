using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Host;

/// <summary>Whether a window can be opened. The native window layer crashes the process when there
/// is no display, or when DISPLAY names one that does not answer, before it can report anything,
/// so the host asks first, by connecting to the X server itself.</summary>
internal static partial class DisplayProbe
{
    private const string Advice = "Run with --headless, or under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" Hushwood";

    /// <summary>Null when a window can be opened, else the message to print.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display)) return $"Hushwood: no display to open a window on (DISPLAY is not set). {Advice}";
        return CanConnect(display) ? null : $"Hushwood: cannot open the display '{EchoText.Of(display)}' named by DISPLAY (no X server answers there). {Advice}";
    }

    private static bool CanConnect(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library the window layer could not start either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
