using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>
/// A hazard: the player tagged "soldier" who touches it dies at once (rig stopped, camera frozen,
/// death screen up, score stopped); 1.2 seconds later the rig goes, the after-death object takes
/// its place and the hazard removes itself.
/// </summary>
public sealed class death : Behaviour
{
    public GameObject? contorller;
    public Animator? anim;
    public Animator? ancam;
    public GameObject? deathui;
    public Transform? spawnhug;
    public GameObject? hug;
    public AudioSource? aud;
    private float time1;
    public bool time_strart;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GameTags.Soldier)) return;
        anim?.SetTrigger("death");
        if (contorller?.GetComponent<RunCamera>() is { } rig)
        {
            rig.speed = 0f;
            rig.CancelPendingMoves();
        }
        if (ancam is not null) ancam.Speed = 0f;
        deathui?.SetActive(true);
        if (aud is not null) aud.Enabled = false;
        if (Ochki.instance is { } score) score.beg = false;
        time_strart = true;
    }

    protected override void OnFrame()
    {
        if (time_strart) time1 += Runtime.Clock.DeltaTime;
        if (time1 <= 1.2f) return;
        contorller?.SetActive(false);
        hug?.SetActive(true);
        if (hug is not null && spawnhug is not null) hug.Transform.Position = spawnhug.Position;
        GameObject.Remove();
    }
}
