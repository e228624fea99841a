/*
 * Respawn undoes what the death class did to the scene: the rig is active and moving again, the
 * camera animator runs, the death screen and after-death object are hidden, and sound and score
 * resume. Raspolozhenie then shows left and right and hides backl and backr.
 */
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>Brings the rig back after a death: moving, scoring, shielded at once, lane buttons reset.</summary>
public sealed class Vozrozhdenie : Behaviour
{
    public GameObject? contorller;
    public Animator? anim;
    public Animator? ancam;
    public GameObject? deathui;
    public GameObject? hug;
    public AudioSource? aud;
    public timer_v? ui1;
    public GameObject? left;
    public GameObject? right;
    public GameObject? backl;
    public GameObject? backr;

    public void Respawn()
    {
        contorller?.SetActive(true);
        var rig = contorller?.GetComponent<RunCamera>();
        rig?.CancelPendingMoves();
        anim?.SetTrigger("respawn");
        if (rig is not null) rig.speed = 0.4f;
        if (ancam is not null) ancam.Speed = 1f;
        deathui?.SetActive(false);
        if (aud is not null) aud.Enabled = true;
        hug?.SetActive(false);
        if (Ochki.instance is { } score) score.beg = true;
        if (Shiet_Bonus.instance is { } shield)
        {
            // The charge added here is there for ACTIVE_BONUS to spend, so a player with kol at 0
            // can still be shielded.
            shield.kol += 1;
            shield.ACTIVE_BONUS();
        }
        Raspolozhenie();
        // An empty gauge makes timer_v close the respawn offer on its next frame.
        if (ui1?.imagg is { } gauge) gauge.FillAmount = 0f;
    }

    public void Raspolozhenie()
    {
        left?.SetActive(true);
        right?.SetActive(true);
        backl?.SetActive(false);
        backr?.SetActive(false);
    }
}
