using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Enemies.Helpers;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Enemies;

/// <summary>
/// The camera's dread: a node between the eyes and the camera whose state machine answers
/// "smert" with a shaking view and a red pulse over the screen, and "stop" by calming down.
/// Both triggers arrive every frame; "stop" restarts the calm state so it is always used up,
/// while a "smert" in the dread state waits, which only matters at exactly 15 metres.
/// </summary>
internal static class CameraDread
{
    public const string Calm = "Calm";
    public const string Dread = "Dread";

    /// <summary>Puts the dread node above <paramref name="camera"/>; returns its state machine.</summary>
    public static Animator Build(GameRuntime runtime, GameObject camera)
    {
        var node = runtime.World.Create("Dread", camera.Parent);
        camera.SetParent(node);
        var canvas = UiKit.Canvas(runtime, "DreadOverlay", sortOrder: -1);
        var tint = UiRect.CreateFilling(canvas, "RedTint");
        var overlay = tint.GameObject.AddComponent(new UiImage { Color = Color.Clear });
        tint.GameObject.SetActive(false);
        node.AddComponent(new RedPulse { overlay = overlay });
        return node.AddComponent(new Animator { Controller = Controller(runtime.Platform.Comfort.CameraShake) });
    }

    /// <summary>The dread machine; <paramref name="shake"/> (0 to 1, the player's camera-shake choice) scales the trembling, never the red pulse.</summary>
    public static AnimatorController Controller(float shake = 1f)
    {
        return new AnimatorControllerBuilder()
            .Trigger("smert").Trigger("stop")
            .State(Calm, CalmClip())
            .State(Dread, DreadClip(shake))
            .TransitionFromAny(Calm, t => t.WhenTrigger("stop").CanRestart())
            .TransitionFromAny(Dread, t => t.WhenTrigger("smert"))
            .Build();
    }

    private static AnimationClip CalmClip() => new AnimationClipBuilder("dread-calm")
        .Position("", (0f, Vector3.Zero))
        .Rotation("", (0f, Quaternion.Identity))
        .Float<RedPulse>("", static (pulse, value) => pulse.strength = value, (0f, 0f))
        .Build();

    /// <summary>A heartbeat: two red throbs a second, the view trembling on every beat.</summary>
    private static AnimationClip DreadClip(float shake) => new AnimationClipBuilder("dread-pulse")
        .Position("",
            (0f, Vector3.Zero), (0.05f, new Vector3(0.012f, -0.008f, 0f) * shake), (0.1f, new Vector3(-0.01f, 0.006f, 0f) * shake),
            (0.16f, new Vector3(0.006f, 0.004f, 0f) * shake), (0.25f, Vector3.Zero), (0.3f, new Vector3(-0.012f, -0.006f, 0f) * shake),
            (0.36f, new Vector3(0.01f, 0.008f, 0f) * shake), (0.5f, Vector3.Zero))
        .Rotation("",
            (0f, Quaternion.Identity), (0.06f, Transform.FromEuler(0.8f * shake, 0.5f * shake, -1.2f * shake)), (0.13f, Transform.FromEuler(-0.6f * shake, -0.4f * shake, 0.9f * shake)),
            (0.25f, Quaternion.Identity), (0.31f, Transform.FromEuler(-0.7f * shake, 0.4f * shake, 1.1f * shake)), (0.38f, Transform.FromEuler(0.5f * shake, -0.3f * shake, -0.8f * shake)),
            (0.5f, Quaternion.Identity))
        .Float<RedPulse>("", static (pulse, value) => pulse.strength = value, (0f, 0.08f), (0.07f, 0.34f), (0.2f, 0.12f), (0.3f, 0.26f), (0.5f, 0.08f))
        .Looping()
        .Build();
}
