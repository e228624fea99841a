using Hushwood.Engine.Animation;

namespace Hushwood.Game.FirstPerson;

/// <summary>A lever: pulling it moves itself and opens the door it is wired to.</summary>
public sealed class Rychag : Interactive
{
    public Animator? anim_r;
    public Animator? anim_dver;

    public override void Interact()
    {
        anim_r?.SetTrigger("open");
        anim_dver?.SetTrigger("open");
    }
}
