using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>Lets the camera mount drift after the runner's lane, part of the way and a little late, so lane changes read as a sway.</summary>
internal sealed class LaneFollow : Behaviour
{
    public Transform? lane;
    public float share = 0.65f;
    public float rate = 7f;

    protected override void OnFrame()
    {
        if (lane is null) return;
        var local = Transform.LocalPosition;
        var target = lane.LocalPosition.X * share;
        var blend = 1f - MathF.Exp(-rate * Runtime.Clock.DeltaTime);
        Transform.LocalPosition = new Vector3(local.X + (target - local.X) * blend, local.Y, local.Z);
    }
}
