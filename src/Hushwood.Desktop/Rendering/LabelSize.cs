using Hushwood.Engine.UI;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// How large a label's text is drawn: its size times the player's text size, scaled with the
/// window, and made smaller where that would not fit its box, so no text ever spills out of it.
/// </summary>
internal static class LabelSize
{
    /// <summary>Space between the tops of two lines, as a share of the text's size.</summary>
    public const float LineSpacing = 1.18f;

    /// <summary>Text that does not fit shrinks at most to this share of its size at 100 %; a box too small for that is a layout fault.</summary>
    public const float SmallestShare = 0.8f;

    /// <summary>The smallest text drawn, in pixels: a 640 × 360 window scales the reference canvas to a third.</summary>
    private const float MinReadableSize = 13f;

    private const float ShrinkStep = 0.94f;

    /// <summary>
    /// The label's size times <paramref name="textScale"/>, scaled with the window but raised to
    /// <see cref="MinReadableSize"/> in a small one; then, while it does not fit the box (see
    /// <see cref="Fits"/>), a little smaller each time, down to
    /// <see cref="SmallestShare"/> of its size at 100 %.
    /// </summary>
    public static float For(Label label, ScreenRect rect, IGlyphMetrics font, UiTextLayout layout, float scale, float textScale)
    {
        var wanted = Wanted(label, scale, textScale);
        var smallest = label.FontSize * scale * SmallestShare;
        for (var size = wanted; size > smallest; size *= ShrinkStep)
            if (Fits(label, rect, font, layout, size)) return size;
        return MathF.Min(wanted, smallest);
    }

    /// <summary>The size the label asks for before fitting: its size times <paramref name="textScale"/>, scaled with the window, never under <see cref="MinReadableSize"/> (or its own size, when that is smaller).</summary>
    public static float Wanted(Label label, float scale, float textScale) =>
        MathF.Max(label.FontSize * textScale * scale, MathF.Min(label.FontSize * textScale, MinReadableSize));

    /// <summary>
    /// Whether the label's text at <paramref name="size"/> pixels stays inside <paramref name="rect"/>:
    /// no line wider than it, and text of several lines no taller. One line sits centred on its box
    /// and may stand a little over a low box's height, as the smallest windows need it to.
    /// </summary>
    public static bool Fits(Label label, ScreenRect rect, IGlyphMetrics font, UiTextLayout layout, float size)
    {
        layout.Break(label.Text, font, size, rect.Size.X, label.WordWrap);
        var lines = layout.Lines;
        if (lines.Count > 1 && TextHeight(lines.Count, size) > rect.Size.Y + 0.5f) return false;
        // By index: a foreach over the list's interface would box its enumerator on every label, every frame.
        for (var i = 0; i < lines.Count; i++)
            if (lines[i].Width > rect.Size.X + 0.5f) return false;
        return true;
    }

    /// <summary>Height of <paramref name="lines"/> lines of text at <paramref name="size"/> pixels.</summary>
    public static float TextHeight(int lines, float size) => size * LineSpacing * (lines - 1) + size;
}
