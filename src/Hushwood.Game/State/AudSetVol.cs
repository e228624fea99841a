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
        if (slider1 is not null) slider1.Value = Runtime.Store.GetFloat("savesens", 0.4f);
    }

    protected override void OnFrame()
    {
        if (slider1 is null) return;
        value = slider1.Value;
        Runtime.Store.SetFloat("savesens", value);
        if (aud is not null) aud.Volume = slider1.Value;
    }

    /// <summary>Saves the look sensitivity of the last controller made; <paramref name="sens"/> is not read.</summary>
    public void Look(float sens)
    {
        if (Controller.instance is { } controller) Runtime.Store.SetFloat(Controller.SensitivityKey, controller.Sensa);
    }
}
