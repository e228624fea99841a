using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Runs time at normal speed when its scene starts.</summary>
public sealed class timescale : Behaviour
{
    protected override void OnStart() => Runtime.Clock.TimeScale = 1f;
}
