using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Freezes time when its scene starts, until something resumes it.</summary>
public sealed class tscll : Behaviour
{
    protected override void OnStart() => Runtime.Clock.TimeScale = 0f;
}
