using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Runner;

/// <summary>What the four runner bonuses share: spending a charge, and the gauge that drains while one works.</summary>
internal static class BonusCharge
{
    /// <summary>
    /// Spends a charge when one is held, none of this kind is running and the gauge is full: one
    /// fewer, the activation sound, the active icon. False when refused. The gauge only drains in
    /// the bonus's next frame, so <paramref name="active"/> is what refuses a second spend in the
    /// same frame (key and button together).
    /// </summary>
    public static bool TrySpend(bool active, ref int kol, UiImage? dl, AudioSource? sound, GameObject? icon)
    {
        if (active || kol <= 0 || dl is null || dl.FillAmount != 1f) return false;
        kol -= 1;
        sound?.Play();
        icon?.SetActive(true);
        return true;
    }

    /// <summary>
    /// One frame's drain: <paramref name="dlit"/> for every sixtieth of a second the frame holds,
    /// so a charge lasts as long at any frame rate; none in a pause, which holds the gauge.
    /// </summary>
    public static void Drain(UiImage? dl, float dlit, SixtyHertzSteps steps, GameClock clock)
    {
        var taken = steps.Take(clock);
        if (dl is not null && taken > 0) dl.FillAmount -= dlit * taken;
    }

    /// <summary>True in the frame the gauge has run empty; it is refilled at once, ready for the next charge.</summary>
    public static bool RanOut(UiImage? dl)
    {
        if (dl is null || dl.FillAmount > 0f) return false;
        dl.FillAmount = 1f;
        return true;
    }
}
