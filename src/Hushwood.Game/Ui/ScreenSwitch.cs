using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Ui;

/// <summary>
/// One press's change of what the screen shows: hides <see cref="hide"/>, then shows
/// <see cref="show"/>, then (when set) puts the time scale to <see cref="timeScale"/>. Buttons
/// bind <see cref="Switch"/>: pause panels, lane buttons, tutorials and end screens share it.
/// </summary>
public sealed class ScreenSwitch : Behaviour
{
    public GameObject[] hide = [];
    public GameObject[] show = [];

    /// <summary>The time scale a switch leaves behind; null leaves time as it is.</summary>
    public float? timeScale;

    public void Switch()
    {
        foreach (var item in hide) item.SetActive(false);
        foreach (var item in show) item.SetActive(true);
        if (timeScale is { } scale) Runtime.Clock.TimeScale = scale;
    }
}
