/*
 * Covers where the ad application key comes from, which forms of it are accepted and that it stays
 * out of the log. The first two tests ask AdsApplicationKey directly; the other two give a key to
 * an AdStandInFixture, initialise its ads, step its time and read the listener and the runtime's
 * log. Sharing the AdOverlayLanguage collection with DesktopAdServiceTests keeps xUnit from
 * running the two classes in parallel.
 */
using Hushwood.Desktop.Ads;
using Hushwood.Engine.Ads;

namespace Hushwood.Desktop.Tests.Ads;

// Assertion messages here never quote a key: a failing run must not print one either.
[Collection(AdOverlayLanguage.Name)]
public sealed class AdsApplicationKeyTests
{
    [Fact]
    public void TheBuildCarriesAWellFormedKey() =>
        Assert.True(AdsApplicationKey.IsWellFormed(AdsApplicationKey.FromBuild()), "the build's HushwoodAdsAppKey is not 48 lowercase hexadecimal digits");

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("abcdefabcdefabcdefabcdefabcdefabcdefabcdefabcdef", true)]
    [InlineData("  abcdefabcdefabcdefabcdefabcdefabcdefabcdefabcdef\n", true)]
    public void TheEnvironmentOverridesTheBuildKeyWhenItGivesOne(string? environment, bool fromEnvironment)
    {
        var resolved = AdsApplicationKey.Resolve(environment);

        // Null, empty and blank text all fall back to the build's key, while the padded row must
        // come back without its spaces and newline.
        var expected = fromEnvironment ? "abcdefabcdefabcdefabcdefabcdefabcdefabcdefabcdef" : AdsApplicationKey.FromBuild();
        // Assert.Equal would print both values when it fails, so the comparison is done first and
        // only its result reaches the assertion.
        Assert.True(resolved == expected, fromEnvironment ? "the environment's key was not used" : "the build's key was not used");
    }

    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcde")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdeg0123456789abcdef0123456789abcdef")]
    public void AMalformedKeyIsRefusedAndNothingEverLoads(string key)
    {
        using var ads = new AdStandInFixture(applicationKey: key);

        ads.Initialize(initializationListener: ads.Listener);
        // A valid key has its video loaded by 1.1 s, so after 3 s an empty event list means that
        // no load was started.
        ads.Step(3f);

        Assert.Equal([false], ads.Listener.Initializations);
        Assert.Empty(ads.Events);
        Assert.False(ads.Service.CanShow(AdTypes.RewardedVideo));
        Assert.Contains(ads.Runtime.Log.Recent, line => line.Contains("application key not valid", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("fedcba9876543210fedcba9876543210fedcba9876543210")]
    public void TheKeyNeverReachesTheLog(string? environment)
    {
        var key = AdsApplicationKey.Resolve(environment);
        using var ads = new AdStandInFixture(seed: 1, applicationKey: key);

        ads.Initialize(testingMode: true, initializationListener: ads.Listener);
        // With seed 1, testing mode fails two loads first, so the video is ready only by 1.1 + 2 ×
        // 2 = 5.1 s.
        ads.Step(5.1f);
        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Service.Show(AdTypes.Interstitial);
        ads.Step(5.1f);
        // Upper case makes the key malformed, so the refusal is logged too; the search below
        // ignores case to catch this spelling as well.
        ads.Runtime.Ads.Initialize(key.ToUpperInvariant(), AdTypes.Interstitial, null);

        Assert.Equal([true], ads.Listener.Initializations);
        Assert.Contains(ads.Runtime.Log.Recent, line => line.Contains("application key valid", StringComparison.Ordinal));
        Assert.Contains(ads.Runtime.Log.Recent, line => line.Contains("application key not valid", StringComparison.Ordinal));
        Assert.False(
            ads.Runtime.Log.Recent.Any(line => line.Contains(key, StringComparison.OrdinalIgnoreCase)),
            "a log line holds the application key");
    }
}
