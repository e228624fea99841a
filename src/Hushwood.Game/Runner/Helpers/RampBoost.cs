using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>The lip of a ramp: the runner who reaches it is thrown into a super jump.</summary>
internal sealed class RampBoost : Behaviour
{
    public RunCamera? rig;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameTags.IsPlayer(other.GameObject)) rig?.sjump();
    }
}
