using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Runner;

/// <summary>The respawn offer's timer on the death screen: its gauge drains by a fixed step per frame of moving time, and the offer closes when it is empty.</summary>
public sealed class timer_v : Behaviour
{
    public GameObject? vozr;
    public UiImage? imagg;

    protected override void OnFrame()
    {
        if (imagg is null) return;
        // A pause freezes the offer too: it drains only while scaled time moves.
        if (Runtime.Clock.DeltaTime > 0f) imagg.FillAmount -= 0.005f;
        if (imagg.FillAmount > 0f) return;
        if (GameObject.GetComponent<UiImage>() is { } own) own.Enabled = false;
        vozr?.SetActive(false);
    }
}
