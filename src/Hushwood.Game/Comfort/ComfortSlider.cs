using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Comfort;

/// <summary>A settings slider for one comfort choice: it starts at the saved value and writes what the player slides to.</summary>
public sealed class ComfortSlider : Behaviour
{
    public Slider? slider;
    public ComfortSetting setting;

    protected override void OnStart()
    {
        if (slider is not null) slider.Value = ComfortValues.Get(Runtime.Platform.Comfort, setting);
    }

    protected override void OnFrame()
    {
        if (slider is not null) ComfortValues.Set(Runtime.Platform.Comfort, setting, slider.Value);
    }
}
