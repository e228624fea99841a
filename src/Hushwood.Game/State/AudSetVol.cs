using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.State;

/// <summary>
/// The volume slider. Its value is set under "savesens" every frame (the file gets it once the
/// slider is let go); the look sensitivity keeps a value of its own.
/// </summary>
public sealed class AudSetVol : Behaviour
{
    public Slider? slider1;
    public float value = 0.4f;
    public AudioSource? aud;

    protected override void OnStart()
    {
        if (slider1 is null) return;
        slider1.Value = Runtime.Store.GetFloat("savesens", 0.4f);
        value = slider1.Value;
    }

    protected override void OnFrame()
    {
        if (slider1 is null) return;
        // The music starts at the saved volume by itself; the slider changes it only once moved.
        var moved = slider1.Value != value;
        value = slider1.Value;
        Runtime.Store.SetFloat("savesens", value);
        if (moved && aud is not null) aud.Volume = value;
    }

    /// <summary>Saves the look sensitivity of the last controller made; <paramref name="sens"/> is not read.</summary>
    public void Look(float sens)
    {
        if (Controller.instance is { } controller) Runtime.Store.SetFloat(Controller.SensitivityKey, controller.Sensa);
    }
}
