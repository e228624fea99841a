using Hushwood.Engine.Animation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// Plays a level object's animation and holds "vbv" on the player's state machine for one
/// second of scaled time. A further entry replays the animation but does not restart the second.
/// </summary>
public sealed class triganim : Behaviour
{
    private const float Pulse = 1f;

    public Animator? anim;
    public Animator? anim_cntrl;
    private float timer;
    private bool f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameTags.IsPlayer(other.GameObject)) return;
        anim?.SetTrigger("play");
        anim_cntrl?.SetBool("vbv", true);
        f = true;
    }

    protected override void OnFrame()
    {
        if (!f) return;
        timer += Runtime.Clock.DeltaTime;
        if (!(timer > Pulse)) return;
        anim_cntrl?.SetBool("vbv", false);
        timer = 0f;
        f = false;
    }
}
