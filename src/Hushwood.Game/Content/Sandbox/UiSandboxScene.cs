/*
 * Assembles a complete test screen in a single Build call, in an order the wiring depends on. The
 * lit world comes first, since the controls need the rig's Animator and the camera pivot, then the
 * canvas and its controls from back to front. Click and slider handlers are closures over those
 * objects, and one UiSandboxReadout component receives the controls, labels, gauge fills and the
 * two transforms. The private helpers each create one group and return just the pieces that Build
 * has to connect.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Localisation;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>
/// Build index 101: every UI control on one screen over a small lit scene, to try them by mouse,
/// keyboard, touch and script. The stick (W A S D, Shift to run) walks a lantern that bobs on its
/// own animation; "Прыжок" (Space) spins it, and holding it charges the round gauge; the view turns
/// by dragging, or with the mouse once the view is clicked. The buttons play the game's sounds at the
/// slider's volume.
/// </summary>
internal sealed class UiSandboxScene : ISceneBuilder
{
    public const int BuildIndex = 101;

    /// <summary>
    /// Serves as both anchor and pivot. Both run from (0, 0) at the bottom left to (1, 1) at the
    /// top right, so controls hung from the top edge have negative y offsets and those hung from
    /// the right edge negative x offsets.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public string Name => "ui sandbox";

    public void Build(GameRuntime runtime)
    {
        runtime.World.Create("LangLoader").AddComponent(new LangLoader());
        var rig = BuildWorld(runtime, out var cameraPivot);
        // One source is shared by the three sounding buttons, so setting its volume once covers
        // them all.
        var sounds = runtime.World.Create("UiSounds").AddComponent(new AudioSource());

        var canvas = UiKit.Canvas(runtime, "SandboxCanvas");
        // Fills the whole canvas, so it has to be created before the other controls: later
        // siblings lie over earlier ones, and created last it would cover the buttons, stick and
        // slider.
        var look = UiRect.CreateFilling(canvas, "LookArea").GameObject.AddComponent(new TouchArea { MouseLook = true });
        BuildHeading(canvas);
        var readout = BuildReadout(canvas);
        var (stick, knob) = BuildJoystick(canvas);
        stick.Handle = knob;
        var (stamina, battery, charge) = BuildGauges(canvas);
        var slider = BuildSlider(canvas);
        // Declared early because the ShowNote handler captures the variable, not its value. The
        // handler's null-forgiving access holds only because Build assigns the note before it
        // returns; a click before that would throw.
        GameObject? note = null;

        var animator = rig.RequireComponent<Animator>();
        var jump = RoundButton(canvas, "Jump", "sandbox_jump", "sandbox_key_space", new Vector2(-210f, 230f), 190f, Key.Space);
        // The trigger name must match the one declared in LanternController.
        jump.OnClick(() => animator.SetTrigger("spin"));
        var use = RoundButton(canvas, "Use", "sandbox_use", "sandbox_key_e", new Vector2(-430f, 150f), 150f, Key.E);
        var pose = RoundButton(canvas, "Pose", "sandbox_pose", "sandbox_key_c", new Vector2(-210f, 460f), 130f, Key.C);
        // Toggles the other button, so one press shows Use in its disabled state and the next
        // restores it.
        pose.OnClick(() => use.Interactable = !use.Interactable);
        UiKit.TextButton(canvas, "ShowNote", "sandbox_show_note", new Vector2(1f, 0f), new Vector2(-650f, 110f), new Vector2(200f, 76f), () => note!.SetActive(true), Key.F);
        Sound(jump, sounds, runtime.Resources.Load<AudioClip>(GameSounds.Jump));
        Sound(use, sounds, runtime.Resources.Load<AudioClip>(GameSounds.Battery));
        Sound(pose, sounds, runtime.Resources.Load<AudioClip>(GameSounds.Sit));
        // The handler below hears only later changes, so the starting value of 0.4 is copied by
        // hand; without this the source would keep its own default volume until the slider is
        // moved.
        sounds.Volume = slider.Value;
        slider.OnValueChanged(value => sounds.Volume = value);

        // Created after the controls because it takes references to them. The readout labels are
        // matched by index, top line first, so reordering them here changes which line shows what.
        // The hold button is the Jump button itself, so one control both spins the lantern and
        // charges the gauge.
        var driver = canvas.AddComponent(new UiSandboxReadout
        {
            joystick = stick,
            lookArea = look,
            slider = slider,
            holdButton = jump,
            stamina = stamina,
            battery = battery,
            charge = charge,
            stickText = readout[0],
            lookText = readout[1],
            sliderText = readout[2],
            touchText = readout[3],
            pointerText = readout[4],
            walker = rig.Transform,
            cameraPivot = cameraPivot,
        });
        // Attached this late because the driver did not exist when the button was made. Use
        // already has its sound handler, so this relies on OnClick adding handlers rather than
        // replacing them.
        use.OnClick(driver.Recharge);
        note = BuildNote(canvas); // last, so it lies over the controls
        PauseOverlay.Build(runtime);
    }

    /// <summary>A dark clearing: ground, a few standing stones, a cold light and a warm lantern on an animated rig, which it returns.</summary>
    private static GameObject BuildWorld(GameRuntime runtime, out Transform cameraPivot)
    {
        runtime.RenderSettings.AmbientColor = new Color(0.05f, 0.055f, 0.07f);
        runtime.RenderSettings.FogMode = FogMode.Linear;
        runtime.RenderSettings.FogColor = new Color(0.02f, 0.025f, 0.035f);
        // Fog grows evenly between the two distances. The lantern starts about 5 units from the
        // camera and is fogged by (5 - 4) / 14, about 7 percent; the middle stone, about 10 units
        // away, by about 43 percent.
        runtime.RenderSettings.FogStart = 4f;
        runtime.RenderSettings.FogEnd = 18f;

        var ground = new Material("Ground", new Color(0.13f, 0.14f, 0.12f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.08f, 0.09f, 0.07f), PatternScale = 3f };
        var stone = new Material("Stone", new Color(0.30f, 0.30f, 0.32f)) { Gloss = 0.05f };
        // The Glow light sits at the centre of this box, behind its outer faces, so the emission
        // is what makes the glass itself look lit.
        var glass = new Material("LanternGlass", new Color(0.9f, 0.65f, 0.35f)) { EmissionColor = new Color(0.9f, 0.55f, 0.2f) };
        var iron = new Material("Iron", new Color(0.12f, 0.11f, 0.1f)) { Gloss = 0.5f };

        SceneKit.Prop(runtime, null, "Ground", MeshPrimitives.Plane(new Vector2(30f, 30f)), ground, Vector3.Zero);
        // The angles are -1.3, -0.65, 0, 0.65 and 1.3 radians. The middle stone lands at x 0, z
        // 5.5 and the outer two at x -4.8 and 4.8, z about 2.6, all in front of the camera at z
        // -4.5.
        for (var i = 0; i < 5; i++)
        {
            var angle = -1.3f + i * 0.65f; // a half ring behind the lantern, clear of the camera
            // Heights cycle through 1.6, 1.9 and 2.2 by i % 3, while y stays at 0.8, half the
            // shortest height.
            var stoneObject = SceneKit.Prop(runtime, null, "Stone" + i, MeshPrimitives.Box(new Vector3(0.7f, 1.6f + 0.3f * (i % 3), 0.5f)), stone,
                new Vector3(MathF.Sin(angle) * 5f, 0.8f, 1.5f + MathF.Cos(angle) * 4f));
            // Each stone is yawed by its own ring angle and leans a little differently: pitch runs
            // from -0.1 to 0.1 radians and roll from 0 to 0.16.
            stoneObject.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(angle, 0.05f * (i - 2), 0.04f * i);
        }
        SceneKit.Light(runtime, null, "Moon", new Vector3(-4f, 6f, -2f), new Color(0.55f, 0.62f, 0.85f), 1.2f, 20f);

        // The rig and the lantern are separate objects because the clips overwrite the lantern's
        // local position. Walking moves the rig, so the two motions add up instead of fighting.
        var rig = runtime.World.Create("LanternRig");
        rig.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        // The name is the path the clips animate, and the height of 1.1 equals their first and
        // last keys. The cap and the light are its children, so they bob and spin with it.
        var lantern = SceneKit.Prop(runtime, rig, "Lantern", MeshPrimitives.Box(new Vector3(0.4f, 0.55f, 0.4f)), glass, new Vector3(0f, 1.1f, 0f));
        SceneKit.Prop(runtime, lantern, "Cap", MeshPrimitives.Cone(0.32f, 0.25f), iron, new Vector3(0f, 0.4f, 0f));
        SceneKit.Light(runtime, lantern, "Glow", Vector3.Zero, new Color(1f, 0.62f, 0.3f), 2.4f, 7f);
        rig.AddComponent(new Animator { Controller = LanternController() });

        var pivot = runtime.World.Create("CameraPivot");
        pivot.Transform.LocalPosition = new Vector3(0f, 1.7f, -4.5f);
        // The camera sits at the pivot's origin, so turning the pivot turns the view on the spot
        // rather than swinging it round a point. The aim falls 0.45 per 4 units: over the 5 units
        // to the lantern it drops from 1.7 to about 1.14, close to the lantern's resting height.
        SceneKit.Camera(runtime, pivot, "Camera", Vector3.Zero, new Vector3(0f, -0.45f, 4f), new Color(0.015f, 0.018f, 0.025f));
        cameraPivot = pivot.Transform;
        return rig;
    }

    private static AnimatorController LanternController()
    {
        // The first and last keys are equal, so the loop closes without a jump.
        var bob = new AnimationClipBuilder("Bob")
            .Position("Lantern", (0f, new Vector3(0f, 1.1f, 0f)), (1.2f, new Vector3(0f, 1.25f, 0f)), (2.4f, new Vector3(0f, 1.1f, 0f)))
            .Rotation("Lantern", (0f, Sway(-6f)), (1.2f, Sway(6f)), (2.4f, Sway(-6f)))
            .Looping()
            .Build();
        // The full turn is split into three steps of 120 degrees because 0 and 360 degrees are the
        // same orientation: with just those two keys, interpolation along the shorter arc would
        // show no turn.
        var spin = new AnimationClipBuilder("Spin")
            .Position("Lantern", (0f, new Vector3(0f, 1.1f, 0f)), (0.4f, new Vector3(0f, 1.6f, 0f)), (0.8f, new Vector3(0f, 1.1f, 0f)))
            .Rotation("Lantern", (0f, Turn(0f)), (0.27f, Turn(120f)), (0.53f, Turn(240f)), (0.8f, Turn(360f)))
            .Build();
        // Spin can start from any state. It does not loop, so it needs the transition back to Bob
        // for the idle motion to resume.
        return new AnimatorControllerBuilder()
            .Trigger("spin")
            .State("Bob", bob)
            .State("Spin", spin)
            .TransitionFromAny("Spin", t => t.WhenTrigger("spin"))
            .Transition("Spin", "Bob", t => t.AfterExitTime(1f))
            .Build();

        // Roll about Z, tilting the lantern sideways; Turn below is yaw about Y. Both convert
        // degrees to the radians that System.Numerics expects.
        static Quaternion Sway(float degrees) => Quaternion.CreateFromYawPitchRoll(0f, 0f, degrees * MathF.PI / 180f);
        static Quaternion Turn(float degrees) => Quaternion.CreateFromYawPitchRoll(degrees * MathF.PI / 180f, 0f, 0f);
    }

    private static void BuildHeading(GameObject canvas)
    {
        var title = UiKit.Text(canvas, "Title", "sandbox_title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1100f, 80f), 60f);
        title.Color = UiPalette.Accent;
        var hint = UiKit.Text(canvas, "Hint", "sandbox_hint", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(1300f, 40f), 26f);
        hint.Color = UiPalette.DimText;
    }

    /// <summary>Five lines that show what the controls report.</summary>
    private static Label[] BuildReadout(GameObject canvas)
    {
        // The panel lies over the look area, so it lets the pointer through and a drag that starts
        // on it can still turn the view.
        var panel = UiKit.Panel(canvas, "Readout", new Vector2(0f, 1f), new Vector2(350f, -300f), new Vector2(620f, 300f), blocksPointer: false).GameObject;
        var lines = new Label[5];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = UiKit.Readout(panel, "Line" + i, "", new Vector2(0.5f, 1f), new Vector2(0f, -45f - 52f * i), new Vector2(560f, 48f), 28f);
            lines[i].HorizontalAlignment = HorizontalAlignment.Left;
        }
        return lines;
    }

    private static (Joystick Stick, UiRect Knob) BuildJoystick(GameObject canvas)
    {
        // Anchored to the bottom left corner with a centred pivot, so the disc spans 110 to 430 on
        // both axes.
        var background = UiRect.Create(canvas, "Stick", Vector2.Zero, new Vector2(270f, 270f), new Vector2(320f, 320f), Centre);
        background.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = new Color(0.04f, 0.04f, 0.05f, 0.55f) });
        var stick = background.GameObject.AddComponent(new Joystick { DeadZone = 0.1f, DrivenByKeys = true });
        var knob = UiRect.Create(background.GameObject, "Knob", Centre, Vector2.Zero, new Vector2(130f, 130f));
        knob.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = new Color(0.80f, 0.77f, 0.72f, 0.55f), OutlineColor = UiPalette.Edge });
        return (stick, knob);
    }

    /// <summary>
    /// Each gauge is a dark backing with an inset fill image as its child. Only the fills are
    /// returned, since those are what show the amounts.
    /// </summary>
    private static (UiImage Stamina, UiImage Battery, UiImage Charge) BuildGauges(GameObject canvas)
    {
        var panel = UiKit.Panel(canvas, "Gauges", new Vector2(1f, 1f), new Vector2(-330f, -330f), new Vector2(540f, 280f), blocksPointer: false).GameObject;
        Caption(panel, "StaminaCaption", "sandbox_stamina", new Vector2(0f, 1f), new Vector2(30f, -42f));
        // The pivot on the left edge makes the bar span 30 to 510 of the panel's 540. Its radius
        // of 13 is half its height; the fill, inset by 3, is 20 high and so uses 10, which keeps
        // both ends fully round.
        var bar = UiRect.Create(panel, "StaminaBar", new Vector2(0f, 1f), new Vector2(30f, -82f), new Vector2(480f, 26f), new Vector2(0f, 0.5f));
        bar.GameObject.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.5f), CornerRadius = 13f, OutlineColor = UiPalette.Edge });
        var stamina = UiRect.CreateFilling(bar.GameObject, "Fill", 3f).GameObject.AddComponent(
            new UiImage { Color = new Color(0.78f, 0.74f, 0.66f, 0.9f), CornerRadius = 10f, FillMethod = FillMethod.Horizontal });

        var cell = UiRect.Create(panel, "Battery", Vector2.Zero, new Vector2(30f, 25f), new Vector2(44f, 120f), Vector2.Zero);
        cell.GameObject.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.5f), CornerRadius = 6f, OutlineColor = UiPalette.Edge });
        var battery = UiRect.CreateFilling(cell.GameObject, "Charge", 4f).GameObject.AddComponent(
            new UiImage { Color = new Color(0.55f, 0.75f, 0.45f, 0.9f), CornerRadius = 3f, FillMethod = FillMethod.Vertical });
        Caption(panel, "BatteryCaption", "sandbox_battery", Vector2.Zero, new Vector2(90f, 70f));

        // Centred 85 from the right and bottom edges with a radius of 60, which leaves a margin of
        // 25. The caption's right edge at -165 ends 20 short of the dial.
        var dial = UiRect.Create(panel, "HoldDial", new Vector2(1f, 0f), new Vector2(-85f, 85f), new Vector2(120f, 120f), Centre);
        dial.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = new Color(0f, 0f, 0f, 0.5f), OutlineColor = UiPalette.Edge });
        var charge = UiRect.CreateFilling(dial.GameObject, "Fill", 10f).GameObject.AddComponent(
            new UiImage { Shape = ImageShape.Ellipse, Color = UiPalette.Accent.WithAlpha(0.85f), FillMethod = FillMethod.Radial, FillAmount = 0f });
        Caption(panel, "HoldCaption", "sandbox_hold", new Vector2(1f, 0f), new Vector2(-165f, 85f), HorizontalAlignment.Right);
        return (stamina, battery, charge);
    }

    /// <summary>A small dim caption whose left (or right) edge sits at <paramref name="edge"/>.</summary>
    private static void Caption(GameObject parent, string name, string textId, Vector2 anchor, Vector2 edge, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        // The pivot follows the alignment so that the given edge is where the text begins or ends.
        // For the hold caption, the 220 wide box extends left from -165 to -385. Any alignment
        // other than Right is placed by its left edge.
        var pivot = new Vector2(alignment == HorizontalAlignment.Right ? 1f : 0f, 0.5f);
        var rect = UiRect.Create(parent, name, anchor, edge, new Vector2(220f, 36f), pivot);
        var label = rect.GameObject.AddComponent(new Label { FontSize = 26f, HorizontalAlignment = alignment, Color = UiPalette.DimText });
        UiKit.Localise(label, textId);
    }

    private static Slider BuildSlider(GameObject canvas)
    {
        UiKit.Text(canvas, "SliderCaption", "sandbox_volume", new Vector2(0.5f, 0f), new Vector2(-120f, 150f), new Vector2(520f, 40f), 28f);
        var rect = UiRect.Create(canvas, "Volume", new Vector2(0.5f, 0f), new Vector2(-120f, 95f), new Vector2(560f, 56f), Centre);
        // The 0 to 1 range lets the value be used directly as the volume.
        return rect.GameObject.AddComponent(new Slider { MinValue = 0f, MaxValue = 1f, Value = 0.4f, TrackColor = UiPalette.Control, FillColor = UiPalette.Accent, HandleColor = UiPalette.Text });
    }

    /// <summary>A note with wrapped text, shown by the note button (F); Enter closes it (its button is the default one).</summary>
    private static GameObject BuildNote(GameObject canvas)
    {
        var panel = UiKit.Panel(canvas, "Note", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(760f, 420f)).GameObject;
        UiKit.Text(panel, "NoteTitle", "sandbox_note_title", Centre, new Vector2(0f, 160f), new Vector2(680f, 56f), 44f).Color = UiPalette.Accent;
        var body = UiKit.Text(panel, "NoteBody", "sandbox_note_body", Centre, new Vector2(0f, 10f), new Vector2(660f, 220f), 30f);
        body.WordWrap = true;
        body.HorizontalAlignment = HorizontalAlignment.Left;
        body.VerticalAlignment = VerticalAlignment.Top;
        // Closing only deactivates the panel, so the same note can be opened again.
        UiKit.TextButton(panel, "CloseNote", "sandbox_close_note", Centre, new Vector2(0f, -150f), new Vector2(300f, 80f), () => panel.SetActive(false)).IsDefault = true;
        // Starts hidden; Build keeps the returned panel for the ShowNote button to activate.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The offset places the button's centre, measured from the bottom right corner. Jump, at
    /// (-210, 230) with diameter 190, covers 115 to 305 left of the right edge and 135 to 325 above
    /// the bottom.
    /// </summary>
    private static Button RoundButton(GameObject canvas, string name, string captionId, string keyHintId, Vector2 fromBottomRight, float diameter, Key key)
    {
        var rect = UiRect.Create(canvas, name, new Vector2(1f, 0f), fromBottomRight, new Vector2(diameter, diameter), Centre);
        rect.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse });
        var button = rect.GameObject.AddComponent(UiKit.Paint(new Button())).BindKeys(key);
        // The caption scales with the button, giving sizes 38, 30 and 26 for diameters 190, 150
        // and 130, while the key hint below stays at 20.
        UiKit.Localise(UiRect.CreateFilling(rect.GameObject, "Caption").GameObject.AddComponent(new Label { FontSize = diameter * 0.2f, Color = UiPalette.Text }), captionId);
        var hint = UiRect.Create(rect.GameObject, "KeyHint", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(diameter, 30f), new Vector2(0.5f, 0.5f))
            .GameObject.AddComponent(new Label { FontSize = 20f, Color = UiPalette.DimText });
        UiKit.Localise(hint, keyHintId);
        return button;
    }

    /// <summary>
    /// The closure holds the shared source rather than a volume, so a click plays at whatever the
    /// slider last set.
    /// </summary>
    private static void Sound(Button button, AudioSource source, AudioClip? clip) => button.OnClick(() => source.PlayOneShot(clip));
}
