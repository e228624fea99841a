namespace Hushwood.Desktop.Host;

/// <summary>Whether a window can be opened. The native window layer crashes the process when there
/// is no display, before it can report anything, so the host asks first.</summary>
internal static class DisplayProbe
{
    public const string NoDisplayMessage =
        "Hushwood: no display to open a window on (DISPLAY is not set). Run with --headless, or under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" Hushwood";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || !string.IsNullOrEmpty(environment("DISPLAY"));
}
