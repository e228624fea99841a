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
    private readonly List<DrawItem> _transparent = new();
    private readonly Comparison<DrawItem> _farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private ViewVolume _view;
    private Vector3 _viewPosition;

    /// <summary>Meshes drawn in the last frame (one per material slot).</summary>
    public int DrawCalls { get; private set; }

    public void Draw(GameRuntime runtime)
    {
        DrawCalls = 0;
        var camera = EngineCamera.FindActive(runtime.World);
        if (camera is null)
        {
            Raylib.ClearBackground(ToRaylib(EngineColor.Black));
            return;
        }
        Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
        BeginView(runtime, camera);

        // Game triangles wind clockwise seen from the front, which GL calls back-facing.
        Rlgl.SetCullFace(0);
        var objects = runtime.World.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var renderer = objects[i].GetComponent<MeshRenderer>();
            if (renderer is { IsVisible: true }) DrawOpaque(renderer, runtime.Clock.FrameCount);
        }
        DrawTransparent(runtime.Clock.FrameCount);
        Rlgl.SetCullFace(1);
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
        _shader.SetScene(WorldMirror.Point(_viewPosition), runtime.RenderSettings, RimColor);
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
            if (material.IsTransparent)
                _transparent.Add(new DrawItem(renderer, slot, Vector3.DistanceSquared(world.Translation, _viewPosition)));
            else
                DrawSlot(renderer, slot, material, world, frame);
        }
    }

    private void DrawTransparent(long frame)
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort(_farFirst);
        Rlgl.DisableDepthMask();
        foreach (var item in _transparent)
            DrawSlot(item.Renderer, item.Slot, item.Renderer.Materials[item.Slot], item.Renderer.Transform.WorldMatrix, frame);
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    private void DrawSlot(MeshRenderer renderer, int slot, EngineMaterial material, Matrix4x4 world, long frame)
    {
        var mesh = renderer.Mesh!;
        var parts = _meshes.Get(mesh, frame);
        if (parts.Length == 0) return;
        var part = parts[Math.Min(slot, parts.Length - 1)];
        if (part.VaoId == 0) return;
        _shader.SetSurface(material, mesh.SmoothedNormals is not null);
        var shell = material.Shading == MaterialShading.OutlineShell;
        if (shell) Rlgl.SetCullFace(1); // a shell shows its inside, round the object's edges
        Raylib.DrawMesh(part, _shader.Material, WorldMirror.ModelMatrix(world));
        if (shell) Rlgl.SetCullFace(0);
        DrawCalls++;
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));

    private readonly record struct DrawItem(MeshRenderer Renderer, int Slot, float Distance);
}
