using Hushwood.Engine.Animation;

namespace Hushwood.Game.FirstPerson;

/// <summary>The music box: using it starts it playing.</summary>
public sealed class Shkatulka : Interactive
{
    public Animator? anim;

    public override void Interact() => anim?.SetTrigger("play");
}
