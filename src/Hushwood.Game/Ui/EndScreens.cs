using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.State;

namespace Hushwood.Game.Ui;

/// <summary>The screens a level ends on.</summary>
public static class EndScreens
{
    /// <summary>Above the pause overlay, so Escape on a death or a win opens no pause menu over it.</summary>
    public const int SortOrder = PauseOverlay.SortOrder + 10;

    /// <summary>Where an end screen's box sits from the middle: a little low, clear of the HUD's hint line above it.</summary>
    public static readonly Vector2 BoxOffset = new(0f, -40f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The win panel, hidden until something shows it: a heading, a line, the next level
    /// (the default button, Enter) and the way back to the menu.
    /// </summary>
    public static GameObject Win(GameRuntime runtime, string headingId, string lineId, NextLVL next)
    {
        var (canvas, box) = Panel(runtime, headingId, lineId, 560f);
        var toMenu = canvas.AddComponent(new LoadLVL { index = GameScenes.Menu });
        UiKit.TextButton(box, "NextLevel", "level_next", Centre, new Vector2(0f, -80f), new Vector2(520f, 100f), next.ButtonNextLVL).IsDefault = true;
        UiKit.TextButton(box, "WinToMenu", "pause_to_menu", Centre, new Vector2(0f, -200f), new Vector2(520f, 90f), toMenu.buttonLOAD);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The win panel of the last level: a heading, a line and the way back to the menu (the default button).</summary>
    public static GameObject LastWin(GameRuntime runtime, string headingId, string lineId)
    {
        // Shorter than the box with two buttons by one button row.
        var (canvas, box) = Panel(runtime, headingId, lineId, 440f);
        var toMenu = canvas.AddComponent(new LoadLVL { index = GameScenes.Menu });
        UiKit.TextButton(box, "WinToMenu", "pause_to_menu", Centre, new Vector2(0f, -140f), new Vector2(520f, 100f), toMenu.buttonLOAD).IsDefault = true;
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The screen and its box, <paramref name="height"/> tall, with the heading and the line at its top.</summary>
    private static (GameObject Canvas, GameObject Box) Panel(GameRuntime runtime, string headingId, string lineId, float height)
    {
        var canvas = UiKit.Canvas(runtime, "WinScreen", SortOrder);
        canvas.GetComponent<Canvas>()!.Modal = true;
        var veil = UiKit.Veil(canvas, "WinVeil", 0.6f);
        veil.GameObject.GetComponent<UiImage>()!.Color = new Color(0.01f, 0.03f, 0.02f, 0.7f);
        var box = UiKit.Panel(canvas, "WinBox", Centre, BoxOffset, new Vector2(1000f, height)).GameObject;
        var title = UiKit.Text(box, "WinTitle", headingId, Centre, new Vector2(0f, height * 0.5f - 100f), new Vector2(940f, 110f), 80f);
        title.Color = UiPalette.Accent;
        UiKit.Text(box, "WinLine", lineId, Centre, new Vector2(0f, height * 0.5f - 220f), new Vector2(940f, 70f), 40f).Color = UiPalette.Text;
        return (canvas, box);
    }
}
