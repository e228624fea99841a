/*
 * Converts an engine image to RGBA bytes on its first request, uploads it and hands back the
 * stored texture on later ones. The cache owns the textures and frees them in Dispose, so callers
 * must not unload what Get returns.
 */
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>GPU copies of the effects' small images (vignette masks), uploaded once each: they never change.</summary>
internal sealed class EffectTextures : IDisposable
{
    /// <summary>
    /// Keyed by instance, so two images with equal pixels are uploaded separately.
    /// </summary>
    private readonly Dictionary<EffectTexture, Texture2D> _uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(EffectTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var found)) return found;
        var pixels = texture.Pixels;
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Colour channels go from linear to gamma before rounding to 8 bits; alpha is
            // coverage, not light, and is only scaled.
            bytes[4 * i] = ToByte(GammaConversion.LinearToGamma(pixels[i].R));
            bytes[4 * i + 1] = ToByte(GammaConversion.LinearToGamma(pixels[i].G));
            bytes[4 * i + 2] = ToByte(GammaConversion.LinearToGamma(pixels[i].B));
            bytes[4 * i + 3] = ToByte(pixels[i].A);
        }
        uint id;
        // The array is pinned because the native call reads it through a raw pointer.
        fixed (byte* data = bytes) id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var uploaded = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        _uploaded.Add(texture, uploaded);
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded.Values) Raylib.UnloadTexture(texture);
        _uploaded.Clear();
    }

    /// <summary>
    /// Clamping before the cast keeps out-of-range values at the ends: 1.2 gives 306, stored as
    /// 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
