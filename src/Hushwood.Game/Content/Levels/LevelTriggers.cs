using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Content.Levels.Layout;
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

    /// <summary>Wide and well below every level's floors.</summary>
    private static readonly Volume Net = new("SafetyNet", new Vector3(0f, -30f, 0f), new Vector3(400f, 4f, 400f));

    /// <summary>A trigger box standing on the volume's feet.</summary>
    public static GameObject Volume(GameRuntime runtime, Volume spot)
    {
        var volume = runtime.World.Create(spot.Name);
        volume.Transform.Position = spot.Feet + new Vector3(0f, spot.Size.Y / 2, 0f);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = spot.Size });
        return volume;
    }

    /// <summary>The monster's route: an empty object for each point, named as in the layout, under "PatrolRoute".</summary>
    public static List<Transform> PatrolRoute(GameRuntime runtime, IReadOnlyList<Spot> points)
    {
        var root = runtime.World.Create("PatrolRoute");
        var route = new List<Transform>(points.Count);
        foreach (var point in points)
        {
            var stop = runtime.World.Create(point.Name, root);
            stop.Transform.Position = point.Position;
            route.Add(stop.Transform);
        }
        return route;
    }

    /// <summary>A tall black figure with no face, standing still; drawn only, never in the way.</summary>
    public static GameObject Watcher(GameRuntime runtime, ScareLook look, Spot spot)
    {
        var mesh = new MeshBuilder()
            .Capsule(new Vector3(0f, 1.05f, 0f), 0.22f, 1.5f, 10, 4)
            .Sphere(new Vector3(0f, 1.95f, 0.03f), 0.15f, 10, 8)
            .Capsule(new Vector3(-0.27f, 1.05f, 0f), 0.05f, 1.1f, 6, 2)
            .Capsule(new Vector3(0.27f, 1.05f, 0f), 0.05f, 1.1f, 6, 2)
            .Build("watcher");
        var figure = SceneKit.Prop(runtime, null, spot.Name, mesh, look.Shadow, spot.Position);
        figure.Transform.LocalRotation = Transform.FromEuler(0f, spot.YawDegrees, 0f);
        return figure;
    }

    /// <summary>A framed portrait on a wall; its "play" trigger tips it off its nail to the floor.</summary>
    public static Animator FallingPortrait(GameRuntime runtime, ScareLook look, string name, Vector3 hangsAt)
    {
        var pivot = runtime.World.Create(name);
        pivot.Transform.Position = hangsAt;
        SceneKit.Prop(runtime, pivot, "Frame", new MeshBuilder().Box(new Vector3(0f, -0.35f, 0f), new Vector3(0.6f, 0.75f, 0.05f)).Build("portrait-frame"), look.Frame, Vector3.Zero);
        SceneKit.Prop(runtime, pivot, "Painting", new MeshBuilder().Box(new Vector3(0f, -0.35f, 0.03f), new Vector3(0.5f, 0.65f, 0.02f)).Build("portrait"), look.Canvas, Vector3.Zero);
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
    public static GameObject HandPrints(GameRuntime runtime, ScareLook look, string name, Vector3 at)
    {
        var mesh = new MeshBuilder();
        foreach (var (x, y, tilt) in new[] { (-0.25f, 0.1f, 0.2f), (0.2f, -0.15f, -0.3f) })
        {
            mesh.Transform = Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(x, y, 0f);
            mesh.Box(Vector3.Zero, new Vector3(0.12f, 0.14f, 0.01f));
            for (var f = 0; f < 4; f++) mesh.Box(new Vector3(-0.045f + f * 0.03f, 0.12f, 0f), new Vector3(0.02f, 0.1f, 0.01f));
        }
        return SceneKit.Prop(runtime, null, name, mesh.Build("hand-prints"), look.Blood, at);
    }

    /// <summary>
    /// A wide volume well below the floors: a player who falls out of the level is put back at
    /// <paramref name="start"/>, to <paramref name="sound"/>.
    /// </summary>
    public static void SafetyNet(GameRuntime runtime, Vector3 start, GameObject player, AudioClip? sound)
    {
        var port = runtime.World.Create("NetReturn");
        port.Transform.Position = start;
        var net = Volume(runtime, Net);
        net.AddComponent(new Teleport { port = port.Transform, contrl = player, aud = net.AddComponent(new AudioSource { Clip = sound }) });
    }

    /// <summary>
    /// Minutes and seconds at the top of the HUD, counting down to <paramref name="winScreen"/>. The
    /// count rides on the player, so a player the monster caught is not shown the win screen later.
    /// </summary>
    public static UI_timer Countdown(GameRuntime runtime, ExplorationHud hud, GameObject player, Night night, GameObject winScreen)
    {
        // On a panel of its own, so the red reads as well over a lamp-lit wall as over the dark.
        var plate = UiKit.Panel(hud.Canvas, "CountdownPlate", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(250f, 84f), blocksPointer: false).GameObject;
        var centre = new Vector2(0.5f, 0.5f);
        // The digits hug the colon from both sides, so "8:05" reads as one time whatever its width.
        var minuteLabel = UiKit.Readout(plate, "CountdownMinutes", "", centre, new Vector2(-58f, 0f), new Vector2(96f, 70f), 54f);
        var colon = UiKit.Readout(plate, "CountdownColon", ":", centre, Vector2.Zero, new Vector2(20f, 70f), 54f);
        var secondLabel = UiKit.Readout(plate, "CountdownSeconds", "", centre, new Vector2(58f, 0f), new Vector2(96f, 70f), 54f);
        minuteLabel.HorizontalAlignment = HorizontalAlignment.Right;
        secondLabel.HorizontalAlignment = HorizontalAlignment.Left;
        minuteLabel.Color = colon.Color = secondLabel.Color = UiPalette.Accent;
        return runtime.World.Create("Countdown", player).AddComponent(new UI_timer
        {
            time_minutes = night.Minutes,
            time_second = night.Seconds,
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
        // The monster's body is 0.4 m round. A 1.3 m doorway holds at least five whole 0.2 m cells,
        // so its middle one is kept at least 0.5 m clear of both jambs; 0.25 m cells could leave
        // only four, none of them provably clear, and shut the monster out of every room.
        return runtime.Navigation.Bake(new NavBakeSettings { CellSize = 0.2f, AgentRadius = 0.4f, AgentHeight = 2f, StepHeight = 0.45f });
    }
}
