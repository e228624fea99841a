using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.State;

/// <summary>Stops and restarts time and sound; while paused, keys reach only the pause's own canvas.</summary>
public sealed class Pause_Menu : Behaviour
{
    /// <summary>The pause's canvas: modal while paused, so a bonus digit or the flashlight's key never acts behind the panel.</summary>
    public Canvas? canvas;

    public void Pause()
    {
        Runtime.Clock.TimeScale = 0f;
        Runtime.Audio.Paused = true;
        if (canvas is not null) canvas.Modal = true;
    }

    public void Resume()
    {
        Runtime.Clock.TimeScale = 1f;
        Runtime.Audio.Paused = false;
        if (canvas is not null) canvas.Modal = false;
    }
}
