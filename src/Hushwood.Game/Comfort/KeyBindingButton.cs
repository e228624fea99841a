using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Comfort;

/// <summary>
/// A key's button in the keys panel: it shows the physical key that acts as <see cref="key"/>; a
/// press waits for the next physical key to move it there, showing the waiting line meanwhile.
/// </summary>
public sealed class KeyBindingButton : Behaviour
{
    public Key key;
    public Label? caption;
    public GameObject? waiting;
    private int _shownVersion = -1;
    private int _shownLanguage = -1;
    private bool _shownCapturing;

    public void Rebind() => Runtime.Input.Bindings.Capture(key);

    protected override void OnFrame()
    {
        var bindings = Runtime.Input.Bindings;
        var capturing = bindings.Capturing == key;
        var language = LangController.instance?.Version ?? 0;
        if (bindings.Version == _shownVersion && capturing == _shownCapturing && language == _shownLanguage) return;
        _shownVersion = bindings.Version;
        _shownLanguage = language;
        _shownCapturing = capturing;
        if (caption is not null) caption.Text = capturing ? "…" : KeyWords.Name(KeyBindings.Shorten(bindings.PhysicalFor(key)));
        // Every row shares one waiting line; the row that waits shows it, the others leave it be.
        if (capturing) waiting?.SetActive(true);
        else if (bindings.Capturing == Key.None) waiting?.SetActive(false);
    }

    protected override void OnDisabled()
    {
        // Closing the panel mid-wait leaves no key waiting for a press nobody expects.
        if (Runtime.Input.Bindings.Capturing == key) Runtime.Input.Bindings.EndCapture(null);
    }
}
