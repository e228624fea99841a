/*
 * Builds the canvas a play scene pauses with: a corner button, and a veiled panel that offers
 * resume, settings and the way back to the menu. Pressing the corner button runs pause.Pause and
 * then a ScreenSwitch that swaps the button for the panel; Resume runs pause.Resume and swaps them
 * back. Both switches act on children of the canvas object, so the Pause_Menu returned to the
 * caller, which sits on that object, is not switched off with them.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Menu;
using Hushwood.Game.State;

namespace Hushwood.Game.Ui;

/// <summary>The pause button and the pause panel that every play scene carries.</summary>
public static class PauseOverlay
{
    public const int SortOrder = 50;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the overlay; Escape pauses and, while paused, resumes.</summary>
    public static Pause_Menu Build(GameRuntime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "PauseCanvas", SortOrder);
        var pause = canvas.AddComponent(new Pause_Menu { canvas = canvas.GetComponent<Canvas>() });
        var toMenu = canvas.AddComponent(new LoadLVL { index = GameScenes.Menu });

        var panel = UiKit.Veil(canvas, "PausePanel").GameObject;
        var box = UiKit.Panel(panel, "PauseBox", Centre, Vector2.Zero, new Vector2(640f, 560f));
        UiKit.Text(box.GameObject, "Heading", "pause_heading", Centre, new Vector2(0, 200), new Vector2(560, 90), 64f);
        panel.SetActive(false);

        // Its centre lies 90 left of and 80 below the top right corner, so the 110 square keeps 35
        // clear at the side and 25 above.
        var pauseButton = UiKit.SymbolButton(canvas, "PauseButton", "||", new Vector2(1f, 1f), new Vector2(-90, -80), new Vector2(110, 110), pause.Pause, Key.Escape);
        // Button and panel trade places, so one of the two buttons bound to Escape is active at a
        // time; left active together, both would claim the same press.
        var open = canvas.AddComponent(new ScreenSwitch { hide = [pauseButton.GameObject], show = [panel] });
        var close = canvas.AddComponent(new ScreenSwitch { hide = [panel], show = [pauseButton.GameObject] });
        pauseButton.OnClick(open.Switch);

        var resume = UiKit.TextButton(box.GameObject, "Resume", "pause_resume", Centre, new Vector2(0, 70), new Vector2(480, 96), pause.Resume, Key.Escape);
        resume.OnClick(close.Switch);
        resume.IsDefault = true;
        resume.WithKeyHint();
        // The settings open in the pause box's place, so the level or the run waits where it stopped.
        var settings = PauseSettings.Build(new MenuPanels(canvas, under: box.GameObject), canvas);
        UiKit.TextButton(box.GameObject, "PauseSettings", "pause_settings", Centre, new Vector2(0, -50), new Vector2(480, 96), settings, Key.Digit2).WithKeyHint();
        UiKit.TextButton(box.GameObject, "PauseToMenu", "pause_to_menu", Centre, new Vector2(0, -170), new Vector2(480, 96), toMenu.buttonLOAD, Key.Digit3).WithKeyHint();

        canvas.AddComponent(new FocusPause { pauseButton = pauseButton });
        return pause;
    }
}
