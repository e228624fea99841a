namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// A small image an effect reads (lens dirt, a lookup table, a spectral ramp, a vignette mask).
/// Pixels are linear colours, row by row from the bottom-left; the image never changes once made,
/// so the renderer can upload it once and profiles can share it.
/// </summary>
public sealed class EffectTexture
{
    private readonly Color[] _pixels;

    public EffectTexture(string name, int width, int height, Color[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (pixels.Length != width * height)
            throw new ArgumentException($"{width}x{height} texture needs {width * height} pixels, got {pixels.Length}", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = (Color[])pixels.Clone();
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<Color> Pixels => _pixels;

    public Color this[int x, int y] => _pixels[y * Width + x];

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
