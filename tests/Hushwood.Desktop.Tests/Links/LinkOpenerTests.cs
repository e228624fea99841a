/*
 * Checks how LinkOpener handles an address and how OutsideLinks resolves its addresses, without
 * starting a program. Each opener test hands in a delegate in place of the process start, which
 * records the start info, throws, or returns an exit code. The test awaits Open, then looks at the
 * recorded starts, the log's recent lines or the count of failure callbacks.
 */
using System.Diagnostics;
using Hushwood.Desktop.Links;
using Hushwood.Engine.Diagnostics;

namespace Hushwood.Desktop.Tests.Links;

public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("javascript:alert(1)", "scheme 'javascript'")]
    [InlineData("file:///etc/passwd", "scheme 'file'")]
    [InlineData("ftp://example.org/x", "scheme 'ftp'")]
    [InlineData("example.org/page", "no scheme")]
    [InlineData("", "no scheme")]
    [InlineData("--help", "no scheme")]
    public async Task Anything_but_a_web_address_is_refused_and_logged(string address, string reason)
    {
        var log = new EngineLog { EchoToConsole = false };
        var started = new List<ProcessStartInfo>();

        await new LinkOpener(log, info => Started(started, info)).Open(address);

        Assert.Empty(started);
        // The whole log is compared, so a refusal must leave exactly one line; "--help", for
        // example, ends in "(no scheme)".
        Assert.Equal([$"warning: link refused: not a web address ({reason})"], log.Recent);
    }

    [Theory]
    [InlineData("https://example.org/a?b=1&c=2", "https://example.org/a?b=1&c=2")]
    [InlineData("http://example.org/x y", "http://example.org/x%20y")]
    public async Task A_web_address_goes_to_the_systems_handler_as_one_argument(string address, string handed)
    {
        var log = new EngineLog { EchoToConsole = false };
        var started = new List<ProcessStartInfo>();

        await new LinkOpener(log, info => Started(started, info)).Open(address);

        var info = Assert.Single(started);
        var handler = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Assert.Equal(handler, info.FileName);
        Assert.False(info.UseShellExecute);
        // The list must hold a single entry: the "&" in the first address does not split it, and
        // the space in the second arrives as "%20".
        Assert.Equal([handed], info.ArgumentList);
        Assert.Empty(log.Recent);
    }

    [Fact]
    public async Task A_handler_that_cannot_start_is_logged_and_reported_without_reaching_the_frame()
    {
        var log = new EngineLog { EchoToConsole = false };
        var failures = 0;

        // The await is part of the check: an exception escaping Open would fail the test before
        // the asserts run.
        await new LinkOpener(log, _ => throw new System.ComponentModel.Win32Exception("no such program"), () => failures++).Open("https://example.org/");

        Assert.Contains(log.Recent, line => line.Contains("no such program", StringComparison.Ordinal));
        Assert.Equal(1, failures);
    }

    /// <summary>xdg-open that finds nothing to open the page with ends with an exit code; the player hears of it.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public async Task A_handler_that_ends_in_failure_is_reported(int exitCode, int reported)
    {
        var log = new EngineLog { EchoToConsole = false };
        var failures = 0;

        await new LinkOpener(log, _ => exitCode, () => failures++).Open("https://example.org/");

        // On Windows the exit code is not taken as a failure, so code 3 expects no report there
        // and one elsewhere.
        Assert.Equal(OperatingSystem.IsWindows() ? 0 : reported, failures);
    }

    /// <summary>
    /// Takes the place of the process start: keeps the start info for the asserts and returns 0,
    /// the exit code that counts as success.
    /// </summary>
    private static int Started(List<ProcessStartInfo> started, ProcessStartInfo info)
    {
        started.Add(info);
        return 0;
    }

    [Fact]
    public void The_build_names_six_web_pages_and_the_environment_overrides_one()
    {
        // Answering null for the other names leaves them at their built-in addresses; the spaces
        // around this one must be trimmed off.
        var links = OutsideLinks.Resolve(name => name == "HUSHWOOD_LINK_VIDEOS" ? " https://example.org/mine " : null);

        Assert.Equal(["game1", "game2", "group", "photos", "review", "videos"], links.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("https://example.org/mine", links["videos"]);
        Assert.All(links.Values, address => Assert.StartsWith("https://", address, StringComparison.Ordinal));
    }
}
