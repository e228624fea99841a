using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Ads;
using Hushwood.Game.Localisation;
using Hushwood.Game.State;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// The review prompt: after the second game started from the menu it greets the player once, with
/// 75 coins for rating the game in the store. "Later" asks again a few games on; rating ends it.
/// </summary>
internal static class ReviewPrompt
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(MenuPanels panels, ShowOtzyv review, UR_scr links, RewMoney coins)
    {
        var panel = panels.Add("ReviewPrompt", "review_heading", new Vector2(1000f, 520f));
        var text = UiKit.Text(panel.Box, "ReviewText", "review_text", Centre, new Vector2(0f, 70f), new Vector2(880f, 130f), 34f);
        text.WordWrap = true;
        panel.BackButton.GameObject.GetComponentInChildren<LocalizedText>()!.textID = "review_later";
        review.otzyv = panel.Root;
        panel.BackButton.OnClick(review.later);
        UiKit.TextButton(panel.Box, "ReviewRate", "review_rate", Centre, new Vector2(0f, -60f), new Vector2(520f, 96f), () =>
        {
            links.GPotzyv();
            coins.TextReward();
            review.rated();
            panels.Close(panel);
        });
    }
}
