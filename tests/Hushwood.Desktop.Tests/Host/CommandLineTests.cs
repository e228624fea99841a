/*
 * Checks how command-line arguments become HostOptions and what is said when they cannot. Most
 * tests call CommandLine.TryParse, which returns false with a message for bad input, and compare
 * its result; the version test goes through GameHost.Run instead, within the test process.
 * HostOptions compares by value, so one assertion can cover a whole set of options.
 */
using Hushwood.Desktop.Host;

namespace Hushwood.Desktop.Tests.Host;

public class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveAWindowedGameAtTheMenu()
    {
        Assert.True(CommandLine.TryParse([], out var options, out _));
        Assert.Equal(new HostOptions(), options);
        // The comparison above would pass whatever the defaults were, so the ones that matter to a
        // player are pinned here.
        Assert.Equal((0, 1280, 720, false), (options.Scene, options.Width, options.Height, options.Headless));
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        // Mixes the two ways to give a value, --width 800 and --height=600, and shows that a
        // single dash, as in -7, does not make a value a flag.
        string[] args =
        [
            "--scene", "2", "--save-dir", "saves", "--frames", "600", "--fixed-dt", "0.02", "--seed", "-7",
            "--script", "in.txt", "--record", "out.txt", "--screenshot", "shot.png", "--dump-state", "s.json",
            "--headless", "--width", "800", "--height=600", "--fullscreen",
        ];

        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);

        // Options not named here are expected to keep their defaults, so a flag that also changed
        // another option would fail.
        Assert.Equal(new HostOptions
        {
            Scene = 2, SaveDir = "saves", Frames = 600, FixedDt = 0.02f, Seed = -7, ScriptPath = "in.txt",
            RecordPath = "out.txt", ScreenshotPath = "shot.png", DumpStatePath = "s.json", Headless = true,
            Width = 800, Height = 600, Fullscreen = true,
        }, options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsASwitch(string flag)
    {
        Assert.True(CommandLine.TryParse([flag], out var options, out _));
        Assert.True(options.Help);
    }

    [Fact]
    public void VersionPrintsTheBuildsVersionAndExits()
    {
        using var output = new StringWriter();
        Assert.Equal(ExitCodes.Success, GameHost.Run(["--version"], output, TextWriter.Null));
        // The hexadecimal part in brackets may be missing, and either line ending is accepted:
        // both "Hushwood 1.2.3" and "Hushwood 1.2.3 (0a1b)" match.
        Assert.Matches(@"^Hushwood \d+\.\d+\.\d+( \([0-9a-f]+\))?\r?\n$", output.ToString());
    }

    [Theory]
    [InlineData("unknown argument '--bogus'", "--bogus")]
    [InlineData("unknown argument 'game.exe'", "game.exe")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("bad value '0' for --frames", "--frames", "0")]
    [InlineData("bad value '-3' for --frames", "--frames", "-3")]
    [InlineData("bad value 'ten' for --scene", "--scene", "ten")]
    [InlineData("bad value '-1' for --scene", "--scene", "-1")]
    [InlineData("bad value '0' for --fixed-dt", "--fixed-dt", "0")]
    [InlineData("bad value 'NaN' for --fixed-dt", "--fixed-dt", "NaN")]
    [InlineData("bad value '0,02' for --fixed-dt", "--fixed-dt", "0,02")]
    [InlineData("bad value '1.5' for --seed", "--seed", "1.5")]
    [InlineData("bad value '0' for --width", "--width", "0")]
    [InlineData("bad value '' for --script", "--script=")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--save-dir needs a value, not the flag '--headless' (write --save-dir=VALUE for a value that starts with --)", "--save-dir", "--headless")]
    [InlineData("--script needs a value, not the flag '--frames' (write --script=VALUE for a value that starts with --)", "--script", "--frames", "5")]
    public void BadArgumentsSayWhatIsWrong(string expected, params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        // The whole message is compared. NaN has its own row because it is neither above nor below
        // zero, so a plain test for zero or less would let it through. The last two rows keep a
        // flag with a forgotten value from swallowing the flag after it.
        Assert.Equal(expected, error);
    }

    [Fact]
    public void AValueThatStartsWithTwoDashesIsTakenAfterAnEqualsSign()
    {
        // The equals sign ties the value to its flag, so --odd is taken as text while the
        // --headless after it is still read as a flag.
        Assert.True(CommandLine.TryParse(["--save-dir=--odd", "--headless"], out var options, out var error), error);
        Assert.Equal(("--odd", true), (options.SaveDir, options.Headless));
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--fixed-dt", "0.02" }, HostOptions.FixedRunSeed)]
    [InlineData(new[] { "--fixed-dt", "0.02", "--seed", "5" }, 5)]
    [InlineData(new[] { "--seed", "5" }, 5)]
    public void FixedFrameTimeFixesTheSeedUnlessOneIsGiven(string[] args, int? expectedSeed)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out _));
        // Without arguments the seed is null, meaning none is fixed. A fixed frame time alone
        // brings in FixedRunSeed, so that such runs can be repeated, and an explicit seed wins in
        // either case.
        Assert.Equal(expectedSeed, options.EffectiveSeed);
    }
}
