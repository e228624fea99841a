/*
 * Swaps two button objects for as long as a charge drains. ACTIVE_BONUS spends the charge and sets
 * active; the swap itself waits for the next OnFrame, which repeats it on each active frame and
 * reverses it once the gauge has run out.
 */
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>Super jump: while a spent charge drains its gauge, the super-jump button stands in for the jump button.</summary>
public sealed class Pryzhok_Bonus : Behaviour, IBonusCharges
{
    public int kol;
    public float dlit;
    public bool active;

    int IBonusCharges.Charges => kol;

    bool IBonusCharges.Running => active;
    public GameObject? button1;
    public GameObject? button2s;
    public Label? text_ui;
    public UiImage? dl;
    public GameObject? ik;
    public AudioSource? aud;
    public static Pryzhok_Bonus? instance;
    private readonly NumberText _shown = new();
    private readonly SixtyHertzSteps _drainSteps = new();

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => dlit = Runtime.Store.GetFloat("pup", dlit);

    public void ACTIVE_BONUS()
    {
        if (BonusCharge.TrySpend(active, ref kol, dl, aud, ik)) active = true;
    }

    protected override void OnFrame()
    {
        _shown.Show(text_ui, kol);
        if (active)
        {
            button1?.SetActive(false);
            button2s?.SetActive(true);
            BonusCharge.Drain(dl, dlit, _drainSteps, Runtime.Clock);
        }
        // Tested after the drain, so the buttons return in the same frame the gauge empties;
        // RanOut also refills it to 1, without which TrySpend would refuse the next charge.
        if (BonusCharge.RanOut(dl))
        {
            active = false;
            button1?.SetActive(true);
            button2s?.SetActive(false);
            ik?.SetActive(false);
        }
    }
}
