using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Stops and restarts time and sound.</summary>
public sealed class Pause_Menu : Behaviour
{
    public void Pause()
    {
        Runtime.Clock.TimeScale = 0f;
        Runtime.Audio.Paused = true;
    }

    public void Resume()
    {
        Runtime.Clock.TimeScale = 1f;
        Runtime.Audio.Paused = false;
    }
}
