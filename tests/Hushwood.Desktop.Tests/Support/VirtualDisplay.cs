namespace Hushwood.Desktop.Tests.Support;

/// <summary>Where a window test can open its window: this session's display, else one xvfb-run makes.</summary>
internal static class VirtualDisplay
{
    /// <summary>No wrapper when a display is there; xvfb-run when it can make one; else why neither works.</summary>
    public static (IReadOnlyList<string>? Wrapper, string Reason) Find()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ([], "");
        return OnPath("xvfb-run")
            // A random first display number: -a alone starts every search at the same number, and
            // runs started at once (other test classes, other checkouts) then race for it.
            ? (["xvfb-run", "-a", "-n", Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24"], "")
            : (null, "no display (DISPLAY is not set) and no xvfb-run to make one; install the xvfb package to run this test");
    }

    public static bool OnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
    }
}
