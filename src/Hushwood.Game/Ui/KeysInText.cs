using System.Text;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Ui;

/// <summary>
/// Writes the player's keys into a label's text: each "{Space}" (a key's name in braces) becomes
/// the key as it is shown now, moved or not. It follows both the text (a language switch) and the
/// keys (a key moved in the settings).
/// </summary>
public sealed class KeysInText : Behaviour
{
    private Label? _label;
    private string? _written;
    private string _source = "";
    private int _writtenVersion = -1;

    protected override void OnStart() => _label = GameObject.GetComponent<Label>();

    protected override void OnFrame()
    {
        if (_label is null) return;
        var bindings = Runtime.Input.Bindings;
        var textChanged = !ReferenceEquals(_label.Text, _written);
        if (!textChanged && bindings.Version == _writtenVersion) return;
        if (textChanged) _source = _label.Text;
        _written = Fill(_source, bindings);
        _writtenVersion = bindings.Version;
        _label.Text = _written;
    }

    /// <summary>The text with every "{KeyName}" replaced by how that key is shown; other braces are left alone.</summary>
    public static string Fill(string text, KeyBindings bindings)
    {
        if (!text.Contains('{')) return text;
        var filled = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                filled.Append(text, i, text.Length - i);
                break;
            }
            filled.Append(text, i, open - i);
            var name = text.Substring(open + 1, close - open - 1);
            if (KeyNames.TryParse(name, out var key)) filled.Append(KeyWords.Name(bindings.DisplayName(key)));
            else filled.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return filled.ToString();
    }
}
