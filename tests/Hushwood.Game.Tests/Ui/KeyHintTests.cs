/*
 * Checks the key hints on buttons in two ways: by geometry, that each visible hint fits between
 * the button's bottom edge and its caption, and by text, that the hint names a key also found on
 * the matching key cap. The geometry test forces the on-screen controls on and may open panels by
 * key first, then measures with TextBand. The text test switches language inside one loaded scene
 * and reads both labels again after each switch.
 */
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

/// <summary>The keys a button shows: clear of its caption and its edge, and the same keys the key caps name for that action.</summary>
[Collection(RunnerStatics.Name)]
public class KeyHintTests
{
    /// <summary>Room a hint's text keeps from the button's bottom edge, in reference pixels.</summary>
    private const float EdgeRoom = 6f;

    /// <summary>
    /// Each row is a scene and the keys pressed in order before measuring, so that panels opened by
    /// Escape, and by Digit2 after it, have their buttons checked too. An empty array measures the
    /// scene as it loads.
    /// </summary>
    public static TheoryData<int, Key[]> Screens() => new()
    {
        { GameScenes.Runner, [] },
        { GameScenes.Runner, [Key.Escape] },
        { GameScenes.Runner, [Key.Escape, Key.Digit2] },
        { GameScenes.FirstLevel, [] },
        { GameScenes.FirstLevel, [Key.Escape] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_hint_sits_inside_its_button_under_the_caption(int scene, Key[] keys)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        // Without a touch the controls would stay hidden in the automatic mode, and their hints
        // would drop out of the ActiveInHierarchy filter below.
        harness.Runtime.Platform.Comfort.OnScreenControls = OnScreenControls.Always;
        harness.Step(2);
        foreach (var key in keys) harness.Press(key);
        var scale = harness.Runtime.Ui.ScaleFactor;
        var checkedHints = 0;
        foreach (var hint in harness.World.Objects.Where(o => o.Name == "KeyHint" && o.ActiveInHierarchy))
        {
            var button = hint.Parent!;
            var edge = button.GetComponent<UiRect>()!.ScreenRect;
            var caption = button.FindChild("Caption")!.GetComponent<Label>()!;
            var (hintLow, hintHigh) = TextBand(hint.GetComponent<Label>()!, scale);
            var (captionLow, _) = TextBand(caption, scale);
            // Y grows upwards, so the low end of the text faces the bottom edge. EdgeRoom is
            // scaled because the rectangles are in screen pixels.
            Assert.True(hintLow >= edge.Min.Y + EdgeRoom * scale, $"{button.Name}'s key hint touches its bottom edge");
            Assert.True(hintHigh <= captionLow, $"{button.Name}'s key hint runs into its caption");
            checkedHints++;
        }
        // Guards against a pass with no hint found.
        Assert.NotEqual(0, checkedHints);
    }

    // The button's hint and the key cap for the same action name the same key, in both languages.
    [Theory]
    [InlineData(GameScenes.Runner, "JumpButton", "KeyCaps/Cap1/Key")]
    [InlineData(GameScenes.Runner, "SlideButton", "KeyCaps/Cap2/Key")]
    [InlineData(GameScenes.Runner, "LeftButton", "KeyCaps/Cap0/Key")]
    [InlineData(GameScenes.Runner, "RightButton", "KeyCaps/Cap0/Key")]
    [InlineData(GameScenes.Runner, "SuperJumpButton", "SuperJumpCap/Cap0/Key")]
    [InlineData(GameScenes.FirstLevel, "JumpButton", "KeyCaps/Cap2/Key")]
    [InlineData(GameScenes.FirstLevel, "RunButton", "KeyCaps/Cap1/Key")]
    [InlineData(GameScenes.FirstLevel, "PoseButton", "KeyCaps/Cap3/Key")]
    [InlineData(GameScenes.FirstLevel, "FlashlightButton", "KeyCaps/Cap4/Key")]
    [InlineData(GameScenes.FirstLevel, "InteractButton", "UseCap/Cap0/Key")]
    public void A_buttons_hint_names_a_key_its_cap_names(int scene, string button, string cap)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        // The first path segment names the root, KeyCaps for "KeyCaps/Cap1/Key". The full path is
        // later resolved from that root's parent, because it includes the root's own name.
        var capsRoot = harness.World.Objects.Single(o => o.Name == cap.Split('/')[0]);
        foreach (var language in new Action[] { LangController.instance!.ChangeLangRUS, LangController.instance.ChangeLangENG })
        {
            language();
            // Button and caps are both forced on in each round, since either may be hidden at that
            // moment; the steps then let the labels update.
            harness.Find(button).SetActive(true);
            capsRoot.SetActive(true);
            harness.Step(2);
            var hint = harness.Find(button).FindChild("KeyHint")!.GetComponent<Label>()!.Text;
            var capKeys = capsRoot.Parent!.FindChild(cap)!.GetComponent<Label>()!.Text.Split(' ');
            // A cap may list several keys: a hint "[A]" is trimmed to "A" and matches a cap
            // reading "A D". Whole keys are compared, not substrings.
            Assert.Contains(hint.Trim('[', ']'), capKeys);
        }
    }

    /// <summary>Where a single line of the label's text stands, bottom to top: its size, centred on its box.</summary>
    private static (float Low, float High) TextBand(Label label, float scale)
    {
        // With font size 20, scale 1.5 and a box centred at 100, half is 15 and the band runs from
        // 85 to 115. The box's own height plays no part.
        var box = label.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var half = label.FontSize * scale * 0.5f;
        return (box.Center.Y - half, box.Center.Y + half);
    }
}
