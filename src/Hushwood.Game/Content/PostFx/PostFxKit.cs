using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.PostFx;

namespace Hushwood.Game.Content.PostFx;

/// <summary>
/// How scene builders give a camera its look and place mood zones. A level builder calls
/// <see cref="Receiver"/> on the player's camera with the level's base look, then <see cref="Zone"/>
/// for each place that should feel different (see <see cref="PostFxLooks"/> for ready moods).
/// </summary>
public static class PostFxKit
{
    /// <summary>A fixed look for a camera that no zone changes (menu, runner).</summary>
    public static CameraPostProcessing Look(GameObject camera, PostProcessingProfile profile) =>
        camera.AddComponent(new CameraPostProcessing { Profile = profile });

    /// <summary>
    /// A look that zones blend: the camera gets the look, a body and a small trigger so zones
    /// feel it, and the receiver that puts a working copy of <paramref name="profile"/> on it.
    /// </summary>
    public static PostProcessVolumeReceiver Receiver(GameObject camera, PostProcessingProfile profile)
    {
        Look(camera, profile);
        camera.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // Small and a little below the eyes, clear of a first-person player's head sensor.
        camera.AddComponent(new SphereCollider { Radius = 0.05f, Center = new Vector3(0f, -0.25f, 0f), IsTrigger = true });
        return camera.AddComponent(new PostProcessVolumeReceiver());
    }

    /// <summary>
    /// A zone at <paramref name="position"/>: <paramref name="configure"/> sets its shape, sizes and
    /// effects, then the shape check brings the triggers in line, as an editor would.
    /// </summary>
    public static PostProcessVolume Zone(GameRuntime runtime, GameObject? parent, string name, Vector3 position, Action<PostProcessVolume> configure, float yawDegrees = 0f)
    {
        var host = runtime.World.Create(name, parent);
        host.Transform.LocalPosition = position;
        host.Transform.LocalRotation = Transform.FromEuler(0f, yawDegrees, 0f);
        host.AddComponent(new SphereCollider());
        host.AddComponent(new BoxCollider());
        var zone = new PostProcessVolume();
        configure(zone);
        host.AddComponent(zone);
        zone.CheckColliderShape();
        return zone;
    }

    /// <summary>A box zone with the cellar mood, over the base look <paramref name="around"/>.</summary>
    public static PostProcessVolume CellarZone(GameRuntime runtime, GameObject? parent, string name, Vector3 centre, Vector3 outer, Vector3 inner, PostProcessingProfile around) =>
        Zone(runtime, parent, name, centre, zone =>
        {
            zone.ShapeOfVolume = VolumeShape.BOX;
            zone.OuterBoxSize = outer;
            zone.InnerBoxSize = inner;
            PostFxLooks.Cellar(zone, around);
        });

    /// <summary>A sphere zone with the scare mood, over the base look <paramref name="around"/>.</summary>
    public static PostProcessVolume ScareZone(GameRuntime runtime, GameObject? parent, string name, Vector3 centre, float outer, float inner, PostProcessingProfile around) =>
        Zone(runtime, parent, name, centre, zone =>
        {
            zone.ShapeOfVolume = VolumeShape.SPHERE;
            zone.OuterSphereRadius = outer;
            zone.InnerSphereRadius = inner;
            PostFxLooks.Scare(zone, around);
        });
}
