using System.Numerics;
using Hushwood.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Hushwood.Engine.Rendering.Material;
using EngineMesh = Hushwood.Engine.Rendering.Mesh;
using Mesh = Raylib_cs.Mesh;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Carries out a <see cref="FrameSnapshot"/>'s scene draws into a scene target: with the
/// snapshot's depth pre-pass, the opaque draws first lay their depth down unshaded, so each
/// visible pixel is shaded once (GL's depth test is less-or-equal, so the same depth passes);
/// then every draw in order through its shader variant.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The side of the square a warm-up draws into.</summary>
    public const int WarmUpPixels = 4;

    private readonly LitShaderLibrary _shaders;
    private readonly WarmedWays _ways;
    private readonly MeshCache _meshes = new();
    private readonly DepthOnlyShader _depthOnly = new();

    /// <summary>Adds each way its warm-up draws to <paramref name="ways"/>.</summary>
    public SceneRenderer(LitShaderLibrary shaders, WarmedWays ways)
    {
        _shaders = shaders;
        _ways = ways;
    }

    /// <summary>Meshes drawn in the last frame (one per material slot), the pre-pass not counted.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(FrameSnapshot frame, RenderTexture2D target)
    {
        DrawCalls = 0;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(frame.Background);
        if (frame.HasCamera)
        {
            Rlgl.SetClipPlanes(frame.NearClip, frame.FarClip);
            Raylib.BeginMode3D(frame.View);
            if (frame.DepthPrePass) LayDepth(frame);
            var draws = frame.Draws;
            for (var i = 0; i < draws.Count; i++) Draw(frame, draws[i]);
            PassState.Reset();
            Raylib.EndMode3D();
        }
        Raylib.EndTextureMode();
        _meshes.Sweep(frame.Frame);
    }

    /// <summary>
    /// Draws each need once into <paramref name="target"/> with <paramref name="frame"/>'s view
    /// (and the pre-pass's depth draw for those that take one), so the GL has built the code for
    /// every pairing before play. Calls <paramref name="keepAlive"/> between draws when it is due,
    /// outside any target, so the window can show a loading frame. Returns the variants compiled.
    /// </summary>
    public int WarmUp(FrameSnapshot frame, IEnumerable<ShaderNeed> needs, RenderTexture2D target, Func<bool> keepAliveDue, Action keepAlive)
    {
        var compiled = 0;
        var lights = new LightChoice();
        Begin(frame, target);
        foreach (var need in needs)
        {
            var mesh = need.Renderer.Mesh!;
            if (Part(mesh, need.Slot, frame.Frame) is not { VaoId: not 0 } part) continue;
            if (_shaders.Prepare(need.Variant)) compiled++;
            var material = need.Material;
            var model = WorldMirror.ModelMatrix(need.Renderer.Transform.WorldMatrix);
            if (frame.DepthPrePass && material.Queue == RenderQueue.Opaque && SceneDraw.LaysDepthFirst(material, need.Variant)) LayDepth(part, material, model);
            Shade(_shaders.Get(need.Variant), frame.Scene, lights, material, mesh.SmoothedNormals is not null, part, model);
            _ways.Add(need.Key);
            if (!keepAliveDue()) continue;
            End();
            keepAlive();
            Begin(frame, target);
        }
        End();
        return compiled;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _depthOnly.Dispose();
    }

    private static void Begin(FrameSnapshot frame, RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.SetClipPlanes(frame.NearClip, frame.FarClip);
        Raylib.BeginMode3D(frame.View);
        // The GL builds a draw's code whatever it covers: a corner of the target shades next to nothing.
        Rlgl.Viewport(0, 0, WarmUpPixels, WarmUpPixels);
    }

    private static void End()
    {
        PassState.Reset();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private void LayDepth(FrameSnapshot frame)
    {
        var draws = frame.Draws;
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (draw.DepthFirst && Part(draw.Mesh, draw.Slot, frame.Frame) is { VaoId: not 0 } part) LayDepth(part, draw.Material, draw.Model);
        }
    }

    private void Draw(FrameSnapshot frame, in SceneDraw draw)
    {
        if (Part(draw.Mesh, draw.Slot, frame.Frame) is not { VaoId: not 0 } part) return;
        Shade(_shaders.Get(draw.Variant), frame.Scene, frame.LightSet(draw.LightSet), draw.Material, draw.HasSmoothedNormals, part, draw.Model);
        DrawCalls++;
    }

    /// <summary>The depth alone, no colour written: the pre-pass's draw of one part.</summary>
    private void LayDepth(Mesh part, EngineMaterial material, Matrix4x4 model)
    {
        PassState.Apply(material);
        Rlgl.ColorMask(false, false, false, false);
        Raylib.DrawMesh(part, _depthOnly.Material, model);
    }

    private static void Shade(LitShader shader, in SceneUniforms scene, LightChoice lights, EngineMaterial material, bool hasSmoothedNormals, Mesh part, Matrix4x4 model)
    {
        shader.SetScene(scene);
        if (!shader.Variant.Unlit) shader.SetLights(lights);
        shader.SetSurface(material, hasSmoothedNormals);
        PassState.Apply(material);
        Raylib.DrawMesh(part, shader.Material, model);
    }

    private Mesh? Part(EngineMesh mesh, int slot, long frame)
    {
        var parts = _meshes.Get(mesh, frame);
        return parts.Length == 0 ? null : parts[Math.Min(slot, parts.Length - 1)];
    }
}
