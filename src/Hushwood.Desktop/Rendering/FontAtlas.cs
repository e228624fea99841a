using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// A TTF's glyphs rasterised and packed into one image with its mipmaps: CPU work only, so it can
/// run on a worker while the window opens (a software GL takes about a tenth of a second to make
/// the mipmaps itself). <see cref="Upload"/> turns it into a font on the GL thread; one that is
/// never uploaded is freed by <see cref="Dispose"/>.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    // The space raylib leaves round each glyph of a TTF atlas, which drawing reads back as the font's padding.
    private const int GlyphPadding = 4;

    private readonly int _size;
    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _image;

    private FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        _size = size;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _image = image;
    }

    /// <summary>Null when the data gives no glyphs.</summary>
    public static FontAtlas? Rasterise(byte[] ttf, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        Raylib.ImageMipmaps(&image);
        return new FontAtlas(size, codepoints.Length, glyphs, recs, image);
    }

    /// <summary>The font with its texture made from the atlas; the font owns the glyphs from then on (unload it as usual).</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_image);
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = GlyphPadding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        Raylib.UnloadImage(_image);
        _image = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs is not null) Raylib.UnloadFontData(_glyphs, _count);
        if (_recs is not null) Raylib.MemFree(_recs);
        if (_image.Data is not null) Raylib.UnloadImage(_image);
        _glyphs = null;
        _recs = null;
        _image = default;
    }
}
