/*
 * Lays out the movable keys from one table, Rows, and gives each a caption and a button that
 * starts a rebind through its own KeyBindingButton. All rows share a single "press a key" line,
 * created hidden and handed to each of them. The reset button goes straight to the bindings.
 */
using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;
using Hushwood.Game.Comfort;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>The keys panel: each key the player may move, in two columns, its job on the left and its physical key on its button.</summary>
internal static class KeysPanel
{
    /// <summary>
    /// The order is the layout: the first half fills the left column from the top, the second half
    /// the right. Keep the count even. With 11 entries half would be 5, and the last would get
    /// column 2, landing on top of the sixth.
    /// </summary>
    private static readonly (Key Key, string TextId)[] Rows =
    [
        (Key.W, "keys_forward"), (Key.S, "keys_back"), (Key.A, "keys_left"), (Key.D, "keys_right"), (Key.LeftShift, "keys_run"),
        (Key.Space, "keys_jump"), (Key.C, "keys_pose"), (Key.E, "keys_use"), (Key.F, "keys_light"), (Key.Q, "keys_super"),
    ];

    /// <summary>
    /// Five rows run from 290 down to 290 - 96 * 4 = -94, just above the waiting line at -160. A
    /// sixth row would fall at -190, past that line.
    /// </summary>
    private const float RowPitch = 96f;

    public static MenuPanel Build(MenuPanels panels, KeyBindings bindings)
    {
        var panel = panels.Add("KeysPanel", "keys_heading", new Vector2(1640f, 900f));
        var centre = new Vector2(0.5f, 0.5f);
        var waiting = UiKit.Text(panel.Box, "KeysWaiting", "keys_press", centre, new Vector2(0f, -160f), new Vector2(1400f, 50f), 34f);
        waiting.Color = UiPalette.Accent;
        waiting.GameObject.SetActive(false);
        var half = Rows.Length / 2;
        for (var i = 0; i < Rows.Length; i++)
        {
            var column = i / half;
            var place = new Vector2(column == 0 ? -400f : 400f, 290f - RowPitch * (i % half));
            Row(panel, Rows[i].Key, Rows[i].TextId, place, waiting.GameObject);
        }
        UiKit.TextButton(panel.Box, "KeysReset", "keys_reset", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(480f, 76f), bindings.Reset);
        return panel;
    }

    /// <summary>
    /// Measured from place, the caption spans -370 to 150 and the button 160 to 360, if positions
    /// are centres, so widening either one closes the gap of 10.
    /// </summary>
    private static void Row(MenuPanel panel, Key key, string textId, Vector2 place, Engine.Scenes.GameObject waiting)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var caption = UiKit.Text(panel.Box, "KeyCaption" + key, textId, centre, place + new Vector2(-110f, 0f), new Vector2(520f, 80f), 32f);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        // Made before the button, which takes its Rebind as the handler, and given the button's
        // label afterwards. The button itself is created with empty text.
        var rebind = panel.Box.AddComponent(new KeyBindingButton { key = key, waiting = waiting });
        var button = UiKit.SymbolButton(panel.Box, "Key" + KeyNames.Format(key), "", centre, place + new Vector2(260f, 0f), new Vector2(200f, 76f), rebind.Rebind);
        rebind.caption = button.GameObject.GetComponentInChildren<Label>();
    }
}
