using Hushwood.Engine.UI;

namespace Hushwood.Game.Common;

/// <summary>
/// Shows a whole number in a label as decimal text, making a new string only when the number (or
/// the label's text, if something else wrote it) changed, so a steady counter costs nothing per frame.
/// </summary>
internal sealed class NumberText
{
    private string? _written;
    private int _value;

    public void Show(Label? label, int value)
    {
        if (label is null) return;
        if (_written is not null && value == _value && ReferenceEquals(label.Text, _written)) return;
        _value = value;
        _written = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.Text = _written;
    }
}
