using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// Pieces every exploration level furnishes its night with: trigger volumes and the props the
/// scares show, the countdown on the HUD, hints that hide themselves, the net under the level,
/// and the walkable layout baked once everything stands.
/// </summary>
internal static class LevelTriggers
{
    private static readonly Material Shadow = new("watcher", new Color(0.02f, 0.02f, 0.025f)) { Gloss = 0f };
    private static readonly Material Frame = new("portrait-frame", new Color(0.35f, 0.25f, 0.12f)) { Gloss = 0.6f };
    private static readonly Material Canvas = new("portrait", new Color(0.2f, 0.17f, 0.15f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.08f, 0.06f, 0.06f), PatternScale = 0.15f };
    private static readonly Material Blood = new("hand-prints", new Color(0.35f, 0.02f, 0.02f)) { Gloss = 0.7f };

    /// <summary>A trigger box standing on <paramref name="feet"/>.</summary>
    public static GameObject Volume(GameRuntime runtime, string name, Vector3 feet, Vector3 size)
    {
        var volume = runtime.World.Create(name);
        volume.Transform.Position = feet + new Vector3(0f, size.Y / 2, 0f);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        return volume;
    }

    /// <summary>A tall black figure with no face, standing still; drawn only, never in the way.</summary>
    public static GameObject Watcher(GameRuntime runtime, string name, Vector3 feet, float yawDegrees)
    {
        var mesh = new MeshBuilder()
            .Capsule(new Vector3(0f, 1.05f, 0f), 0.22f, 1.5f, 10, 4)
            .Sphere(new Vector3(0f, 1.95f, 0.03f), 0.15f, 10, 8)
            .Capsule(new Vector3(-0.27f, 1.05f, 0f), 0.05f, 1.1f, 6, 2)
            .Capsule(new Vector3(0.27f, 1.05f, 0f), 0.05f, 1.1f, 6, 2)
            .Build("watcher");
        var figure = SceneKit.Prop(runtime, null, name, mesh, Shadow, feet);
        figure.Transform.LocalRotation = Transform.FromEuler(0f, yawDegrees, 0f);
        return figure;
    }

    /// <summary>A framed portrait on a wall; its "play" trigger tips it off its nail to the floor.</summary>
    public static Animator FallingPortrait(GameRuntime runtime, string name, Vector3 hangsAt)
    {
        var pivot = runtime.World.Create(name);
        pivot.Transform.Position = hangsAt;
        SceneKit.Prop(runtime, pivot, "Frame", new MeshBuilder().Box(new Vector3(0f, -0.35f, 0f), new Vector3(0.6f, 0.75f, 0.05f)).Build("portrait-frame"), Frame, Vector3.Zero);
        SceneKit.Prop(runtime, pivot, "Painting", new MeshBuilder().Box(new Vector3(0f, -0.35f, 0.03f), new Vector3(0.5f, 0.65f, 0.02f)).Build("portrait"), Canvas, Vector3.Zero);
        var fall = new AnimationClipBuilder("portrait-fall")
            .Rotation("", (0f, Quaternion.Identity), (0.15f, Transform.FromEuler(0f, 0f, 18f)), (0.5f, Transform.FromEuler(-70f, 0f, 25f)))
            .Position("", (0f, hangsAt), (0.15f, hangsAt), (0.5f, hangsAt + new Vector3(0f, -1.25f, 0.3f)))
            .Build();
        var controller = new AnimatorControllerBuilder()
            .Trigger("play")
            .State("Hanging")
            .State("Fallen", fall)
            .Transition("Hanging", "Fallen", t => t.WhenTrigger("play"))
            .Build();
        return pivot.AddComponent(new Animator { Controller = controller });
    }

