/*
 * Feeds pointer events and key presses into loaded scenes and checks which of the touch controls
 * and key caps are showing. Pointer 0 plays the finger and pointer -1 the mouse; events are pushed
 * first and take effect on the next step. Visibility is mostly read from IsDrawn, and CapturedBy
 * tells which widget took the touch.
 */
using Hushwood.Engine.Input;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Comfort;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

/// <summary>The thumb's controls show only while touch is in use, unless the player asks otherwise; the key caps take their place.</summary>
[Collection(RunnerStatics.Name)]
public class TouchControlsTests
{
    [Theory]
    [InlineData(GameScenes.FirstLevel, "Joystick", "KeyCaps")]
    [InlineData(GameScenes.Runner, "SlideButton", "KeyCaps")]
    public void A_touch_brings_the_controls_at_once_and_a_key_puts_them_away(int scene, string control, string caps)
    {
        using var harness = new SceneHarness().Load(scene).Step(3);
        var target = harness.Find(control).GetComponent<UiRect>()!;
        Assert.False(target.IsDrawn);
        Assert.True(harness.Find(caps).GetComponent<UiRect>()!.IsDrawn);

        // The first touch already lands on the control it comes down on.
        var spot = target.ScreenRect.Center;
        harness.Runtime.Input.PushPointer(new PointerEvent(0, PointerPhase.Down, spot));
        harness.Step();
        Assert.True(target.IsDrawn);
        // One step has to both show the control and give it the touch, so the player's first press
        // is not lost.
        Assert.Same(target.GameObject, (harness.Runtime.Ui.CapturedBy(0) as UiWidget)?.GameObject);
        harness.Runtime.Input.PushPointer(new PointerEvent(0, PointerPhase.Up, spot));
        // The finger is lifted before the caps are checked: they stay away after the touch ends,
        // until a key is pressed.
        harness.Step(2);
        Assert.False(harness.Find(caps).ActiveSelf);

        // Keys still press what is put away (the runner's lane keys are tested so).
        harness.Press(Key.F);
        Assert.False(target.IsDrawn);
        Assert.True(harness.Find(caps).GetComponent<UiRect>()!.IsDrawn);

        // The mouse counts as a desktop device too.
        harness.Runtime.Input.PushPointer(new PointerEvent(0, PointerPhase.Down, spot));
        // Brings the controls back, so that the mouse move alone accounts for their going.
        harness.Step();
        harness.Runtime.Input.PushPointer(new PointerEvent(-1, PointerPhase.Move, spot));
        harness.Step();
        Assert.False(target.IsDrawn);
    }

    [Fact]
    public void The_use_key_shows_beside_the_crosshair_only_while_something_can_be_used_and_no_touch_is_in_use()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel).Step(3);
        var use = harness.Find("UseCap");
        Assert.False(use.ActiveSelf);

        // Stands in for having something usable in reach; the cap follows this button's active
        // state.
        harness.Find("InteractButton").SetActive(true);
        harness.Step();
        Assert.True(use.ActiveSelf);

        harness.Runtime.Input.PushPointer(new PointerEvent(0, PointerPhase.Down, new System.Numerics.Vector2(900f, 500f)));
        harness.Step(2);
        Assert.False(use.ActiveSelf);
    }

    /// <summary>
    /// Columns are the saved choice, whether the button is drawn after loading, and whether it is
    /// drawn after a touch. Just Auto changes between the two.
    /// </summary>
    [Theory]
    [InlineData(OnScreenControls.Always, true, true)]
    [InlineData(OnScreenControls.Never, false, false)]
    [InlineData(OnScreenControls.Auto, false, true)]
    public void The_saved_choice_decides(OnScreenControls choice, bool shownAtStart, bool shownAfterTouch)
    {
        var store = PersistentStore.InMemory();
        // Written before the harness loads the scene, so the choice is in force from the first
        // frame.
        store.SetInt(ComfortStore.TouchUi, (int)choice);
        using var harness = new SceneHarness(store: store).Load(GameScenes.FirstLevel).Step(3);
        var jump = harness.Find("JumpButton").GetComponent<UiRect>()!;
        Assert.Equal(shownAtStart, jump.IsDrawn);

        harness.Runtime.Input.PushPointer(new PointerEvent(0, PointerPhase.Down, jump.ScreenRect.Center));
        harness.Step();

        Assert.Equal(shownAfterTouch, jump.IsDrawn);
        // The touch lands on the same spot in each case. With the button hidden it must fall
        // through to the look area, not be caught by something invisible.
        Assert.Equal(shownAfterTouch ? "JumpButton" : "LookArea", harness.Runtime.Ui.CapturedBy(0)?.GameObject.Name);
    }
}
