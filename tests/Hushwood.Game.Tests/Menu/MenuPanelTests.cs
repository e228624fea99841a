/*
 * Checks that the menu's panels open and close by mouse, touch and keyboard, and that an open
 * panel covers the menu in both input and drawing. Use turns a Way into harness input: a key
 * press, or a pointer pressed and released at the centre of a button. Input therefore passes
 * through the game's own hit testing and key handling, unlike a direct ClickButton call, and can
 * be blocked by whatever lies on top.
 */
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Menu;

[Collection(RunnerStatics.Name)]
public class MenuPanelTests
{
    /// <summary>
    /// Mouse and Touch aim at a given button; Enter and Escape go to whatever the menu has ready
    /// for those keys.
    /// </summary>
    public enum Way { Mouse, Touch, Enter, Escape }

    [Theory]
    [InlineData("Shop", "ShopPanel", Way.Mouse, Way.Escape)]
    [InlineData("Settings", "SettingsPanel", Way.Touch, Way.Enter)]
    [InlineData("Languages", "LanguagePanel", Way.Mouse, Way.Touch)]
    [InlineData("Links", "LinksPanel", Way.Touch, Way.Mouse)]
    [InlineData("Play", "NewGameChoice", Way.Enter, Way.Escape)]
    [InlineData("Play", "NewGameChoice", Way.Mouse, Way.Touch)]
    public void Every_panel_opens_from_the_menu_and_closes_again(string opener, string panel, Way open, Way close)
    {
        using var harness = new SceneHarness().Load(GameScenes.Menu).Step(2);

        Use(harness, open, harness.Find(opener));
        Assert.True(harness.Find(panel).ActiveSelf);

        // Relies on the naming rule that a panel's back button is called after the panel, as in
        // ShopPanelBack.
        Use(harness, close, harness.Find(panel + "Back"));
        Assert.False(harness.Find(panel).ActiveSelf);
        Assert.Equal(GameScenes.Menu, harness.Runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void An_open_panel_shields_the_menu_behind_it()
    {
        using var harness = new SceneHarness().Load(GameScenes.Menu).Step(2);
        Use(harness, Way.Mouse, harness.Find("Settings"));

        // The press lands where the Runner button lies, but under the settings panel, so no game
        // may start. Enter must then act on the open panel and close it, not open the Play panel
        // behind it.
        Use(harness, Way.Mouse, harness.Find("Runner"));
        harness.Press(Key.Enter);

        Assert.Equal(GameScenes.Menu, harness.Runtime.Scenes.CurrentIndex);
        Assert.False(harness.Find("NewGameChoice").ActiveSelf);
        Assert.False(harness.Find("SettingsPanel").ActiveSelf);
    }

    // Only the coin balance, on a canvas of its own, stays in front of a panel: the version and the rest of the menu go behind its veil.
    [Theory]
    [InlineData("Shop", "ShopPanel")]
    [InlineData("Settings", "SettingsPanel")]
    [InlineData("Languages", "LanguagePanel")]
    [InlineData("Links", "LinksPanel")]
    public void Nothing_of_the_menu_is_drawn_over_an_open_panel(string opener, string panel)
    {
        using var harness = new SceneHarness().Load(GameScenes.Menu).Step(2);
        Use(harness, Way.Mouse, harness.Find(opener));
        var root = harness.Find(panel);
        var drawn = harness.Runtime.Ui.DrawList;
        var menu = root.Parent!;

        // Later entries of the draw list are painted over earlier ones, so only what follows the
        // panel matters. Were the panel not in the list, FindIndex would give -1 and the whole
        // list would be checked. The root comparison leaves out objects on other canvases, such as
        // the coin balance.
        var over = drawn.Skip(drawn.ToList().FindIndex(rect => rect.GameObject == root) + 1)
            .Where(rect => Root(rect.GameObject) == menu && !Within(rect.GameObject, root) && DrawsSomething(rect.GameObject))
            .Select(rect => rect.GameObject.Name);

        Assert.Empty(over);
    }

    /// <summary>
    /// An image counts even without text, while a label counts only when it has some, so empty
    /// containers are not reported.
    /// </summary>
    private static bool DrawsSomething(Hushwood.Engine.Scenes.GameObject node) =>
        node.GetComponent<UiImage>() is not null || node.GetComponent<Label>() is { Text.Length: > 0 };

    private static Hushwood.Engine.Scenes.GameObject Root(Hushwood.Engine.Scenes.GameObject node) => node.Parent is null ? node : Root(node.Parent);

    /// <summary>
    /// A node counts as within itself, so the panel's own object is never reported as lying over
    /// it.
    /// </summary>
    private static bool Within(Hushwood.Engine.Scenes.GameObject node, Hushwood.Engine.Scenes.GameObject ancestor) =>
        node == ancestor || (node.Parent is { } parent && Within(parent, ancestor));

    /// <summary>
    /// The button is ignored for Enter and Escape, so those cases also test that the key finds the
    /// right target by itself.
    /// </summary>
    private static void Use(SceneHarness harness, Way way, Hushwood.Engine.Scenes.GameObject button)
    {
        switch (way)
        {
            case Way.Enter:
                harness.Press(Key.Enter);
                break;
            case Way.Escape:
                harness.Press(Key.Escape);
                break;
            default:
                // The mouse is sent as pointer -1 and the touch as pointer 4, so the two ways
                // differ in nothing but the id.
                var id = way == Way.Mouse ? -1 : 4;
                var at = button.GetComponent<UiRect>()!.ScreenRect.Center;
                // Down and Up are sent in separate steps, so the press is seen in one step and the
                // release at the same spot in the next.
                harness.Runtime.Input.PushPointer(new PointerEvent(id, PointerPhase.Down, at));
                harness.Step();
                harness.Runtime.Input.PushPointer(new PointerEvent(id, PointerPhase.Up, at));
                harness.Step();
                break;
        }
    }
}
