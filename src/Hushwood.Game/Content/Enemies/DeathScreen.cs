/*
 * Builds the two object trees shown after a death: a fallen camera with its glow, and a modal
 * canvas with two buttons. View and Screen are independent; each returns an inactive root for the
 * caller to place or activate. The buttons act through LoadLVL components on the canvas, each
 * holding its own scene index.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.State;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Enemies;

/// <summary>
/// What the monster's touch leaves: a camera dropped where the player's eyes were, looking along
/// the floor under a red glow, and the death screen offering the level again (the default
/// button, Enter) or the menu. Both start hidden.
/// </summary>
internal static class DeathScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject View(GameRuntime runtime)
    {
        var view = runtime.World.Create("DeathView");
        var camera = runtime.World.Create("DeathCamera", view);
        // Relative to the root: with the root at an eye height of 1.6, the camera lies at 0.4.
        camera.Transform.LocalPosition = new Vector3(0f, -1.2f, 0f);
        camera.Transform.LocalRotation = Transform.FromEuler(-12f, 0f, 24f);
        camera.AddComponent(new Camera { FieldOfView = 75f, NearClip = 0.05f, FarClip = 40f, BackgroundColor = Color.Black });
        // Hung from the root, not the camera, so the camera's tilt doesn't move it; it sits 0.6
        // above the camera.
        SceneKit.Light(runtime, view, "DeathGlow", new Vector3(0f, -0.6f, 0.8f), new Color(0.8f, 0.08f, 0.05f), 1.6f, 6f);
        view.SetActive(false);
        return view;
    }

    public static GameObject Screen(GameRuntime runtime, int levelIndex)
    {
        var canvas = UiKit.Canvas(runtime, "DeathScreen", EndScreens.SortOrder);
        canvas.GetComponent<Canvas>()!.Modal = true;
        // This colour replaces the veil's own, alpha included, so the darkness is set by the 0.55
        // here.
        UiKit.Veil(canvas, "DeathVeil", 0.55f).GameObject.GetComponent<UiImage>()!.Color = new Color(0.12f, 0f, 0f, 0.55f);
        var box = UiKit.Panel(canvas, "DeathBox", Centre, EndScreens.BoxOffset, new Vector2(1000f, 520f)).GameObject;
        UiKit.Text(box, "DeathTitle", "death_title", Centre, new Vector2(0f, 160f), new Vector2(940f, 110f), 84f).Color = UiPalette.Accent;
        UiKit.Text(box, "DeathLine", "death_line", Centre, new Vector2(0f, 50f), new Vector2(940f, 70f), 38f).Color = UiPalette.Text;
        // The index is a scene build index, so the first level is 2, not 0.
        var again = canvas.AddComponent(new LoadLVL { index = levelIndex });
        var toMenu = canvas.AddComponent(new LoadLVL { index = GameScenes.Menu });
        UiKit.TextButton(box, "DeathRestart", "death_restart", Centre, new Vector2(0f, -80f), new Vector2(520f, 100f), again.buttonLOAD).IsDefault = true;
        UiKit.TextButton(box, "DeathToMenu", "pause_to_menu", Centre, new Vector2(0f, -195f), new Vector2(520f, 90f), toMenu.buttonLOAD);
        canvas.SetActive(false);
        return canvas;
    }
}
