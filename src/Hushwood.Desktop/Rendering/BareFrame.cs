using System.Numerics;
using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;
using EngineMaterial = Hushwood.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// One frame of the game written down as plain raylib work, for the frame bench's comparison: the
/// same meshes with the same shader variants, uniforms, lights and pass state, the same
/// full-screen passes, the same count of panels and labels, but none of the game around them (no
/// registry, culling, queues, light choice or UI layout). <see cref="Replay"/> draws it once.
/// </summary>
internal sealed class BareFrame(SceneTarget target, PostChain post)
{
    public List<Draw> Draws { get; } = new();

    public List<(Rectangle Rect, Raylib_cs.Color Color)> Panels { get; } = new();

    public List<(string Text, Vector2 Position, float Size, Raylib_cs.Color Color)> Labels { get; } = new();

    public Camera3D View { get; set; }

    public Raylib_cs.Color Background { get; set; }

    public (float Near, float Far) Clip { get; set; }

    public SceneUniforms Scene { get; set; }

    public FramePlan Plan { get; set; }

    public PostProcessingProfile? Profile { get; set; }

    public float Brightness { get; set; } = 1f;

    public void Replay(long frame, float time)
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target.Target);
        Raylib.ClearBackground(Background);
        Rlgl.SetClipPlanes(Clip.Near, Clip.Far);
        Raylib.BeginMode3D(View);
        var scene = Scene with { Frame = frame };
        foreach (var draw in Draws)
        {
            draw.Shader.SetScene(scene);
            if (!draw.Shader.Variant.Unlit) draw.Shader.SetLights(draw.Lights);
            draw.Shader.SetSurface(draw.Material, draw.HasSmoothedNormals);
            PassState.Apply(draw.Material);
            Raylib.DrawMesh(draw.Part, draw.Shader.Material, draw.Model);
        }
        PassState.Reset();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        post.Draw(target.Target.Texture, Plan, Profile, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), time, Brightness);
        foreach (var (rect, color) in Panels) Raylib.DrawRectangleRounded(rect, 0.2f, 6, color);
        var font = Raylib.GetFontDefault();
        foreach (var (text, position, size, color) in Labels)
        {
            Raylib.DrawTextEx(font, text, position + Vector2.One, size, 1f, Raylib_cs.Color.Black);
            Raylib.DrawTextEx(font, text, position, size, 1f, color);
        }
        Raylib.EndDrawing();
    }

    public readonly record struct Draw(GpuMesh Part, LitShader Shader, EngineMaterial Material, LightChoice Lights, bool HasSmoothedNormals, Matrix4x4 Model);
}
