using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Content.Runner;

/// <summary>The lip of a ramp: the runner who reaches it is thrown into a super jump.</summary>
internal sealed class RampBoost : Behaviour
{
    public RunCamera? rig;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GenerationLVL.IsPlayer(other.GameObject)) rig?.sjump();
    }
}
