using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The depth pre-pass's shader: positions only, nothing shaded. Its position is computed exactly
/// as the scene shader's (both invariant), so the shading pass meets the same depth and keeps
/// every pixel it would have drawn.
/// </summary>
internal sealed class DepthOnlyShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;

        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(0.0);
        }
        """;

    public DepthOnlyShader()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the depth pre-pass shader did not compile or link (see the warnings above)");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public Material Material { get; }

    /// <summary>Also frees the shader, which the material owns.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
