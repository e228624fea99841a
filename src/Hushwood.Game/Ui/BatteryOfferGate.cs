using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Ui;

/// <summary>Shows the battery offer while the charge is at a quarter or less, and hides it once the battery is filled; the captions say when the charge runs low.</summary>
internal sealed class BatteryOfferGate : Behaviour
{
    public const float LowCharge = 0.25f;

    public UiImage? battery;
    public GameObject? offer;
    public CaptionBoard? captions;

    protected override void OnFrame()
    {
        if (battery is null || offer is null) return;
        var low = battery.FillAmount <= LowCharge;
        if (offer.ActiveSelf == low) return;
        offer.SetActive(low);
        if (low) captions?.Say("caption_battery_low");
    }
}
