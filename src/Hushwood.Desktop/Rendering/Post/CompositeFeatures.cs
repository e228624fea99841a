namespace Hushwood.Desktop.Rendering.Post;

/// <summary>The effects the final full-screen pass applies; each set of them compiles its own shader.</summary>
[Flags]
internal enum CompositeFeatures
{
    None = 0,
    Aberration = 1,
    Bloom = 2,
    Grading = 4,
    VignetteClassic = 8,
    VignetteMasked = 16,
    Grain = 32,
    Dither = 64,
    Antialias = 128,
    Brightness = 256,
    LensDirt = 512,
    EyeAdaptation = 1024,
    /// <summary>One past the highest set of features: the size of a table with a slot for each.</summary>
    Count = 2048,
}
