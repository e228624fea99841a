using System.Globalization;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Comfort;

/// <summary>
/// A settings slider for one comfort choice: it starts at the saved value, writes what the player
/// slides to, and shows the value beside it (degrees, a percentage or a multiplier).
/// </summary>
public sealed class ComfortSlider : Behaviour
{
    public Slider? slider;
    public ComfortSetting setting;
    public Label? readout;
    private float _shown = float.NaN;

    protected override void OnStart()
    {
        if (slider is not null) slider.Value = ComfortValues.Get(Runtime.Platform.Comfort, setting);
    }

    protected override void OnFrame()
    {
        if (slider is null) return;
        var comfort = Runtime.Platform.Comfort;
        ComfortValues.Set(comfort, setting, slider.Value);
        var value = ComfortValues.Get(comfort, setting);
        if (readout is null || value == _shown) return;
        _shown = value;
        readout.Text = Format(setting, value);
    }

    /// <summary>How a value reads beside its slider: "90°", "75 %", "×1.5".</summary>
    public static string Format(ComfortSetting setting, float value) => setting switch
    {
        ComfortSetting.FieldOfView => string.Create(CultureInfo.InvariantCulture, $"{value:0}°"),
        ComfortSetting.ResolutionScale or ComfortSetting.HeadBob or ComfortSetting.CameraShake
            or ComfortSetting.MasterVolume or ComfortSetting.MusicVolume or ComfortSetting.EffectsVolume =>
            string.Create(CultureInfo.InvariantCulture, $"{value * 100f:0} %"),
        _ => string.Create(CultureInfo.InvariantCulture, $"×{value:0.0#}"),
    };
}
