/*
 * Builds two canvases: one for readouts and key caps, one for the touch buttons. Build runs once
 * and then steps aside: it binds each button to a method of the rig or a bonus, and stores the
 * labels, gauges and icons it creates in the public fields of the score, balance and bonus
 * components. Those components must therefore exist before the call. The lane buttons keep their
 * own state through ScreenSwitch components, while the two jump buttons are handed to the
 * super-jump bonus.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;
using Hushwood.Game.Ui;


namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The runner's HUD: lane, jump, super-jump and slide buttons; the four bonus buttons with their
/// counts, gauges and active icons; score, best score and coin balance. It wires the labels and
/// gauges into the score, the balance and the bonuses, and returns the lane buttons for the respawn.
/// </summary>
internal static class RunnerHud
{
    /// <summary>
    /// The coin's text offset in BuildNumbers relies on this: with the icon centred on its
    /// position, half its size reaches its edge.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.3f);

    /// <summary>
    /// Left and Right serve the middle lane. BackL leads back from the left lane, so it points
    /// right and sits in the right corner; BackR is its mirror.
    /// </summary>
    public sealed record LaneButtons(GameObject Left, GameObject Right, GameObject BackL, GameObject BackR);

    public static LaneButtons Build(GameRuntime runtime, RunCamera rig, Ochki score, Money balance, Jatpack_Bonus jetpack, Money_Bonus doubling, Pryzhok_Bonus superJump, Shiet_Bonus shield)
    {
        var canvas = UiKit.Canvas(runtime, "RunnerHud");
        // The thumb's buttons; the keys press them even while they are put away.
        var touch = UiKit.TouchCanvas(runtime, "RunnerTouch");
        BuildNumbers(canvas, score, balance, doubling);
        CaptionBoard.Build(canvas);
        var lanes = BuildLaneButtons(touch, rig);
        var actionSize = new Vector2(210f, 150f);
        // Each button's hint names its first key, the one its key cap names too.
        UiKit.TextButton(touch, "SlideButton", "runner_slide", Vector2.Zero, new Vector2(170f, 430f), actionSize, rig.downn, Key.S, Key.Down).WithKeyHint();
        // Jump and super jump share one spot and size, so just one of them should be active at a
        // time. Space, W and Up are bound to both, which keeps the usual jump keys working
        // whichever is showing; Q belongs to the super jump alone.
        var jump = UiKit.TextButton(touch, "JumpButton", "runner_jump", new Vector2(1f, 0f), new Vector2(-170f, 430f), actionSize, rig.jump, Key.Space, Key.W, Key.Up).WithKeyHint();
        var super = UiKit.TextButton(touch, "SuperJumpButton", "runner_super_jump", new Vector2(1f, 0f), new Vector2(-170f, 430f), actionSize, rig.sjump, Key.Q, Key.Space, Key.W, Key.Up).WithKeyHint();
        super.NormalColor = new Color(0.08f, 0.3f, 0.12f, 0.9f);
        // The run starts with the ordinary jump showing. The bonus gets both objects below, and
        // the Q key cap follows this one.
        super.GameObject.SetActive(false);
        superJump.button1 = jump.GameObject;
        superJump.button2s = super.GameObject;
        BuildKeyCaps(canvas, super.GameObject);

        // The four slots stand 190 apart (-285, -95, 95, 285) and are 180 wide, which leaves a gap
        // of 10 between neighbours. A new slot or a wider button means spacing all four again.
        var jet = BonusSlot(canvas, "JetpackButton", "runner_bonus_jetpack", -285f, jetpack, jetpack.ACTIVE_BONUS, Key.Digit1, new Color(1f, 0.5f, 0.15f));
        (jetpack.text_ui, jetpack.dl, jetpack.ik) = jet;
        // Only the count and gauge are taken here, because BuildNumbers has already put the ×2
        // badge in doubling.ik. Assigning the slot's icon as well would replace the badge.
        var coins = BonusSlot(canvas, "DoubleCoinsButton", "runner_bonus_coins", -95f, doubling, doubling.ACTIVE_BONUS, Key.Digit2, Gold);
        (doubling.text_ui, doubling.dl) = (coins.Count, coins.Gauge);
        coins.Icon.SetActive(false);
        var leap = BonusSlot(canvas, "SuperJumpBonusButton", "runner_bonus_super", 95f, superJump, superJump.ACTIVE_BONUS, Key.Digit3, new Color(0.4f, 1f, 0.5f));
        (superJump.text_ui, superJump.dl, superJump.ik) = leap;
        var ward = BonusSlot(canvas, "ShieldButton", "runner_bonus_shield", 285f, shield, shield.ACTIVE_BONUS, Key.Digit4, new Color(0.4f, 0.7f, 1f));
        (shield.text_ui, shield.dl, shield.ui_ik) = ward;
        return lanes;
    }

    /// <summary>What the keys do, in the bottom left corner while no touch is in use; Q's cap only while a super jump is ready, as the thumb's SUPER button is.</summary>
    private static void BuildKeyCaps(GameObject canvas, GameObject superJumpButton)
    {
        var caps = HudKit.KeyCaps(canvas, "KeyCaps", Vector2.Zero, new Vector2(40f, 290f), column: true,
            ([Key.A, Key.D], "caps_lane"),
            ([Key.Space], "caps_jump"),
            ([Key.S], "caps_slide"));
        canvas.AddComponent(new DesktopHints { caps = caps });
        // Q's cap is a group of its own because it follows the super-jump button, while the caps
        // above follow nothing.
        var super = HudKit.KeyCaps(canvas, "SuperJumpCap", Vector2.Zero, new Vector2(40f, 110f), column: true, ([Key.Q], "caps_super"));
        canvas.AddComponent(new DesktopHints { caps = super, follows = superJumpButton });
    }

    private static void BuildNumbers(GameObject canvas, Ochki score, Money balance, Money_Bonus doubling)
    {
        // Offsets from a top corner have a negative y to move down into the screen; from the right
        // corner x is negative too.
        var topLeft = new Vector2(0f, 1f);
        Caption(canvas, "ScoreCaption", "runner_score", topLeft, new Vector2(40f, -40f));
        score.ochki_text = Number(canvas, "Score", topLeft, new Vector2(40f, -105f), 78f, UiPalette.Text);
        Caption(canvas, "BestCaption", "runner_best", topLeft, new Vector2(40f, -170f));
        score.ochki_rec_txt = Number(canvas, "BestScore", topLeft, new Vector2(200f, -170f), 40f, UiPalette.DimText);

        var topRight = new Vector2(1f, 1f);
        const float coinX = -470f, coinSize = 54f, coinsFontSize = 60f;
        var coin = UiRect.Create(canvas, "CoinIcon", topRight, new Vector2(coinX, -80f), new Vector2(coinSize, coinSize), Centre);
        coin.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = Gold, OutlineColor = new Color(0.5f, 0.35f, 0.1f) });
        // Number places text by its left edge, so the start is the coin's centre plus half its
        // width, -470 + 27 = -443, plus a gap that scales with the font size. Changing the coin or
        // the font moves the text with it.
        balance.text_money = Number(canvas, "Coins", topRight, new Vector2(coinX + coinSize / 2f + UiKit.IconGapPerFontSize * coinsFontSize, -80f), coinsFontSize, Gold);
        // Double coins shows beside the balance while it runs.
        var badge = UiKit.Readout(canvas, "DoubleCoinsBadge", "×2", topRight, new Vector2(-215f, -80f), new Vector2(90f, 70f), 56f);
        badge.Color = UiPalette.Accent;
        badge.GameObject.SetActive(false);
        doubling.ik = badge.GameObject;
    }

    /// <summary>
    /// Each button gets two handlers: the rig's move, passed at creation, and a ScreenSwitch that
    /// changes which buttons show. The buttons follow the presses rather than the rig's actual
    /// lane, so anything else that moves the runner must reset them too.
    /// </summary>
    private static LaneButtons BuildLaneButtons(GameObject canvas, RunCamera rig)
    {
        var size = new Vector2(230f, 230f);
        var leftSpot = new Vector2(170f, 170f);
        var rightSpot = new Vector2(-170f, 170f);
        var bottomRight = new Vector2(1f, 0f);
        var left = UiKit.SymbolButton(canvas, "LeftButton", "<", Vector2.Zero, leftSpot, size, rig.left, Key.A, Key.Left).WithKeyHint();
        var right = UiKit.SymbolButton(canvas, "RightButton", ">", bottomRight, rightSpot, size, rig.right, Key.D, Key.Right).WithKeyHint();
        // Takes the right button's spot and keys, since leaving the left lane is a move to the
        // right. D therefore moves right from the left lane as well as from the middle.
        var backL = UiKit.SymbolButton(canvas, "BackLButton", ">", bottomRight, rightSpot, size, rig.backL, Key.D, Key.Right).WithKeyHint().GameObject;
        var backR = UiKit.SymbolButton(canvas, "BackRButton", "<", Vector2.Zero, leftSpot, size, rig.backR, Key.A, Key.Left).WithKeyHint().GameObject;
        // In the middle lane both sides show; from an outer lane only the way back does.
        GameObject[] middle = [left.GameObject, right.GameObject];
        // Pressing left hides both middle buttons and shows only backL; pressing that hides it and
        // brings both back. All four switches share the one middle array.
        left.OnClick(canvas.AddComponent(new ScreenSwitch { hide = middle, show = [backL] }).Switch);
        right.OnClick(canvas.AddComponent(new ScreenSwitch { hide = middle, show = [backR] }).Switch);
        backL.GetComponent<Button>()!.OnClick(canvas.AddComponent(new ScreenSwitch { hide = [backL], show = middle }).Switch);
        backR.GetComponent<Button>()!.OnClick(canvas.AddComponent(new ScreenSwitch { hide = [backR], show = middle }).Switch);
        // Matches the lane machine, which starts in the middle lane.
        backL.SetActive(false);
        backR.SetActive(false);
        return new LaneButtons(left.GameObject, right.GameObject, backL, backR);
    }

    /// <summary>
    /// Builds one bonus button, whose click and key both call spend, and returns the parts that the
    /// bonus component updates later. The tint colours the caption, gauge and icon alike.
    /// </summary>
    private static (Label Count, UiImage Gauge, GameObject Icon) BonusSlot(GameObject canvas, string name, string captionId, float x, IBonusCharges bonus, Action spend, Key key, Color tint)
    {
        var button = UiKit.TextButton(canvas, name, captionId, new Vector2(0.5f, 0f), new Vector2(x, 110f), new Vector2(180f, 160f), spend, key);
        // Must run before the Count readout is added below, or the search could return that label
        // instead of the caption.
        var text = button.GameObject.GetComponentInChildren<Label>()!;
        text.FontSize = 30f;
        text.Color = tint;
        var count = UiKit.Readout(button.GameObject, "Count", "0", new Vector2(1f, 1f), new Vector2(-26f, -24f), new Vector2(60f, 40f), 32f);
        // Track and gauge have the same place and size, so the faint track shows wherever the
        // gauge is not filled.
        var track = UiRect.Create(button.GameObject, "GaugeTrack", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(128f, 12f), new Vector2(0.5f, 0.5f));
        track.GameObject.AddComponent(new UiImage { Color = tint.WithAlpha(0.18f), CornerRadius = 5f });
        var bar = UiRect.Create(button.GameObject, "Gauge", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(128f, 12f), new Vector2(0.5f, 0.5f));
        var gauge = bar.GameObject.AddComponent(new UiImage { Color = tint, FillMethod = FillMethod.Horizontal, CornerRadius = 5f });
        button.GameObject.AddComponent(new BonusSlotLook { bonus = bonus, gauge = gauge });
        var icon = UiRect.Create(button.GameObject, "ActiveIcon", new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(40f, 40f), Centre);
        icon.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = tint, OutlineColor = Color.White });
        icon.GameObject.SetActive(false);
        return (count, gauge, icon.GameObject);
    }

    /// <summary>
    /// The shift is half the 220 width, so position names the left edge of the text, as it does in
    /// Number: x = 40 puts the box's centre at 150 and its left edge at 40.
    /// </summary>
    private static void Caption(GameObject canvas, string name, string textId, Vector2 anchor, Vector2 position)
    {
        var label = UiKit.Text(canvas, name, textId, anchor, position + new Vector2(110f, 0f), new Vector2(220f, 40f), 30f);
        label.Color = UiPalette.DimText;
        label.HorizontalAlignment = HorizontalAlignment.Left;
    }

    /// <summary>
    /// The pivot is the middle of the left edge, so a growing number extends to the right and its
    /// first digit stays put. The box is 1.2 times the font size high, 93.6 for the score's 78.
    /// </summary>
    private static Label Number(GameObject canvas, string name, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var rect = UiRect.Create(canvas, name, anchor, position, new Vector2(360f, size * 1.2f), new Vector2(0f, 0.5f));
        return rect.GameObject.AddComponent(new Label { Text = "0", FontSize = size, Color = color, HorizontalAlignment = HorizontalAlignment.Left });
    }
}