    /// <summary>Two smeared hand prints on a wall facing -Z.</summary>
    public static GameObject HandPrints(GameRuntime runtime, string name, Vector3 at)
    {
        var mesh = new MeshBuilder();
        foreach (var (x, y, tilt) in new[] { (-0.25f, 0.1f, 0.2f), (0.2f, -0.15f, -0.3f) })
        {
            mesh.Transform = Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(x, y, 0f);
            mesh.Box(Vector3.Zero, new Vector3(0.12f, 0.14f, 0.01f));
            for (var f = 0; f < 4; f++) mesh.Box(new Vector3(-0.045f + f * 0.03f, 0.12f, 0f), new Vector3(0.02f, 0.1f, 0.01f));
        }
        return SceneKit.Prop(runtime, null, name, mesh.Build("hand-prints"), Blood, at);
    }

    /// <summary>
    /// A wide volume well below the floors: a player who falls out of the level is put back at
    /// <paramref name="start"/>, to <paramref name="sound"/>.
    /// </summary>
    public static void SafetyNet(GameRuntime runtime, Vector3 start, GameObject player, AudioClip? sound)
    {
        var port = runtime.World.Create("NetReturn");
        port.Transform.Position = start;
        var net = Volume(runtime, "SafetyNet", new Vector3(0f, -30f, 0f), new Vector3(400f, 4f, 400f));
        net.AddComponent(new Teleport { port = port.Transform, contrl = player, aud = net.AddComponent(new AudioSource { Clip = sound }) });
    }

    /// <summary>
    /// Minutes and seconds at the top of the HUD, counting down to <paramref name="winScreen"/>. The
    /// count rides on the player, so a player the monster caught is not shown the win screen later.
    /// </summary>
    public static UI_timer Countdown(GameRuntime runtime, ExplorationHud hud, GameObject player, float minutes, float seconds, GameObject winScreen)
    {
        var top = new Vector2(0.5f, 1f);
        // The digits hug the colon from both sides, so "8:05" reads as one time whatever its width.
        var minuteLabel = UiKit.Readout(hud.Canvas, "CountdownMinutes", "", top, new Vector2(-58f, -60f), new Vector2(96f, 70f), 54f);
        var colon = UiKit.Readout(hud.Canvas, "CountdownColon", ":", top, new Vector2(0f, -60f), new Vector2(20f, 70f), 54f);
        var secondLabel = UiKit.Readout(hud.Canvas, "CountdownSeconds", "", top, new Vector2(58f, -60f), new Vector2(96f, 70f), 54f);
        minuteLabel.HorizontalAlignment = HorizontalAlignment.Right;
        secondLabel.HorizontalAlignment = HorizontalAlignment.Left;
        minuteLabel.Color = colon.Color = secondLabel.Color = UiPalette.Accent;
        return runtime.World.Create("Countdown", player).AddComponent(new UI_timer
        {
            time_minutes = minutes,
            time_second = seconds,
            minutes = minuteLabel,
            second = secondLabel,
            winecran = winScreen,
        });
    }

    /// <summary>Every hint of the HUD (an object named "...Hint") hides itself three seconds after it is shown.</summary>
    public static void FadingHints(GameObject hudCanvas)
    {
        foreach (var child in hudCanvas.Children)
            if (child.Name.EndsWith("Hint", StringComparison.Ordinal) && child.GetComponent<FalseObject>() is null)
                child.AddComponent(new FalseObject { time = 3f });
    }

    /// <summary>
    /// Whatever moves on a kinematic body (doors, gates, levers) becomes an obstacle that closes
    /// the ground under it where it stands now, so a shut door or a lowered gate bars the way;
    /// then the layout is baked from every solid static collider.
    /// </summary>
    public static NavGrid BakeWalkableLayout(GameRuntime runtime)
    {
        var bodies = new List<Rigidbody>();
        runtime.World.FindComponents(bodies);
        foreach (var body in bodies)
        {
            var moving = body.GameObject;
            if (body.IsKinematic && moving.GetComponent<NavAgent>() is null && moving.GetComponent<NavObstacle>() is null) moving.AddComponent(new NavObstacle());
        }
        return runtime.Navigation.Bake(new NavBakeSettings { AgentRadius = 0.4f, AgentHeight = 2f, StepHeight = 0.45f });
    }
}
