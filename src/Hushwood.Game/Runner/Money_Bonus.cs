/*
 * Keeps the coin multiplier xx at 2 while a charge runs and puts it back to 1 afterwards.
 * ACTIVE_BONUS spends the charge and sets active; OnFrame then raises xx, drains the gauge and
 * ends the bonus when the gauge is empty. Coins read xx through the static instance.
 */
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>Double coins: while a spent charge drains its gauge, every runner coin counts twice.</summary>
public sealed class Money_Bonus : Behaviour, IBonusCharges
{
    public int kol;
    public float dlit;
    public bool active;

    int IBonusCharges.Charges => kol;

    bool IBonusCharges.Running => active;
    public int xx;
    public Label? text_ui;
    public UiImage? dl;
    public GameObject? ik;
    public AudioSource? aud;
    public static Money_Bonus? instance;
    private readonly NumberText _shown = new();
    private readonly SixtyHertzSteps _drainSteps = new();

    protected override void OnCreate()
    {
        instance = this;
        // Set at creation because coins copy xx on each of their frames, and a zero would make
        // them worth nothing.
        xx = 1;
    }

    protected override void OnStart() => dlit = Runtime.Store.GetFloat("dup", dlit);

    public void ACTIVE_BONUS()
    {
        if (BonusCharge.TrySpend(active, ref kol, dl, aud, ik)) active = true;
    }

    protected override void OnFrame()
    {
        _shown.Show(text_ui, kol);
        if (active)
        {
            xx = 2;
            BonusCharge.Drain(dl, dlit, _drainSteps, Runtime.Clock);
        }
        if (BonusCharge.RanOut(dl))
        {
            active = false;
            xx = 1;
            ik?.SetActive(false);
        }
    }
}
