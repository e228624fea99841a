/*
 * Checks that comfort settings and key bindings survive a restart and take effect in play. A
 * restart is played by disposing one SceneHarness and building another on the same in-memory
 * store, so only what was written to the store can carry over. The menu is driven through its real
 * buttons by name, and the results are read from the platform's comfort settings, the level camera
 * and the runner's button hints.
 */
using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.Comfort;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Comfort;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(FirstPersonStatics.Name)]
public class ComfortSettingsTests
{
    [Fact]
    public void Choices_made_in_the_settings_are_kept_after_a_restart_and_shape_the_level()
    {
        var store = PersistentStore.InMemory();
        using (var menu = new SceneHarness(store: store).Load(GameScenes.Menu))
        {
            menu.Step(2);
            Click(menu, "Settings");
            Click(menu, "DisplayButton");
            Click(menu, "FullscreenToggle");
            // The button is clicked once, and that single click must leave the cap at the 120
            // checked after the restart.
            Click(menu, "FrameCapButton");
            menu.Find("FieldOfViewSlider").GetComponent<Slider>()!.Value = 90f;
            menu.Step();
            // Escape has to leave the display panel first, so that the controls button can be
            // clicked.
            menu.Press(Key.Escape);
            Click(menu, "ControlsButton");
            Click(menu, "InvertYToggle");
            menu.Find("HeadBobSlider").GetComponent<Slider>()!.Value = 0f;
            menu.Step(2);
            Assert.Equal(ComfortToggle.OnTextId, menu.Find("FullscreenToggle").GetComponentInChildren<LocalizedText>()!.textID);
        }

        using var level = new SceneHarness(store: store);
        // Read before any scene is loaded, so the saved values must already be applied when the
        // harness is built.
        var comfort = level.Runtime.Platform.Comfort;
        Assert.True(comfort.Fullscreen);
        Assert.Equal(120, comfort.FrameCap);
        Assert.True(comfort.InvertY);
        Assert.Equal(90f, comfort.FieldOfView);
        Assert.Equal(0f, comfort.HeadBob);

        level.Load(GameScenes.FirstLevel).Step(2);
        var camera = level.Find("PlayerCamera");
        Assert.Equal(90f, camera.GetComponent<Camera>()!.FieldOfView);
        // Walking with the bob turned off leaves the view where the eyes are.
        level.Runtime.Input.SetKey(Key.W, true);
        // W stays held for all 90 frames, and the camera's local offset must be exactly zero in
        // each one.
        for (var frame = 0; frame < 90; frame++)
        {
            level.Step();
            Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_damaged_saved_choice_is_read_back_inside_its_range()
    {
        var store = PersistentStore.InMemory();
        // NaN fails every comparison, so an ordinary clamp would let it through; it must come back
        // as 0.5. The field of view of 400 is cut to 100, and the cap of 7 becomes 60.
        store.SetFloat(ComfortStore.Brightness, float.NaN);
        store.SetFloat(ComfortStore.FieldOfView, 400f);
        store.SetInt(ComfortStore.FrameCap, 7);
        using var harness = new SceneHarness(store: store);
        var comfort = harness.Runtime.Platform.Comfort;
        Assert.Equal(0.5f, comfort.Brightness);
        Assert.Equal(100f, comfort.FieldOfView);
        Assert.Equal(60, comfort.FrameCap);
    }

    [Fact]
    public void A_key_moved_in_the_keys_panel_is_kept_and_shown_on_the_runner_buttons()
    {
        var store = PersistentStore.InMemory();
        store.SetInt("obuch", 1);
        using (var menu = new SceneHarness(store: store).Load(GameScenes.Menu))
        {
            menu.Step(2);
            Click(menu, "Settings");
            Click(menu, "ControlsButton");
            Click(menu, "KeysButton");
            Click(menu, "KeySpace");
            var bindings = menu.Runtime.Input.Bindings;
            // The panel is now waiting for a key, and the waiting notice stays up until the
            // capture ends.
            Assert.Equal(Key.Space, bindings.Capturing);
            Assert.True(menu.Find("KeysWaiting").ActiveSelf);
            bindings.EndCapture("J"); // what the host does with the next physical key
            menu.Step();
            Assert.Equal("J", menu.Find("KeySpace").GetComponentInChildren<Label>()!.Text);
            Assert.False(menu.Find("KeysWaiting").ActiveSelf);
        }
        // The entry is filed under the key being replaced, Space, and holds the name of the new
        // one.
        Assert.Equal("J", store.GetString(KeyBindingStore.StoreKey(Key.Space)));

        using var runner = new SceneHarness(store: store).Load(GameScenes.Runner);
        runner.Step(2);
        var hint = runner.Find("JumpButton").Children.Single(c => c.Name == "KeyHint").GetComponent<Label>()!;
        Assert.Equal("[J]", hint.Text);
    }

    private static void Click(SceneHarness harness, string name)
    {
        // A refused click fails with the button's name; the step afterwards lets the interface
        // react before the next lookup.
        Assert.True(harness.Runtime.Ui.ClickButton(harness.Find(name)), name);
        harness.Step();
    }
}
