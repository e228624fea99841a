using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Hushwood.Engine.Rendering.Camera;
using EngineColor = Hushwood.Engine.Rendering.Color;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Draws the registry's mesh renderers through the active camera into a scene target: the opaque
/// queue, then the outline queue, then the transparent queue far to near. Each draw is lit by the
/// few lights that reach it, through the shader variant compiled for exactly that.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // A faint cool edge light so dark shapes still read against darker backgrounds.
    private static Vector3 RimColor => new(0.035f, 0.04f, 0.06f);

    private readonly LitShaderLibrary _shaders = new();
    private readonly MeshCache _meshes = new();
    private readonly SceneLights _lights = new();
    private readonly LightChoice _choice = new();
    private readonly DrawQueues _queues = new();
    private ViewVolume _view;
    private SceneUniforms _scene;
    private MeshRenderer? _litFor;
    private int _maxLights;
    private FogMode _fogMode;
    private Vector3 _eye;
    private long _frame;

    /// <summary>Meshes drawn in the last frame (one per material slot).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>While set, the next frame writes its draws here as well (the frame bench's bare copy).</summary>
    public BareFrame? Recording { get; set; }

    /// <summary>Draws the scene into <paramref name="target"/>, lit by up to <paramref name="maxLights"/> point lights a draw.</summary>
    public void Draw(GameRuntime runtime, RenderTexture2D target, int maxLights)
    {
        DrawCalls = 0;
        _frame = runtime.Clock.FrameCount;
        _maxLights = maxLights;
        _litFor = null;
        var camera = runtime.RenderRegistry.ActiveCamera;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        if (camera is not null)
        {
            BeginView(runtime, camera, target.Texture.Width / (float)Math.Max(1, target.Texture.Height));
            DrawQueue(_queues.Opaque);
            DrawQueue(_queues.Outline);
            DrawQueue(_queues.Transparent);
            PassState.Reset();
            Raylib.EndMode3D();
        }
        Raylib.EndTextureMode();
        _meshes.Sweep(_frame);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shaders.Dispose();
    }

    private void BeginView(GameRuntime runtime, EngineCamera camera, float aspect)
    {
        var transform = camera.Transform;
        var eye = transform.Position;
        _eye = eye;
        var cameraWorld = Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(eye);
        _view.Set(cameraWorld, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        _lights.Gather(runtime.RenderRegistry);
        _queues.Collect(runtime.RenderRegistry, _view, eye);
        var settings = runtime.RenderSettings;
        _fogMode = settings.FogMode;
        _scene = new SceneUniforms(_frame, WorldMirror.Point(eye), settings.AmbientColor.ToVector3(), RimColor,
            settings.FogColor.ToVector3(), new Vector3(settings.FogStart, settings.FogEnd, settings.FogDensity), aspect);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        var view = new Camera3D(WorldMirror.Point(eye), WorldMirror.Point(eye + transform.Forward), WorldMirror.Point(transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        if (Recording is { } bare)
        {
            bare.View = view;
            bare.Background = ToRaylib(camera.BackgroundColor);
            bare.Clip = (camera.NearClip, camera.FarClip);
            bare.Scene = _scene;
        }
    }

    private void DrawQueue(IReadOnlyList<DrawItem> queue)
    {
        for (var i = 0; i < queue.Count; i++) Draw(queue[i]);
    }

    private void Draw(in DrawItem item)
    {
        var renderer = item.Renderer;
        var mesh = renderer.Mesh!;
        var parts = _meshes.Get(mesh, _frame);
        var part = parts[Math.Min(item.Slot, parts.Length - 1)];
        if (part.VaoId == 0) return;
        if (!ReferenceEquals(_litFor, renderer))
        {
            _lights.Choose(item.Sphere.Centre, item.Sphere.Radius, _eye, _maxLights, _choice);
            _litFor = renderer;
        }
        var material = item.Material;
        var shader = _shaders.Get(LitVariant.For(material, _choice.PointCount, _choice.HasSpot, _fogMode));
        shader.SetScene(_scene);
        if (!shader.Variant.Unlit) shader.SetLights(_choice);
        shader.SetSurface(material, mesh.SmoothedNormals is not null);
        PassState.Apply(material);
        var model = WorldMirror.ModelMatrix(renderer.Transform.WorldMatrix);
        Raylib.DrawMesh(part, shader.Material, model);
        DrawCalls++;
        Recording?.Draws.Add(new BareFrame.Draw(part, shader, material, _choice.Copy(), mesh.SmoothedNormals is not null, model));
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));
}
