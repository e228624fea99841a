using System.Numerics;
using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>The grading baked into the lookup table: each setting does what its documentation says, and the defaults change nothing.</summary>
public class ColorGraderTests
{
    private static readonly Vector3[] Samples = [new(0f), new(1f), new(0.5f), new(0.8f, 0.2f, 0.1f), new(0.05f, 0.3f, 0.9f)];

    [Fact]
    public void TheDefaultsLeaveEveryColourAsItIs()
    {
        foreach (var colour in Samples)
            AssertClose(colour, ColorGrader.Grade(ColorGradingSettings.Default, colour));
    }

    public static TheoryData<string, float, float, float, float, float, float> Basics => new()
    {
        // what, in r g b, expected r g b
        { "one stop brighter", 0.2f, 0.3f, 0.4f, 0.4f, 0.6f, 0.8f },
        { "brighter, clipped at white", 0.6f, 0.3f, 0.1f, 1f, 0.6f, 0.2f },
        { "warmer by 100", 0.4f, 0.4f, 0.4f, 0.5f, 0.4f, 0.3f },
        { "no colour", 0.8f, 0.2f, 0.1f, 0.32034f, 0.32034f, 0.32034f },
        { "twice the contrast", 0.6f, 0.5f, 0.3f, 0.7f, 0.5f, 0.1f },
        { "channels swapped", 0.1f, 0.2f, 0.3f, 0.3f, 0.1f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Basics))]
    public void EachBasicSettingFollowsItsRule(string what, float r, float g, float b, float er, float eg, float eb)
    {
        var settings = ColorGradingSettings.Default;
        settings = what switch
        {
            "one stop brighter" or "brighter, clipped at white" => settings with { Basic = settings.Basic with { PostExposure = 1f } },
            "warmer by 100" => settings with { Basic = settings.Basic with { Temperature = 100f } },
            "no colour" => settings with { Basic = settings.Basic with { Saturation = 0f } },
            "twice the contrast" => settings with { Basic = settings.Basic with { Contrast = 2f } },
            _ => settings with { ChannelMixer = settings.ChannelMixer with { Red = Vector3.UnitZ, Green = Vector3.UnitX, Blue = Vector3.UnitY } },
        };

        AssertClose(new Vector3(er, eg, eb), ColorGrader.Grade(settings, new Vector3(r, g, b)));
    }

    [Fact]
    public void TheHueShiftTurnsRedTowardGreenAndKeepsGreyGrey()
    {
        var settings = ColorGradingSettings.Default with { Basic = BasicGradingSettings.Default with { HueShift = 120f } };

        AssertClose(new Vector3(0f, 0.6f, 0f), ColorGrader.Grade(settings, new Vector3(0.6f, 0f, 0f)));
        AssertClose(new Vector3(0.4f), ColorGrader.Grade(settings, new Vector3(0.4f)));
    }

    [Fact]
    public void LiftGammaAndGainFollowTheLinearWheelRule()
    {
        var wheels = ColorWheelsSettings.Default with
        {
            Lift = new Color(0.1f, 0f, 0f, 0f),
            Gamma = new Color(1f, 2f, 1f, 0f),
            Gain = new Color(1f, 1f, 0.5f, 0f),
        };
        var c = new Vector3(0.25f, 0.25f, 0.6f);

        // c × Gain + Lift × (1 − c), then to the power 1 / Gamma, per channel.
        var expected = new Vector3(0.25f + 0.1f * 0.75f, MathF.Pow(0.25f, 0.5f), 0.3f);
        AssertClose(expected, ColorGrader.Wheels(wheels, c));
        // The wheel's alpha moves all three channels together.
        AssertClose(new Vector3(0.5f, 0.5f, 1.2f), ColorGrader.Wheels(ColorWheelsSettings.Default with { Gain = new Color(1f, 1f, 1f, 1f) }, c));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.53125f)]          // 1 × (1 + 1/16) / 2
    [InlineData(4f, 1f)]                // the white level reaches full white
    [InlineData(9f, 1f)]                // held at the white clip
    public void TheNeutralTonemapperFollowsItsCurve(float input, float expected)
    {
        var tonemapping = TonemappingSettings.Default with { Tonemapper = Tonemapper.Neutral };

        Assert.Equal(expected, ColorGrader.Tonemap(tonemapping, new Vector3(input)).X, 4);
    }

    [Fact]
    public void TheBakedTableHoldsTheGradedColourOfEachEntry()
    {
        var settings = ColorGradingSettings.Default with { Basic = BasicGradingSettings.Default with { PostExposure = -1f } };
        var pixels = new byte[GradingLut.Size * GradingLut.Size * GradingLut.Size * 4];

        GradingLut.Bake(settings, default, pixels);

        // Entry red 31, green 0, blue 31 (the last tile): full red and blue, halved.
        var at = (0 * GradingLut.Size * GradingLut.Size + 31 * GradingLut.Size + 31) * 4;
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, pixels[at..(at + 4)]);
    }

    [Theory]
    [InlineData(1f, 0, 255, 0)]
    [InlineData(0.5f, 128, 128, 0)]
    public void TheUserLookupTextureIsFoldedIntoTheTableAtItsContribution(float contribution, byte r, byte g, byte b)
    {
        // A 4-a-side table that turns red into green, green into blue and blue into red.
        const int side = 4;
        var entries = new Color[side * side * side];
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side * side; x++)
                entries[y * side * side + x] = new Color(x / side / 3f, (x % side) / 3f, y / 3f);
        var user = new UserLookup(new EffectTexture("rotate", side * side, side, entries), contribution);
        var pixels = new byte[GradingLut.Size * GradingLut.Size * GradingLut.Size * 4];

        GradingLut.Bake(ColorGradingSettings.Default, user, pixels);

        // Entry red 31, green 0, blue 0: full red.
        var at = 31 * 4;
        Assert.Equal(new[] { r, g, b, (byte)255 }, pixels[at..(at + 4)]);
        // Between the user table's entries the colour is interpolated: a third of the way is a third.
        AssertClose(new Vector3(0.5f, 0.25f, 0.1f), UserLookup.Sample(user.Lut!, new Vector3(0.25f, 0.1f, 0.5f)), 1e-5f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 0.0001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
