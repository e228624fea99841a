using Hushwood.Engine.Rendering;

namespace Hushwood.Engine.UI;

/// <summary>Text drawn inside its rectangle. Any Unicode text; the desktop font covers Latin and Cyrillic.</summary>
public sealed class Label : UiWidget
{
    public string Text { get; set; } = "";

    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.White;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise only at '\n'.</summary>
    public bool WordWrap { get; set; }
}
