using Raylib_cs;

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
    private readonly MeshCache _meshes = new();
    private readonly DepthOnlyShader _depthOnly = new();

    public SceneRenderer(LitShaderLibrary shaders) => _shaders = shaders;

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
            var parts = _meshes.Get(need.Renderer.Mesh!, frame.Frame);
            var part = parts[Math.Min(need.Slot, parts.Length - 1)];
            if (part.VaoId == 0) continue;
            if (_shaders.Prepare(need.Variant)) compiled++;
            var shader = _shaders.Get(need.Variant);
            var material = need.Material;
            var model = WorldMirror.ModelMatrix(need.Renderer.Transform.WorldMatrix);
            if (frame.DepthPrePass && material.Queue == Engine.Rendering.RenderQueue.Opaque && material.ColorWrite && material.DepthWrite && !need.Variant.Outline)
            {
                PassState.Apply(material);
                Rlgl.ColorMask(false, false, false, false);
                Raylib.DrawMesh(part, _depthOnly.Material, model);
            }
            shader.SetScene(frame.Scene);
            if (!need.Variant.Unlit) shader.SetLights(lights);
            shader.SetSurface(material, need.Renderer.Mesh!.SmoothedNormals is not null);
            PassState.Apply(material);
            Raylib.DrawMesh(part, shader.Material, model);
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
            if (!draw.DepthFirst || Part(frame, draw) is not { VaoId: not 0 } part) continue;
            PassState.Apply(draw.Material);
            Rlgl.ColorMask(false, false, false, false);
            Raylib.DrawMesh(part, _depthOnly.Material, draw.Model);
        }
    }

    private void Draw(FrameSnapshot frame, in SceneDraw draw)
    {
        if (Part(frame, draw) is not { VaoId: not 0 } part) return;
        var shader = _shaders.Get(draw.Variant);
        shader.SetScene(frame.Scene);
        if (!draw.Variant.Unlit) shader.SetLights(frame.LightSet(draw.LightSet));
        shader.SetSurface(draw.Material, draw.HasSmoothedNormals);
        PassState.Apply(draw.Material);
        Raylib.DrawMesh(part, shader.Material, draw.Model);
        DrawCalls++;
    }

    private Mesh? Part(FrameSnapshot frame, in SceneDraw draw)
    {
        var parts = _meshes.Get(draw.Mesh, frame.Frame);
        return parts.Length == 0 ? null : parts[Math.Min(draw.Slot, parts.Length - 1)];
    }
}
