/*
 * Feeds touches, a pointer and keys into a UiFixture and checks which control answers. The tests
 * build buttons, labels and canvases whose callbacks append to a list, queue input through Down,
 * Move, Up and Key, and let the following Frame dispatch it. The order of that list is then the
 * evidence. Where controls are to be hit, a Frame runs before the first input so that their
 * rectangles are laid out. Tap bundles a press and a release on one place, each in its own frame.
 */
using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;

namespace Hushwood.Engine.Tests.UI;

public class InputDispatchTests
{
    [Fact]
    public void Touches_are_looked_up_by_place_in_down_order_and_an_ended_one_leaves_after_its_frame()
    {
        using var ui = new UiFixture();
        ui.Down(3, new Vector2(10f, 10f));
        ui.Down(5, new Vector2(20f, 20f));
        // Pointer -1 is not counted among the touches, yet it sets PointerPosition: the count
        // below is 3 for touches 3, 5 and 7, and the position stays at (99, 99).
        ui.Down(-1, new Vector2(99f, 99f));
        ui.Frame();
        ui.Down(7, new Vector2(30f, 30f));
        ui.Move(5, new Vector2(25f, 21f));
        // The fixture sends a release with a zero position, so the (10, 10) expected for touch 3
        // shows that a release keeps the last known place.
        ui.Up(3);

        // Read before the next Frame: pushed events change the touch list at once, and touch 3 is
        // still listed although it has ended.
        Assert.Equal(3, ui.Input.TouchCount);
        Assert.Equal(new Touch(3, new Vector2(10f, 10f), PointerPhase.Up), ui.Input.GetTouch(0));
        Assert.Equal(new Touch(5, new Vector2(25f, 21f), PointerPhase.Move), ui.Input.GetTouch(1));
        Assert.True(ui.Input.TryGetTouch(7, out var seventh) && seventh.Position == new Vector2(30f, 30f));
        Assert.Equal(new Vector2(99f, 99f), ui.Input.PointerPosition);

        ui.Frame();

        // With touch 3 gone the later ones move up a place, so an index from GetTouch holds for
        // one frame only, while an id stays valid.
        Assert.Equal([5, 7], ui.Input.Touches.Select(t => t.PointerId));
        Assert.False(ui.Input.TryGetTouch(3, out _));
    }

    [Fact]
    public void A_key_presses_the_shown_one_of_two_buttons_bound_to_it()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // The two buttons share both keys and the same place, so only their active state can
        // decide which one a key presses.
        var left = ui.Add(ui.Canvas, "LeftA", new Vector2(200f, 200f), new Vector2(100f, 100f), new Button().BindKeys(Key.A, Key.Left));
        var leftB = ui.Add(ui.Canvas, "LeftB", new Vector2(200f, 200f), new Vector2(100f, 100f), new Button().BindKeys(Key.A, Key.Left));
        left.OnClick(() => clicks.Add("A"));
        leftB.OnClick(() => clicks.Add("B"));
        leftB.GameObject.SetActive(false);
        ui.Frame();

        ui.Key(Key.A, true);
        ui.Frame();
        ui.Key(Key.A, false);
        // The shown button changes while no bound key is down. The press of Left that follows must
        // reach B, which shows that the choice is made at the press and that the second bound key
        // works like the first.
        left.GameObject.SetActive(false);
        leftB.GameObject.SetActive(true);
        ui.Frame();
        ui.Key(Key.Left, true);
        ui.Frame();

