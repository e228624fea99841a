using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Hushwood.Engine.Rendering.Camera;
using EngineColor = Hushwood.Engine.Rendering.Color;
using EngineMaterial = Hushwood.Engine.Rendering.Material;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Draws the world's mesh renderers through the active camera: opaque surfaces first, then
/// transparent ones from far to near. Call between BeginDrawing and EndDrawing, before the UI.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // A faint cool edge light so dark shapes still read against darker backgrounds.
    private static Vector3 RimColor => new(0.035f, 0.04f, 0.06f);

    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly LightSet _lights = new();
    private readonly List<DrawItem> _outlines = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly Comparison<DrawItem> _farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private ViewVolume _view;
    private Vector3 _viewPosition;

    /// <summary>Meshes drawn in the last frame (one per material slot).</summary>
    public int DrawCalls { get; private set; }

    public void Draw(GameRuntime runtime)
    {
        DrawCalls = 0;
        var camera = runtime.RenderRegistry.ActiveCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(ToRaylib(EngineColor.Black));
            return;
        }
        Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
        BeginView(runtime, camera);

        var renderers = runtime.RenderRegistry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer is { IsVisible: true }) DrawOpaque(renderer, runtime.Clock.FrameCount);
        }
        DrawLater(_outlines, farFirst: false, runtime.Clock.FrameCount);
        DrawLater(_transparent, farFirst: true, runtime.Clock.FrameCount);
        PassState.Reset();
        Raylib.EndMode3D();
        _meshes.Sweep(runtime.Clock.FrameCount);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }

    private void BeginView(GameRuntime runtime, EngineCamera camera)
    {
        var transform = camera.Transform;
        _viewPosition = transform.Position;
        var aspect = Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight());
        var cameraWorld = Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(_viewPosition);
        _view.Set(cameraWorld, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        _lights.Gather(runtime, _viewPosition);
        _shader.SetScene(WorldMirror.Point(_viewPosition), runtime.RenderSettings, RimColor, aspect);
        _shader.SetLights(_lights);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(new Camera3D(
            WorldMirror.Point(_viewPosition),
            WorldMirror.Point(_viewPosition + transform.Forward),
            WorldMirror.Point(transform.Up),
            camera.FieldOfView,
            CameraProjection.Perspective));
    }

    private void DrawOpaque(MeshRenderer renderer, long frame)
    {
        var mesh = renderer.Mesh!;
        var world = renderer.Transform.WorldMatrix;
        if (!_view.MayContain(mesh.Bounds, world)) return;
        var materials = renderer.Materials;
        for (var slot = 0; slot < materials.Count; slot++)
        {
            var material = materials[slot];
            if (material.Shading == MaterialShading.Hidden) continue;
            switch (material.Queue)
            {
                case RenderQueue.Opaque:
                    DrawSlot(renderer, slot, material, world, frame);
                    break;
                case RenderQueue.Outline:
                    _outlines.Add(new DrawItem(renderer, slot, 0f));
                    break;
                default:
                    _transparent.Add(new DrawItem(renderer, slot, Vector3.DistanceSquared(world.Translation, _viewPosition)));
                    break;
            }
        }
    }

    private void DrawLater(List<DrawItem> items, bool farFirst, long frame)
    {
        if (items.Count == 0) return;
        if (farFirst) items.Sort(_farFirst);
        foreach (var item in items)
            DrawSlot(item.Renderer, item.Slot, item.Renderer.Materials[item.Slot], item.Renderer.Transform.WorldMatrix, frame);
        items.Clear();
    }

    private void DrawSlot(MeshRenderer renderer, int slot, EngineMaterial material, Matrix4x4 world, long frame)
    {
        var mesh = renderer.Mesh!;
        var parts = _meshes.Get(mesh, frame);
        if (parts.Length == 0) return;
        var part = parts[Math.Min(slot, parts.Length - 1)];
        if (part.VaoId == 0) return;
        _shader.SetSurface(material, mesh.SmoothedNormals is not null);
        PassState.Apply(material);
        Raylib.DrawMesh(part, _shader.Material, WorldMirror.ModelMatrix(world));
        DrawCalls++;
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));

    private readonly record struct DrawItem(MeshRenderer Renderer, int Slot, float Distance);
}
