using Hushwood.Engine.Platform;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Comfort;

/// <summary>
/// A settings button for a choice among a few (the text size, when the touch controls show): a press
/// steps to the next one; its caption names the current one, also when it changed elsewhere.
/// </summary>
public sealed class ChoiceButton : Behaviour
{
    public LocalizedText? caption;
    public ComfortSetting setting;

    /// <summary>The caption's text id for each of the setting's values, in its order.</summary>
    public static string TextId(ComfortSetting setting, ComfortPreferences comfort) => setting switch
    {
        ComfortSetting.TextScale => comfort.TextScale switch
        {
            >= 1.5f => "settings_text_150",
            >= 1.25f => "settings_text_125",
            _ => "settings_text_100",
        },
        _ => comfort.OnScreenControls switch
        {
            Engine.UI.OnScreenControls.Always => "settings_touch_always",
            Engine.UI.OnScreenControls.Never => "settings_touch_never",
            _ => "settings_touch_auto",
        },
    };

    public void Next()
    {
        var comfort = Runtime.Platform.Comfort;
        if (setting == ComfortSetting.TextScale) comfort.NextTextScale();
        else comfort.NextOnScreenControls();
    }

    protected override void OnFrame()
    {
        caption?.ShowTextId(TextId(setting, Runtime.Platform.Comfort));
    }
}
