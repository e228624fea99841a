using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Ui;
using Key = Hushwood.Engine.Input.Key;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// The HUD of an exploration level: the look area behind everything, the joystick, the jump, pose,
/// run, flashlight and interaction buttons, the stamina and battery gauges, the key counter, the
/// coin balance, the crosshair and the hints that objects show.
/// </summary>
internal sealed class ExplorationHud
{
    public const string CanvasName = "LevelHud";
    public const string TouchCanvasName = "LevelTouch";

    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.3f);
    private static readonly Color Brass = new(0.85f, 0.7f, 0.35f);

    private ExplorationHud(GameObject canvas, GameObject touch)
    {
        Canvas = canvas;
        // The look area is the mouse's too, so it stays on the canvas that is always there; it draws nothing.
        var look = UiRect.CreateFilling(canvas, "LookArea");
        look.GameObject.AddComponent(new TouchArea { MouseLook = true });
        LookArea = look.GameObject.AddComponent(new TouchField());
        HudKit.Crosshair(canvas);

        var pad = UiRect.Create(touch, "Joystick", BottomLeft, new Vector2(250f, 250f), new Vector2(300f, 300f), Centre);
        pad.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = new Color(0.1f, 0.1f, 0.12f, 0.45f), OutlineColor = UiPalette.Edge });
        var knob = UiRect.Create(pad.GameObject, "Knob", Centre, Vector2.Zero, new Vector2(120f, 120f), Centre);
        knob.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = new Color(0.5f, 0.48f, 0.46f, 0.6f) });
        Joystick = pad.GameObject.AddComponent(new Joystick { DeadZone = 0.1f, Handle = knob, DrivenByKeys = true });

        Jump = HudKit.RoundButton(touch, "JumpButton", "level_jump", BottomRight, new Vector2(-200f, 200f), 190f, Key.Space);
        Pose = HudKit.RoundButton(touch, "PoseButton", "level_pose", BottomRight, new Vector2(-420f, 130f), 150f, Key.C);
        Run = HudKit.RoundButton(touch, "RunButton", "level_run", BottomRight, new Vector2(-150f, 420f), 140f, Key.LeftShift);
        Flashlight = HudKit.RoundButton(touch, "FlashlightButton", "level_light", BottomRight, new Vector2(-370f, 340f), 140f, Key.F);
        Interact = HudKit.RoundButton(touch, "InteractButton", "level_use", Centre, new Vector2(240f, -60f), 150f, Key.E).GameObject;
        Interact.SetActive(false);
        BuildKeyCaps(canvas);

        Stamina = HudKit.Gauge(canvas, "StaminaGauge", "level_stamina", TopLeft, new Vector2(50f, -70f), 380f, new Color(0.45f, 0.75f, 0.5f));
        Battery = HudKit.Gauge(canvas, "BatteryGauge", "level_battery", TopLeft, new Vector2(50f, -150f), 380f, new Color(0.95f, 0.85f, 0.4f));
        // On the gauge itself: the battery offer takes the room beside it.
        BatteryEmpty = UiKit.Text(canvas, "BatteryEmpty", "level_battery_empty", TopLeft, new Vector2(240f, -150f), new Vector2(360f, 34f), 28f).GameObject;
        BatteryEmpty.GetComponent<Label>()!.Color = UiPalette.Accent;
        BatteryEmpty.SetActive(false);
        Keys = HudKit.Counter(canvas, "KeyCount", TopLeft, new Vector2(80f, -240f), Brass, ImageShape.Rectangle);
        Coins = HudKit.Counter(canvas, "Coins", TopRight, new Vector2(-440f, -80f), Gold, ImageShape.Ellipse);
        Captions = CaptionBoard.Build(canvas);
    }

    public GameObject Canvas { get; }

    public TouchField LookArea { get; }

    public Joystick Joystick { get; }

    public Button Jump { get; }

    public Button Pose { get; }

    public Button Run { get; }

    public Button Flashlight { get; }

    /// <summary>Shown only while the ray selects something.</summary>
    public GameObject Interact { get; }

    public UiImage Stamina { get; }

    public UiImage Battery { get; }

    public GameObject BatteryEmpty { get; }

    public Label Keys { get; }

    public Label Coins { get; }

    public CaptionBoard Captions { get; }

    public static ExplorationHud Build(GameRuntime runtime)
    {
        var canvas = UiKit.Canvas(runtime, CanvasName);
        return new ExplorationHud(canvas, UiKit.TouchCanvas(runtime, TouchCanvasName));
    }

    /// <summary>What the keys do, along the bottom while no touch is in use, and "[E] use" beside the crosshair while the ray selects something.</summary>
    private void BuildKeyCaps(GameObject canvas)
    {
        var row = HudKit.KeyCaps(canvas, "KeyCaps", BottomLeft, new Vector2(60f, 50f), column: false,
            ([Key.W, Key.A, Key.S, Key.D], "caps_move"),
            ([Key.LeftShift], "caps_run"),
            ([Key.Space], "caps_jump"),
            ([Key.C], "caps_crouch"),
            ([Key.F], "caps_light"));
        canvas.AddComponent(new DesktopHints { caps = row });
        var use = HudKit.KeyCaps(canvas, "UseCap", Centre, new Vector2(60f, -70f), column: false, ([Key.E], "caps_use"));
        canvas.AddComponent(new DesktopHints { caps = use, follows = Interact });
    }

    /// <summary>A hint line near the top of the view, hidden to start with; once shown, it hides itself again after a few seconds.</summary>
    public GameObject Hint(string name, string textId)
    {
        var hint = HudKit.Hint(Canvas, name, textId, new Vector2(0.5f, 0.78f), Vector2.Zero);
        hint.AddComponent(new FalseObject { time = 3f });
        return hint;
    }

    /// <summary>Hands the body's buttons to the controller: jump on press and release, the pose, the run step.</summary>
    public void Bind(Controller controller)
    {
        Jump.OnPointerDown(controller.OnJumpButtonDown).OnPointerUp(controller.OnJumpButtonUp);
        Pose.OnClick(controller.OnSitButtonClick);
        Run.OnClick(controller.RunButton);
    }
}
