using Hushwood.Desktop.Rendering;
using Raylib_cs;

namespace Hushwood.Desktop.Tests.Support;

/// <summary>
/// The advances of the font the game carries, read by raylib exactly as the window's font reads
/// them (the same file, raster size and characters), without a window: what the text needs to lay
/// out as it is drawn.
/// </summary>
internal sealed unsafe class CarriedFontMetrics : IGlyphMetrics
{
    private readonly Dictionary<int, int> _advances = new();
    private readonly int _fallback;

    public CarriedFontMetrics()
    {
        var data = UiFont.CarriedFontData() ?? throw new InvalidOperationException("the game carries no font");
        var codepoints = UiFont.Codepoints();
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, UiFont.RasterSize, wanted, codepoints.Length, FontType.Default);
            for (var i = 0; i < codepoints.Length; i++) _advances.TryAdd(glyphs[i].Value, glyphs[i].AdvanceX);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        _fallback = _advances['?'];
    }

    public float Advance(int codepoint, float size) => _advances.GetValueOrDefault(codepoint, _fallback) * size / UiFont.RasterSize;
}
