using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// At the very first start, a card beside the menu offers the captions once: "Captions on" turns
/// them on, "No captions" leaves them off; either way it is not offered again (Settings → Sound
/// keeps the switch). It blocks nothing: the menu works around it, and Play puts it away, since
/// the play choice opens where it stands.
/// </summary>
internal static class CaptionOffer
{
    public const string CardName = "CaptionOffer";
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static CaptionOfferGate Build(GameObject canvas)
    {
        // Below the subtitle's line, and wide enough for the Russian "switch captions on".
        var card = UiKit.Panel(canvas, CardName, new Vector2(1f, 0.5f), new Vector2(-420f, 0f), new Vector2(760f, 330f));
        var text = UiKit.Text(card.GameObject, "CaptionOfferText", "caption_offer", Centre, new Vector2(0f, 60f), new Vector2(700f, 170f), 32f);
        text.WordWrap = true;
        var gate = card.GameObject.AddComponent(new CaptionOfferGate());
        UiKit.TextButton(card.GameObject, "CaptionsOn", "caption_offer_on", Centre, new Vector2(-180f, -100f), new Vector2(340f, 84f), gate.TurnOn);
        UiKit.TextButton(card.GameObject, "CaptionsOff", "caption_offer_off", Centre, new Vector2(180f, -100f), new Vector2(340f, 84f), gate.Dismiss);
        return gate;
    }
}
