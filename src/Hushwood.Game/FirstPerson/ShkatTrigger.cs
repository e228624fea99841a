using Hushwood.Engine.Animation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>The volume round the music box: whatever leaves it stops the box.</summary>
public sealed class ShkatTrigger : Behaviour
{
    public Animator? anim;

    protected override void OnTriggerLeave(Collider other) => anim?.SetTrigger("stop");
}
