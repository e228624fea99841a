/*
 * Copies one frame's state out of the runtime into a snapshot that SceneRenderer later draws from.
 * Build writes the frame-wide values first and stops there when no camera is active. Otherwise
 * SetView places the view volume, the lights are gathered, the queues are collected against that
 * volume, and AddQueue turns each queue item into a SceneDraw. The light, queue and view fields
 * are refilled by each Build, so one instance can serve only one Build at a time.
 */
using System.Numerics;
using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Hushwood.Engine.Rendering.Camera;
using EngineColor = Hushwood.Engine.Rendering.Color;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Fills a <see cref="FrameSnapshot"/> from the runtime without touching the GPU: the active
/// camera's view, the visible renderers sorted into queues, and for each renderer the few lights
/// that reach it and the shader variant that lights it so.
/// </summary>
internal sealed class SnapshotBuilder
{
    private readonly SceneLights _lights = new();
    private readonly DrawQueues _queues = new();
    /// <summary>
    /// Not readonly, because Set changes this struct in place; through a readonly field it would
    /// change a copy.
    /// </summary>
    private ViewVolume _view;

    /// <summary>The ways built so far: a draw whose own way is not among them goes through its stand-in.</summary>
    public WarmedWays Ways { get; init; } = new();

    /// <summary>Writes this frame into <paramref name="snapshot"/>, the scene drawn at <paramref name="sceneWidth"/> × <paramref name="sceneHeight"/>.</summary>
    public void Build(GameRuntime runtime, in FramePlan plan, int sceneWidth, int sceneHeight, int screenWidth, int screenHeight, FrameSnapshot snapshot)
    {
        var camera = runtime.RenderRegistry.ActiveCamera;
        // Must be set before SetView, which copies snapshot.Frame into the scene uniforms.
        snapshot.Frame = runtime.Clock.FrameCount;
        snapshot.Plan = plan;
        snapshot.Profile = camera?.PostProcessing?.Profile;
        snapshot.SceneWidth = sceneWidth;
        snapshot.SceneHeight = sceneHeight;
        snapshot.ScreenWidth = screenWidth;
        snapshot.ScreenHeight = screenHeight;
        snapshot.Time = (float)runtime.Clock.UnscaledTime;
        snapshot.Brightness = runtime.Platform.Comfort.Brightness;
        snapshot.HasCamera = camera is not null;
        snapshot.Background = ToRaylib(camera?.BackgroundColor ?? EngineColor.Black);
        // Comes before the early return, so a frame without a camera does not keep the draws of an
        // earlier build.
        snapshot.ClearDraws();
        if (camera is null) return;
        // The cast keeps the fraction (1920 by 1080 gives about 1.78), and a height of 0 counts as
        // 1 rather than dividing by zero.
        var aspect = sceneWidth / (float)Math.Max(1, sceneHeight);
        var eye = SetView(runtime, camera, aspect, snapshot);
        snapshot.DepthPrePass = runtime.RenderSettings.DepthPrePass;
        _lights.Gather(runtime.RenderRegistry);
        _queues.Collect(runtime.RenderRegistry, _view, eye);
        var fog = runtime.RenderSettings.FogMode;
        // The renderer draws in the order added here, so transparent surfaces blend over what is
        // already drawn. Only opaque draws may join the depth pre-pass.
        AddQueue(_queues.Opaque, snapshot, eye, plan.MaxLights, fog, depthFirst: snapshot.DepthPrePass);
        AddQueue(_queues.Outline, snapshot, eye, plan.MaxLights, fog, depthFirst: false);
        AddQueue(_queues.Transparent, snapshot, eye, plan.MaxLights, fog, depthFirst: false);
    }

    private Vector3 SetView(GameRuntime runtime, EngineCamera camera, float aspect, FrameSnapshot snapshot)
    {
        var transform = camera.Transform;
        var eye = transform.Position;
        // Rotation comes first, then translation, and the camera's scale is left out. The volume
        // stays in engine space, while the snapshot's view is mirrored to match the mirrored model
        // matrices.
        var cameraWorld = Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(eye);
        _view.Set(cameraWorld, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        var settings = runtime.RenderSettings;
        snapshot.Scene = new SceneUniforms(snapshot.Frame, WorldMirror.Point(eye), settings.AmbientColor.ToVector3(), settings.RimColor.ToVector3(),
            settings.FogColor.ToVector3(), new Vector3(settings.FogStart, settings.FogEnd, settings.FogDensity), Creases(settings.Creases), aspect);
        snapshot.NearClip = camera.NearClip;
        snapshot.FarClip = camera.FarClip;
        snapshot.View = new Camera3D(WorldMirror.Point(eye), WorldMirror.Point(eye + transform.Forward), WorldMirror.Point(transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        return eye;
    }

    private static Vector4 Creases(CreaseHeights creases) => new(creases.Floor, creases.Ceiling, creases.UpperFloor, creases.UpperCeiling);

    /// <summary>The queue's draws in order; consecutive slots of one renderer share its light set.</summary>
    private void AddQueue(IReadOnlyList<DrawItem> queue, FrameSnapshot snapshot, Vector3 eye, int maxLights, FogMode fog, bool depthFirst)
    {
        MeshRenderer? litFor = null;
        var set = -1;
        LightChoice? choice = null;
        for (var i = 0; i < queue.Count; i++)
        {
            var item = queue[i];
            var renderer = item.Renderer;
            // Only neighbouring items share a set: slots in the order A, A, B, A make three light
            // choices. The first item always enters here, so choice is not null below.
            if (!ReferenceEquals(litFor, renderer))
            {
                set = snapshot.NextLightSet(out choice);
                _lights.Choose(item.Sphere.Centre, item.Sphere.Radius, renderer.LightLayers, eye, maxLights, choice);
                litFor = renderer;
            }
            var material = item.Material;
            var variant = Ways.For(LitVariant.For(material, choice!.PointCount, choice.HasSpot, fog), material, renderer.Mesh!);
            // Tests the variant that Ways returned, since that is the one drawn. A renderer under
            // the radius limit skips the pre-pass but is still shaded.
            var first = depthFirst && SceneDraw.LaysDepthFirst(material, variant) && item.Sphere.Radius >= SceneDraw.SmallestOccluderRadius;
            snapshot.Add(new SceneDraw(renderer.Mesh!, item.Slot, material, variant, set, WorldMirror.ModelMatrix(renderer.Transform.WorldMatrix), first));
        }
    }

    /// <summary>
    /// Clamping before the cast keeps out-of-range channels at the ends: 1.2 becomes 306, then 255,
    /// and 0.5 becomes 128.
    /// </summary>
    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));
}
