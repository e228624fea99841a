using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Ui;

/// <summary>
/// A key's name on screen: "[Space]" on an on-screen button (the first key that presses it), or the
/// bare names of <see cref="keys"/> on a key cap. Shown as the key is bound now (the physical key it
/// was moved to, or a gamepad's button while a pad is in use), kept up to date.
/// </summary>
public sealed class KeyHint : Behaviour
{
    public Button? button;

    /// <summary>Shown, apart, when there is no <see cref="button"/>: a key cap's keys.</summary>
    public Key[] keys = [];

    private Label? _label;
    private Key _shown = Key.None;
    private int _shownVersion = -1;
    private int _shownLanguage = -1;

    protected override void OnStart()
    {
        _label = GameObject.GetComponent<Label>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (_label is null) return;
        var bindings = Runtime.Input.Bindings;
        var key = button is null ? Key.None : button.BoundKeys.Count > 0 ? button.BoundKeys[0] : Key.None;
        var language = LangController.instance?.Version ?? 0;
        if (key == _shown && bindings.Version == _shownVersion && language == _shownLanguage) return;
        _shown = key;
        _shownVersion = bindings.Version;
        _shownLanguage = language;
        if (button is null) _label.Text = string.Join(' ', keys.Select(k => KeyWords.Name(bindings.DisplayName(k))));
        else _label.Text = key == Key.None ? "" : $"[{KeyWords.Name(bindings.DisplayName(key))}]";
    }
}
