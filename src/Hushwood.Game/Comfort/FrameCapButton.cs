using Hushwood.Engine.Scenes;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Comfort;

/// <summary>The frame cap's settings button: a press steps through 30, 60, 120 and no cap; its caption shows the current one.</summary>
public sealed class FrameCapButton : Behaviour
{
    public LocalizedText? caption;

    public void Next() => Runtime.Platform.Comfort.NextFrameCap();

    /// <summary>The caption's text id for a cap: "settings_framecap_60", or "settings_framecap_none" for none.</summary>
    public static string TextId(int cap) => cap switch
    {
        30 => "settings_framecap_30",
        60 => "settings_framecap_60",
        120 => "settings_framecap_120",
        _ => "settings_framecap_none",
    };

    protected override void OnFrame()
    {
        caption?.ShowTextId(TextId(Runtime.Platform.Comfort.FrameCap));
    }
}
