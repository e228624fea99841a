/*
 * Asks BonusCharge.TrySpend for a charge in ACTIVE_BONUS, then, every frame while active,
 * re-applies the Floor tag and drains the gauge dl. Once the gauge has run out, the tag, shield
 * object and ui_ik are put back together. Vozrozhdenie goes through the static instance to start a
 * shield at respawn.
 */
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>The shield: while a spent charge drains its gauge the player is tagged "Floor", so hazards let it pass.</summary>
public sealed class Shiet_Bonus : Behaviour, IBonusCharges
{
    public int kol;
    public float dlit;
    public bool active;

    int IBonusCharges.Charges => kol;

    bool IBonusCharges.Running => active;
    public GameObject? controller;
    public GameObject? shit_obj;
    public Label? text_ui;
    public UiImage? dl;
    public GameObject? ui_ik;
    public AudioSource? audio_b;
    public static Shiet_Bonus? instance;
    private readonly NumberText _shown = new();
    private readonly SixtyHertzSteps _drainSteps = new();

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Magazw saves this drain per level, from 0.007 at level 1 down to 0.0025 at level 4; with no
    /// saved value the field keeps its own.
    /// </summary>
    protected override void OnStart() => dlit = Runtime.Store.GetFloat("shup", dlit);

    public void ACTIVE_BONUS()
    {
        if (BonusCharge.TrySpend(active, ref kol, dl, audio_b, ui_ik)) active = true;
    }

    protected override void OnFrame()
    {
        _shown.Show(text_ui, kol);
        if (active)
        {
            if (controller is not null) controller.Tag = GameTags.Floor;
            BonusCharge.Drain(dl, dlit, _drainSteps, Runtime.Clock);
            shit_obj?.SetActive(true);
        }
        // Tested after the drain, so a gauge emptied this frame can end the shield without waiting
        // for the next.
        if (BonusCharge.RanOut(dl))
        {
            active = false;
            if (controller is not null) controller.Tag = GameTags.Soldier;
            shit_obj?.SetActive(false);
            ui_ik?.SetActive(false);
        }
    }
}