        Assert.Equal(["A", "B"], clicks);
    }

    [Fact]
    public void Of_two_shown_buttons_on_one_key_the_front_most_takes_it_and_a_disabled_one_is_passed_over()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // Sort order 5 puts this canvas in front of the fixture's own, which has 0.
        var overlay = ui.NewCanvas("Overlay", 5);
        // Neither default button binds a key; IsDefault alone makes them answer Enter. Only the
        // one on the front canvas may click.
        ui.Add(overlay, "Top", new Vector2(900f, 500f), new Vector2(100f, 100f), new Button { IsDefault = true }).OnClick(() => clicks.Add("top"));
        ui.Add(ui.Canvas, "Back", new Vector2(200f, 200f), new Vector2(100f, 100f), new Button { IsDefault = true }).OnClick(() => clicks.Add("back"));
        // Interactable = false leaves the button shown with its key bound, so E must pass it by
        // and reach "under".
        var disabled = ui.Add(ui.Canvas, "Off", new Vector2(200f, 400f), new Vector2(100f, 100f), new Button { Interactable = false }.BindKeys(Key.E));
        disabled.OnClick(() => clicks.Add("off"));
        ui.Add(ui.Canvas, "Under", new Vector2(200f, 600f), new Vector2(100f, 100f), new Button().BindKeys(Key.E)).OnClick(() => clicks.Add("under"));
        ui.Frame();

        ui.Key(Key.Enter, true);
        ui.Frame();
        ui.Key(Key.E, true);
        ui.Frame();

        Assert.Equal(["top", "under"], clicks);
    }

    [Fact]
    public void A_modal_canvas_keeps_keys_from_what_lies_beneath_until_it_hides()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Add(ui.Canvas, "Jump", new Vector2(200f, 200f), new Vector2(100f, 100f), new Button().BindKeys(Key.Space)).OnClick(() => clicks.Add("jump"));
        // The canvas is built by hand because NewCanvas sets a sort order but not Modal.
        var modal = ui.Runtime.World.Create("Modal");
        modal.AddComponent(new Canvas { SortOrder = 9, Modal = true });
        ui.Add(modal, "Close", new Vector2(900f, 500f), new Vector2(100f, 100f), new Button().BindKeys(Key.Escape)).OnClick(() => clicks.Add("close"));
        ui.Frame();

        // Both keys go down in one frame: Space belongs to a button beneath the modal canvas and
        // is held back, Escape to one inside it and gets through.
        ui.Key(Key.Space, true);
        ui.Key(Key.Escape, true);
        ui.Frame();
        // Space goes up before the modal hides, so that the later press is a new one. The expected
        // "jump" comes from that press, after "close".
        ui.Key(Key.Space, false);
        modal.SetActive(false);
        ui.Frame();
        ui.Key(Key.Space, true);
        ui.Frame();

        Assert.Equal(["close", "jump"], clicks);
    }

    [Fact]
    public void A_held_key_presses_on_down_and_releases_on_up()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var jump = ui.Add(ui.Canvas, "Jump", new Vector2(1700f, 200f), new Vector2(160f, 160f), new Button().BindKeys(Key.Space));
        // The callbacks share one journal so that their order shows. A key clicks as it goes down,
        // hence "click" before "up", while a pointer has to be released over the button to click.
        jump.OnPointerDown(() => journal.Add("down")).OnPointerUp(() => journal.Add("up")).OnClick(() => journal.Add("click"));
        ui.Frame();

        ui.Key(Key.Space, true);
        ui.Frame();
        Assert.Equal(ButtonLook.Pressed, jump.Look);
        // A second frame with the key still held must add nothing to the journal.
        ui.Frame();
        ui.Key(Key.Space, false);
        ui.Frame();

        Assert.Equal(["down", "click", "up"], journal);
        Assert.Equal(ButtonLook.Normal, jump.Look);
    }

    [Fact]
    public void A_button_over_the_look_area_takes_the_press_and_the_area_gets_the_rest()
    {
        using var ui = new UiFixture(960f, 540f);
        // The area fills the canvas and is created before the button, so the button lies over it
        // and is hit first.
        var area = UiRect.CreateFilling(ui.Canvas, "Look").GameObject.AddComponent(new TouchArea());
        var touches = new List<PointerEvent>();
        area.OnTouchDown(touches.Add).OnDrag(touches.Add).OnTouchUp(touches.Add);
        var clicks = 0;
        // Centre (1700, 200) reference = (850, 100) on screen; 160 wide = 80 on screen.
        ui.Add(ui.Canvas, "Jump", new Vector2(1700f, 200f), new Vector2(160f, 160f), new Button()).OnClick(() => clicks++);
        ui.Frame();

        // Two fingers interleave: 0 lands on the button, 1 on the open area. The button covers x
        // 810 to 890 and y 60 to 140, so finger 0 is still over it at (860, 90) and its release
        // clicks.
        ui.Down(0, new Vector2(850f, 100f));
        ui.Down(1, new Vector2(300f, 300f));
        ui.Move(1, new Vector2(320f, 290f));
        ui.Move(0, new Vector2(860f, 90f));
        ui.Frame();
        ui.Up(0);
        ui.Up(1);
        ui.Frame();

        Assert.Equal(1, clicks);
        // No event of finger 0 may appear, not even its move, because the button that took the
        // press keeps that finger. The last event carries (320, 290), the place of the last move.
        Assert.Equal(
            [new PointerEvent(1, PointerPhase.Down, new Vector2(300f, 300f)), new PointerEvent(1, PointerPhase.Move, new Vector2(320f, 290f)), new PointerEvent(1, PointerPhase.Up, new Vector2(320f, 290f))],
            touches);
    }

    [Fact]
    public void Hit_testing_goes_front_to_back_across_canvases_and_skips_what_is_hidden()
    {
        using var ui = new UiFixture();
        var hits = new List<string>();
        // Back covers 300 to 700 on both axes and Front 400 to 600, so x = 650 hits Back alone.
        var back = ui.Add(ui.Canvas, "Back", new Vector2(500f, 500f), new Vector2(400f, 400f), new Button());
        back.OnClick(() => hits.Add("back"));
        var front = ui.Add(ui.Canvas, "Front", new Vector2(500f, 500f), new Vector2(200f, 200f), new Button());
        front.OnClick(() => hits.Add("front"));
        ui.Add(front.GameObject, "Caption", new Vector2(0f, 0f), new Vector2(200f, 200f), new Label { Text = "Прыжок" });
        var pause = ui.NewCanvas("Pause", 10);
        // An image that blocks the pointer takes the hits that miss the pause buttons, so nothing
        // reaches the canvas behind.
        var shield = UiRect.CreateFilling(pause, "Dim").GameObject.AddComponent(new UiImage { BlocksPointer = true });
        var resume = ui.Add(pause, "Resume", new Vector2(960f, 540f), new Vector2(300f, 100f), new Button());
        resume.OnClick(() => hits.Add("resume"));
        // The pause canvas starts hidden, so the first three taps must go through to the canvas
        // below despite its higher order.
        pause.SetActive(false);
        ui.Frame();

        Tap(ui, new Vector2(500f, 500f));   // the label on top takes no pointer: its button does
        Tap(ui, new Vector2(650f, 500f));   // outside the front button, inside the back one
        front.GameObject.SetActive(false);
        Tap(ui, new Vector2(500f, 500f));
        pause.SetActive(true);
        Tap(ui, new Vector2(500f, 500f));   // the pause panel shields the back button
        Tap(ui, new Vector2(960f, 540f));

        Assert.Equal(["front", "back", "back", "resume"], hits);
        // The hit test returns the blocking widget itself, not null, at a place where a button
        // lies behind it.
        Assert.Same(shield, ui.Runtime.Ui.HitTest(new Vector2(500f, 500f)));
    }

    [Fact]
    public void A_release_outside_the_button_does_not_click()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var button = ui.Add(ui.Canvas, "B", new Vector2(500f, 500f), new Vector2(100f, 100f), new Button());
        button.OnPointerDown(() => journal.Add("down")).OnPointerUp(() => journal.Add("up")).OnClick(() => journal.Add("click"));
        ui.Frame();

        ui.Down(-1, new Vector2(500f, 500f));
        ui.Frame();
        Assert.Equal(ButtonLook.Pressed, button.Look);
        // The button spans x 450 to 550, so the pointer is released well off it. The button that
        // was pressed still gets its "up"; only the click is withheld.
        ui.Move(-1, new Vector2(800f, 500f));
        ui.Up(-1);
        ui.Frame();

        Assert.Equal(["down", "up"], journal);
    }

    [Fact]
    public void Releases_that_arrive_after_the_pressed_controls_were_removed_run_nothing()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var button = ui.Add(ui.Canvas, "Jump", new Vector2(500f, 500f), new Vector2(100f, 100f), new Button().BindKeys(Key.Space));
        button.OnPointerUp(() => journal.Add("up")).OnClick(() => journal.Add("click"));
        ui.Frame();
        // The button is held twice over, by the pointer and by its key, so that both kinds of
        // release are covered.
        ui.Down(-1, new Vector2(500f, 500f));
        ui.Key(Key.Space, true);
        ui.Frame();
        // The key has already clicked on its way down. Clearing the journal leaves room only for
        // what happens after the removal.
        journal.Clear();

        button.GameObject.Remove();
        // A frame passes between the removal and the releases, so the releases arrive when the
        // control has already gone.
        ui.Frame();
        ui.Move(-1, new Vector2(510f, 500f));
        ui.Up(-1);
        ui.Key(Key.Space, false);
        ui.Frame();

        Assert.Empty(journal);
        // Nothing may go on holding the pointer for the removed button, or later events would be
        // sent to it.
        Assert.Null(ui.Runtime.Ui.CapturedBy(-1));
    }

    [Fact]
    public void Clicking_a_named_button_needs_an_active_object_with_a_button()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = ui.Add(ui.Canvas, "Play", new Vector2(500f, 500f), new Vector2(100f, 100f), new Button());
        button.OnClick(() => clicks++);
        var label = ui.Add(ui.Canvas, "Title", new Vector2(500f, 900f), new Vector2(600f, 100f), new Label());

        // ClickButton needs no pointer, key or frame. It returns true when it clicked, and false
        // both for an object without a Button and for an inactive one, whose callback must not
        // run.
        Assert.True(ui.Runtime.Ui.ClickButton(button.GameObject));
        Assert.False(ui.Runtime.Ui.ClickButton(label.GameObject));
        button.GameObject.SetActive(false);
        Assert.False(ui.Runtime.Ui.ClickButton(button.GameObject));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Presses and releases pointer -1 in separate frames. The release carries no place of its own,
    /// so it counts at the place of the press.
    /// </summary>
    private static void Tap(UiFixture ui, Vector2 at)
    {
        ui.Down(-1, at);
        ui.Frame();
        ui.Up(-1);
        ui.Frame();
    }
}
