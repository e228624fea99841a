using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// The settings a paused level or run offers: the picture, the controls and the sound, the same
/// panels as the menu's, opened over the pause panel. Digits 1 2 3 open them from the keyboard.
/// </summary>
internal static class PauseSettings
{
    /// <summary>Builds the panels on <paramref name="canvas"/>; the returned action opens them.</summary>
    public static Action Build(MenuPanels panels, GameObject canvas)
    {
        var chooser = panels.Add("PauseSettingsPanel", "menu_settings", new Vector2(1100f, 400f));
        var buttons = ComfortPanels.AddOpeners(chooser, panels, canvas.Runtime.Input.Bindings);
        for (var i = 0; i < buttons.Length; i++) buttons[i].BindKeys(Key.Digit1 + i).WithKeyHint();
        return () => panels.Open(chooser);
    }
}
