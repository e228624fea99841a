/*
 * Checks that GlInfo.ParseVersion finds the major and minor version in a driver's string, with or
 * without words before it, and returns null when there is none.
 */
using Hushwood.Desktop.Rendering;

namespace Hushwood.Desktop.Tests.Rendering;

public class GlVersionTests
{
    /// <summary>
    /// The Mesa rows also carry 22.3.6 further on, which must not win.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 22.3.6", 4, 5)]
    [InlineData("3.3.0 NVIDIA 535.54", 3, 3)]
    [InlineData("OpenGL ES 3.2 Mesa 22.3.6", 3, 2)]
    [InlineData("2.1 Metal - 88", 2, 1)]
    public void TheVersionIsTheFirstNumberPairInTheDriversString(string text, int major, int minor) =>
        Assert.Equal((major, minor), GlInfo.ParseVersion(text));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("unknown driver")]
    public void AStringWithoutAVersionGivesNone(string? text) => Assert.Null(GlInfo.ParseVersion(text));
}
