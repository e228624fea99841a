using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Content.Ui;

/// <summary>A small "[Space]" on an on-screen button: the first key that presses it, kept up to date if the keys change.</summary>
public sealed class KeyHint : Behaviour
{
    public Button? button;
    private Label? _label;
    private Key _shown = Key.None;

    protected override void OnStart()
    {
        _label = GameObject.GetComponent<Label>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (button is null || _label is null) return;
        var key = button.BoundKeys.Count > 0 ? button.BoundKeys[0] : Key.None;
        if (key == _shown) return;
        _shown = key;
        _label.Text = key == Key.None ? "" : $"[{KeyNames.Format(key)}]";
    }
}
