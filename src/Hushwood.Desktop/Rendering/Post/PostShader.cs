/*
 * Wraps one compiled shader: the constructor builds and checks it, the Set overloads write
 * uniforms through a shared name-to-location cache, and Dispose unloads it. Numbers and vectors
 * stay in the shader program, so callers may set them before BeginShaderMode; textures may not.
 */
using System.Numerics;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>A full-screen pass's shader with its uniforms looked up by name once; -1 locations are ignored by GL.</summary>
internal sealed unsafe class PostShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    /// <summary>Compiles <paramref name="fragment"/>, with raylib's own vertex shader unless <paramref name="vertex"/> is given.</summary>
    public PostShader(string fragment, string what, string? vertex = null)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException($"the {what} pass shader did not compile or link (see the warnings above)");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The parameter is a by-value local, so its address can be taken without pinning.
    /// </summary>
    public void Set(string name, float value) => Raylib.SetShaderValue(Shader, Location(name), &value, ShaderUniformDataType.Float);

    public void Set(string name, int value) => Raylib.SetShaderValue(Shader, Location(name), &value, ShaderUniformDataType.Int);

    public void Set(string name, Vector2 value) => Raylib.SetShaderValue(Shader, Location(name), &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Raylib.SetShaderValue(Shader, Location(name), &value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Call between BeginShaderMode and the draw: raylib's batch holds the binding only until its
    /// next flush.
    /// </summary>
    public void Set(string name, Texture2D texture) => Raylib.SetShaderValueTexture(Shader, Location(name), texture);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            // A missing name's -1 is cached too, so setting "time" on a composite without grain or
            // dithering costs one lookup, then does nothing.
            location = Raylib.GetShaderLocation(Shader, name);
            _locations.Add(name, location);
        }
        return location;
    }
}
