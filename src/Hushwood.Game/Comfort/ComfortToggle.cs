using Hushwood.Engine.Scenes;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Comfort;

/// <summary>A settings button for an on/off comfort choice: a press flips it; its caption says which it is, also after F11.</summary>
public sealed class ComfortToggle : Behaviour
{
    public const string OnTextId = "settings_on";
    public const string OffTextId = "settings_off";

    public LocalizedText? caption;
    public ComfortSetting setting;

    public void Flip() => ComfortValues.Set(Runtime.Platform.Comfort, setting, IsOn ? 0f : 1f);

    private bool IsOn => ComfortValues.Get(Runtime.Platform.Comfort, setting) >= 0.5f;

    protected override void OnFrame()
    {
        caption?.ShowTextId(IsOn ? OnTextId : OffTextId);
    }
}
