using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Puts time, the frame-rate target and sound into a running state when its scene starts.</summary>
public sealed class TimeScl : Behaviour
{
    protected override void OnStart()
    {
        Runtime.Clock.TimeScale = 1f;
        Runtime.Clock.TargetFrameRate = 60;
        Runtime.Audio.Paused = false;
    }
}
