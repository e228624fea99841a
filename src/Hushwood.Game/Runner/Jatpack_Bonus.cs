/*
 * Runs a timed flight as a small state machine driven by the frame callback. ACTIVE_BONUS only
 * spends a charge and raises active; OnFrame then applies the flight settings on each active
 * frame, drains the gauge and, once it is empty, writes the landing values. Landing also starts
 * the tag grace, which OnFrame times whether or not a flight is on.
 */
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>
/// The jetpack: a spent charge flies the rig high and fast while its gauge drains, and after
/// landing leaves the player tagged "Floor" for a grace of 2.5 seconds before hazards count again.
/// </summary>
public sealed class Jatpack_Bonus : Behaviour, IBonusCharges
{
    public int kol;
    public float dlit;
    public bool active;

    int IBonusCharges.Charges => kol;

    bool IBonusCharges.Running => active;
    public Animator? anim;
    public Animator? anim_cam;
    public RunCamera? runCam;
    public AudioSource? aud_shagi;
    public GameObject? contr_tag;
    public Label? text_ui;
    public UiImage? dl;
    public GameObject? ik;
    public AudioSource? aud;
    private float timer_tag;
    public static Jatpack_Bonus? instance;
    private readonly NumberText _shown = new();
    private readonly SixtyHertzSteps _drainSteps = new();

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// The stored value replaces dlit, the share of the gauge taken per sixtieth of a second: at
    /// 0.005 a full gauge lasts about 200 steps, some 3.3 seconds.
    /// </summary>
    protected override void OnStart() => dlit = Runtime.Store.GetFloat("rup", dlit);

    public void ACTIVE_BONUS()
    {
        if (BonusCharge.TrySpend(active, ref kol, dl, aud, ik)) active = true;
    }

    protected override void OnFrame()
    {
        _shown.Show(text_ui, kol);
        if (active)
        {
            anim?.SetBool("GO1", true);
            anim_cam?.SetBool("idle", true);
            if (aud_shagi is not null) aud_shagi.Enabled = false;
            // Written again on each active frame, so a speed change made elsewhere does not last
            // through the flight; landing sets a fixed 0.45, not the speed held before.
            if (runCam is not null) runCam.speed = 0.9f;
            // This is the interval between points, so 0.05 scores about three times as fast as the
            // 0.15 set on landing.
            if (Ochki.instance is { } score) score.speed = 0.05f;
            BonusCharge.Drain(dl, dlit, _drainSteps, Runtime.Clock);
        }
        if (BonusCharge.RanOut(dl))
        {
            active = false;
            ik?.SetActive(false);
            anim?.SetBool("GO1", false);
            if (runCam is not null) runCam.speed = 0.45f;
            anim_cam?.SetBool("idle", false);
            if (aud_shagi is not null) aud_shagi.Enabled = true;
            if (Ochki.instance is { } score) score.speed = 0.15f;
            if (contr_tag is not null) contr_tag.Tag = GameTags.Floor;
        }
        if (contr_tag is not null && contr_tag.CompareTag(GameTags.Floor))
        {
            // Time under "Floor" for any reason counts, and carries over until it passes 2.5.
            timer_tag += Runtime.Clock.DeltaTime;
            if (timer_tag > 2.5f)
            {
                timer_tag = 0f;
                contr_tag.Tag = GameTags.Soldier;
            }
        }
    }
}
