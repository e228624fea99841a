using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Ads;


namespace Hushwood.Game.Ui;

/// <summary>
/// A level's battery offer: beside the battery gauge, a button that appears while the charge is low
/// and plays a rewarded video; one watched to the end fills the flashlight.
/// </summary>
public static class BatteryOffer
{
    public const string ButtonName = "BatteryOffer";

    /// <summary>Builds the offer on <paramref name="canvas"/> for the <see cref="FirstPerson.Fonarik"/> on <paramref name="flashlight"/> and its <paramref name="battery"/> gauge.</summary>
    public static RewardDeal Build(GameObject canvas, GameObject flashlight, UiImage battery, Vector2 anchor, Vector2 position, CaptionBoard? captions = null)
    {
        var deal = canvas.AddComponent(new RewardDeal { fonar = flashlight });
        var offer = UiKit.TextButton(canvas, ButtonName, "battery_offer", anchor, position, new Vector2(760f, 84f), deal.ShowRewardAds).GameObject;
        offer.SetActive(false);
        canvas.AddComponent(new BatteryOfferGate { battery = battery, offer = offer, captions = captions });
        return deal;
    }
}
