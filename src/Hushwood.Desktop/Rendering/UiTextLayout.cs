using System.Text;

namespace Hushwood.Desktop.Rendering;

/// <summary>Breaks a label's text into lines: at '\n', and when wrapping, at the last space that keeps a line within the width.</summary>
internal sealed class UiTextLayout
{
    private readonly List<TextLine> _lines = new();

    public IReadOnlyList<TextLine> Lines => _lines;

    public void Break(string text, IGlyphMetrics font, float size, float maxWidth, bool wrap)
    {
        _lines.Clear();
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        var widthBeforeSpace = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var consumed);
            var advance = rune.Value == '\n' ? 0f : font.Advance(rune.Value, size);
            var overflows = wrap && i > lineStart && lineWidth + advance > maxWidth;
            if (rune.Value == '\n' || overflows && rune.Value == ' ')
            {
                // A new line, or a space where the line is full: the line ends here, without the character.
                _lines.Add(new TextLine(lineStart, i, lineWidth));
                i += consumed;
                lineStart = i;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }
            if (overflows)
            {
                if (lastSpace >= 0)
                {
                    _lines.Add(new TextLine(lineStart, lastSpace, widthBeforeSpace));
                    lineWidth -= widthBeforeSpace + font.Advance(' ', size);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    _lines.Add(new TextLine(lineStart, i, lineWidth));
                    lineStart = i;
                    lineWidth = 0f;
                }
                lastSpace = -1;
            }
            if (rune.Value == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = lineWidth;
            }
            lineWidth += advance;
            i += consumed;
        }
        _lines.Add(new TextLine(lineStart, text.Length, lineWidth));
    }

    /// <summary>Characters [Start, End) of the text and their width in pixels.</summary>
    public readonly record struct TextLine(int Start, int End, float Width);
}
