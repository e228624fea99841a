using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Runner;

/// <summary>What the four runner bonuses share: spending a charge, and the gauge that drains while one works.</summary>
internal static class BonusCharge
{
    /// <summary>
    /// Spends a charge when one is held and the gauge is full (a full gauge means none of this kind
    /// is running): one fewer, the activation sound, the active icon. False when refused.
    /// </summary>
    public static bool TrySpend(ref int kol, UiImage? dl, AudioSource? sound, GameObject? icon)
    {
        if (kol <= 0 || dl is null || dl.FillAmount != 1f) return false;
        kol -= 1;
        sound?.Play();
        icon?.SetActive(true);
        return true;
    }

    /// <summary>True in the frame the gauge has run empty; it is refilled at once, ready for the next charge.</summary>
    public static bool RanOut(UiImage? dl)
    {
        if (dl is null || dl.FillAmount > 0f) return false;
        dl.FillAmount = 1f;
        return true;
    }
}
