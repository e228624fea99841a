using System.Diagnostics;
using System.Numerics;
using Hushwood.Engine.Diagnostics;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The UI's font: the TTF the game carries inside its assembly (Latin and Cyrillic), rasterised once
/// at a large size and drawn scaled with filtering. Should that resource be missing, a system font
/// with Cyrillic glyphs stands in, and raylib's built-in font (Latin only) as a last resort. Glyphs
/// are looked up in a table built at load, so drawing text allocates nothing.
/// </summary>
internal sealed unsafe class UiFont : IDisposable, IGlyphMetrics
{
    /// <summary>Pixel size the glyphs are rasterised and measured at.</summary>
    public const int RasterSize = 64;
    private const string FontFile = "DejaVuSans.ttf";
    private const string CarriedFont = "Hushwood.UiFont.ttf";

    private const int NoBreakSpace = 0xA0;
    private readonly Dictionary<int, int> _glyphs = new();
    private readonly Font _font;
    private readonly bool _owned;
    private readonly int _fallbackGlyph;

    private UiFont(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++) _glyphs.TryAdd(font.Glyphs[i].Value, i);
        _fallbackGlyph = _glyphs.GetValueOrDefault('?', -1);
    }

    /// <summary>The carried font's atlas, made on whichever thread calls this (see <see cref="Load"/>).</summary>
    public static FontAtlas? RasteriseCarried() => CarriedFontData() is { } data ? FontAtlas.Rasterise(data, RasterSize, Codepoints()) : null;

    /// <summary>The font from <paramref name="carried"/> (which this takes over), else from a system font or raylib's own.</summary>
    public static UiFont Load(EngineLog log, FontAtlas? carried)
    {
        if (carried is not null)
        {
            using (carried)
            {
                var font = carried.Upload();
                if (IsUsable(font))
                {
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                    return new UiFont(font, owned: true);
                }
                Raylib.UnloadFont(font);
            }
        }
        var codepoints = Codepoints();
        log.Warning("the font inside the game could not be loaded; looking for a system font");
        if (FindFontFile() is { } path)
        {
            var system = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
            if (IsUsable(system)) return Prepared(system);
            Raylib.UnloadFont(system);
        }
        log.Warning("no font with Cyrillic glyphs found; UI text uses the built-in font");
        return new UiFont(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>Horizontal advance of one character at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        var index = GlyphOf(codepoint);
        if (index < 0) return 0f;
        var advance = _font.Glyphs[index].AdvanceX;
        return (advance == 0 ? _font.Recs[index].Width : advance) * size / _font.BaseSize;
    }

    /// <summary>Draws one character with its line's top-left corner at <paramref name="topLeft"/> (raylib screen coordinates).</summary>
    public void Draw(int codepoint, Vector2 topLeft, float size, Color tint)
    {
        var index = GlyphOf(codepoint);
        if (index < 0 || codepoint == ' ') return;
        var glyph = _font.Glyphs[index];
        var source = _font.Recs[index];
        var scale = size / _font.BaseSize;
        float pad = _font.GlyphPadding;
        var from = new Rectangle(source.X - pad, source.Y - pad, source.Width + 2f * pad, source.Height + 2f * pad);
        var to = new Rectangle(topLeft.X + (glyph.OffsetX - pad) * scale, topLeft.Y + (glyph.OffsetY - pad) * scale, from.Width * scale, from.Height * scale);
        Raylib.DrawTexturePro(_font.Texture, from, to, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    /// <summary>raylib answers a font it cannot read with its own default font, which is not ours to change.</summary>
    private static bool IsUsable(Font font) => Raylib.IsFontValid(font) && font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;

    private static UiFont Prepared(Font font)
    {
        Raylib.GenTextureMipmaps(&font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, owned: true);
    }

    /// <summary>The TTF carried inside the game, or null when the build lacks it.</summary>
    public static byte[]? CarriedFontData()
    {
        using var stream = typeof(UiFont).Assembly.GetManifestResourceStream(CarriedFont);
        if (stream is null) return null;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }

    /// <summary>A no-break space (a number kept with its unit) is as wide as a space: its own glyph comes with no width.</summary>
    private int GlyphOf(int codepoint) => _glyphs.TryGetValue(codepoint == NoBreakSpace ? ' ' : codepoint, out var index) ? index : _fallbackGlyph;

    /// <summary>The characters the UI can draw.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);   // ASCII
        AddRange(list, 0xA0, 0xFF);   // Latin-1
        AddRange(list, 0x400, 0x45F); // Cyrillic
        // Punctuation, arrows and signs the HUD and menus use.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2212, 0x21BB, 0x25A0, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x2605, 0x2713, 0x2764]);
        return list.ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++) list.Add(c);
    }

    private static string? FindFontFile()
    {
        foreach (var folder in FontFolders())
        {
            if (!Directory.Exists(folder)) continue;
            var found = Directory.EnumerateFiles(folder, FontFile, new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }).FirstOrDefault();
            if (found is not null) return found;
        }
        return AskFontConfig() ?? WindowsFallback();
    }

    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return "/Library/Fonts";
        yield return Path.Combine(home, "Library", "Fonts");
    }

    private static string? AskFontConfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans:lang=ru"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this system
        }
    }

    private static string? WindowsFallback()
    {
        var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (fonts.Length == 0) return null;
        foreach (var name in new[] { "segoeui.ttf", "arial.ttf" })
        {
            var candidate = Path.Combine(fonts, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
