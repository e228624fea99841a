using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Runner;

/// <summary>The respawn offer's timer on the death screen: its gauge drains by a fixed step every sixtieth of a second of moving time, and the offer closes when it is empty.</summary>
public sealed class timer_v : Behaviour
{
    public GameObject? vozr;
    public UiImage? imagg;
    private readonly SixtyHertzSteps _steps = new();

    protected override void OnFrame()
    {
        if (imagg is null) return;
        // A pause freezes the offer too: steps come only while scaled time moves.
        var steps = _steps.Take(Runtime.Clock);
        if (steps > 0) imagg.FillAmount -= 0.005f * steps;
        if (imagg.FillAmount > 0f) return;
        if (GameObject.GetComponent<UiImage>() is { } own) own.Enabled = false;
        vozr?.SetActive(false);
    }
}
